/*
 * Covers the life of kit windows and the services around them: the registry by id, closing by
 * Escape or by the cross, layers and their anchors, sprite lookup, tooltips and the hold ring.
 * Windows are created through the shared kit, which keeps at most one open window under an id and
 * places it beneath its layer's anchor. The simulated game then sends input, loads scenes or
 * changes the resolution, and the tests check both the window's handle and what the registry
 * returns.
 */
using static Norvane.Ui.CustomUIManager;

namespace Norvane.Tests.Ui;

public sealed class KitWindowTests : KitTest
{
    [Fact]
    public void Opening_an_id_again_closes_the_old_window_whose_handle_cannot_unseat_the_new()
    {
        var closings = 0;
        var old = Kit.CreateWindow("ledger", "Old").OnClose(() => closings++).Show();
        var current = Kit.CreateWindow("ledger", "New").Show();
        // The first callback run comes from the replacement itself, since showing a second
        // "ledger" closes the first.
        Assert.Equal((1, false), (closings, old.IsAlive));

        old.Close();

        // Closing the dead handle runs its callback again, hence 2, but must not remove the id,
        // which now belongs to the new window.
        Assert.Equal(2, closings);
        Assert.Same(current, Kit.GetWindow("ledger"));
    }

    [Fact]
    public void Escape_closes_the_newest_visible_window_that_allows_it_and_nothing_else_hears_that_press()
    {
        var bystander = new Node("Store").Add<EscapeCounter>();
        Kit.CreateWindow("older").SetCloseOnEscape().Show();
        Kit.CreateWindow("newer").SetCloseOnEscape().Show();
        // GetWindow hands back the window without showing it, so Escape must pass it over although
        // it allows closing.
        var hidden = Kit.CreateWindow("hidden").SetCloseOnEscape().GetWindow();
        Kit.CreateWindow("stubborn").Show();

        game.Press(Key.Escape);
        Assert.Equal((true, false), (Kit.IsOpen("older"), Kit.IsOpen("newer")));
        game.Press(Key.Escape);
        // Two presses closed "newer" and then "older". The bystander still counts 0 because a
        // press that closes a window is used up by it.
        Assert.Equal((false, 0), (Kit.HasEscapeTarget(), bystander.Presses));
        game.Press(Key.Escape);

        // With no target left the third press gets through, so the count is exactly 1; the hidden
        // window and the one that never allowed Escape survive all three.
        Assert.Equal((1, true, true), (bystander.Presses, hidden.IsAlive, Kit.IsOpen("stubborn")));
    }

    [Fact]
    public void Escape_while_typing_leaves_the_window_open()
    {
        Kit.CreateWindow("rename").SetCloseOnEscape().AddInput("Name").Show();
        game.Click("input");

        // The click gave the input field the focus, so this press belongs to the typing and not to
        // the window.
        game.Press(Key.Escape);

        Assert.True(Kit.IsOpen("rename"));
    }

    [Theory]
    [InlineData(Style.Game)]
    [InlineData(Style.Meta)]
    [InlineData(Style.Machinery)]
    public void A_window_is_dragged_by_its_title_and_closed_by_its_cross_even_if_its_callback_fails(Style style)
    {
        var window = Kit.CreateWindow("hopper", "Hopper", LAYER_PAPER, style: style)
            .SetSize(400, 300)
            .OnClose(() => throw new InvalidOperationException("jammed"))
            .Show();
        game.Step();
        var title = window.frame!.titleText!.Node.WorldRect.Center;

        game.Drag(title, title + new Vector2(200, 0));
        // The pointer moves 200 pixels; the range lets the window trail it a little but not
        // overshoot by more than 1.
        Assert.InRange(window.Rect!.AnchoredPosition.X, 150, 201);
        game.Click("close");

        // The exception from the callback is caught and logged, so closing runs to its end and the
        // handle is dead.
        Assert.False(window.IsAlive);
        game.AssertLogged("onClose of window 'hopper' threw");
    }

    [Theory]
    [InlineData(LAYER_PAPER, Style.Auto, false)]
    [InlineData(LAYER_PAPER, Style.Meta, true)]
    [InlineData(LAYER_META, Style.Auto, true)]
    [InlineData(LAYER_META, Style.Game, false)]
    public void The_layer_chooses_the_templates_unless_a_style_is_named(string layer, Style style, bool isMeta)
    {
        var window = Kit.CreateWindow("w", layerId: layer, style: style).AddButton("OK", null, "ok").Show();

        Assert.Same((isMeta ? Skin.Meta : Skin.Game).Button, window.Get("ok")!.image!.Sprite);
        // Only the layer decides whether a window counts as paper, so the paper layer with the
        // Meta style still does. The pattern is also false when there is no StoreUI at all.
        Assert.Equal(layer == LAYER_PAPER, window.Rect!.Get<StoreUI>() is { isPaperUI: true });
    }

    [Fact]
    public void Windows_die_with_their_scene_unless_they_are_on_the_overlay_where_a_missing_layer_puts_them()
    {
        Kit.CreateWindow("paper", layerId: LAYER_PAPER).Show();
        Kit.CreateWindow("stray", layerId: LAYER_MENU).Show();
        game.AssertLogged("No canvas anchor for layer 'menu'");

        // The new scene creates no layers, so only the overlay, which outlives scenes, is left to
        // list.
        game.LoadScene(() => FontLoader.Create());

        Assert.Null(Kit.GetWindow("paper"));
        Assert.True(Kit.IsOpen("stray"));
        Assert.Equal([LAYER_OVERLAY], GetAvailableLayers());
    }

    [Fact]
    public void A_replaced_anchor_does_not_take_its_successor_with_it()
    {
        var first = Kit.ResolveAnchor(LAYER_META)!;
        var second = new Node("Second").Add(new CustomUICanvasAnchor { layerId = LAYER_META });
        game.AssertLogged("registered twice");

        // An anchor going away may clear its layer only if it is still the registered one; here
        // the second has already taken over.
        first.Enabled = false;

        Assert.Same(second.Node, Kit.GetLayerRoot(LAYER_META));
    }

    [Fact]
    public void A_whole_screen_window_keeps_the_pointer_from_what_is_behind_and_its_own_title_over_the_language()
    {
        Kit.CreateWindow("behind", layerId: LAYER_PAPER)
            .SetPosition(new Vector2(-640, 0))
            .AddCloseButton(null, "x")
            .Show();
        var window = Kit.CreateWindow("options", null, LAYER_META, Kit.optionUITemplate).Show();
        // With a null title the template's own text remains, which is why "Options" is seen.
        game.Step();
        game.AssertSees("Options");
        Assert.False(game.CanClick("closebutton_x"));

        // A title set by hand must cut the template's tie to the language, or the change of locale
        // would write the translated text back over "Mods".
        window.SetTitle("Mods");
        StringTables.Locale = "de";

        game.AssertSees("Mods");
    }

    [Fact]
    public void Sprite_keys_reach_the_kits_table_the_menus_plates_and_mods()
    {
        var poster = new Sprite(new Texture(1, 1));
        ModLoader.AddRecord(new LoadedMod { Manifest = { ID = "posters" }, PaperSprites = { ["wanted"] = poster } });

        Assert.Same(Kit.spriteWarning, Kit.GetSprite("warning"));
        Assert.Same(Skin.Meta.Panel, Kit.GetSprite("meta_panel"));
        Assert.Same(poster, Kit.GetSprite("posters:wanted"));
        Assert.Null(Kit.GetSprite("nothing", quiet: true));
        // A key with a mod's prefix is looked up in that mod alone: "warning" exists in the kit's
        // table but is not used as a fallback.
        Assert.Null(Kit.GetSprite("posters:warning"));
        game.AssertLogged("Mod 'posters' has no sprite 'warning'");
        // An empty prefix names no mod, so the whole key is reported as missing.
        Assert.Null(Kit.GetSprite(":wanted"));
        game.AssertLogged("No sprite found for key ':wanted'");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    public void The_tooltip_wraps_and_stays_on_screen_in_the_corner(int width, int height)
    {
        // The stored display settings are still being applied during the first moments.
        game.Wait(2);
        game.Resize(width, height);
        var text = string.Concat(Enumerable.Repeat("A long explanation. ", 8));
        Kit.CreateWindow("w")
            .SetSize(200, 140)
            .SetPosition(new Vector2(860, -470))
            .AddButton("Why", null)
            .WithTooltip(text)
            .Show();
        game.Step();

        game.Hover("Why");

        var tooltip = game.Find("custom_ui_tooltip");
        Assert.Equal(height, Screen.Height);
        // The text wraps at 360 and the frame adds 24. The width is in the node's own units, so it
        // is the same at every resolution, while WorldRect is compared in screen pixels.
        Assert.Equal(360 + 24, tooltip.Width);
        Assert.Equal(width, tooltip.WorldRect.XMax, tolerance: 0.5f);
        Assert.InRange(tooltip.WorldRect.Y, -0.5f, height);
        game.MoveTo(new Vector2(300, 300));
        Assert.False(tooltip.ActiveSelf);
    }

    [Fact]
    public void A_late_exit_leaves_a_newer_tooltip_alone()
    {
        var (first, second) = (new CustomUITooltipTrigger(), new CustomUITooltipTrigger());
        Kit.ShowTooltip("First", first);
        Kit.ShowTooltip("Second", second);

        // Hiding is tied to the trigger that showed the tooltip. The pointer can enter the second
        // before the first reports its exit, and that late call must do nothing.
        Kit.HideTooltip(first);
        game.AssertSees("Second");
        Kit.HideTooltip(second);

        Assert.False(game.Sees("Second"));
    }

    [Fact]
    public void The_hold_ring_fills_clockwise_from_the_top_around_the_pointer()
    {
        game.MoveTo(new Vector2(500, 500));

        Kit.ShowHoldRing(0.25f);

        // Its middle is the pointer's tip; its first quarter runs from the top round to the right.
        var picture = game.Picture();
        Assert.Equal(Pixel.From(Theme.Gold), picture.GetPixel(516, 528));
        // Mirrored to the left, the point lies in the last quarter, and mirrored downwards in the
        // second, both still empty at 0.25. The point 10 right and 10 below lies about 14 pixels
        // from the tip, inside the hollow middle.
        Assert.NotEqual(Pixel.From(Theme.Gold), picture.GetPixel(484, 528));
        Assert.NotEqual(Pixel.From(Theme.Gold), picture.GetPixel(516, 472));
        Assert.NotEqual(Pixel.From(Theme.Gold), picture.GetPixel(510, 490));
        // The ring is drawn under the pointer, so it must not catch hits, or it would block what
        // is being held.
        Assert.Null(Pointer.Hit(new Vector2(516, 528)));
    }

    /// <summary>
    /// Stands for any game code that reads Escape through GameInput; its count stays put when the
    /// kit has used up the press.
    /// </summary>
    private sealed class EscapeCounter : Component
    {
        public int Presses { get; private set; }

        protected override void Update() => Presses += GameInput.GetKeyDown(Key.Escape) ? 1 : 0;
    }
}
