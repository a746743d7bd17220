/*
 * Plays through the whole life of a loot mod that clears one food table and leaves nudka as its
 * only entry. The mod is written to disk, switched on through the menu, and takes effect after a
 * relaunch, since the run that follows is where the table is checked. The result is then read
 * twice: from the developer console's listing, and from the goods a surplus seller lays on the
 * counter.
 */
namespace Norvane.Tests.Mods;

// A mod's loot file as a player meets it: enabled in the mod manager, in force after a restart, seen at the counter.
public sealed class ModLootInPlayTests() : ModRestartTests("norvane-modloot-")
{
    /// <summary>
    /// Returns only what the command printed: the line count taken before typing marks where the
    /// new lines start, and the first new line is dropped as well. The console must already be open
    /// to take the keys.
    /// </summary>
    List<string> Typed(string command)
    {
        var console = DevConsole.Instance;
        var before = console.Lines.Count;
        game.Type(command);
        game.Press(Key.Return);
        return [.. console.Lines.Skip(before + 1).Select(line => line.Text)];
    }

    [Fact]
    public void A_loot_file_that_empties_the_packed_food_leaves_the_surplus_seller_only_nudka()
    {
        var folder = ModCompiler.WriteMod(ModsFolder, "lean_times", name: "Lean Times");
        Directory.CreateDirectory(Path.Combine(folder, "LootTables"));
        File.WriteAllText(
            Path.Combine(folder, "LootTables", "food.json"),
            """{ "patches": [ { "table": "packedFoodTable", "clear": true, "add": [ { "id": "nudka", "weight": 1 } ] } ] }"""
        );
        // Stores the current version of the mod warning as accepted before the menu opens, so that
        // the clicks below go to the mod list.
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.OpenMenu();
        game.Click("ButtonMod");
        game.Click("mod_lean_times");
        game.Click(ModUIManager.Instance.handle!.Get("activate")!.Rect!);
        Assert.True(ModLoader.IsModEnabled("lean_times"));

        Relaunch();
        game.StartDeveloperRun();
        Assert.True(ModLoader.Mods.Single().IsEnabled, ModLoader.Mods.Single().LoadError);

        // F8 is pressed before and after the command, so that the console no longer takes the
        // input when the client is met.
        game.Press(Key.F8);
        var listed = Typed("loot-list packedFoodTable");
        game.Press(Key.F8);
        Assert.Contains(listed, line => line.Contains("'packedFoodTable': 1 entries"));
        // The listing must credit the entry to the mod, which tells it from a nudka entry of the
        // game's own.
        var nudka = Assert.Single(listed, line => line.TrimStart().StartsWith("nudka "));
        Assert.EndsWith("(added by lean_times)", nudka.TrimEnd());

        game.Meet(StoreClientListSurplus.CreateFoodSurplusClient());
        var brought = game.FrontCounter.childItems.Select(item => item.identifier).ToList();
        Assert.Contains("nudka", brought);
        // Besides what the table gives, the seller always lays one tin of processed meat of its own.
        Assert.All(brought, identifier => Assert.Contains(identifier, new[] { "nudka", "processed_meat" }));
    }
}
