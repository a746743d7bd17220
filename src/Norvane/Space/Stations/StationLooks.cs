namespace Norvane.Space;

/// <summary>
/// Keeps a station from showing twins. A pirate or a resident who joins a room's party in one of their side's plain
/// figures takes the one handed out longest ago that nobody in the room wears (the dice choosing among those never
/// handed out), so the next rooms of a station take up
/// the figures its last rooms left alone. A guard keeps their figure unless another guard there wears it, and then
/// takes the first free one, so the sergeant on a gate stays the sergeant. Each figure of a station's folk and guards
/// has the face of the same person, for when they speak.
/// </summary>
public static class StationLooks
{
    public const string FacesSheet = "Portraits/Station";

    public static readonly string[] Folk =
    [
        "empty_character_yellow",
        "station_local_2",
        "station_local_3",
        "station_local_4",
        "station_local_5",
        "station_local_6",
    ];

    public static readonly string[] Raiders =
    [
        "empty_character_red",
        "raider_2",
        "raider_3",
        "raider_4",
        "raider_5",
        "raider_6",
        "raider_7",
        "raider_8",
        "raider_9",
        "raider_10",
        "raider_11",
        "raider_12",
        "raider_13",
        "raider_14",
        "raider_15",
        "raider_16",
        "raider_17",
        "raider_18",
        "raider_19",
        "raider_20",
    ];

    public static readonly string[] Guards =
    [
        "station_guard",
        "station_guard_2",
        "station_guard_3",
        "station_guard_4",
        "station_guard_5",
    ];

    public static readonly IReadOnlyDictionary<string, string> Faces = new Dictionary<string, string>
    {
        ["station_trader"] = "trader",
        ["station_fence"] = "fence",
        ["station_trader_2"] = "trader_2",
        ["station_fence_2"] = "fence_2",
        ["station_doctor"] = "doctor",
        ["station_army_vendor"] = "army_vendor",
        ["station_foundry_rep"] = "foundry_rep",
        ["station_energy_rep"] = "energy_rep",
        ["station_nutrifruit_rep"] = "nutrifruit_rep",
        ["empty_character_yellow"] = "resident_1",
        ["station_local_2"] = "resident_2",
        ["station_local_3"] = "resident_3",
        ["station_local_4"] = "resident_4",
        ["station_local_5"] = "resident_5",
        ["station_local_6"] = "resident_6",
        ["station_guard"] = "guard",
        ["station_guard_2"] = "guard_2",
        ["station_guard_3"] = "guard_3",
        ["station_guard_4"] = "guard_4",
        ["station_guard_5"] = "guard_5",
        ["station_abby"] = "abby",
        ["station_johnny"] = "johnny",
    };

    public static string? FigureOf(GameCharacterItem character) => character.characterBackground.image.Sprite?.Name;

    /// <summary>When each figure of the pirates and the folk was last handed out, by the count of figures handed out.</summary>
    static readonly Dictionary<string, long> lastHandedOut = [];
    static long handedOut;

    /// <summary>The dice that pick among figures never handed out, seeded with the voyage's others.</summary>
    public static Random dice = new();

    /// <summary>A new voyage hands its figures out afresh, so a seed played again meets the same people.</summary>
    public static void Forget()
    {
        lastHandedOut.Clear();
        handedOut = 0;
    }

    public static void SetApart(GameCharacterItem newcomer, IEnumerable<GameCharacterItem> party)
    {
        if (FigureOf(newcomer) is not { } worn)
            return;
        var side = new[] { Folk, Raiders, Guards }.FirstOrDefault(looks => looks.Contains(worn));
        if (side is null)
            return;
        var taken = party.Where(member => member != newcomer).Select(FigureOf).ToHashSet();
        var free = side.Where(figure => !taken.Contains(figure));
        // A party larger than the side's figures repeats one rather than go without.
        var chosen = side == Guards ? (taken.Contains(worn) ? free.FirstOrDefault() : worn) : LongestAgo(free.ToList());
        if (chosen is null)
            return;
        if (side != Guards)
            lastHandedOut[chosen] = ++handedOut;
        if (chosen != worn)
            newcomer.SetCharacterSprite(GameCharacterItem.CharacterAtlas, chosen);
    }

    // Of the figures handed out longest ago, one the dice pick: at the start of a voyage none has been handed out, and
    // the first in the list would open every voyage with the same pirates.
    static string? LongestAgo(List<string> free)
    {
        if (free.Count == 0)
            return null;
        var oldest = free.Min(figure => lastHandedOut.GetValueOrDefault(figure));
        var tied = free.Where(figure => lastHandedOut.GetValueOrDefault(figure) == oldest).ToList();
        return tied.Count == 1 ? tied[0] : tied[dice.Next(tied.Count)];
    }

    /// <summary>The face of whoever wears the figure, or none for a figure that has no face drawn.</summary>
    public static Sprite? FaceOf(GameCharacterItem character) =>
        FigureOf(character) is { } figure && Faces.TryGetValue(figure, out var face)
            ? RenderHandler.LoadFromAtlas(FacesSheet, face)
            : null;
}
