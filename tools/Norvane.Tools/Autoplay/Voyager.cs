namespace Norvane.Tools;

/// <summary>
/// A sensible captain: starts a voyage from the title screen, answers what each event asks, scans, jumps, docks at
/// what it reaches, walks the station's rooms, fights what attacks, picks up what lies about, and undocks, until the
/// clock has run the turns asked for or the crew is dead. It plays by pointer and keys only; it reads the game to
/// decide, never to act.
/// </summary>
public sealed partial class Voyager(GameSession game, Autoplayer player, int seed, string? ship = null)
{
    /// <summary>Game seconds that one move may take to play out: a fade, a scan, a jump, a fight's round.</summary>
    private const float Patience = 60;

    /// <summary>Moves at one station before the captain calls the party back aboard.</summary>
    private const int MovesAtAStation = 30;

    /// <summary>Moves without the clock moving before the captain gives up and waits.</summary>
    private const int StuckMoves = 12;

    private readonly Random random = new(seed);

    public static GameMaster Root => GameMaster.current;

    public int Turn => Root.turnManager.turns;

    /// <summary>The end's window, "Recall" alone: the hull or the whole party is lost.</summary>
    public bool IsLost => game.CanClick("Recall");

    public List<GameCharacterItem> Crew =>
        [
            .. (Root.shipManager.ship is { } hull ? GraphUtils.FindAllChildrenType<GameCharacterItem>(hull) : []),
            .. Root.raidManager.playerParty?.GetCharacterItems() ?? [],
        ];

    public int CrewAlive => Crew.Distinct().Count(member => !member.isDeadLogic);

    /// <summary>From the store's title screen, by "Voyage", through the voyage's own steps to the first turn.</summary>
    public void StartVoyage()
    {
        // The fights' own dice, so that a seed plays the same voyage every time.
        CombatManager.Instance.random = new Random(seed);
        player.Do("opening the menu", () => game.OpenMenu());
        player.Do("choosing the voyage", () =>
        {
            game.Click("ButtonVoyage");
            game.WaitUntil(
                () => Stage.SceneName == NorvaneGame.VoyageScene && GameMaster.Exists,
                Patience,
                "the voyage"
            );
            game.Step(2);
        });
        player.Do("beginning a new voyage", () =>
        {
            VoyageTourShots.BeginSetup(game);
            game.Click("Next");
        });
        player.Do($"choosing the ship {ship ?? "on offer"}", ChooseShip);
        player.Do("seating the crew", () =>
        {
            game.Click("Next");
            SeatCrew();
            game.Click("Next");
            game.Click("Begin!");
            game.Click("Confirm");
            game.WaitUntil(() => Root.shipScene.isActive, Patience, "the ship to come up");
            game.Step(2);
        });
        Report();
    }

    /// <summary>Drags each who can sign on into an empty seat of the ship, while there are seats.</summary>
    void SeatCrew()
    {
        var scenario = Root.menuManager.selectedScenario!;
        foreach (var member in scenario.selectableCharacters.childItems.OfType<GameCharacterItem>().ToList())
        {
            var seats = GraphUtils
                .FindAllChildrenType<GameSlotInventory>(scenario.ship)
                .Where(seat => seat.childItems.Count == 0 && seat.mayInventoryAddItemFunc?.Invoke(member, seat) == true)
                .ToList();
            if (seats.Count == 0)
                break;
            // A seat is drawn by its background: the element's own node is only its corner.
            var seat = seats[0];
            var drawn = ((PixelElement)seat).rectangle;
            game.Drag(GameSession.PictureOf(member), drawn.Find("Background") ?? drawn);
            game.Step(2);
            if (member.parentInventory != seat)
                throw new AutoplayFailure($"{member.name} would not sit down aboard with {seats.Count} seats free.");
            player.Note($"signs on {member.name}");
        }
    }

    void ChooseShip()
    {
        if (ship is null)
            return;
        for (var turn = 0; turn < 8; turn++)
        {
            if (Root.menuManager.selectedScenario?.ship is { } offered && Names(offered).Contains(ship))
                return;
            game.Click(">");
        }
        throw new AutoplayFailure($"No ship on offer is called '{ship}'.");

        static string?[] Names(GameItem offered) => [offered.identifier, offered.name];
    }

    /// <summary>Plays until the clock passes the turns or the crew is gone.</summary>
    public void Play(int turns)
    {
        var lastTurn = Turn;
        var still = 0;
        var reported = Turn;
        while (Turn < turns && !IsLost && CrewAlive > 0)
        {
            player.Do($"captaining at turn {Turn}", Move);
            CountDeaths();
            still = Turn == lastTurn ? still + 1 : 0;
            lastTurn = Turn;
            if (still > StuckMoves)
            {
                player.Do($"waiting out turn {Turn}", WaitATurn);
                if (Turn == lastTurn)
                    throw new AutoplayFailure($"The clock stands at turn {Turn}: nothing the captain does moves it.");
            }
            if (Turn - reported >= 10)
                (reported, _) = (Turn, Report());
        }
        CountDeaths();
        CountFight();
        if (fighting && (IsLost || CrewAlive == 0))
            FightsLost++;
        Report();
        Tally(turns);
        if (CrewAlive == 0)
        {
            player.Note($"the whole crew is dead at turn {Turn}");
            AwaitTheEnd();
        }
        else if (IsLost)
            player.Note($"the voyage ends at turn {Turn}: {string.Join(' ', game.Texts().Take(3))}");
    }

    /// <summary>With nobody left, once the deaths have shown, only the end's window may stand.</summary>
    void AwaitTheEnd()
    {
        for (var waited = 0; waited < 60 && !IsLost; waited++)
            game.Wait(0.5f);
        if (!IsLost)
            throw new AutoplayFailure(
                $"The whole crew is dead at turn {Turn}, but the voyage has not ended: {string.Join(" | ", game.Texts().Take(12))}"
            );
    }

    /// <summary>One decision: whatever stands open first, then the ship or the station.</summary>
    void Move()
    {
        // What the last move set off still shows (a fight's end, a spa's care, a death): the pointer is held until
        // it has played.
        if (ShowPlaying())
            game.WaitUntil(() => !ShowPlaying(), Patience, $"the show to end ({Show()})");
        CountFight();
        if (PutAwayOpenWindows())
            return;
        if (Root.InRaid())
            Board();
        else
            Sail();
    }

    /// <summary>A notice with nothing to agree to, such as a refusal, is read and put away.</summary>
    bool PutAwayOpenWindows()
    {
        if (!game.CanClick("Cancel") || game.CanClick("Confirm") || game.CanClick("Begin Scan"))
            return false;
        player.Note($"is told \"{string.Join(' ', game.Read(game.Find("Cancel").Parent!.Parent!).Split('\n'))}\"");
        game.Click("Cancel");
        return true;
    }

    /// <summary>Prints the turn, the crew alive and the hull.</summary>
    public int Report()
    {
        var hull = Root.shipManager.ship is { } ship
            ? GraphUtils
                .FindAllChildrenType<GameItem>(ship)
                .Find(part => part.IsTag(HullHelper.HULL_INTEGRITY_INT))
                ?.GetTagReadonly(HullHelper.HULL_INTEGRITY_INT)
                .GetInt()
                ?? 0
            : 0;
        Console.Out.Flush();
        player.Note(
            $"turn {Turn, 4}  crew alive {CrewAlive}  hull {hull, 3}  energy {Root.shipManager.GetTotalAvailableEnergyCredit(), 4}  fuel {Root.shipManager.GetTotalAvailableFuel(), 3}  trades {TradesMade}  fights {FightsWon}/{FightsLost}  {Where()}  step {player.Steps}"
        );
        return Turn;
    }

    public int FightsWon { get; private set; }

    public int FightsLost { get; private set; }

    private bool fighting;

    /// <summary>A fight that has ended since the last move counts as won when someone of the party still stands.</summary>
    void CountFight()
    {
        var now = GameMaster.Exists && Root.raidManager.IsInCombat();
        if (fighting && !now)
        {
            if (Root.raidManager.playerParty.GetCharacterItems().Any(member => !member.isDeadLogic) && !IsLost)
                FightsWon++;
            else
                FightsLost++;
        }
        fighting = now;
    }

    string Where() =>
        Root.InRaid() ? $"aboard {Root.raidManager.currentRoom?.displayName}"
        : Root.shipManager.isTransit ? $"in transit, {Root.shipManager.transitETA} to go"
        : $"at {Root.shipManager.nextPOI?.displayName}";

    void WaitATurn()
    {
        if (IsLost)
            return;
        var turn = Turn;
        var button = Root.InRaid() ? Root.raidScene.buttonNext : Root.shipScene.buttonNext;
        // Pressed even when something covers it, so that the failure says what does.
        if (button.isDisabled)
            return;
        Press(button);
        Settle(() => Turn > turn);
    }

    /// <summary>Lets a fade or a fight's show play out.</summary>
    void Settle(Func<bool> done) =>
        game.WaitUntil(
            () => IsLost || done() && !OverlayHandler.current.isFadeBlock,
            Patience,
            $"the move to play out (turn {Turn}, {(OverlayHandler.current.isFadeBlock ? "still fading" : "not fading")})"
        );
}
