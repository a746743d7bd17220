/*
 * Tests how paper sprite keys turn into sprites: from the catalog, from a mod, or from the item
 * atlases. The constructor swaps in a small catalog through the static CatalogSource, and single
 * tests replace it again with none or with the game's own. Other tests cover what is logged for a
 * missing sprite, how a background is sliced by a book's border, and which results are reused.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

public sealed class PaperAssetTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Its border of 12 on each side is what the slicing test compares a book's border with.
    /// </summary>
    private static readonly Sprite Framed = new(Texture.White) { Name = "frame", Border = new Insets(12) };

    private static readonly Sprite Button = new(Texture.White) { Name = "button" };

    /// <summary>
    /// The entries are chosen for their clashes. 'frame' appears twice and the first must win,
    /// 'knob' is a button that carries a display size, and ':knob' starts with the character that
    /// otherwise separates mod and key. The game is started by the field initializer, before the
    /// catalog is set.
    /// </summary>
    public PaperAssetTests() =>
        PaperAssets.CatalogSource = () =>
            new PaperAssetCatalog
            {
                entries =
                [
                    new()
                    {
                        key = "frame",
                        sprite = Framed,
                        kind = PaperAssetCatalog.Kind.Background,
                        displaySize = new(628, 804),
                    },
                    new()
                    {
                        key = "knob",
                        sprite = Button,
                        kind = PaperAssetCatalog.Kind.Button,
                        displaySize = new(10, 10),
                    },
                    new() { key = "frame", sprite = Button },
                    new() { key = ":knob", sprite = Button },
                ],
            };

    public void Dispose() => game.Dispose();

    private static Sprite ItemSprite(string name) => SpriteSheets.Get("Items/itematlas", name);

    /// <summary>
    /// The atlas may be given with or without its folder, but both an atlas and a sprite name are
    /// needed. 'Items/unknown' has a folder and no atlas, and 'itematlas/' has no sprite.
    /// </summary>
    [Theory]
    [InlineData("itematlas/unknown", true)]
    [InlineData("Items/itematlas/unknown", true)]
    [InlineData("Items/unknown", false)]
    [InlineData("/unknown", false)]
    [InlineData("itematlas/", false)]
    [InlineData("", false)]
    public void Item_atlas_keys_name_an_atlas_and_a_sprite(string key, bool found) =>
        Assert.Equal(found ? ItemSprite("unknown") : null, PaperAssets.FromItemAtlas(key));

    [Fact]
    public void A_missing_sprite_is_reported_once_for_each_mod_that_asks()
    {
        Assert.Null(PaperAssets.Resolve("othermod:pic", "mymod"));
        game.AssertLogged("[PaperUI] No sprite found for key 'othermod:pic' (mod 'mymod')");
        Assert.Null(PaperAssets.Resolve("othermod:pic", "mymod"));
        // The same key is reported again here because another mod asks; the repeated request by
        // 'mymod' just before adds nothing.
        Assert.Null(PaperAssets.Resolve("othermod:pic", "yours"));
        game.AssertLogged("(mod 'yours')");
        // Quiet lookups, empty keys and TryResolve give up without a report.
        Assert.Null(PaperAssets.Resolve("nothing_here", "mymod", quiet: true));
        Assert.Null(PaperAssets.Resolve("", "mymod"));
        Assert.False(PaperAssets.TryResolve("nothing_here", null, out _));
    }

    [Fact]
    public void Plain_keys_look_in_the_catalog_then_in_the_book_s_own_mod()
    {
        var picture = new Sprite(Texture.White) { Name = "pic" };
        ModLoader.AddRecord(
            new LoadedMod
            {
                Manifest = new ModManifest { ID = "mymod" },
                PaperSprites = { ["pic"] = picture },
            }
        );

        Assert.Same(Framed, PaperAssets.Resolve("frame", "mymod"));
        Assert.Same(picture, PaperAssets.Resolve("pic", "mymod"));
        // With the mod named in the key, no asking mod is needed. The plain key below has only the
        // catalog to look in and finds nothing there.
        Assert.Same(picture, PaperAssets.Resolve("mymod:pic", null));
        Assert.Null(PaperAssets.Resolve("pic", null, quiet: true));
        Assert.Equal("frame", PaperAssets.KeyOf(Framed));
        Assert.Contains(PaperAssets.ListAvailable("mymod", includeItemAtlases: false), entry =>
            entry is { key: "pic", group: "Mod paper" }
        );
    }

    /// <summary>
    /// With nothing before the colon there is no mod to name, so the whole key is looked up in the
    /// catalog, even though the asking mod is called 'knob'.
    /// </summary>
    [Fact]
    public void A_key_led_by_a_colon_is_no_mod_key() => Assert.Same(Button, PaperAssets.Resolve(":knob", "knob"));

    [Fact]
    public void Only_backgrounds_have_a_display_size()
    {
        Assert.Equal(new Vector2(628, 804), PaperAssets.DisplaySizeOf("frame"));
        // The catalog gives this entry a size of 10 by 10, but it is ignored because its kind is
        // Button.
        Assert.Equal(Vector2.Zero, PaperAssets.DisplaySizeOf("knob"));
        Assert.Equal(Vector2.Zero, PaperAssets.DisplaySizeOf("nothing"));
    }

    /// <summary>
    /// All zeros, a border equal to the sprite's own 12 and a list of three values leave the sprite
    /// as it is. Only four values that differ from its border, such as four tens, produce a sliced
    /// one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 0, 0 }, false)]
    [InlineData(new[] { 12f, 12, 12, 12 }, false)]
    [InlineData(new[] { 10f, 10, 10 }, false)]
    [InlineData(new[] { 10f, 10, 10, 10 }, true)]
    public void A_background_is_sliced_only_by_a_border_of_its_own(float[] border, bool sliced)
    {
        PaperBookData Book() => new() { background = "frame", border = [.. border] };

        var first = PaperAssets.ResolveBackground(Book(), "mymod")!;

        Assert.Equal(sliced, first != Framed);
        if (!sliced)
            return;
        Assert.Equal(("frame_sliced", new Insets(10)), (first.Name, first.Border));
        // Book() builds a new book on each call, so getting the same sprite back shows that it is
        // kept by sprite and border, not by book.
        Assert.Same(first, PaperAssets.ResolveBackground(Book(), "mymod"));
    }

    [Fact]
    public void Without_a_catalog_the_first_plain_lookup_says_so_once()
    {
        // Replaces the constructor's catalog before the first lookup, so that a missing one is
        // met.
        PaperAssets.CatalogSource = () => null;

        Assert.Null(PaperAssets.FindInCatalog("frame"));
        // Quiet silences the report about a sprite, not the one about the missing catalog.
        Assert.Null(PaperAssets.Resolve("frame", null, quiet: true));
        Assert.Null(PaperAssets.Resolve("frame", null, quiet: true));
        game.AssertLogged("No paper asset catalog");
        // AssertLogged has taken the first message out of the log, so one still found here would
        // be a second report.
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("No paper asset catalog"));
    }

    [Fact]
    public void Item_atlas_sprites_are_listed_by_atlas()
    {
        var listed = PaperAssets.ItemAtlasSprites();

        Assert.Contains(listed, entry => entry is { key: "itematlas/unknown", group: "Items itematlas" });
        // The very same list comes back, so it is built once and shared; callers should not change
        // it.
        Assert.Same(listed, PaperAssets.ItemAtlasSprites());
    }

    [Fact]
    public void The_game_s_own_paper_sprites_resolve_by_their_keys()
    {
        // Switches from the small test catalog to the one shipped with the game, so this test
        // depends on real content.
        PaperAssets.CatalogSource = PaperAssetCatalog.LoadFromContent;

        var notebook = PaperAssets.Resolve("notebook_manual", null)!;

        Assert.Equal((314, 402), (notebook.Width, notebook.Height));
        // The display size is twice the sprite's 314 by 402 pixels.
        Assert.Equal(new Vector2(628, 804), PaperAssets.DisplaySizeOf("notebook_manual"));
        Assert.All(
            new[]
            {
                "paper_buttons_close1",
                "paper_buttons_screen_0",
                "paper_buttons_l_1",
                "paper_buttons1",
                "blue_button_2x",
                "guide_logo",
            },
            key => Assert.NotNull(PaperAssets.Resolve(key, null))
        );
        // Text buttons vary in width, and a border lets the sprite stretch without distorting its
        // corners.
        Assert.True(PaperAssets.Resolve(PaperAssets.SPRITE_TEXT_BUTTON, null)!.HasBorder);
        Assert.Equal(
            (14, 15),
            (PaperAssets.Resolve("paper_buttons1", null)!.Width, PaperAssets.Resolve("paper_buttons1", null)!.Height)
        );
    }
}
