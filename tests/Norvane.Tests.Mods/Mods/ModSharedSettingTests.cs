namespace Norvane.Tests.Mods;

/// <summary>
/// The game's public settings are anyone's to set: a value out of all measure set by one mod's code must not leave the
/// game's own code walking it for minutes, inside whichever mod's code happens to call it next.
/// </summary>
public sealed class ModSharedSettingTests() : ModRestartTests("norvane-shared-setting-")
{
    // Shapes one of the game's own items under a cell size set out of measure, then puts the size back.
    static string ShapesAnItemAt(int cellSize) =>
        "var kept = Norvane.Ui.UISettings.current.gridSize;"
        + $" Norvane.Ui.UISettings.current.gridSize = {cellSize};"
        + " try { Held.Shaped = Norvane.Items.GameItem.BuildShapeFromSprite(Norvane.Items.ItemDirectory.PlaceholderSheet, \"outline_weapon\").width; }"
        + " finally { Norvane.Ui.UISettings.current.gridSize = kept; }";

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-16)]
    public void An_item_shaped_at_any_cell_size_a_mod_sets_is_shaped_at_once(int cellSize)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "grid_tweak",
            "public static class Held { public static int Shaped; }",
            name: "Grid Tweak",
            init: ShapesAnItemAt(cellSize)
        );
        game.OpenMenu();
        EnableAsApproved("grid_tweak");
        Relaunch();

        // The game's sprite is off a grid of that size, and says so.
        game.Allow("SPRITE NOT ON GRID");
        game.Launch();
        game.Step();

        // How long the shaping takes at such a size is the workshop's "mod files" benchmark.
        Assert.True(Found("grid_tweak").IsEnabled, Found("grid_tweak").LoadError);
        Assert.Equal(16, UISettings.current.gridSize);
    }
}
