namespace Norvane.Space;

/// <summary>
/// Says, on screen and in the log, when one of the crew turns thirsty or dehydrated. The bars alone gave no warning,
/// and a crew with nothing to drink died between two waits with no word until the end.
/// </summary>
public static class ThirstWarning
{
    /// <summary>How bad a crew member's thirst is, by the bands of its effects: 0 none, 1 thirsty, 2 dehydrated.</summary>
    public static int Band(GameCharacterItem member) =>
        member.currentThirst switch
        {
            > 500 => 0,
            > 150 => 1,
            _ => 2,
        };

    /// <summary>
    /// "64% hydrated": how much of its water a crew member has left. The stat is named Thirst and is full when the member
    /// is, so "thirst 94%" was read as nearly parched by a player whose crew had just drunk their fill; "watered" read
    /// as said of plants, where the crew's best state is "Well Hydrated".
    /// </summary>
    public static string Watered(GameCharacterItem member) =>
        $"{member.currentThirst * 100 / Math.Max(1, member.maxThirst)}% hydrated";

    /// <summary>
    /// The band a warning is given by: below the bands of thirst, a crew member still well hydrated (-1) or no longer
    /// so (0). A crew that set out well watered went forty turns with no word, and was first told of its thirst with
    /// two of the long waits left before it killed.
    /// </summary>
    static int Level(GameCharacterItem member) => member.currentThirst >= Survival.WELL_HYDRATED ? -1 : Band(member);

    /// <summary>The living crew with the level each is in, taken before a turn to be compared after it.</summary>
    public static List<(GameCharacterItem Member, int Band)> Before(IEnumerable<GameCharacterItem> crew) =>
        [.. crew.Where(member => !member.isDeadLogic).Select(member => (member, Level(member)))];

    /// <summary>Warns of those whose thirst went into a worse level during the turn and who are still alive.</summary>
    public static void After(List<(GameCharacterItem Member, int Band)> before)
    {
        var worse = before
            .Where(was => !was.Member.isDeadLogic && Level(was.Member) > was.Band)
            .Select(was => was.Member)
            .ToList();
        if (worse.Count == 0)
            return;
        var dehydrated = worse.Where(member => Band(member) == 2).ToList();
        var thirsty = worse.Where(member => Band(member) == 1).ToList();
        var (words, colour) =
            dehydrated.Count > 0 ? (Dehydrated(dehydrated), ColorPalette.LightRed)
            : thirsty.Count > 0 ? (Thirsty(thirsty), ColorPalette.LightOrange)
            : (NoLongerWellHydrated(worse), ColorPalette.LightYellow);
        words += WaterAboardOrWhereItIs();
        Banner.Warn(words, colour);
    }

    // The crew drinks only when the player shares out a bottle: a crew died of thirst at a station with water in
    // the ship's hold, and the warnings had only said what happens without any.
    public const string DrinkWhatIsAboard =
        "There is water aboard: double-click " + WaterVessels.Named + " to share it among the crew.";

    /// <summary>The same, said to a party ashore, which cannot reach the ship's water but from the dock.</summary>
    public const string DrinkWhatIsAboardFromAshore =
        "There is water aboard the ship: in the dock, \"Access Ship\" opens the ship, and one of the crew can carry a "
        + "bottle or a pouch ashore.";

    /// <summary>
    /// Where a crew finds water, as the stations and ships of a voyage are stocked. A player on a ship with no
    /// recycler met only traders who sell none, was told only that "traders sell it", and lost the crew to thirst
    /// three times.
    /// </summary>
    public const string WhereWaterIs =
        "Water is sold by merchant drones and in stations' Clinics and Military Surplus, often at their Marketplaces "
        + "too; their Infirmaries, Medbays and some Bars and Cafeterias have fountains that pour it for an energy cell's charge.";

    static string WaterAboard() =>
        GameMaster.InstanceOrNull?.shipManager is { ship: not null } ships && ships.HasWaterToShare()
            ? " "
                + (
                    GameMaster.current.InRaid()
                        ? DrinkWhatIsAboardFromAshore
                        : WaterVessels.ForTheShip(DrinkWhatIsAboard)
                )
            : "";

    // Said as thirst sets in or worsens, and before a wait that it would kill in; the reminders after each wait keep to
    // the count of turns.
    internal static string WaterAboardOrWhereItIs() =>
        WaterAboard() is { Length: > 0 } aboard ? aboard : " " + WhereWaterIs;

    /// <summary>
    /// After every wait that the player asks for, while anyone is thirsty: a warning given once, at the turn the band
    /// changed, was gone by the time a crew that waited on in big steps came near to dying.
    /// </summary>
    public static void Remind(IEnumerable<GameCharacterItem> crew)
    {
        if (Reminder(crew) is { } said)
            Banner.Show(said.Words, said.Colour);
    }

    /// <summary>What a wait reminds of the crew's thirst, or nothing while nobody is thirsty.</summary>
    public static (string Words, ColorPalette Colour)? Reminder(IEnumerable<GameCharacterItem> crew)
    {
        var living = crew.Where(member => !member.isDeadLogic).ToList();
        var dehydrated = living.Where(member => Band(member) == 2).ToList();
        var thirsty = living.Where(member => Band(member) == 1).ToList();
        if (dehydrated.Count > 0)
            return (Dehydrated(dehydrated) + WaterAboard(), ColorPalette.LightRed);
        if (thirsty.Count > 0)
            return (StillThirsty(thirsty) + WaterAboard(), ColorPalette.LightOrange);
        return null;
    }

    /// <summary>
    /// After every wait the player asks for: the crew's thirst and the ship's power, together, since a banner takes the
    /// place of the one before it and one told of thirst hid that the scan could never charge again.
    /// </summary>
    /// <param name="news">What the wait itself brought, as an arrival, said first.</param>
    public static void RemindAfterWait(IEnumerable<GameCharacterItem> crew, ShipManager ship, string? news = null)
    {
        (string, ColorPalette)? told = news is null ? null : (news, ColorPalette.LightGreen);
        List<(string Words, ColorPalette Colour)> said =
        [
            .. new[] { told, Reminder(crew), GridWarning.Reminder(ship) }.OfType<(string, ColorPalette)>(),
        ];
        if (said.Count == 0)
            return;
        // The gravest of what is said colours the whole.
        var colour =
            said.Exists(one => one.Colour == ColorPalette.LightRed) ? ColorPalette.LightRed
            : said.Exists(one => one.Colour == ColorPalette.LightOrange) ? ColorPalette.LightOrange
            : said[0].Colour;
        Banner.Show(string.Join(" ", said.Select(one => one.Words)), colour);
    }

    public static string StillThirsty(List<GameCharacterItem> members) =>
        $"{Names(members)} {(members.Count == 1 ? "is" : "are")} thirsty: without drinking water, "
        + $"thirst kills in about {InTurns(TurnsLeft(members))}.";

    /// <summary>The turns before thirst kills the first of them, as every screen that says it counts them.</summary>
    // Thirst kills in the turn that takes the last of it: a crew told "about 4 turns" died in the third.
    public static int TurnsLeft(List<GameCharacterItem> members) =>
        Math.Max(1, (members.Min(member => member.currentThirst) + Survival.THIRST_LOSS - 1) / Survival.THIRST_LOSS);

    public static string NoLongerWellHydrated(List<GameCharacterItem> members) =>
        $"{Names(members)} {(members.Count == 1 ? "is" : "are")} no longer well hydrated, at "
        + $"{Listing.And([.. members.Select(member => Watered(member).Replace(" hydrated", "")).Distinct()])}: the crew drinks only "
        + $"what it carries or is shared out to it, and without any, thirst kills in about {InTurns(TurnsLeft(members))}.";

    public static string Thirsty(List<GameCharacterItem> members) =>
        $"{Names(members)} {(members.Count == 1 ? "is" : "are")} getting thirsty.";

    public static string Dehydrated(List<GameCharacterItem> members)
    {
        return $"{Names(members)} {(members.Count == 1 ? "is" : "are")} dehydrated: without drinking water, "
            + $"thirst kills in about {InTurns(TurnsLeft(members))}.";
    }

    /// <summary>
    /// "11 turns, by 3:40 on 2/5": the turns, and what the clock reads when they are up. A player who counted the
    /// turns on the clock as hours of sixty minutes was told eleven and found his crew dead at what looked like seven.
    /// </summary>
    public static string InTurns(int turns) =>
        $"{turns} {(turns == 1 ? "turn" : "turns")}"
        + (GameMaster.InstanceOrNull?.turnManager is { } clock ? $", by {clock.GetTimeAndDayFormattedIn(turns)}" : "");

    internal static string Names(List<GameCharacterItem> members) =>
        members.Count == 1
            ? Name(members[0])
            : string.Join(", ", members.SkipLast(1).Select(Name)) + " and " + Name(members[^1]);

    static string Name(CombatEntity member) => member.name;
}
