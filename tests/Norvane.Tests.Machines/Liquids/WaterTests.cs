/*
 * Checks how liquid is split, poured, cleaned, measured and labelled, both through helper calls
 * and through player actions such as dragging, clicking and using one item on another. A container
 * carries two purities that can differ: the real one, which follows from its liquids, and the one
 * on its label, which may be false until it is corrected. Many tests start from Bottle, which
 * gives a full vessel of known purity, act on it, and then compare amounts, names or prices.
 * Liquid amounts are in microlitres unless a name says otherwise.
 */
using CsCheck;
using static Norvane.Liquids.WaterHelper;

namespace Norvane.Tests.Liquids;

public sealed class WaterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one opens its own store
    /// and Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Shares are rounded down first and the leftover units go to the largest remainders, with ties
    /// going to the earlier part. For 5, 3, 2 and an amount of 5 the exact shares are 2.5, 1.5 and
    /// 1; rounding down gives 2, 1, 1, and the spare unit goes to the first. A negative part counts
    /// as zero, and an amount above the total hands out only what is there: 7, not 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 2 }, 5, new[] { 3, 1, 1 })]
    [InlineData(new[] { 3, 3 }, 1, new[] { 1, 0 })]
    [InlineData(new[] { -5, 10 }, 4, new[] { 0, 4 })]
    [InlineData(new[] { 7, 0 }, 9, new[] { 7, 0 })]
    public void The_odd_microlitres_go_to_the_largest_remainders(int[] parts, int amount, int[] shares) =>
        Assert.Equal(shares, SplitProportionally(parts, amount));

    /// <summary>
    /// Twelve random pours among four vessels of very different size must leave the sum of each
    /// liquid as it was. The sizes make overfull targets and empty sources likely, and in both
    /// cases nothing may be lost.
    /// </summary>
    [Fact]
    public void Pouring_about_never_makes_or_loses_a_drop_of_anything()
    {
        GameItem[] vessels =
        [
            game.Stock("large_bottled_water"),
            game.Stock("bottled_water"),
            game.Stock("25ml_cylinder"),
            game.Stock("1ml_dropper"),
        ];
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 3])
            .Array[12]
            .Sample(
                pours =>
                {
                    // The vessels are shared by all samples, so each sample resets them before
                    // filling; this is also why the sampling stays on one thread.
                    Array.ForEach(vessels, EmptyContainer);
                    FillWithGutterflow(vessels[0]);
                    PourSpirit(vessels[1], volumeMl: 333, alcoholPercent: 41);
                    var before = Everything();
                    // A draw that pairs a vessel with itself is skipped, as it describes no pour.
                    foreach (var (from, to) in pours.Where(pour => pour.Item1 != pour.Item2))
                        vessels[from].Target(vessels[to]);
                    Assert.Equal(before, Everything());
                    Assert.All(vessels, vessel => Assert.InRange(GetFreeCapacity(vessel), 0, int.MaxValue));
                },
                iter: 20,
                threads: 1
            );

        // Adds up each liquid separately over all vessels, so a swap of one liquid for another is
        // caught even when the total volume agrees.
        List<int> Everything() => Liquid.Liquids.ConvertAll(liquid => vessels.Sum(vessel => AmountOf(vessel, liquid)));
    }

    /// <summary>
    /// Bottle uses the same grade index in each row, so name and price here follow from purity
    /// alone. The limit for pure water lies exactly at 9990: one step less, 9989, falls to the
    /// class below and from 65 to 50.
    /// </summary>
    [Theory]
    [InlineData(9990, "Pure water", 65)]
    [InlineData(9989, "High-quality water", 50)]
    [InlineData(9800, "Basewater", 35)]
    [InlineData(9599, "Rustwater", 12)]
    public void A_bottle_is_named_and_priced_by_its_class(int purity, string shown, long value)
    {
        var bottle = Bottle(purity);

        Assert.Equal(
            (purity, shown, value),
            (GetWaterPurity(bottle), WaterFeatureHelper.GetCurrentWaterDisplay(bottle), bottle.GetCurrentValue())
        );
        Assert.Equal(["WATER"], bottle.itemTypes);
    }

    [Fact]
    public void A_pitcher_s_filter_cleans_the_water_but_not_its_label_and_wears()
    {
        var (bottle, pitcher) = (Bottle(9000), game.Stock("water_pitcher"));
        var filter = game.Stock("water_filter", pitcher);
        // Read before pouring, because the bottle is empty afterwards and there would be nothing
        // left to compare with.
        var microbes = GetContaminantAmount(bottle, "microbe");

        game.Use(bottle, on: pitcher);

        Assert.True(IsEmpty(bottle) && bottle.IsGameItemType("HOUSEHOLD_GOOD"));
        Assert.InRange(GetWaterPurity(pitcher), 9400, 9500);
        // The filter raises purity from 9000 to between 9400 and 9500 without touching the
        // microbes, so the gain comes from other dirt.
        Assert.Equal(microbes, GetContaminantAmount(pitcher, "microbe"));
        // The label still carries the 9000 it had in the bottle: filtering changes the water, not
        // what is written about it.
        Assert.Equal(9000, WaterFeatureHelper.GetWaterFeature(pitcher)!.customIntValue1);
        Assert.InRange(DurabilityHelper.GetRealDurability(filter), 300, 399);
    }

    // Clients ask for drinking water from the second week, and the pitcher is how the store makes it: its tooltip
    // names the filters that fit it, and says how the water goes in.
    [Fact]
    public void The_pitcher_s_tooltip_names_the_filters_that_fit_it_and_how_the_water_goes_in()
    {
        var pitcher = (GameItemElement)game.Stock("water_pitcher");

        game.Hover(pitcher.background);

        game.AssertSees("fit a water filter, a hydroreed filter or kotton fabric");
        game.AssertSees("use a container of dirty water on it");
    }

    /// <summary>
    /// The bottle holds 750 ml, which is 7.5 decilitres; the half counts as a whole one, so 8
    /// charges go and 292 of 300 remain. Purity rises only to 9800 and the volume does not change.
    /// </summary>
    [Fact]
    public void The_portable_purifier_makes_basewater_for_a_charge_per_started_decilitre()
    {
        var (bottle, purifier) = (Bottle(5000), game.Stock("portable_water_purifier"));

        game.Use(purifier, on: bottle);
        Assert.Equal(
            (9800, 750_000, 292),
            (GetWaterPurity(bottle), GetTotalVolume(bottle), DurabilityHelper.GetRealDurability(purifier))
        );
        game.AssertSees("is now at least as clean as basewater. The purifier has 292 durability left.");
        // The message has to be closed before the next use. That second use finds the water at
        // 9800 and is answered with a refusal.
        game.Click("Confirm");

        game.Use(purifier, on: bottle);
        game.AssertSees("already as clean");
    }

    [Fact]
    public void A_label_corrected_after_a_test_stays_corrected_through_later_changes_and_a_save()
    {
        var bottle = Bottle(9700);
        WaterFeatureHelper.UpdateWaterFeatureFake(bottle, 9995);

        game.Use(game.Stock("aquascan"), on: bottle);
        // The scan shows the real purity and not the label's 99.95%: 97% of 750 ml is 727.50 ml.
        game.AssertSees("Water: 727.50 mL (97.00%)");
        game.Click("Correct the label");
        OnUVUsed(bottle);
        game.SaveAndReload();

        // Looked up by id because the save was reloaded, so the check reads the item as it was
        // restored.
        Assert.Equal(
            "Ghostwater",
            WaterFeatureHelper.GetCurrentWaterDisplay(game.Entry.FindItemByUniqueID(bottle.uniqueId)!)
        );
    }

    /// <summary>
    /// The reading has to be stored on the strip itself, as the bottle it came from is destroyed
    /// before the strip is opened again. The label and the button to correct it must be missing
    /// then, since no bottle is left for them to apply to.
    /// </summary>
    [Fact]
    public void A_strip_keeps_its_reading_after_the_bottle_is_gone()
    {
        var (bottle, strip) = (Bottle(9995), game.Stock("water_test_strip"));
        game.Use(strip, on: bottle);
        WaterStripUIManager.Instance.Close();
        bottle.Destroy();

        strip.ActivateSlotItem();
        game.Step();

        game.AssertSees("99.95%");
        // A used strip is worth nothing, and its sprite records the class it read.
        Assert.Equal(("strip0", 0), (strip.spritePath, strip.unitValue));
        Assert.False(game.Sees("[Labelled]") || game.Sees("Correct the label"));
    }

    // A read strip went back into its case looking like the nine fresh ones beside it: the pad of a basewater reading is
    // nearly the fresh pad's yellow, and nothing else about it changed.
    [Fact]
    public void A_read_strip_of_every_class_looks_unlike_a_fresh_one_beyond_its_pad()
    {
        var fresh = SpriteSheets.Get("Items/items_amenities", "strip_new");
        var reads = Enumerable.Range(0, 6).Select(index => SpriteSheets.Get("Items/items_amenities", $"strip{index}"));
        // Two read strips differ only where the reading is shown, so comparing the first with the
        // last yields the pad's pixels.
        var pad = Differing(reads.First(), reads.Last());

        // Pixels of the pad are taken out before checking, so a change of pad colour alone does
        // not pass.
        foreach (var read in reads)
            Assert.NotEmpty(Differing(fresh, read).Except(pad));

        static HashSet<(int, int)> Differing(Sprite one, Sprite other) =>
            [
                .. from x in Enumerable.Range(0, one.Width)
                from y in Enumerable.Range(0, one.Height)
                where one.GetPixel(x, y) != other.GetPixel(x, y)
                select (x, y),
            ];
    }

    // A keeper let the case of strips go on a bottle, was told only that the bottle was in the way, and guessed the rest.
    [Fact]
    public void A_case_of_strips_let_go_on_a_bottle_says_to_open_it_and_use_a_strip()
    {
        var box = Norvane.Loot.PreBuiltItemHelper.FullWaterTestStripBox();
        GraphUtils.TryAcceptAll(game.MainStock, box);
        var bottle = Bottle(9995);

        game.MouseDown(GameSession.PictureOf(box));
        game.DragTo(new Target(Point: ScreenArea.Of(((GameItemElement)bottle).background.rectangle).Center));
        // The hint is read while the case is still held over the bottle, before the button is
        // released and the drag ends.
        var said = game.Read(OverlayHandler.current.GetTooltipWindow().handler);
        game.MouseUp();

        Assert.Contains("Double-click Test Strip Case to open it, then drag a Water Test Strip from it onto", said);
    }

    [Fact]
    public void The_stores_tank_keeps_no_count_of_drinking_water_of_its_own()
    {
        var tank = game.Stock("water_tank");
        var tooltip = tank.GetTooltip().nakedText;

        Assert.False(tank.IsTag(Norvane.Equipment.LiquidContainerHelper.LIQUID_CONTAINER_MAX));
        // Capacity is given in millilitres here, while the volume beside it is in microlitres.
        Assert.Equal((20_000, 0, 350L), (GetTotalCapacityML(tank), GetTotalVolume(tank), tank.GetCurrentValue()));
        Assert.Contains("0 ml / 20000 ml", tooltip);
    }

    [Fact]
    public void Scrap_enlarges_a_tank_up_to_its_limit()
    {
        var tank = game.Stock("water_tank");

        // The tank starts at 20,000 ml and ends at 50,000, so the fifteen pieces add 2,000 each on
        // average. Once the limit is reached, a further piece must be refused by MayTarget.
        for (var pieces = 0; pieces < 15; pieces++)
            game.Stock("scrap_metal").Target(tank);

        Assert.Equal(50_000, GetTotalCapacityML(tank));
        Assert.False(game.Stock("scrap_metal").MayTarget(tank));
    }

    [Fact]
    public void A_strip_on_a_sellers_disguised_bottle_offers_a_confrontation_that_lowers_the_price()
    {
        PlayerStore.Instance.networkUpgrade[NetworkUpgrade.WATER_TRADER].state = 2;
        var bottle = Bottle(9300);
        WaterFeatureHelper.UpdateWaterFeatureFake(bottle, 9995);
        // The bottle must belong to the seller for a confrontation to make sense; its label claims
        // 9995 while the water is 9300.
        GeneralHelper.SetItemOwned(bottle, own: false);
        game.MeetWith([bottle]);
        game.HearOut();
        // The price is noted before the strip is used, as it is the figure that the confrontation
        // has to lower.
        var asked = bottle.GetCurrentValue();

        game.Use(game.Stock("water_test_strip"), on: bottle);
        game.AssertSees("Pure water");
        game.AssertSees("Rustwater");
        var lines = new List<Dialogue>();
        game.Click("Confront the seller");
        game.HurryUntil(() =>
        {
            // This condition is polled over and over, so the same line is seen many times; it is
            // added only once, which makes the final count the number of different lines spoken.
            if (game.Conversation.GetCurrentDialog() is { } line && !lines.Contains(line))
                lines.Add(line);
            return game.Conversation.GetCurrentDialog() is null;
        });

        Assert.Equal(2, lines.Count);
        Assert.True(bottle.GetCurrentValue() < asked);
        Assert.False(game.Sees("Confront the seller"));
    }

    [Fact]
    public void A_bottle_poured_into_another_then_down_the_drain_and_filled_at_the_rustwater_tap()
    {
        var (full, empty) = (Bottle(9995), game.Stock("bottled_water"));
        var volume = GetCurrentCapacityUL(full);
        game.Wait(2);
        game.Use(full, on: empty);
        // The sum of both bottles is compared, so the check holds however much a single pour
        // moves.
        Assert.Equal(volume, GetCurrentCapacityUL(full) + GetCurrentCapacityUL(empty));
        Assert.True(GetCurrentCapacityUL(empty) > 0);
        // The receiving bottle started empty and takes its name from the water poured in.
        Assert.Equal("Pure water", WaterFeatureHelper.GetCurrentWaterDisplay(empty));

        game.Use(empty, on: game.Entry.drain);
        Assert.Equal(0, GetCurrentCapacityUL(empty));

        // The tap is an upgrade, so it is unlocked before the emptied bottle is held to it.
        NetworkUpgrade.GetUpgradeById(NetworkUpgrade.RUSTWATER_TAP).Unlock();
        game.Use(empty, on: game.Entry.faucet);
        Assert.InRange(GetWaterPurity(empty), 9000, 9150);
        Assert.Equal("Rustwater", WaterFeatureHelper.GetCurrentWaterDisplay(empty));
    }

    [Fact]
    public void A_cylinder_reads_its_volume_to_the_nearest_millilitre()
    {
        var cylinder = game.Stock("100ml_cylinder");
        // 25,500 microlitres are 25.5 ml, which must show as 26; cutting off the fraction would
        // show 25.
        AddLiquid(cylinder, Liquid.LIQUID_WATER, 25_500);

        Assert.Contains("]  26 ml / 100 ml", ContainerLines(cylinder));

        static string ContainerLines(GameItem container)
        {
            var builder = new RichTextBuilder();
            CreateWaterContainerTooltip(builder, container);
            // Markup tags are stripped so that the expected text can be matched without them.
            return System.Text.RegularExpressions.Regex.Replace(builder.Build().nakedText, "<.*?>", "");
        }
    }

    /// <summary>
    /// Fills a bottle of 750 ml completely. The purity is both ends of the range, so the result is
    /// exact and not drawn at random.
    /// </summary>
    private GameItemElement Bottle(int purity)
    {
        var bottle = game.Stock("bottled_water");
        AddWater(bottle, WaterFeatureHelper.BASE_WATER_INDEX, ToTheBrim, useRange: true, purity, purity);
        return bottle;
    }
}
