namespace Norvane.Tools;

/// <summary>One way through a visit, and whatever went wrong on it.</summary>
public sealed record Walk(IReadOnlyList<string> Script, IReadOnlyList<string> Problems);

/// <summary>
/// Plays a visit in a fresh game as often as it takes to give every answer once. Each time the client must end up
/// gone and the shutter down, or the run over, without a complaint from the game.
/// </summary>
public sealed class VisitWalker(Visit visit, int day = VisitWalker.UsualDay, int seed = 1)
{
    /// <summary>Late enough for most clients to have their full stock.</summary>
    public const int UsualDay = 15;

    private const int Purse = 5000;
    private const int MostAnswers = 25;
    private const float Patience = 60;

    /// <summary>Quick, yet with frames shorter than the tenth of a second between a line's pause and its action.</summary>
    private const float Haste = 5;

    /// <summary>A client who leaves on cue, or starts to talk again, does so within this many seconds.</summary>
    private const float Lull = 2.5f;

    private readonly Queue<int[]> routes = new([
        [],
    ]);
    private readonly HashSet<(string? Question, int Answer)> planned = [];

    public IEnumerable<Walk> Walks()
    {
        while (routes.TryDequeue(out var route))
        {
            using var game = new GameSession(seed);
            Transcript? transcript = null;
            Log.Guard(() =>
            {
                var client = Prepare(game);
                transcript = new Transcript(game);
                Play(game, client, transcript, route);
            });
            yield return new Walk(transcript?.Lines ?? [], game.TakeComplaints());
        }
    }

    private StoreClient Prepare(GameSession game)
    {
        game.StartRun();
        Time.Scale = Haste;
        game.OpenShutter(keepQueue: false);
        foreach (var delivery in game.FrontCounter.childItems.ToList())
            delivery.Destroy();
        StoreStation.Instance.dayCounter = day;
        game.Store.playerCash = Purse;
        return visit.Make(game);
    }

    private void Play(GameSession game, StoreClient client, Transcript transcript, int[] route)
    {
        var given = new List<int>();
        game.Store.storeClientManager.clientStack.Insert(0, client);
        game.Click("Store fixtures/Bell");
        game.WaitUntil(() =>
            client.isMainDialogueStarted || game.Store.CurrentClient is null && game.Store.lockNextBellFlag == 0
        );
        HearOut();

        if (ZozaNetworkUI.IsOpen)
        {
            transcript.Note("shows the catalogue");
            ZozaNetworkUI.Close();
            HearOut();
        }

        if (!IsOver && game.Store.CurrentClient is { dismissable: false })
        {
            transcript.Note("will not go without a deal");
            StrikeDeal(game);
            HearOut();
        }

        // Some plead the first time, and then need asking again.
        for (var asked = 0; asked < 3 && !IsOver && game.Store.CurrentClient is { dismissable: true }; asked++)
        {
            transcript.Note("is sent away");
            game.Tablet.CloseUI();
            game.Store.TryPlayerDismissCurrentClient(callNextWhenPossible: false);
            HearOut();
        }

        // An ending that comes with a show of its own, such as a bomb, holds the bell until the screen comes up.
        game.WaitUntil(() => IsOver || game.Store.lockNextBellFlag == 0);
        if (IsOver)
            transcript.Note($"the run ends: {GameOverUIManager.Instance.endingId}");
        else
            CloseUp(game, client);

        void HearOut()
        {
            var quietSince = Time.Elapsed;
            game.WaitUntil(
                () =>
                {
                    transcript.Watch();
                    if (Converse(game, transcript, route, given))
                        quietSince = Time.Elapsed;
                    return IsOver || Time.Elapsed - quietSince > Lull;
                },
                Patience,
                "the conversation to end"
            );
        }
    }

    private static bool IsOver => GameOverUIManager.Instance.IsShowing;

    /// <returns>Whether anything is still going on.</returns>
    private bool Converse(GameSession game, Transcript transcript, int[] route, List<int> given)
    {
        var conversation = game.Conversation;
        if (
            conversation.currentDialog is { } question
            && conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf)
        )
        {
            var answer = given.Count < route.Length ? route[given.Count] : Explore(question, given);
            given.Add(answer);
            transcript.Answer(question, answer);
            conversation.SelectChoice(answer);
        }
        else
            conversation.OnAdvancePressed();

        return conversation.currentDialog is not null
            || conversation.scheduledEndActionLines.Count > 0
            || game.Store is { isClientBeingArrested: true } or { isHandlingShootout: true };
    }

    /// <summary>Takes the first answer that nobody has planned to give, and leaves the others to later walks.</summary>
    private int Explore(Dialogue question, List<int> given)
    {
        var open = Enumerable.Range(0, question.choices.Count).Where(question.IsChoiceEnabledAt).ToList();
        if (open.Count == 0 || given.Count == MostAnswers)
            throw new DriverException($"There is no way out of '{question.plainText}'.");

        var untried = open.FindAll(answer => planned.Add((question.plainText, answer)));
        foreach (var answer in untried.Skip(1))
            routes.Enqueue([.. given, answer]);

        // A question that has come round again is tried from the last answer up, where the farewells are.
        return untried.Count > 0 ? untried[0] : open[^(1 + Math.Max(0, given.Count - 1) % open.Count)];
    }

    private static void StrikeDeal(GameSession game)
    {
        var goods = game.FrontCounter.childItems.Where(item => !GeneralHelper.IsItemOwned(item)).ToList();
        goods.ForEach(good => GraphUtils.TryAcceptAll(game.BackCounter, good));
        game.OpenTablet();
        game.Step(2);
        if ((game.Tablet.secondaryButton ?? game.Tablet.primaryButton) is { } button)
            game.Click(button);
    }

    private static void CloseUp(GameSession game, StoreClient visitor)
    {
        // One the visit sends for at once, as the officer who was told of the cartel does its handler, may already
        // stand at the counter: their own visit is walked of its own.
        if (game.Store.CurrentClient is { } summoned && summoned != visitor)
        {
            game.Store.DismissCurrentClient(callNextWhenPossible: false);
            game.WaitUntil(() => game.Store.CurrentClient is null);
        }
        if (game.Store.CurrentClient is not null)
            throw new DriverException("The client cannot be sent away.");

        // Whoever the visit has summoned gets a visit of their own.
        game.Store.storeClientManager.clientStack.Clear();
        game.WaitUntil(() => game.Store.lockNextBellFlag == 0);
        StoreShutterButton.Instance.OnClick();
        // What the visit left on the front counter has the shutter ask first; the walk lets it go with the night.
        if (game.Sees("Close up"))
            game.Click("Close up");
        if (game.Store.storeState != PlayerStore.StoreState.CLOSED)
            throw new DriverException("The shutter cannot be closed afterwards.");
    }
}
