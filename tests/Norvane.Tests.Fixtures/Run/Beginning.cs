using System.Text.RegularExpressions;

namespace Norvane.Tests;

/// <summary>
/// What a game looks like as it begins, written out line by line, so that a run or a voyage begun again in the same
/// game can be held against one begun in a fresh game.
/// </summary>
public static class Beginning
{
    /// <summary>The catalogues, the loaded mods and the next throws of the dice; the throws are used up.</summary>
    public static List<string> OfAnyGame() =>
        [
            $"items: {Catalogue<GameItem>()}",
            $"characters: {Catalogue<GameCharacterItem>()}",
            $"abilities: {Catalogue<CombatAbility>()}",
            $"effects: {Catalogue<CombatAbilityEffect>()}",
            $"mods: {string.Join(' ', ModLoader.Mods.Select(mod => mod.Manifest.ID))}",
            $"dice: {string.Join(' ', Enumerable.Range(0, 6).Select(_ => Dice.Range(0, 1_000_000)))}",
        ];

    /// <summary>The first morning of a run, then the queue that the shutter lets in, which is sent away again.</summary>
    public static List<string> OfARun(GameSession game)
    {
        var lines = OfAnyGame();
        lines.Add($"cash {game.Cash} on day {game.Day}, stock: {string.Join(' ', Identifiers(game.MainStock))}");
        game.OpenShutter();
        var queue = game.Store.storeClientManager.clientStack;
        lines.Add($"queue: {string.Join(' ', queue.Select(client => client.identifier))}");
        queue.Clear();
        game.CloseShutter();
        return lines;
    }

    /// <summary>The voyage's points of space as a scan would offer them, and its clock.</summary>
    public static List<string> OfAVoyage()
    {
        var lines = OfAnyGame();
        var points = NavigationHelper.spaceEncounters.Prepend(NavigationHelper.tutorialSpace);
        lines.Add($"distances: {string.Join(' ', points.Select(point => $"{point.identifier}={point.distance}"))}");
        lines.Add(
            $"met: {string.Join(' ', points.Where(point => point.isEventTriggered).Select(point => point.identifier))}"
        );
        lines.Add($"turns: {GameMaster.current.turnManager.turns}");
        return lines;
    }

    /// <summary>The lines that an autoplayer wrote, less its count of steps, which goes on from one run to the next.</summary>
    public static List<string> AsPlayed(StringWriter output) =>
        [.. output.ToString().Split('\n').Select(line => Regex.Replace(line, @"step \d+", ""))];

    static string Catalogue<T>()
        where T : class, DirectoryEntry
    {
        var identifiers = DirectoryMaster.GetIdentifierList<T>();
        return $"{identifiers.Count} ({string.Join(' ', identifiers.Order(StringComparer.Ordinal)).GetHashCode():x8})";
    }

    static IEnumerable<string> Identifiers(GameGridInventory inventory) =>
        inventory.childItems.Select(item => item.identifier).Order(StringComparer.Ordinal);
}
