/*
 * Stages the pixel windows, tooltips, dialogs and offer screens that ShotsVerb photographs. It
 * finds the methods by their Shot mark and gives them a fresh session for each picture size.
 * Elements returns once its windows are laid out, so it gets one picture, while the other three
 * yield a name at each stop and then carry on in the same session. They work mostly through
 * OverlayHandler.current, and put one panel away before showing the next. Elements places its
 * content windows through Open, and the sample text from Styles serves both a window and a
 * tooltip.
 */
using IndicatorColor = Norvane.Ui.IndicatorElement.IndicatorColor;

namespace Norvane.Tools;

/// <summary>The pixel windows, every kind of element that goes into them, and both tooltips.</summary>
internal static class PixelWindowShots
{
    /// <summary>
    /// The windows are laid out by hand in two columns, at 8 and 340 from the left, with the log to
    /// their right at 550. A window that grows can cover its neighbour, so check both picture sizes
    /// after changing one.
    /// </summary>
    [Shot("ui-pixel-elements")]
    private static void Elements(GameSession game)
    {
        game.OpenPixelStage();
        Open("Buttons", Buttons(), 8, 8);
        Open("Hardware", Hardware(), 340, 8);
        Open("Rich text", new RichTextElement().SetRichText(Styles().Build()), 8, 200);
        Open("Resize me", new ColoredPixelElement(120, 60, 300, 200), 340, 130);
        Open("A title far too long for it", new EmptyPixelElement(120, 20), 340, 230)
            .SetTitle("A title far too long for it");
        Open("See-through", new SpritePixelElement("Items/items_container", "med_box"), 340, 290).SetTransparency(0.5f);
        Open("Furnace", new ColoredPixelElement(140, 40, 140, 40), 340, 380, WindowStyle.Machinery);
        Open(
            title: null,
            new TagElement().SetText("A fixed window", color: ColorPalette.VeryLightRed),
            8,
            420,
            canMove: false
        );

        var overlay = OverlayHandler.current;
        // The lines go in before the log window is shown, so the picture finds it already full.
        foreach (var line in VoyageLog)
            overlay.AppendLog(line);
        overlay.logWindow.Show().handler.MoveTo(550, -200);
        // Buttons labels its plain buttons with the name of their colour, which is how this finds
        // one by "Green". No release follows, so the picture catches the button while it is held
        // down.
        game.MouseDown("Green");
    }

    // More than the log window shows at once, so that it scrolls.
    static readonly string[] VoyageLog =
    [
        "Left the station's dock on the morning shift, two hours behind the schedule.",
        "The hauler's driver blames the weather. There is no weather out here.",
        "Passed a drifting cargo pod. Its beacon asks for a signature.",
        "Traded three batteries for a sack of rice at the ring market.",
        "The cook burned the rice. The crew ate it anyway, and said so.",
        "A patrol hailed us, read our papers twice and wished us a quiet trip.",
        "Hull alarm at midnight: a bolt worked loose in the cold.",
        "Docked at the relay. The fuel costs more than it did last week.",
        "Lost an hour to customs, and a bottle of wine to the customs officer.",
        "Home by the evening lamps, with less than we left with and glad of it.",
    ];

    [Shot("ui-pixel-tooltip")]
    private static IEnumerable<string> Tooltips(GameSession game)
    {
        game.OpenPixelStage();
        // The same offset goes to all three direct ShowTooltip calls, so only the anchor and the
        // text differ between those pictures.
        var (overlay, beside) = (OverlayHandler.current, new Vector2(32, 0));
        overlay.ShowTooltip(Screen.Bounds.Center, beside, Styles().Build());
        yield return "middle";

        // Three copies of a 30-character sentence and two joining spaces make 92 characters
        // without a line break. Unlike Styles, the builder below is given no maxCharWidth.
        var unbroken = string.Join(" ", Enumerable.Repeat("WARNING: MAY WOBBLE WHEN WARM.", 3));
        // The anchor is 4 short of the right edge, and adding the offset of 32 would land 28
        // beyond it. The picture shows what the tooltip does when there is no room on that side.
        overlay.ShowTooltip(new Vector2(Screen.Width - 4, 4), beside, new RichTextBuilder().Add(unbroken).Build());
        yield return "corner";

        var modules = new RichTextBuilder();
        for (var bay = 1; bay <= 40; bay++)
            modules.AddLine($"Bay {bay}: overclock module, slightly singed", color: ColorPalette.LightOrange);
        overlay.ShowTooltip(Screen.Bounds.Center, beside, modules.Build());
        yield return "taller-than-the-screen";

        // Puts the last direct tooltip away, so that the one in the next picture comes from
        // hovering over the bell.
        overlay.HideTooltip();
        var bell = new Node("Bell", RenderHandler.current.windowRoot.rectangle).Place(880, 480, 40, 30);
        bell.Add(new Image { Color = Color.Hex(0x877400) });
        // The bell can be hovered over but is not available, which tests the tooltip on a fixture
        // that can't be used at the moment.
        bell.Add(new Interactable { isAvailable = false });
        bell.Add(
            new TooltipContainer("<b>Bell</b>\nCalls the next client, once this one has run out of things to say.")
        );
        // Goes through the pointer instead of calling ShowTooltip, so the node's own
        // TooltipContainer has to supply the text.
        game.Hover(bell);
        yield return "fixture";
    }

    [Shot("ui-pixel-dialog")]
    private static IEnumerable<string> Dialogs(GameSession game)
    {
        game.OpenPixelStage();
        var overlay = OverlayHandler.current;
        overlay.ShowConfirmation();
        game.Hover("Confirm");
        yield return "confirmation";

        // The session is the same one after a yield, so a dialog left open here would still be
        // there in the navigation picture.
        overlay.HideConfirmation();
        // The points have to be in place before the panel is shown and scanned. The wait after
        // ScanNav gives the scan time to play before the picture.
        overlay.CreateNav([
            Point("Trade station", "trade_station", 12),
            Point("Asteroid", "asteroid", 7),
            Point("Signal", "signal", 21),
        ]);
        overlay.ShowNav();
        overlay.ScanNav();
        game.Wait(2);
        yield return "navigation";

        overlay.HideNav();
        overlay.PushEventRichText(
            new RichTextBuilder().Add("A cargo pod drifts past the window. Something inside it is knocking, politely.")
        );
        overlay.ShowEvent();
        yield return "event";
    }

    [Shot("ui-pixel-offer")]
    private static IEnumerable<string> Offers(GameSession game)
    {
        // Made only for what its constructor does to the session, so the object itself is dropped.
        _ = new Stockroom(game);
        // A voyage's root expects the effect and character catalogues its traders are made from.
        Catalogues.Build();
        new Node("Voyage").Add<GameMaster>();
        // The root opens its own menu on its first frame, which puts away every window shown before.
        game.Step();
        // Has to come after the step above: closing any earlier would leave the root's menu still
        // to open, over the offers.
        GameMaster.current.CloseAllScenes();
        var overlay = OverlayHandler.current;
        overlay.ShowChooseItem(Goods());
        yield return "choose";

        overlay.HideChooseItem();
        var trader = CharacterItemDirectory.CreateEmptyCharacterItem("trader");
        trader.name = "Passing hauler";
        // BarterEnable comes before the line that reads barterSellInventory, whose "!" asserts
        // that the inventory exists by then. Swapping the two would risk a null reference.
        trader.BarterEnable(Goods());
        trader.barterSellInventory!.UncheckedAccept(SampleGoods.Make(SampleGoods.Revolver));
        overlay.ShowBarter(trader);
        yield return "barter";
    }

    /// <summary>
    /// Builds a new list on each call, so the choice screen and the trader don't share one that
    /// either could change.
    /// </summary>
    private static List<GameItem> Goods() =>
        [SampleGoods.Make(SampleGoods.Cheese), SampleGoods.Make(SampleGoods.Sauce), SampleGoods.Make(SampleGoods.Bag)];

    private static OverworldPOI Point(string name, string card, int distance) =>
        new()
        {
            displayName = name,
            customSpritePath = card,
            distance = distance,
        };

    /// <summary>
    /// Callers give top as a distance down from the upper edge, and it is negated for MoveTo: a top
    /// of 420 becomes -420. The content is attached before the window is shown. The window is
    /// returned so that a caller can go on to change its title or transparency.
    /// </summary>
    private static PixelWindow Open(
        string? title,
        PixelElement content,
        int left,
        int top,
        WindowStyle style = WindowStyle.Classic,
        bool canMove = true
    )
    {
        var window = new PixelWindow(canMove, title, style);
        window.Attach(content);
        window.Show().handler.MoveTo(left, -top);
        return window;
    }

    private static GridPixelElement Buttons()
    {
        // Three columns by seven rows: a row for each colour with its plain, hovered and disabled
        // button, then a last row of sprite buttons. That leaves room for six colours, so a longer
        // ButtonElement.Color needs a higher row count here.
        var grid = new GridPixelElement(3, 7, isCentered: true).SetSpacing(2, 2);
        foreach (var color in Enum.GetValues<ButtonElement.Color>())
        {
            ButtonElement hovered = new("Hovered", 100, color: color),
                disabled = new("Disabled", color: color);
            // The states are set by calling the element directly, not with the pointer, so many
            // buttons can look hovered at once.
            hovered.Hover();
            disabled.Disable();
            grid.Attach(new ButtonElement(color.ToString(), 100, 20, color: color));
            grid.Attach(hovered);
            grid.Attach(disabled);
        }

        // Makes a new button for each state, so that no state is laid over an earlier one. The
        // bool that the calls return is not used.
        foreach (
            var change in (Func<SelectableElement, bool>[])
                [button => button.Enable(), button => button.Hover(), button => button.Disable()]
        )
        {
            var button = new AdvButtonElement(normalSprite: null, "Sprites", 80, 22);
            change(button);
            grid.Attach(button);
        }
        return grid;
    }

    private static GridPixelElement Hardware()
    {
        var colors = Enum.GetValues<IndicatorColor>();
        // The width comes from the enum, so a new indicator colour gets its own column without a
        // change here. The four rows are fixed and match the row numbers 0 to 3 below.
        var grid = new GridPixelElement(colors.Length, 4, isCentered: true).SetSpacing(2, 2);
        // Going down a column: an unlit indicator, an unlit button with the column's number, a lit
        // button reading "ON", and a lit indicator. Lit and unlit forms of one colour can thus be
        // compared.
        foreach (var (column, color) in colors.Index())
        {
            grid.AttachPos(new IndicatorElement().SetColor(color), column, 0);
            grid.AttachPos(new PushButtonElement().SetColor(color).SetTextColor(color).SetText($"{column}"), column, 1);
            grid.AttachPos(
                new PushButtonElement().SetColor(color).SetTextColor(color).SetText("ON").Light(),
                column,
                2
            );
            grid.AttachPos(new IndicatorElement().SetColor(color).Light(), column, 3);
        }
        return grid;
    }

    /// <summary>
    /// Returns the builder, and callers build the text themselves. The sentence about the shift has
    /// 73 characters against a maxCharWidth of 40, so it shows wrapping. The bar's 0.6 agrees with
    /// "3 of 5 servings"; change them together.
    /// </summary>
    private static RichTextBuilder Styles() =>
        new RichTextBuilder(maxCharWidth: 40)
            .AddLine("Canned Meat", color: ColorPalette.White, bold: true)
            .Add(" [Food]", ColorPalette.LightCyan)
            .AddLine(" [Contraband]", color: ColorPalette.LightRed)
            .AddLine("Keeps a person going for most of a shift, and keeps by itself for longer.")
            .AddLine("The label stops short of a species.", color: ColorPalette.Gray, italic: true)
            .Add("Value: ", ColorPalette.LightOrange)
            .Add("40", ColorPalette.LightOrange, end: " ", strikethrough: true)
            .Add("25", ColorPalette.LightGreen, underline: true)
            .Add(GeneralHelper.CreditIcon())
            .AddEmptyLine(heightPixels: 6)
            .NextLine()
            .AddProgressBar(0.6f, length: 10, ColorPalette.LightCyan, end: " ")
            .AddLine("3 of 5 servings");
}
