namespace Norvane.Tools;

/// <summary>
/// What a shopkeeper and a monkey share: a count of steps, the checks after each, the menu on the way in and the
/// way back, and the line printed each morning.
/// </summary>
public sealed class Autoplayer(GameSession game, int seed, TextWriter output)
{
    /// <summary>Game seconds that the night, and the morning after it, may take.</summary>
    private const float NightPatience = 120;

    public int Steps { get; private set; }

    public string Doing { get; private set; } = "starting";

    public int Seed => seed;

    public bool IsOver => GameOverUIManager.Exists && GameOverUIManager.Instance.IsShowing;

    /// <returns>What went wrong, or null.</returns>
    public string? Play(Action play)
    {
        // A seller with a long list lays out what the counter holds, and the rest of his stock is not offered.
        game.Allow("front counter full");
        try
        {
            play();
            return Complaints();
        }
        catch (Exception error)
        {
            return string.Join('\n', [error.ToString(), .. game.TakeComplaints()]);
        }
    }

    /// <summary>Runs one step of play, then fails on anything the game logged or any item out of place.</summary>
    public void Do(string doing, Action action)
    {
        Steps++;
        Doing = doing;
        action();
        if (Complaints() is { } complaints)
            throw new AutoplayFailure(complaints);
    }

    /// <summary>From the title screen through the new run's pages to the first morning.</summary>
    public void StartRun(string scenario, string difficulty)
    {
        Do("opening the menu", () => game.OpenMenu());
        StartRunFromMenu(scenario, difficulty);
    }

    /// <summary>From the title screen that is showing, as after a run, through the new run's pages to its first morning.</summary>
    public void StartRunFromMenu(string scenario, string difficulty)
    {
        Do($"choosing {scenario}", () =>
        {
            if (game.CanClick("Come In"))
                game.Click("Come In");
            game.ChooseScenario(scenario);
            if (game.CanClick("Yes"))
                game.Click("Yes");
        });
        Do($"choosing {difficulty}", () =>
        {
            game.Click("Continue");
            if (!game.CanClick($"plate_{difficulty}"))
                game.Click("difficulties_next");
            game.Click($"plate_{difficulty}");
            if (game.CanClick("Skip introduction"))
                game.Click("Skip introduction");
        });
        Do("opening the store", () =>
        {
            game.Click("Open the Store");
            game.WaitUntil(() => NorvaneEntry.Exists);
            game.Step(2);
        });
        Report();
    }

    /// <summary>Clears whatever the morning lays over the store: the report, a notice, a welcome.</summary>
    public void PutAwayNotices()
    {
        for (var tries = 0; tries < 8; tries++)
        {
            var button = new[] { "Start the day", "Got it", "Continue", "OK" }.FirstOrDefault(text =>
                game.CanClick(text)
            );
            if (button is null)
                return;
            game.Click(button);
            game.Step(2);
        }
    }

    /// <summary>Goes to bed in a closed store, and fails if the night does not pass.</summary>
    public void Sleep()
    {
        var day = game.Day;
        Do($"ending day {day}", () =>
        {
            game.Click("Store fixtures/Bed");
            TakeTheServicesThatPay();
            DoWithoutWhatCannotBePaid();
            game.Click("End Day");
            game.WaitUntil(
                () => IsOver || game.Day > day && !game.StoreScreen.blackscreen.Node.ActiveSelf,
                NightPatience,
                $"day {day} to end"
            );
        });
        if (!IsOver)
            Report();
    }

    /// <summary>
    /// Ticks the cleaner, without whom the storefront's litter drives the clients off, and the insurance, without
    /// which a night's burglary takes goods for nothing, when the till covers them beside what is ticked already.
    /// </summary>
    private void TakeTheServicesThatPay()
    {
        foreach (var (service, checkbox) in EndOfDayUIManager.Instance.rows.ToList())
        {
            if (service.isUsing || !ServicesThatPay.Contains(service.id) || !game.CanClick(checkbox))
                continue;
            var night = EndOfDayUIManager.Instance.rows.Where(row => row.Service.isUsing).Sum(row => row.Service.cost);
            if (game.Cash < night + service.cost)
                continue;
            game.Click(checkbox);
            Note($"takes {service.id} tonight");
        }
    }

    private static readonly string[] ServicesThatPay =
    [
        StoreService.JANITORIAL_SERVICE,
        StoreService.INSURANCE_SERVICE,
    ];

    /// <summary>Unticks the dearest services that can be done without until the night is paid for.</summary>
    private void DoWithoutWhatCannotBePaid()
    {
        var rows = EndOfDayUIManager
            .Instance.rows.Where(row => row.Service.isUsing)
            .OrderByDescending(row => row.Service.cost);
        foreach (var (service, checkbox) in rows.ToList())
        {
            if (game.CanClick("End Day"))
                return;
            if (!game.CanClick(checkbox))
                continue;
            game.Click(checkbox);
            Note($"does without {service.id} tonight");
        }
    }

    /// <summary>Leaves the store for the title screen through its escape menu, as a player does.</summary>
    public void QuitToMenu() => Do("quitting to the menu", () =>
        {
            PutAwayNotices();
            game.Press(Key.Escape);
            if (!game.CanClick("Main Menu"))
                game.Press(Key.Escape);
            game.Click("Main Menu");
            game.WaitUntil(() => Stage.SceneName == NorvaneGame.MenuScene);
        });

    /// <summary>Quits to the menu by the pause screen, loads the latest save, and fails if the store differs.</summary>
    public void QuitAndLoad()
    {
        var before = Snapshot();
        QuitToMenu();
        Do("loading the latest save", () =>
        {
            if (game.CanClick("Come In"))
                game.Click("Come In");
            game.Click("Load Game");
            game.Click("Load Latest");
            game.WaitUntil(() => NorvaneEntry.Exists && game.Store.storeState == PlayerStore.StoreState.MORNING);
            game.Step(2);
        });
        var after = Snapshot();
        var lost = before.Except(after).ToList();
        var found = after.Except(before).ToList();
        if (lost.Count > 0 || found.Count > 0)
            throw new AutoplayFailure(
                string.Join(
                    '\n',
                    [
                        "The save did not come back the same.",
                        .. lost.Select(line => $"before only: {line}"),
                        .. found.Select(line => $"after only: {line}"),
                    ]
                )
            );
        output.WriteLine($"day {game.Day, 3}  loaded again, {after.Count - 2} things as they were");
    }

    /// <summary>Prints what changed hands, under the day's line.</summary>
    public void Note(string what) => output.WriteLine($"         {what}");

    /// <summary>Prints the day, the cash and the net worth.</summary>
    public void Report() =>
        output.WriteLine(
            $"day {game.Day, 3}  cash {game.Cash, 7}  net worth {game.Store.GetTotalEstimatedValue(), 8}  step {Steps}"
        );

    private string? Complaints()
    {
        var problems = game.TakeComplaints();
        if (NorvaneEntry.Exists)
            problems.AddRange(Misplaced());
        return problems.Count == 0 ? null : string.Join('\n', problems);
    }

    /// <summary>Every item must be listed by exactly one container, the one it takes for its own.</summary>
    public static List<string> Misplaced()
    {
        var entry = NorvaneEntry.Instance;
        GraphNodeStorage?[] roots =
        [
            entry.invElement,
            entry.backInvinvElement,
            entry.frontInvinvElement,
            entry.docInvElement,
            entry.showcaseElement,
            entry.trashInvElement,
            entry.hiddenElement,
            entry.afterhourWindow,
            entry.vendingFountainElement,
            entry.vendingMachineElement,
            entry.soldElement,
        ];
        var listedBy = new Dictionary<GameItem, List<GameInventory>>(ReferenceEqualityComparer.Instance);
        var visited = new HashSet<GraphNodeStorage>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<GraphNodeStorage>(roots.OfType<GraphNodeStorage>());
        while (waiting.TryPop(out var node))
        {
            if (!visited.Add(node))
                continue;
            if (node is GameInventory inventory)
                foreach (var item in inventory.childItems)
                {
                    if (!listedBy.TryGetValue(item, out var containers))
                        listedBy[item] = containers = [];
                    if (!containers.Contains(inventory))
                        containers.Add(inventory);
                }
            foreach (var child in node.children)
                waiting.Push(child);
        }

        var problems = new List<string>();
        foreach (var (item, containers) in listedBy)
        {
            if (containers.Count > 1)
                problems.Add($"'{item.identifier}' lies in {containers.Count} places: {Names(containers)}.");
            else if (item.parentInventory is null)
                problems.Add($"'{item.identifier}' lies in {Names(containers)} but takes itself to be nowhere.");
            else if (!containers.Contains(item.parentInventory))
                problems.Add(
                    $"'{item.identifier}' lies in {Names(containers)} but takes itself to be in {Name(item.parentInventory)}."
                );
        }
        foreach (var twins in listedBy.Keys.Where(item => item.uniqueId != 0).GroupBy(item => item.uniqueId))
            if (twins.Count() > 1)
                problems.Add(
                    $"{twins.Count()} items share the number {twins.Key}: {string.Join(", ", twins.Select(item => item.identifier))}."
                );
        return problems;

        static string Names(List<GameInventory> containers) => string.Join(", ", containers.Select(Name));
        static string Name(GameInventory inventory) =>
            inventory.identifier is { Length: > 0 } name ? name : inventory.GetType().Name;
    }

    /// <summary>The day, the cash and where each of the store's things lies.</summary>
    private List<string> Snapshot()
    {
        var entry = game.Entry;
        return
        [
            $"day {game.Day}",
            $"cash {game.Cash}",
            .. entry
                .GetAllItems()
                .Select(item =>
                    $"{item.identifier} x{item.unitCount} in {(item.parentInventory is { } parent ? parent.identifier : "-")} at {item.shape.minX},{item.shape.minY}"
                )
                .Order(),
        ];
    }
}

public sealed class AutoplayFailure(string message) : Exception(message);
