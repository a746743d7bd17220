namespace Norvane.Space;

/// <summary>
/// Keeps a room from showing twins. Whoever joins a room's party in a plain figure that another there already wears
/// takes the first figure of their side that nobody there wears yet. Each figure of a station's folk has the face
/// of the same person, for when they speak.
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
    ];

    public static readonly string[] Guards = ["station_guard", "station_guard_2"];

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
        ["station_abby"] = "abby",
        ["station_johnny"] = "johnny",
    };

    public static string? FigureOf(GameCharacterItem character) => character.characterBackground.image.Sprite?.Name;

    public static void SetApart(GameCharacterItem newcomer, IEnumerable<GameCharacterItem> party)
    {
        if (FigureOf(newcomer) is not { } worn)
            return;
        var side = new[] { Folk, Raiders, Guards }.FirstOrDefault(looks => looks.Contains(worn));
        var taken = party.Where(member => member != newcomer).Select(FigureOf).ToHashSet();
        if (side is null || !taken.Contains(worn))
            return;
        // A party larger than the side's figures repeats the plain one rather than go without.
        if (side.FirstOrDefault(figure => !taken.Contains(figure)) is { } free)
            newcomer.SetCharacterSprite(GameCharacterItem.CharacterAtlas, free);
    }

    /// <summary>The face of whoever wears the figure, or none for a figure that has no face drawn.</summary>
    public static Sprite? FaceOf(GameCharacterItem character) =>
        FigureOf(character) is { } figure && Faces.TryGetValue(figure, out var face)
            ? RenderHandler.LoadFromAtlas(FacesSheet, face)
            : null;
}
