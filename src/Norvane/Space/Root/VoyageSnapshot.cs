namespace Norvane.Space;

/// <summary>
/// The voyage's snapshot: the ship's item tree, kept in memory for the life of the process. A character's tags travel
/// with the tree, but its running effects and whether it has died do not, so they are kept beside it; without them
/// a buff would outlast the snapshot for good and a corpse would stand up again at no health.
/// </summary>
public static class VoyageSnapshot
{
    /// <summary>What of a character does not travel with its item tree.</summary>
    internal sealed record CharacterState(List<CombatAbilityEffect> effects, bool isDeadLogic, bool isDead)
    {
        public static CharacterState Of(GameCharacterItem character) =>
            new([.. character.abilityEffects.Select(Copy)], character.isDeadLogic, character.isDead);

        public void PutBack(GameCharacterItem character)
        {
            character.abilityEffects = [.. effects.Select(Copy)];
            (character.isDeadLogic, character.isDead) = (isDeadLogic, isDead);
        }

        static CombatAbilityEffect Copy(CombatAbilityEffect effect) =>
            DirectoryMaster.CombatAbilityEffect(effect.identifier).CopyFrom(effect);
    }

    static List<CharacterState> characters = [];

    /// <summary>When and where a voyage stood as its scene was left for the title screen.</summary>
    sealed record Whereabouts(
        int turns,
        TagSystem worldTags,
        bool isTransit,
        int transitETA,
        OverworldPOI? point,
        EventData? happening,
        TradersShelves? shelves,
        ChoicePictures? choices,
        List<StationAsLeft> stations,
        IReadOnlyList<OverworldPOI>? scan
    );

    static Whereabouts? leftBehind;

    public static bool Exists => SaveManager.HasSave();

    /// <summary>The last snapshot taken while no one aboard was thirsty yet, and where the ship was bound then.</summary>
    sealed record BeforeTheThirst(
        string ship,
        List<CharacterState> characters,
        int transitETA,
        OverworldPOI? point,
        string moment,
        CreditDraw? drawn
    );

    /// <summary>When the last snapshot was taken, in the end's words: "on its way to Dry Rock, as it set out".</summary>
    static string moment = "";

    const string OnItsWay = "on its way";

    // What the turns before the snapshot drew of the credits: the read-out's bracket went blank on "Continue", though
    // the figure beside it is the snapshot's.
    static CreditDraw? drawn;

    // Set while the ship put back by "Continue" has not yet set out again.
    static bool isPutBack;

    static BeforeTheThirst? beforeTheThirst;

    /// <summary>A trader's wares and the credit left with it, as they stood when it was first shown since a snapshot.</summary>
    sealed record TraderAsWas(TradersShelves.Shelves shelves, long credit);

    // What "Continue" puts back of the ship it puts back of the traders met since: a Battery Hub sold to a merchant
    // came back aboard and stood on the merchant's shelves as well, the credit of the undone trade still kept.
    static Dictionary<GameCharacterItem, TraderAsWas> tradersSinceLast = [];
    static Dictionary<GameCharacterItem, TraderAsWas> tradersSinceBeforeTheThirst = [];

    /// <summary>Writes down a trader about to be shown, the first time since each snapshot.</summary>
    // A trip to the title screen makes a station's trader anew: written down under the first of them, the one made
    // since is the same trader, and what she was before the trip is what "Continue" puts back.
    public static void TraderShown(GameCharacterItem trader)
    {
        if (trader.barterInventory is null)
            return;
        var was = new TraderAsWas(TradersShelves.Shelves.Of(trader), trader.barterStoredScore);
        tradersSinceLast.TryAdd(trader.FirstMade, was);
        tradersSinceBeforeTheThirst.TryAdd(trader.FirstMade, was);
    }

    /// <summary>The snapshot to continue from is the one before the thirst, not the last one.</summary>
    static bool isGoingBackBeforeTheThirst;

    public static void Take()
    {
        var ships = GameMaster.current.shipManager;
        if (ships.ship is not { } ship)
            return;
        SaveManager.Save();
        characters = [.. Characters(ship).Select(CharacterState.Of)];
        drawn = ships.creditsDrawn;
        isGoingBackBeforeTheThirst = false;
        var at = ships.nextPOI?.displayName is { Length: > 0 } point ? point : null;
        // A departure takes it before the ship is under way; a party that withdrew from a station has it taken aboard.
        // The ship that "Continue" puts back sets out again at once, as it was when the snapshot it came from was
        // taken, and that moment is the one still to be told.
        if (!isPutBack)
            moment = (ships.isTransit, at) switch
            {
                // The ship goes on from there: "as it set out for the Waystation" was read as back where it set out
                // from, and the player found it in orbit of the Waystation.
                // And when: a crew dead of thirst went back to a departure a day earlier, to the same place.
                (true, null) => $"{OnItsWay}, as it last set out at {SetOut()}",
                (true, _) => $"{OnItsWay} to {at}, as it set out at {SetOut()}",
                (false, null) => "as it was when its party came back aboard",
                (false, _) => $"as it was when its party came back aboard at {at}",
            };
        isPutBack = false;
        tradersSinceLast = [];
        if (Characters(ship).TrueForAll(member => member.isDeadLogic || ThirstWarning.Band(member) == 0))
        {
            beforeTheThirst = new(SaveState.Write(ship), characters, ships.transitETA, ships.nextPOI, moment, drawn);
            tradersSinceBeforeTheThirst = [];
        }
    }

    static string SetOut() => GameMaster.current.turnManager.GetTimeAndDayFormatted();

    /// <summary>
    /// What "Continue" puts back, said where the voyage ends. The snapshot holds the ship and what it carries, not the
    /// clock: a player who read "its last stop" found the ship bound elsewhere, its credits and water changed, at the
    /// hour the crew had died.
    /// </summary>
    // Only the ship is kept: the stations it has been to stay as the voyage left them, and a player who lost a fight
    // and came back found the pirates who had won it as wounded as they had been.
    const string NotPutBack = "Only the clock is not put back, nor the wounds of those the crew fought.";

    public static string WhatContinueBrings()
    {
        var ships = GameMaster.current.shipManager;
        var (when, thirst, eta, point) =
            isGoingBackBeforeTheThirst && beforeTheThirst is { } kept
                ? (kept.moment, ", before anyone aboard was thirsty", kept.transitETA, kept.point)
                : (moment, "", ships.transitETA, ships.nextPOI);
        // The ship sets out again with what is left of the jump: once made, nothing is, and a party lost at the
        // station it had flown to found the ship in orbit of it, not on its way there.
        if (when.StartsWith(OnItsWay, StringComparison.Ordinal) && eta < 1 && point?.displayName is { Length: > 0 } at)
            return $"\"Continue\" puts the ship in orbit of {at}, as it set out for it{thirst}: "
                + $"its crew alive, and its hold, credits and water as they were then. {NotPutBack}";
        return $"\"Continue\" puts the ship back {when}{thirst}: its crew alive, and its hold, "
            + $"credits and water as they were then. {NotPutBack}";
    }

    /// <summary>
    /// A crew that died of thirst would be put back by its last snapshot just as thirsty, often with no water in
    /// reach, and die again: "Continue" takes the ship back instead to its last stop before anyone aboard was
    /// thirsty. Answers whether there is such a stop that the last snapshot is not already.
    /// </summary>
    public static bool GoBackBeforeTheThirst()
    {
        isGoingBackBeforeTheThirst = Exists && beforeTheThirst is { } kept && kept.characters != characters;
        return isGoingBackBeforeTheThirst;
    }

    /// <summary>Replaces the ship with the one rebuilt from the snapshot; without a snapshot the ship stays.</summary>
    public static void Restore()
    {
        if (!Exists)
            return;
        var ships = GameMaster.current.shipManager;
        PutBackTheTraders(isGoingBackBeforeTheThirst ? tradersSinceBeforeTheThirst : tradersSinceLast);
        if (isGoingBackBeforeTheThirst && beforeTheThirst is { } kept)
        {
            isGoingBackBeforeTheThirst = false;
            ships.ship = SaveManager.DecodeNodes(SaveState.Read(kept.ship));
            (ships.transitETA, ships.nextPOI, characters, moment, drawn) = (
                kept.transitETA,
                kept.point,
                kept.characters,
                kept.moment,
                kept.drawn
            );
            SaveManager.Save();
        }
        else
            SaveManager.Load();
        if (ships.ship is not { } ship)
            return;
        isPutBack = true;
        ships.creditsDrawn = drawn;
        VoyageWater.LetTheCrewDrinkFromAll(ship);
        ProficiencyHint.ExplainAll(ship);
        AbilityHint.ExplainAll(ship);
        foreach (var (character, state) in Characters(ship).Zip(characters))
            state.PutBack(character);
    }

    static void PutBackTheTraders(Dictionary<GameCharacterItem, TraderAsWas> met)
    {
        foreach (var (first, was) in met)
        {
            // The one who stands where the trader met stood, made anew in a later scene or not.
            var trader = first.InTheirPlace();
            was.shelves.Restock(trader);
            trader.barterStoredScore = was.credit;
        }
        // As they are now they stand at the snapshot gone back to, and the next one shown is written down afresh.
        tradersSinceLast = [];
        if (met == tradersSinceBeforeTheThirst)
            tradersSinceBeforeTheThirst = [];
    }

    /// <summary>
    /// The scene is about to go, and with it the clock, the ship's course, the event it was at and what lies and stands
    /// in the rooms of the station it is at, which the snapshot does not hold: they are kept here for the next scene's
    /// "Continue".
    /// </summary>
    // A scene whose menu was only looked at, its voyage never continued, holds no ship and a clock that never ran:
    // it leaves what an earlier scene kept as it was.
    public static void KeepWhereabouts()
    {
        var root = GameMaster.current;
        var ships = root.shipManager;
        if (ships.ship is null)
            return;
        // One whose container was opened would come back with its goods gone with this scene; a shop's wares are
        // written down and rebuilt, and its trader keeps the credit left with it.
        var happening = root.EventLeftOpen() is { hasOpenedWindows: false } open ? open : null;
        leftBehind = new(
            root.turnManager.turns,
            root.worldTags,
            ships.isTransit,
            ships.transitETA,
            ships.nextPOI,
            happening,
            happening is null ? null : TradersShelves.Of(happening),
            happening is null ? null : ChoicePictures.Of(happening),
            [.. StationsContinueMayFind(ships).Select(StationAsLeft.Of)],
            ships.isTransit ? null : OverlayHandler.current.ScanMade
        );
    }

    // The station the ship is at, and the one it goes back to when its crew died of thirst: that one was left behind
    // a while ago, and docking there after the trip found doors and goods of a scene long gone.
    static IEnumerable<Station> StationsContinueMayFind(ShipManager ships) =>
        new[] { ships.nextPOI, beforeTheThirst?.point }
            .OfType<OverworldStation>()
            .Select(port => port.generatedStation)
            .OfType<Station>()
            .Distinct();

    public static void ForgetWhereabouts()
    {
        leftBehind = null;
        ChoicePictures.LetGo();
        (beforeTheThirst, isGoingBackBeforeTheThirst, isPutBack) = (null, false, false);
        (tradersSinceLast, tradersSinceBeforeTheThirst) = ([], []);
    }

    /// <summary>
    /// A root that never held a ship takes back the clock and the course that an earlier scene left, and the station
    /// the ship was at as its rooms stood: what lay on their floors and who was in them are laid out anew in this
    /// scene. Answers the event the ship was at, still open, for the ship to be put back at it.
    /// </summary>
    /// <summary>
    /// The scan made in orbit before an earlier scene was left for the title screen, its stations' rooms built anew
    /// in this one; nothing once the whereabouts are taken back.
    /// </summary>
    public static IReadOnlyList<OverworldPOI>? ScanLeftBehind()
    {
        if (leftBehind?.scan is not { } scan)
            return null;
        foreach (var station in scan.OfType<OverworldStation>().Where(station => station.isPrepared))
            station.Build();
        return scan;
    }

    public static EventData? PutBackWhereabouts(GameMaster root)
    {
        if (leftBehind is not { } left || root.shipManager.ship is not null)
            return null;
        leftBehind = null;
        (root.turnManager.turns, root.worldTags) = (left.turns, left.worldTags);
        var ships = root.shipManager;
        (ships.isTransit, ships.transitETA, ships.nextPOI) = (left.isTransit, left.transitETA, left.point);
        left.shelves?.Restock();
        left.choices?.HangInTheScene();
        left.stations.ForEach(station => station.LayOut());
        return left.happening;
    }

    // The rebuilt tree lists its characters in the order the saved one did.
    static List<GameCharacterItem> Characters(GameItem ship) => GraphUtils.FindAllChildrenType<GameCharacterItem>(ship);
}
