namespace Norvane.Counter;

/// <summary>
/// Writes a conversation from top to bottom, by the keys of the "Dialogue" table. Every verb works on the last line so
/// far and hands back the first, so the whole expression is the chain to play.
/// </summary>
/// <example>
/// <code>Script.Client("dialog_rent_1", rent).ThenPlayer("dialog_rent_2").Then("dialog_rent_3").Doing(Script.Dismiss)</code>
/// </example>
public static class Script
{
    /// <summary>A line with an end action cannot be talked over, even when that action has nothing to do.</summary>
    public static readonly Action HoldTheFloor = () => { };

    /// <summary>Sends the client off to the right and ends the conversation, without calling the next one.</summary>
    public static void Dismiss() => PlayerStore.Instance.ClientLeavesOfTheirOwnAccord();

    /// <summary>Sends the client off after a second, so that their last words can be read.</summary>
    public static void Leave() => DialogUIManager.Instance.CurrentClientLeave(1);

    public static Dialogue By(string speaker, string key, params object?[] arguments) =>
        new Dialogue().SetText(speaker, LocHelper.GetLocalizedDialogue(key, arguments));

    public static Dialogue Client(string key, params object?[] arguments) => By(Dialogue.ClientTitle, key, arguments);

    public static Dialogue Player(string key, params object?[] arguments) => By(Dialogue.PlayerTitle, key, arguments);

    public static Dialogue Officer(string key, params object?[] arguments) => By(Dialogue.OfficerTitle, key, arguments);

    /// <summary>A client's line whose words are already at hand.</summary>
    public static Dialogue ClientText(string text) => new Dialogue().SetText(Dialogue.ClientTitle, text);

    /// <summary>A client's lines that are in no table.</summary>
    public static Dialogue Verbatim(string first, params string[] rest) =>
        rest.Aggregate(ClientText(first), (chain, text) => chain.ThenText(text));

    /// <summary>The client's lines whose keys end in 1 to <paramref name="count"/>, in order.</summary>
    public static Dialogue Numbered(string prefix, int count) => Client(prefix + 1).ThenNumbered(prefix, 2, count);

    /// <summary>One of the client's lines whose keys end in 1 to <paramref name="count"/>, drawn now.</summary>
    public static Dialogue OneOf(string prefix, int count, params object?[] arguments) =>
        Client(prefix + RNG.GetRandomInt(1, count), arguments);

    public static Dialogue ThenOneOf(this Dialogue chain, string prefix, int count, params object?[] arguments) =>
        chain.Then(prefix + RNG.GetRandomInt(1, count), arguments);

    /// <summary>Whoever opened the conversation goes on; if that was the player, the client replies.</summary>
    public static Dialogue Then(this Dialogue chain, string key, params object?[] arguments) =>
        chain.ThenText(LocHelper.GetLocalizedDialogue(key, arguments));

    /// <summary>Goes on with a line that names the budget the client came in with, whatever they spend before it.</summary>
    public static Dialogue ThenBudget(this Dialogue chain, string key, StoreClient client) =>
        chain.Then(key, client.GetBudget());

    /// <summary>
    /// Goes on with a line that names the budget the client came in with or, when a sale has come off it before the
    /// line is said, a line that names both that and what is left: offered the whole budget after a sale, a keeper
    /// took it for what was left. It is said again after each sale while it is up, and once nothing in stock is left
    /// in the client's means it says that they are done.
    /// </summary>
    public static Dialogue ThenBudgetSoFar(
        this Dialogue chain,
        string key,
        string spentKey,
        string spentUpKey,
        StoreClient client
    )
    {
        var cameWith = client.GetBudget();
        chain.Then(key, cameWith).LastLine().wordsAsSaid = () =>
            client.GetBudget() >= cameWith ? LocHelper.GetLocalizedDialogue(key, cameWith)
            // "More food, if you've got it" was asked with 3 credits left, where nothing in stock cost so little.
            : CanStillBuyFromStock(client) ? LocHelper.GetLocalizedDialogue(spentKey, cameWith, client.GetBudget())
            : LocHelper.GetLocalizedDialogue(spentUpKey, cameWith, client.GetBudget());
        return chain;
    }

    private static bool CanStillBuyFromStock(StoreClient client) =>
        NorvaneEntry
            .InstanceOrNull?.GetAllOwnedItems(false, true)
            .Any(item =>
                client.IsClientBuyingThisItem(item)
                && client.HasBudgetLeftToBuy(item)
                && !(client.isRequireVariety && client.IsItemInVarietyList(item))
            )
        ?? true;

    public static Dialogue ThenText(this Dialogue chain, string text) =>
        chain.ThenText(chain.title is null or Dialogue.PlayerTitle ? Dialogue.ClientTitle : chain.title, text);

    public static Dialogue ThenText(this Dialogue chain, string speaker, string text)
    {
        chain.LastLine().NextDialogue().SetText(speaker, text);
        return chain;
    }

    public static Dialogue ThenPlayer(this Dialogue chain, string key, params object?[] arguments) =>
        chain.ThenText(Dialogue.PlayerTitle, LocHelper.GetLocalizedDialogue(key, arguments));

    public static Dialogue ThenOfficer(this Dialogue chain, string key, params object?[] arguments) =>
        chain.ThenText(Dialogue.OfficerTitle, LocHelper.GetLocalizedDialogue(key, arguments));

    /// <summary>Goes on with the lines whose keys end in <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Dialogue ThenNumbered(this Dialogue chain, string prefix, int from, int to)
    {
        for (var number = from; number <= to; number++)
            chain.Then(prefix + number);
        return chain;
    }

    /// <summary>Goes on with a chain that was written apart.</summary>
    public static Dialogue FollowedBy(this Dialogue chain, Dialogue? rest)
    {
        chain.LastLine().SetNextDialogue(rest);
        return chain;
    }

    /// <summary>Leaves the last line out if, as its turn comes, the condition holds: it is judged then, not now.</summary>
    public static Dialogue LeftOutWhen(this Dialogue chain, Func<bool> condition)
    {
        chain.LastLine().isLeftOutFunc = condition;
        return chain;
    }

    /// <summary>Adds to what happens as the last line appears.</summary>
    public static Dialogue Starting(this Dialogue chain, Action action)
    {
        chain.LastLine().startAction += action;
        return chain;
    }

    /// <summary>Adds to what happens once the last line has been said.</summary>
    public static Dialogue Doing(this Dialogue chain, Action action)
    {
        chain.LastLine().endAction += action;
        return chain;
    }

    /// <summary>
    /// Has every line so far wait for the advance key, whatever the setting: for a talk that comes before the player has
    /// been asked how people at the counter are to talk.
    /// </summary>
    public static Dialogue WaitingForTheKey(this Dialogue chain)
    {
        for (var line = chain; line is not null; line = line.nextDialogue)
            line.waitsForTheKey = true;
        return chain;
    }

    /// <summary>Adds what the last line hands over as it is said, such as goods it names ("Here it is").</summary>
    public static Dialogue Handing(this Dialogue chain, Action action)
    {
        chain.LastLine().actsWhileShown = true;
        return chain.Doing(action);
    }

    /// <summary>The client goes a moment after the last line.</summary>
    public static Dialogue Leaving(this Dialogue chain) => chain.Doing(Leave);

    /// <summary>The last line ends the run.</summary>
    public static Dialogue EndingRun(this Dialogue chain, string ending) =>
        chain.Doing(() => PlayerStore.Instance.ExecuteGameOver(ending));

    /// <summary>Hands the last line over as it appears, for answers that depend on how things stand by then.</summary>
    public static Dialogue Asking(this Dialogue chain, Action<Dialogue> offerAnswers)
    {
        var question = chain.LastLine();
        return chain.Starting(() => offerAnswers(question));
    }

    public static Dialogue Offering(
        this Dialogue chain,
        Dialogue answer,
        Action? action = null,
        Func<bool>? enabled = null
    ) => chain.Offering("", answer, action, enabled);

    /// <summary>Leaves the answer out altogether unless the condition holds.</summary>
    public static Dialogue OfferingIf(this Dialogue chain, bool condition, Dialogue answer, Action? action = null) =>
        condition ? chain.Offering(answer, action) : chain;

    /// <summary>Offers an answer to the last line: the first line of <paramref name="answer"/> is what its bubble says.</summary>
    public static Dialogue Offering(
        this Dialogue chain,
        string name,
        Dialogue answer,
        Action? action = null,
        Func<bool>? enabled = null
    )
    {
        chain.LastLine().AddChoice(ItemDirectory.ChoiceToken("$"), name, "", answer, action, enabled);
        return chain;
    }

    /// <summary>Gives the priority to every line so far; later ones inherit it.</summary>
    public static Dialogue Ranked(this Dialogue chain, int priority)
    {
        foreach (var line in chain.Lines())
            line.SetPriority(priority);
        return chain;
    }

    public static Dialogue LastLine(this Dialogue chain) => chain.Lines().Last();

    /// <summary>Starts the chain at the counter. False when something more pressing is being said.</summary>
    public static bool Play(this Dialogue? chain) =>
        chain != null && DialogUIManager.InstanceOrNull?.StartDialogue(chain) == true;
}
