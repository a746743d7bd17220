/*
 * Drives the sprite picker through its real window and reads the result from the labels in its
 * tree. Stamps fills the mod with numbered paper sprites and one item sprite, Open shows the
 * picker with a group filter, and Filter types into its name box. The picker keeps its chosen
 * group between openings, which the second test relies on. Tests enter an empty filter before they
 * count, so no leftover text can skew the numbers.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperEditorSpritePickerTests : PaperEditorTest
{
    private static readonly Func<string, bool> ModPaperOnly = group => group == "Mod paper";

    /// <summary>
    /// Looked up anew on each use, because closing and reopening can put another window, or none,
    /// behind the same id.
    /// </summary>
    private CustomUIWindow? Picker => Kit.GetWindow(PaperEditorSpritePicker.WINDOW_ID);

    private List<string> Texts() =>
        [.. Picker!.Rect!.SelfAndDescendants().Select(node => node.Get<Label>()?.Text).OfType<string>()];

    /// <summary>Stamps of the mod's own paper art, and one picture of its items.</summary>
    private void Stamps(int count)
    {
        // Three-digit padding makes the names predictable: a count of 450 gives stamp_000 to
        // stamp_449.
        foreach (var index in Enumerable.Range(0, count))
            mod.PaperSprites[$"stamp_{index:000}"] = new Sprite(Texture.White) { Name = $"stamp_{index:000}" };
        mod.Sprites["crate"] = new Sprite(Texture.White) { Name = "crate" };
    }

    private void Open(Func<string, bool>? groups, Action<string>? pick = null)
    {
        PaperEditorSpritePicker.Open(mod.Manifest.ID, "Pick a stamp", pick, groups, includeItems: false);
        game.Step();
    }

    private void Filter(string text)
    {
        game.Fill("filter by name...", text);
        game.Press(Key.Return);
        game.Step();
    }

    [Fact]
    public void A_long_list_is_cut_at_four_hundred_and_the_filter_ignores_case()
    {
        Stamps(450);
        Open(ModPaperOnly);
        Filter("");

        Assert.Contains(
            "450 of 450 sprites. Click one to use it. Showing the first 400: filter by name or pick a group.",
            Texts()
        );
        Assert.Equal(400, Texts().Count(text => text.StartsWith("stamp_", StringComparison.Ordinal)));

        // Typed in capitals, this still matches stamp_010 to stamp_019, hence 10 of 450.
        Filter("STAMP_01");
        Assert.Contains("10 of 450 sprites. Click one to use it.", Texts());
    }

    [Fact]
    public void A_group_that_the_next_opening_does_not_offer_gives_way_to_all()
    {
        Stamps(3);
        Open(null);
        Filter("");
        game.Choose("dropdown", "Mod items");
        Assert.Equal(["crate"], Texts().Where(text => text is "crate" || text.StartsWith("stamp_")));

        // Rejected by the new filter, the stored group falls back to every group offered.
        Open(ModPaperOnly);
        Assert.Equal(3, Texts().Count(text => text.StartsWith("stamp_", StringComparison.Ordinal)));
        Assert.Contains("All", Texts());

        // Opened for no mod, where its groups are not offered at all, the grid shows what the drop-down says: all.
        Open(null);
        game.Choose("dropdown", "Mod items");
        PaperEditorSpritePicker.Open(null, "Vanilla paper sprites", null, null, includeItems: false);
        game.Step();
        var everything = PaperAssets.ListAvailable(null, false).Count;
        Assert.Contains($"{everything} of {everything} sprites. Click one to use it.", Texts());
    }

    [Fact]
    public void A_pick_closes_the_picker_before_the_key_is_handed_on()
    {
        Stamps(2);
        var picked = new List<(string key, bool open)>();
        Open(ModPaperOnly, key =>
        {
            // The window's state is noted before the reopening below, which would otherwise make
            // the picker look alive.
            picked.Add((key, Picker is { IsAlive: true }));
            Open(ModPaperOnly);
        });
        Filter("");

        game.Click("stamp_001");
        game.Step();

        // False shows the picker was already gone when the key arrived, and the window now open
        // comes from the callback.
        Assert.Equal([("stamp_001", false)], picked);
        Assert.True(Picker is { IsAlive: true, IsVisible: true });
    }
}
