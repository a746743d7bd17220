using static Norvane.Tests.Space.Encounters.Traders;

namespace Norvane.Tests.Ui;

public sealed class VoyageOverlayTests : IDisposable
{
    readonly TestGame game = new();
    readonly Stockroom room;
    readonly List<string> happened = [];

    public VoyageOverlayTests()
    {
        room = new Stockroom(game);
        new Node("Voyage").Add<GameMaster>().Node.Add<CombatAbilityEffectPermanentDirectory>();
        // The root opens its own menu on its first frame, which puts away every window shown before.
        game.Step();
    }

    static OverlayHandler Overlay => OverlayHandler.current;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_offer_stays_open_until_a_pick_is_taken_and_throws_away_only_its_previews()
    {
        var (cheese, preview) = (SampleGoods.Make(SampleGoods.Cheese), SampleGoods.Make(SampleGoods.Sauce));
        preview.EnableTag("CHOICE_PREVIEW_TAG");
        Overlay.ShowChooseItem([cheese, preview], "Recipes", chooseFunc: item => item == cheese);
        Assert.False(cheese.parentInventory!.MayHaveValidInventorySlot(room.Put(SampleGoods.Token, 0, 0)));

        game.Click(preview.background);
        game.AssertSees("Recipes");
        game.Click(cheese.background);

        Assert.False(game.Sees("Recipes"));
        Assert.Equal((null, false, true), (cheese.parentInventory, cheese.IsDestroyed(), preview.IsDestroyed()));
    }

    [Theory]
    [InlineData(100, true, 10)]
    [InlineData(89, false, 89)]
    public void A_barter_goes_through_while_goods_and_credit_cover_it(int credit, bool swaps, int creditLeft)
    {
        var trader = Trader(credit);
        var (ours, theirs) = (Worth(100, trader.barterSellInventory), Worth(200, trader.barterBuyInventory));
        Overlay.ShowBarter(trader);
        game.AssertSees($"Barter score: {credit - 90}");

        game.Click(OverlayHandler.ConfirmKey);

        Assert.Equal(swaps, ours.parentInventory == trader.barterBuyInventory);
        Assert.Equal(swaps, theirs.parentInventory == trader.barterSellInventory);
        Assert.Equal(creditLeft, trader.barterStoredScore);
        // A refusal says why until the boxes change.
        game.Step(3);
        Assert.Equal(!swaps, game.Sees("Barter score: -1 (too low)"));
        Worth(1, trader.barterSellInventory);
        game.Step(3);
        Assert.DoesNotContain(game.Texts(), text => text.EndsWith("(too low)"));
    }

    [Fact]
    public void A_tooltip_beside_the_barter_s_confirm_and_unload_keeps_off_them()
    {
        Overlay.ShowBarter(Trader(credit: 0));
        game.Step(2);
        var keys = new[] { OverlayHandler.ConfirmKey, OverlayHandler.UnloadKey }
            .Select(caption => Frame(game.Find(caption)!))
            .ToList();
        var text = new RichTextBuilder()
            .AddLine("Albert (Trooper)")
            .AddLine(string.Join('\n', Enumerable.Range(0, 12)))
            .Build();

        // Pointed at from just above and left of the keys, a tooltip hangs down over them unless it keeps off.
        foreach (
            var pointer in new[]
            {
                new Vector2(keys[0].X - 20, keys[0].YMax + 4),
                new Vector2(keys[1].X - 20, keys[1].Y),
            }
        )
        {
            Overlay.ShowTooltip(pointer, new Vector2(16, 0), text);
            game.Step();
            var area = ScreenArea.Of(Overlay.GetTooltipWindow().outsideBorder.rectangle);
            Assert.True(
                keys.TrueForAll(key => !key.Overlaps(area)),
                $"{area} lies over the keys {keys[0]}, {keys[1]}."
            );
        }

        // The caption's own node may have no size: the key is the first node round it that has one.
        static Rect Frame(Node caption)
        {
            var node = caption;
            while (ScreenArea.Of(node) is { Width: 0 } or { Height: 0 })
                node = node.Parent!;
            return ScreenArea.Of(node);
        }
    }

    [Fact]
    public void After_a_deal_the_score_is_the_credit_left_while_the_traded_goods_wait_in_the_boxes()
    {
        var trader = Trader(credit: 100);
        var (ours, theirs) = (Worth(100, trader.barterSellInventory), Worth(200, trader.barterBuyInventory));
        Overlay.ShowBarter(trader);
        game.Click(OverlayHandler.ConfirmKey);
        game.Step(3);
        game.AssertSees("Barter score: 10 (deal done, in credit)");

        // A new offer is counted alone, and its deal leaves the first deal's goods where they wait.
        var more = Worth(20, trader.barterSellInventory);
        game.Step(3);
        game.AssertSees("Barter score: 28");
        game.Click(OverlayHandler.ConfirmKey);
        Assert.Equal(
            (trader.barterSellInventory, trader.barterBuyInventory, trader.barterBuyInventory, 28L),
            (theirs.parentInventory, ours.parentInventory, more.parentInventory, trader.barterStoredScore)
        );

        theirs.parentInventory!.Expel(theirs);
        game.Click(OverlayHandler.UnloadKey);
        Overlay.HideBarter();
        Overlay.ShowBarter(trader);
        game.Step(3);
        game.AssertSees("Barter score: 28 (in credit)");
    }

    [Fact]
    public void The_score_follows_the_boxes_and_unloading_returns_the_traders_goods()
    {
        var trader = Trader(credit: 0);
        Overlay.ShowBarter(Trader(credit: 5));
        Overlay.ShowBarter(trader);
        var wanted = Worth(100, trader.barterBuyInventory);
        game.Step(3);
        game.AssertSees("Barter score: -90");

        game.Click(OverlayHandler.UnloadKey);

        Assert.Same(trader.barterInventory, wanted.parentInventory);
        game.AssertSees("Barter score: 0");
    }

    [Fact]
    public void A_scan_reveals_at_most_five_destinations_one_after_another()
    {
        Overlay.CreateNav([
            .. Enumerable.Range(1, 7).Select(number => new OverworldPOI { displayName = $"Rock {number}" }),
        ]);
        Overlay.ShowNav();
        game.AssertSees("Not enough power.");
        IEnumerable<string> Revealed() => game.Texts().Where(text => text.StartsWith("Rock"));

        Overlay.ScanNav();
        game.Wait(3.3f);
        Assert.Equal(["Rock 1", "Rock 2"], Revealed());
        game.WaitFor("Scan done.");
        Assert.Equal(5, Revealed().Count());

        game.Click("Rock 3");
        Assert.Empty(Revealed());
    }

    [Theory]
    [InlineData(true, false, false, "Choose Action")]
    [InlineData(false, false, false, "No Choices")]
    [InlineData(null, false, false, "Waiting")]
    [InlineData(false, true, false, "End")]
    [InlineData(null, true, true, "Next")]
    public void An_events_button_offers_what_can_be_done_next(bool? choice, bool canEnd, bool goesOn, string caption)
    {
        var happening = Begin(new EventData { canEndFunc = () => canEnd, endAction = goesOn ? _ => { } : null });
        if (choice is { } enabled)
            happening.choices.Add((Choice(), () => enabled, null, null));

        Overlay.ShowEvent();

        Assert.Contains(caption, game.Texts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_choice_the_event_comes_back_unless_the_choice_opened_something(bool opensBag)
    {
        var (choice, bag) = (Choice(), SampleGoods.Make(SampleGoods.Bag));
        Action open = opensBag ? () => Overlay.ShowInventory(bag) : () => { };
        Begin(new EventData { title = "Cargo pod" })
            .choices.Add((choice, null, null, open + (() => happened.Add("chosen"))));
        Overlay.PushEvent();
        Overlay.ShowEvent();

        game.Click("Choose Action");
        game.Click(choice.background);

        Assert.Equal(["chosen"], happened);
        Assert.Equal((!opensBag, opensBag), (game.Sees("Cargo pod"), bag.contentWindow!.IsVisible()));
        Assert.Equal(!opensBag, Overlay.Cancel());
    }

    [Fact]
    public void An_event_opens_at_the_start_of_what_it_has_added_since_it_was_last_shown()
    {
        static RichTextBuilder Page(string line) =>
            new RichTextBuilder().AddLine(string.Join(" ", Enumerable.Repeat(line, 200)));
        Begin(new EventData { title = "Derelict", text = Page("The hatch is welded shut.") });
        Overlay.PushEvent();
        Overlay.ShowEvent();
        Assert.Equal(0, Overlay.eventLog.GetScroll());

        var secondPage = Overlay.eventLog.GetTextBottom();
        Overlay.PushEventRichText(Page("Someone cut it open from inside."));
        Overlay.PushEventRichText(Page("The air smells of solder."));
        Overlay.ShowEvent();

        var shown = Overlay.eventLog.GetScroll();
        Overlay.eventLog.ScrollToPixel(secondPage);
        Assert.Equal((true, Overlay.eventLog.GetScroll()), (shown < 0.9f, shown));
    }

    // Two players in a row read the welcome's few lines floating in the middle of an empty panel, half of it blank
    // above them: an event's text is a log, and starts at its top.
    [Fact]
    public void An_events_text_starts_at_its_top_while_it_is_short_and_then_scrolls_by_whole_lines()
    {
        static RichTextBuilder Page(string line) =>
            new RichTextBuilder().AddLine(string.Join(" ", Enumerable.Repeat(line, 40)));
        var log = Overlay.eventLog;
        Begin(new EventData { title = "Welcome", text = new RichTextBuilder().AddLine("The crew wakes in orbit.") });
        Overlay.PushEvent();
        Overlay.ShowEvent();
        Assert.Equal(log.topPadding, -log.textNode.rectangle.AnchoredPosition.Y);
        Assert.Equal(0, log.background.rectangle.AnchoredPosition.Y);

        // The tutorial's pages come after the welcome, and the window opens at the first of them.
        Overlay.PushEventRichText(Page("The hull is all that keeps the vacuum out."));
        Overlay.PushEventRichText(Page("Scan, then jump."));
        Overlay.ShowEvent();
        // A page is broken into lines by the panel's width, where a word no longer fits, not after a count of letters.
        Assert.Contains(string.Join(" ", Enumerable.Repeat("Scan, then jump.", 40)), log.textNode.text.Text);
        Assert.True(log.textNode.text.LineTops.Count > 10);
        Assert.Equal(log.topPadding, -log.textNode.rectangle.AnchoredPosition.Y);
        var opened = ShownFrom(log);
        Assert.True(opened > 0);

        game.Scroll(log.background, -1);
        Assert.True(ShownFrom(log) > opened);
        log.SetScroll(0.37f);
        ShownFrom(log);
        log.SetScroll(1);
        var end = ShownFrom(log);
        Assert.True(log.topPadding + log.textNode.text.PreferredHeight - end <= log.heightPixels);
    }

    // How far down the text the top of the panel stands: at the top of the text, or where a line begins, less the rim. The customs'
    // long text, scrolled to its end, lost the top of its first line shown under the panel's edge: the panel stands at
    // the glass's rim above a line's top or less than a pixel further, so that the line stands whole below the rim,
    // and the foot of the one above goes under it. A line with only a blank one above it, as a page's first, stands
    // below the padding, as the first line of all does.
    static float ShownFrom(ScrollableRichTextElement log)
    {
        var offset = log.background.rectangle.AnchoredPosition.Y;
        var widths = log.textNode.text.LineWidths;
        var stops = log
            .textNode.text.LineTops.Skip(1)
            .Select(
                (top, above) =>
                    log.topPadding + top - (widths[above] <= 0 ? log.topPadding : Norvane.Space.ConsoleFinish.GlassRim)
            )
            .Prepend(0f);
        Assert.Contains(stops, stop => offset <= stop && offset > stop - 1);
        return offset;
    }

    [Theory]
    [InlineData(null, "small_ship")]
    [InlineData("raider", "raider")]
    public void An_event_without_a_card_of_its_own_shows_the_scans_picture_of_the_place(string? card, string shown)
    {
        GameMaster.current.shipManager.nextPOI = new OverworldSpace("derelict", "Small Ship Signature", "small_ship");
        var happening = new EventData().SetText("Derelict", "Nobody answers.");
        if (card is not null)
            happening.SetImage(card);
        Begin(happening);

        Overlay.PushEvent();

        Assert.Equal(shown, Overlay.eventSprite.background.image.Sprite?.Name);
    }

    [Fact]
    public void Picking_a_choice_runs_only_its_entries_that_are_enabled_and_shown()
    {
        var choice = Choice();
        var happening = Begin(new EventData());
        happening.choices.Add((choice, () => false, null, () => happened.Add("dimmed")));
        happening.choices.Add((choice, null, () => false, () => happened.Add("hidden")));
        happening.choices.Add((choice, null, null, () => happened.Add("taken")));
        Overlay.ShowEvent();

        game.Click("Choose Action");
        game.Click(choice.background);

        Assert.Equal(["taken"], happened);
    }

    [Fact]
    public void Each_choice_is_written_beside_its_picture_and_taken_by_a_click_on_its_words()
    {
        var (pay, flee) = (Choice(), Choice());
        (pay.name, flee.name) = ("Pay the toll.", "Run for the jump point.");
        var happening = Begin(new EventData());
        happening.choices.Add((pay, () => false, null, () => happened.Add("paid")));
        happening.choices.Add((flee, null, null, () => happened.Add("fled")));
        Overlay.ShowEvent();

        game.Click("Choose Action");
        game.MoveTo(new Vector2(1, 1));
        Assert.True(game.Sees("Pay the toll.") && game.Sees("Run for the jump point."));
        // Both fit, so there is nothing further down to scroll to, and no bare rows of grid under the last of them.
        var list = Overlay.itemChooseInventory;
        Assert.Equal(list.GetVisibleHeight(), list.GetMinVisibleHeight());
        Assert.Equal(list.reservedRows, list.GetVisibleHeight());
        game.Click("Pay the toll.");
        Assert.Empty(happened);
        game.Click("Run for the jump point.");

        Assert.Equal(["fled"], happened);
        Assert.False(game.Sees("Run for the jump point."));
        Overlay.ShowChooseItem([SampleGoods.Make(SampleGoods.Cheese)], "Recipes");
        Assert.True(list.GetMinVisibleHeight() > list.GetVisibleHeight());
    }

    static EventData Begin(EventData happening)
    {
        GameMaster.current.shipManager.currentEvent = happening;
        return happening.ForceStart();
    }

    static GameItemElement Choice()
    {
        var item = SampleGoods.Make(SampleGoods.Cheese);
        item.mayActivateSlotItemFunc += (_, _, _) => true;
        item.canActivateSlotItemFunc += (_, _, _) => true;
        return item;
    }

    /// <summary>A good in the box's first free cell, so that a box of them fills it.</summary>
    static GameItem Laid(GameInventory box)
    {
        var item = SampleGoods.Make(SampleGoods.Token);
        box.TryFindOneValidInventorySlot(item)?.TryAcceptOnce();
        return item;
    }

    static GameItem Worth(int value, GameInventory? box)
    {
        var item = SampleGoods.Make(SampleGoods.Cheese);
        item.SetValue(value);
        box!.UncheckedAccept(item);
        return item;
    }
}
