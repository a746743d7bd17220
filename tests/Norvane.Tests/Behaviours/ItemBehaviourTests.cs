/*
 * Checks single rules of the items a player handles: stolen goods, labelers, the toolbox, drink,
 * drugs and the mind reprogrammer. Each test stocks what it needs in a fresh store, acts through a
 * helper or through the game's own mouse and keyboard input, and reads the result back from the
 * item or the window. The expected numbers are thresholds and rates of the game's balance, so a
 * change of balance shows up here first. After a reload, items have to be looked up again rather
 * than reused.
 */
namespace Norvane.Tests.Behaviours;

public sealed class ItemBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// store, and Dispose closes it afterwards.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The numbers fit a fixed nightly loss of 18 less 2 for each level. At level 0, 100 falls to
    /// 82 and is gone on the sixth night; at level 4 it falls by 10 and lasts ten.
    /// </summary>
    [Theory]
    [InlineData(0, 82, 6)]
    [InlineData(1, 84, 7)]
    [InlineData(2, 86, 8)]
    [InlineData(3, 88, 9)]
    [InlineData(4, 90, 10)]
    public void Stolen_goods_cool_more_slowly_the_more_forbidden_they_are(int level, int heatNextDay, int nights)
    {
        var loot = game.Stock("junk");
        StolenHelper.InitStolenItem(loot, forcedHeat: 100);
        if (level > 0)
            ContrabandHelper.InitContrabandItem(loot, level);

        List<int> heat = [];
        // Ends when the item stops counting as stolen, so the list holds one entry for each night,
        // the last one included. It relies on the heat running out.
        while (StolenHelper.IsStolenItem(loot))
        {
            StolenHelper.UpdateStolenItem(loot);
            heat.Add(StolenHelper.GetFoundChance(loot));
        }

        Assert.Equal((heatNextDay, nights), (heat[0], heat.Count));
    }

    /// <summary>
    /// The pairs 17 and 18, and 139 and 140, sit on either side of a step. Below 18 the item is not
    /// marked as stolen at all, which is why heat 0 goes with false.
    /// </summary>
    [Theory]
    [InlineData(17, 0)]
    [InlineData(18, 25)]
    [InlineData(50, 50)]
    [InlineData(139, 75)]
    [InlineData(140, 100)]
    public void The_dearer_a_thing_the_harder_it_is_looked_for(int value, int heat)
    {
        var loot = game.Stock("junk");
        // Must come before InitStolenItem, which works the heat out from the value when no heat is
        // forced.
        loot.unitValue = value;

        StolenHelper.InitStolenItem(loot);

        Assert.Equal((heat > 0, heat), (StolenHelper.IsStolenItem(loot), StolenHelper.GetFoundChance(loot)));
    }

    [Fact]
    public void A_label_raises_the_price_of_bad_water_and_can_be_repeated_on_the_next_bottle()
    {
        var (labeler, first, second) = (game.Stock("labeler"), RustWater(), RustWater());
        // Read before any label is on, as the yardstick for the raised price.
        var honestPrice = first.GetCurrentValue();

        game.Use(labeler, on: first);
        game.AssertSees("Water purity");
        var labels = LabelerUIManager.Instance.panel.GetAllInChildren<Dropdown>().Single();
        game.Choose(labels, LabelerElement.CreateOptionList(ItemFeatureList.CATEGORY_WATER_PURITY)[0]);
        LabelerUIManager.Instance.CloseUI();
        game.Use(labeler, on: second);
        // The second bottle gets its claim from this button alone, with no choice from the list.
        game.Click(LocHelper.GetLocalizedUI("ui_labeler_repeat"));

        Assert.True(first.GetCurrentValue() > honestPrice);
        Assert.Equal(Claim(first), Claim(second));
        // The label changes what is claimed and not what is in the bottle, so the claim still
        // fails to match.
        Assert.False(WaterFeatureHelper.GetWaterFeature(second)!.IsFeatureMatch());

        static (long, int) Claim(GameItem bottle) =>
            (bottle.GetCurrentValue(), WaterFeatureHelper.GetWaterFeature(bottle)!.customIntValue1);
    }

    [Fact]
    public void A_name_typed_on_the_blue_labeler_sticks_until_it_is_cleared()
    {
        var junk = game.Stock("junk");
        game.Use(game.Stock("labeler_blue"), on: junk);

        // Typed without clicking a field first, so the window must take the keyboard as soon as it
        // opens. Return confirms the name.
        game.Type("Heirloom");
        game.Press(Key.Return);
        Assert.Equal("Heirloom", GeneralHelper.GetCustomName(junk));

        game.Click(LocHelper.GetLocalizedUI("ui_labeler_clear"));
        Assert.False(GeneralHelper.HasCustomName(junk));
    }

    [Fact]
    public void A_toolbox_takes_three_tools_and_one_more_for_each_scrap_even_after_a_reload()
    {
        var box = game.Stock("toolbox");
        Assert.Equal(3, ToolsTakenBy(box));
        // No slot may take junk, which shows that the count of three is about tools and not about
        // free room.
        Assert.DoesNotContain(ToolboxHelper.GetToolboxSlots(box), slot =>
            slot.MayHaveValidInventorySlot(game.Stock("junk"))
        );

        game.Use(game.Stock("scrap_metal"), on: box);
        game.SaveAndReload();

        // The reload builds new items, so the toolbox is looked up again. Four slots now show that
        // the added one was saved, and the scrap is used up.
        Assert.Equal(4, ToolsTakenBy(game.MainStock.childItems.Single(item => item.IsID("toolbox"))));
        Assert.DoesNotContain(game.MainStock.childItems, item => item.IsID("scrap_metal"));

        int ToolsTakenBy(GameItem toolbox)
        {
            var tool = game.Stock("screwdriver");
            // Only asks the slots whether they would take the tool and puts nothing in, so the
            // first count leaves the box empty for the second.
            return ToolboxHelper.GetToolboxSlots(toolbox).Count(slot => slot.MayHaveValidInventorySlot(tool));
        }
    }

    [Fact]
    public void A_digit_takes_up_the_tool_in_that_slot_and_puts_it_away_again()
    {
        var slots = ToolboxHelper.GetToolboxSlots(game.Stock("toolbox"));
        // Digit 2 stands for the second slot, which is index 1 here.
        var tool = game.Stock("screwdriver", into: slots[1]);

        game.Press(Key.Digit2);
        Assert.Same(tool, ItemSelectHandler.current!.GetEquippedItem());

        game.Press(Key.Digit2);
        Assert.Null(ItemSelectHandler.current.GetEquippedItem());
    }

    [Fact]
    public void Only_a_drinker_is_offered_a_drink()
    {
        var beer = game.Stock("red_beer");
        Assert.False(beer.CanActivateSlotItem());

        game.GivePerks(StartingPerkList.ALCOHOL_ADDICTION);

        // The same beer now answers differently, so the perk is looked up when asked and not when
        // the beer is made.
        Assert.True(beer.CanActivateSlotItem());
    }

    [Fact]
    public void Doses_add_up_and_wear_off_night_by_night()
    {
        var drug = Liquid.IngestableLiquids[0];
        var animal = game.Stock("junk").With(IngesterHelper.InitIngester);
        IngesterHelper.Inject(animal, drug.identifier, 4);
        IngesterHelper.Inject(animal, drug.identifier, 4);

        IngesterHelper.TickIngester(animal);
        // Two doses of 4 make 8, and the first night leaves 3, a loss of 5. The second night stops
        // at 0 instead of going below it, and the active mark goes with it.
        Assert.Equal((3, true), Dose());
        IngesterHelper.TickIngester(animal);
        Assert.Equal((0, false), Dose());

        (int, bool) Dose() =>
            (
                animal.GetTagInt(drug.currentPart),
                animal.IsTag(drug.currentPart + IngesterHelper.INGESTER_ACTIVE_SUFFIX)
            );
    }

    [Fact]
    public void The_reprogrammer_rids_the_player_of_a_perk_for_its_cost_and_then_has_to_cool()
    {
        game.GivePerks(StartingPerkList.ASCETIC);
        var device = game.Stock("mind_reprogrammer");
        game.DoubleClick(GameSession.PictureOf(device));
        Assert.False(game.CanClick("Remove"));
        // Removal is refused while the device is empty, so it is charged with six pieces of junk
        // while its window is open.
        for (var part = 0; part < 6; part++)
            MindReprogrammerHelper.AddCharge(device, game.Stock("junk"));

        game.Step();
        game.Click("Remove");

        Assert.False(StartingPerk.IsAscetic());
        // With one charge for each piece of junk, six less a cost of four leaves two. The cooldown
        // starts at 20.
        Assert.Equal((2, 20), (MindReprogrammerHelper.GetCharge(device), MindReprogrammerHelper.GetCooldown(device)));
        // Asks about every perk that can still be edited, so the refusal holds for the device as a
        // whole and not just for the perk removed.
        Assert.DoesNotContain(MindReprogrammerHelper.GetEditablePerks(), perk =>
            MindReprogrammerHelper.CanApply(device, perk)
        );
    }

    private GameItem RustWater() => game.Stock("bottled_water").With(WaterHelper.FillWithRustWater);
}
