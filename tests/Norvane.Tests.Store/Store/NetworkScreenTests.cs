using Norvane.Menu;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Tests.Store;

public sealed class NetworkScreenTests : StoreTest
{
    [Theory]
    [InlineData(180, 30, 10, 0, true)]
    [InlineData(100, 250, 100, 50, true)]
    [InlineData(169, 30, 169, 30, false)]
    public void Favour_is_spent_before_cash(int cash, int favour, int cashLeft, int favourLeft, bool bought)
    {
        (Store.playerCash, Store.zozaFavor) = (cash, favour);
        Open();

        Game.Click("card_recommended/slot_SHOWCASE_I");
        Game.Click(Game.Find("info/buy").ScreenRect().Center);

        Assert.Equal((cashLeft, favourLeft, bought), (Store.playerCash, Store.zozaFavor, IsShowcaseIUnlocked()));
        Assert.Equal(cash - cashLeft, Store.runStats.zozaNetworkSpent);
    }

    // 70 favour went on the Water Trade with 230 credits, and nothing said so before or after the purchase. With the
    // favour paying for all of it, "then 0 credits" read oddly: only what is spent is named. The grey button then read
    // "BUY | 200¢" under "200 favour spent"; named what was paid, it read "BUY | 200¢" again once another tile had
    // been chosen, or after a reload: what is owned shows no price.
    [Theory]
    [InlineData(30, "Buying spends 30 of your favour first, then 170 credits.", "Yours now: 30 favour and 170 credits")]
    [InlineData(250, "Buying spends 200 of your favour.", "Yours now: 200 favour spent.")]
    public void The_screen_says_what_the_favour_pays_before_and_after_a_purchase(
        int favour,
        string before,
        string after
    )
    {
        (Store.playerCash, Store.zozaFavor) = (180, favour);
        Open();

        Game.Click("card_recommended/slot_SHOWCASE_I");
        Game.AssertSees(before);
        Game.Click(Game.Find("info/buy").ScreenRect().Center);

        // Right after the purchase the grey button and the chosen tile's border read as "cannot afford": the line
        // under it says that the upgrade is owned.
        Game.AssertSees(after);
        Game.AssertSees("The Buy button stays grey on what you own");
        Assert.Equal("", PlainPrice());
        Game.Click("slot_ZOZA_FIXER");
        Assert.False(Game.Sees("Yours now:"));

        Game.Click("card_recommended/slot_SHOWCASE_I");
        Game.AssertSees("You own this.");
        Assert.Equal("", PlainPrice());
        ZozaNetworkUI.Close();
        Game.SaveAndReload();
        Open();
        Game.Click("card_recommended/slot_SHOWCASE_I");
        Game.AssertSees("You own this.");
        Assert.Equal("", PlainPrice());
    }

    // The button read "200¢" and took 200 favour and no credits: its price names what the purchase will take.
    [Theory]
    [InlineData(250, 0, "200 favour")]
    [InlineData(30, 0, "30 favour + 170")]
    [InlineData(0, 300, "200")]
    public void The_buy_buttons_price_is_what_the_purchase_takes(int favour, int extraCash, string price)
    {
        (Store.playerCash, Store.zozaFavor) = (180 + extraCash, favour);
        Open();

        Game.Click("card_recommended/slot_SHOWCASE_I");

        Assert.Equal(price, PlainPrice());
        Assert.Equal(favour < 200, Stage.FindAll<ZozaNetworkFrame>().Single().usePrice.Text.Contains("sprite"));
    }

    private static string PlainPrice() =>
        System
            .Text.RegularExpressions.Regex.Replace(
                Stage.FindAll<ZozaNetworkFrame>().Single().usePrice.Text,
                "<[^>]*>",
                ""
            )
            .Trim();

    // A player took the disabled button's price for the tile's, and asked whether the tile showed the purchase.
    [Fact]
    public void A_bought_upgrade_drops_its_price_tag_and_takes_the_bought_border_in_every_card()
    {
        var frame = BuyTheLargerCaseAndChooseAnother();
        var tiles = frame.Node.SelfAndDescendants().Where(node => node.Name == "slot_SHOWCASE_I").ToList();
        Assert.Equal(2, tiles.Count);
        foreach (var tile in tiles)
        {
            Assert.False(tile.Find("price")!.ActiveSelf, $"{tile.Path} still shows its price");
            Assert.Same(frame.slotBorderPurchased, tile.Find("border")!.Get<Image>()!.Sprite);
        }
    }

    // Chosen again after a purchase, an owned upgrade's button read "BUY | 200¢" in the red of "cannot afford", and
    // nothing on the pane said it was owned. The button keeps its words; its price and its inner border grey like its
    // label, where the red border alone still read as cannot afford.
    [Fact]
    public void An_owned_upgrade_chosen_again_reads_as_owned_not_as_unaffordable()
    {
        var frame = BuyTheLargerCaseAndChooseAnother();
        Game.Click("card_recommended/slot_SHOWCASE_I");

        Game.AssertSees("BUY");
        Game.AssertSees("You own this.");
        Assert.False(frame.useButton.Interactable);
        var owned = (frame.useInnerBorder.Color, frame.usePrice.Color);

        Store.zozaFavor = 0;
        Store.playerCash = 0;
        Game.Click("slot_ZOZA_FIXER");
        Assert.False(frame.useButton.Interactable);
        var unaffordable = (frame.useInnerBorder.Color, frame.usePrice.Color);
        Assert.Equal(
            (ZozaNetworkStyle.BUTTON_INNER_UNAVAILABLE, ZozaNetworkStyle.BUTTON_TEXT_UNAVAILABLE),
            unaffordable
        );
        Assert.NotEqual(unaffordable.Item1, owned.Item1);
        Assert.NotEqual(unaffordable.Item2, owned.Item2);
    }

    // The favour's tooltip, which says that favour is spent first, opened over the buy button it spoke of; grown to say
    // where favour comes from, it lay over the favour's figure, and then over the credits'.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_favour_tooltip_leaves_the_buy_button_and_the_figures_in_view(int w, int h)
    {
        Game.Resize(w, h);
        Store.zozaFavor = 300;
        Open();
        Game.Click("card_recommended/slot_SHOWCASE_I");
        var frame = Stage.FindAll<ZozaNetworkFrame>().Single();
        var label = frame.favorLabel;

        Game.MoveTo(label.Node.ToWorld(label.LinkRects("ui_zoza_favor").First().Center));
        Game.Step(2);

        Game.AssertSees("is spent first");
        var (tooltip, buy) = (
            ScreenArea.Of(TooltipManager.Instance.tooltipGameobject),
            ScreenArea.Of(frame.useButton.Node)
        );
        Assert.False(tooltip.Overlaps(buy), $"The tooltip {tooltip} lies over the buy button {buy}.");
        foreach (var figure in new[] { frame.favorValue, frame.fundsValue }.Select(value => ScreenArea.Of(value.Node)))
            Assert.False(tooltip.Overlaps(figure), $"The tooltip {tooltip} lies over the figure at {figure}.");
    }

    // The favour's tooltip promised a welcome on Challenge, which gives none: it names only the sources of this run.
    [Theory]
    [InlineData(Difficulty.COZY, "gives 300 as a welcome", true)]
    [InlineData(Difficulty.NORMAL, "gives 200 as a welcome", true)]
    [InlineData(Difficulty.HARD, "gives 100 as a welcome", false)]
    [InlineData(Difficulty.CHALLENGE, null, false)]
    public void The_favour_tooltip_names_only_what_earns_favour_on_the_run_s_difficulty(
        string difficulty,
        string? welcome,
        bool trades
    )
    {
        Store.difficultyId = difficulty;
        Open();
        var label = Stage.FindAll<ZozaNetworkFrame>().Single().favorLabel;

        Game.MoveTo(label.Node.ToWorld(label.LinkRects("ui_zoza_favor").First().Center));
        Game.Step(2);

        Game.AssertSees("what you pay for its nightly services");
        Assert.Equal(welcome is not null, Game.Sees("as a welcome"));
        if (welcome is not null)
            Game.AssertSees(welcome);
        Assert.Equal(trades, Game.Sees("from every trade at your counter"));
    }

    // The dark computer named the Marketplace Terminal, which players looked for on the first screen of the network
    // and never found: its words say plainly to scroll the network's list down to the heading it stands under.
    [Fact]
    public void The_marketplace_terminal_stands_under_the_heading_the_dark_computer_names()
    {
        var heading = LocHelper.GetLocalizedNetworkUpgrade("network_subtitle_Service");
        foreach (
            var words in new[]
            {
                LocHelper.GetLocalizedUI("inte_pc_dark"),
                LocHelper.GetLocalizedUI("inte_pc_dark_dial", 8376),
            }
        )
            Assert.Contains($"the network's screen, scroll down to the heading {heading} to find it", words);
        Open();

        var card = Game.Find("card_Service");
        var top = Stage.FindAll<ZozaNetworkFrame>().Single().gridContent.Children.Min(other => other.ScreenRect().Y);
        Assert.True(card.ScreenRect().Y > top, "The heading stands in the list's first row.");
        Assert.Equal(heading, card.Find("title")!.Get<Label>()!.Text, ignoreCase: true);
        Assert.NotNull(card.Find("slot_MARKETPLACE_REQUESTS"));
        Game.Click("card_Service/slot_MARKETPLACE_REQUESTS");
        Game.AssertSees("Marketplace Terminal");
    }

    // A player looked for the Marketplace Terminal on the network's first screen and never saw that the list ran on
    // below its foot, where the headings were cut off.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_foot_of_the_list_names_the_cards_still_below_until_the_list_is_scrolled_to_its_end(int w, int h)
    {
        Game.Resize(w, h);
        Open();
        var frame = Stage.FindAll<ZozaNetworkFrame>().Single();
        var heading = Game.Find("card_Service/title").Get<Label>()!.Text;

        Assert.True(
            Game.Sees($"More below: Referrals, {heading}, Store and others."),
            string.Join(" | ", Game.Texts())
        );
        var view = frame.scroll.Node.ScreenRect();
        for (var notches = 0; frame.moreBelow.ActiveInHierarchy; notches++)
        {
            Assert.True(notches < 100, "the foot still names cards below at the list's end");
            Game.Scroll(new Target(Point: view.Center), -1);
            Game.Step();
        }

        // It goes only once the list has been turned to its end.
        Assert.Equal(frame.scroll.Range.Y, frame.scroll.Offset.Y, 0.5f);
    }

    // At 1280 x 720 the foot's words stood over a row of tiles and their prices, which showed faintly through them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void No_tile_shows_under_the_foot_s_words_anywhere_down_the_list(int w, int h)
    {
        Game.Resize(w, h);
        Open();
        var frame = Stage.FindAll<ZozaNetworkFrame>().Single();
        var view = frame.scroll.Node.ScreenRect();
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        for (var notches = 0; frame.moreBelow.ActiveInHierarchy; notches++)
        {
            Assert.True(notches < 100, "the foot still names cards below at the list's end");
            var foot = frame.moreBelow.ScreenRect();
            for (var x = foot.X + 2; x < foot.XMax; x += 6)
            for (var y = foot.Y + 1; y < foot.YMax; y += 4)
            {
                drawn.Clear();
                Canvas.DrawnAt(new Vector2(x, y), drawn);
                var tile = drawn.FirstOrDefault(seen => seen.Graphic.Node.IsWithin(frame.gridContent)).Graphic;
                Assert.True(
                    tile is null,
                    $"{tile?.Node.Name} shows under the foot at ({x}, {y}), {notches} notches down"
                );
            }
            Game.Scroll(new Target(Point: view.Center), -1);
            Game.Step();
        }

        // At the list's end the last row stands whole above where the foot was.
        var last = frame.gridContent.Children.Min(card => card.ScreenRect().Y);
        Assert.True(last >= view.Y - 0.5f, $"the last row ends at {last}, below the list's opening at {view.Y}");
    }

    [Fact]
    public void Buying_a_prerequisite_puts_the_next_upgrade_on_offer()
    {
        Store.playerCash = 800;
        Open();
        Game.Click("slot_ZOZA_FIXER2");
        Game.AssertSees("Buy first: Fixer.");

        foreach (string slot in new[] { "slot_ZOZA_FIXER", "slot_ZOZA_FIXER2" })
        {
            Game.Click(slot);
            Game.Click("info/buy");
        }

        Assert.Equal((2, 0, true), (GetZozaFixerTier(), Game.Cash, StoreService.GetZozaFixerService()!.unlocked));
    }

    [Fact]
    public void The_advanced_tab_is_for_owners()
    {
        Open();
        Assert.False(Game.Sees("Advanced"));
        Game.Press(Key.Escape);
        Assert.False(ZozaNetworkUI.IsOpen);

        Store.IsPropertyPaid = true;
        Open();
        Game.Click("Advanced");

        Assert.True(Game.CanClick("slot_ENDORSEMENT1"));
        Assert.False(Game.CanClick("slot_MINER"));
    }

    [Fact]
    public void Closing_sends_away_the_caller_who_came_to_remind_the_player()
    {
        Seat(ClientIntent.BUY).identifier = "zoza_upgrade_reminder";
        Open();

        Game.Click("header/close");

        Game.WaitUntil(() => Store.CurrentClient is null);
    }

    [Fact]
    public void The_network_opened_over_the_trade_slate_lies_above_it()
    {
        Seat(ClientIntent.BUY);
        Game.OpenTablet();
        Open();
        var slate = Assert.IsType<Node>(NegociationUIManager.Instance.uiObject).ScreenRect();
        var shared = slate.Intersect(Stage.FindAll<ZozaNetworkFrame>().Single().Node.ScreenRect());

        Assert.False(shared.IsEmpty);
        Assert.NotNull(Pointer.Hit(shared.Center)?.Node.GetInParents<ZozaNetworkFrame>());
    }

    // Opened while a client was served, the network was covered by the tablet of the next client, who came up after it:
    // over the labels of the credits and the favour. It stays in front of the tablet and of the bargain panel.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    public void A_tablet_that_comes_up_while_the_network_is_open_stays_under_it(int w, int h, bool bargains)
    {
        Game.Resize(w, h);
        Store.isBargainIntroduced = true;
        Game.Meet(GameSession.Buyer());
        Open();
        // Rung for while the first was served, the next one comes up as the first goes, with the network open.
        var next = GameSession.Buyer();
        Store.storeClientManager.clientStack.Insert(0, next);
        Store.DismissCurrentClient(callNextWhenPossible: true);
        Game.WaitUntil(() => Store.CurrentClient == next && Store.isClientArrived);
        Game.HearOut();
        NegociationUIManager.Instance.OpenUI();
        if (bargains)
            BargainUIManager.Instance.OpenUI();
        Game.Step(2);

        var network = Stage.FindAll<ZozaNetworkFrame>().Single();
        Node?[] tablets =
        [
            NegociationUIManager.Instance.uiObject,
            bargains ? BargainUIManager.Instance.uiObject : null,
        ];
        foreach (var tablet in tablets.OfType<Node>())
        {
            var shared = tablet.ScreenRect().Intersect(network.Node.ScreenRect());
            Assert.False(shared.IsEmpty);
            Assert.NotNull(Pointer.Hit(shared.Center)?.Node.GetInParents<ZozaNetworkFrame>());
        }
        Assert.True(Game.Sees(network.fundsLabel.Text), "The credits' label is hidden.");
        Game.Press(Key.Escape);
        Assert.False(ZozaNetworkUI.IsOpen);
    }

    // Cut short to open on whole rows, the view ended well above the window's foot, so that once scrolled the lower
    // cards were cut in half over an empty strip of panel; and the buy button's price ran into its right border.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_grid_runs_to_the_foot_of_its_pane_and_the_price_stands_clear_of_its_border(int width, int height)
    {
        Game.Resize(width, height);
        (Store.playerCash, Store.zozaFavor) = (970, 183);
        Open();
        var frame = Stage.FindAll<ZozaNetworkFrame>().Single();
        var view = frame.scroll.Node.ScreenRect();
        var scale = view.Width / ZozaNetworkStyle.GRID_W;

        Assert.InRange(view.Height, (ZozaNetworkStyle.GRID_H - 1) * scale, (ZozaNetworkStyle.GRID_H + 1) * scale);
        Game.Scroll(new Target(Point: view.Center), 100);
        Game.Wait(1);
        var last = frame.gridContent.Children.Select(card => card.ScreenRect()).MaxBy(card => card.YMax);
        Assert.True(last.YMax <= view.YMax + 0.5f, $"{last} cut by {view} at the foot of the scroll");

        Game.Click("slot_MARKETPLACE_REQUESTS");
        var price = frame.usePrice;
        Assert.StartsWith("183 favour + 67", price.Text);
        var inner = Game.Find("info/buy/inner").ScreenRect();
        var textRight = price.Node.ScreenRect().Center.X + price.PreferredWidth * scale / 2;
        Assert.True(inner.XMax - textRight >= 8 * scale, $"the price ends {inner.XMax - textRight} px from its border");
    }

    [Theory]
    [InlineData("a b c d", "a b c|d")]
    [InlineData("a b<a c<b d<c e<d", "a-b-c|d-e")]
    [InlineData("a b<a c<a d<elsewhere", "a-b d|c")]
    [InlineData("a<b b<a", "a-b")]
    public void A_card_lays_chains_of_prerequisites_in_rows(string members, string rows)
    {
        var upgrades = members
            .Split(' ')
            .Select(member => member.Split('<'))
            .Select(ids => new NetworkUpgrade(ids[0]) { prerequisite = [.. ids[1..]] });

        var card = Assert.Single(Assert.Single(NetworkUpgradeLayout.Build(upgrades)).cards);

        var drawn = card.cells.GroupBy(cell => cell.row, cell => cell.id + (cell.connectorToNext ? "-" : " "));
        Assert.Equal(rows, string.Join('|', drawn.Select(row => string.Concat(row).Trim())));
    }

    private ZozaNetworkFrame BuyTheLargerCaseAndChooseAnother()
    {
        Store.zozaFavor = 300;
        Open();
        Game.Click("card_recommended/slot_SHOWCASE_I");
        Game.Click(Game.Find("info/buy").ScreenRect().Center);
        Game.Click("slot_ZOZA_FIXER");
        return Stage.FindAll<ZozaNetworkFrame>().Single();
    }

    private void Open()
    {
        ZozaNetworkUI.Open();
        Game.Step();
    }
}
