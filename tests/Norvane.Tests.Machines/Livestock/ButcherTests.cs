/*
 * Tests the auto butcher in cages and tanks, along with the marks that spare a rat and the trap
 * that catches one. Settings are tags on the butcher, named by CagePage or TankPage, and a run is
 * started by Run, by the cage's button or by a night's Sleep. A run leaves its count in
 * LAST_COUNT_TAG and its cuts in the output grid, or in the feeder when so set. FishRas at the end
 * supplies the tank.
 */
using static Norvane.Livestock.HusbandryHelper;
using static Norvane.Livestock.MachineAutoButcher;

namespace Norvane.Tests.Livestock;

public class ButcherTests : AnimalTest
{
    [Fact]
    public void A_butcher_harvests_by_age_but_spares_marked_and_pregnant_rats()
    {
        LoadDice(99);
        var cage = Cage();
        var butcher = Game.Stock("auto_butcher", AnimalCage.GetButcherSlot(cage));
        butcher.SetTag(CagePage.harvestTag, HARVEST_AGE).SetTag(CagePage.ageMinTag, 1);
        // With no females or males to keep, the mark and the pregnancy are what spare the two
        // survivors.
        butcher.SetTag(CagePage.keepFemalesTag, 0).SetTag(CagePage.keepMalesTag, 0);
        var marked = Rat(Grid(cage), MALE, age: 4);
        AnimalMarkHelper.SetMark(marked, 2);
        var pregnant = Rat(Grid(cage), FEMALE, age: 4);
        // The tag is set directly, which gives a pregnant rat without a mate or a night.
        pregnant.EnableTag(ANIMAL_PREGNANT_TAG);
        var others = new[] { Rat(Grid(cage), MALE, age: 5), Rat(Grid(cage), FEMALE, age: 6) };

        MachineAutoButcher.Run(butcher, manual: true);

        Assert.All(others, rat => Assert.True(rat.IsDestroyed()));
        Assert.False(marked.IsDestroyed() || pregnant.IsDestroyed());
        // Four rats were old enough, but the count covers just the two that were butchered.
        Assert.Equal(2, butcher.GetTagInt(LAST_COUNT_TAG));
        Assert.Contains(GetOutputGrid(butcher)!.childItems, cut => cut.GetTagString(MEAT_TYPE_TAG) == ANIMAL_RAT);
        Assert.Contains("2", Tooltip(butcher));
    }

    [Fact]
    public void A_butcher_dropped_into_a_cage_by_hand_butchers_on_the_cages_button()
    {
        LoadDice(99);
        var cage = Cage();
        var butcher = Game.Stock("auto_butcher");
        // The settings go on while the butcher is still loose in the stock, so this also shows
        // that they hold when it is dragged into the cage.
        butcher.SetTag(CagePage.harvestTag, HARVEST_AGE).SetTag(CagePage.ageMinTag, 1);
        butcher.SetTag(CagePage.keepFemalesTag, 0).SetTag(CagePage.keepMalesTag, 0);
        var (kept, taken) = (Rat(Grid(cage), MALE, age: 4), Rat(Grid(cage), FEMALE, age: 6));
        // Both rats pass the minimum age and no keepers are set, so the mark alone decides which
        // one survives.
        AnimalMarkHelper.SetMark(kept, 2);
        Game.Wait(2);
        Game.Drag(GameSession.PictureOf(butcher), GameSession.PictureOf(cage));
        Assert.Same(butcher, ButcherIn(AnimalCage.GetButcherSlot(cage)));

        // Opens the cage's window, where the button pressed next is found.
        Game.DoubleClick(GameSession.PictureOf(cage));
        Game.Click(LocHelper.GetLocalizedMechanic("mech_auto_butcher_btn_butcher_now"));

        Assert.Equal((false, true), (kept.IsDestroyed(), taken.IsDestroyed()));
        Assert.Contains(GetOutputGrid(butcher)!.childItems, cut => cut.GetTagString(MEAT_TYPE_TAG) == ANIMAL_RAT);
        Assert.Equal(1, butcher.GetTagInt(LAST_COUNT_TAG));
    }

    [Fact]
    public void A_butcher_and_its_feeder_keep_their_settings_and_stores_through_a_reload_and_work_that_night()
    {
        LoadDice(99);
        var cage = Cage();
        var feeder = Game.Stock("livestock_feed_dispenser", AnimalCage.GetDispenserSlot(cage));
        feeder.SetTag("STORED_OTHER", 4000).SetTag(MachineFeedDispenser.STORED_KCAL_TAG, 4000);
        feeder.SetTag(MachineFeedDispenser.TARGET_PERCENT_TAG, 60);
        var butcher = Game.Stock("auto_butcher", AnimalCage.GetButcherSlot(cage));
        // Harvests by weight with a minimum of 300, which one of the two rats below reaches.
        butcher.SetTag(CagePage.harvestTag, HARVEST_WEIGHT).SetTag(CagePage.weightMinTag, 300);
        butcher.SetTag(CagePage.keepFemalesTag, 0).SetTag(CagePage.keepMalesTag, 0);
        Rat(Grid(cage), MALE, age: 6);
        Rat(Grid(cage), FEMALE, age: 1);

        cage = Reloaded(cage);
        // Fetched again from its slot, because the reload leaves the earlier variable pointing at
        // the item from before the save.
        feeder = (GameItemElement)AnimalCage.DispenserIn(AnimalCage.GetDispenserSlot(cage))!;
        // The target is stored as a whole percentage and read as a ratio, so 60 comes back as 0.6.
        Assert.Equal(
            (4000, 0.6f),
            (MachineFeedDispenser.GetStored(feeder), MachineFeedDispenser.GetTargetRatio(feeder))
        );
        Sleep();

        var reloaded = ButcherIn(AnimalCage.GetButcherSlot(cage))!;
        Assert.Equal(1, reloaded.GetTagInt(LAST_COUNT_TAG));
        Assert.Single(Grid(cage).childItems, item => item.IsTag(ANIMAL_ITEM_TAG));
        Assert.NotEmpty(GetOutputGrid(reloaded)!.childItems);
    }

    [Fact]
    public void Keepers_are_the_youngest_fit_breeders_after_protected_ones_take_their_places()
    {
        var (females, males) = (new[] { 12, 5, 8 }, new[] { 20, 9 });
        var cage = Cage();
        var candidates = females
            .Select(age => (GameItem)Rat(Grid(cage), FEMALE, age))
            .Concat(males.Select(age => (GameItem)Rat(Grid(cage), MALE, age)))
            .ToList();
        // The last three callbacks give the same answer for every rat, so sex and age alone
        // decide. From females of 12, 5 and 8 the one place goes to 5, and from males of 20 and 9
        // it goes to 9.
        var kept = PickKeepers(
            candidates,
            keepFemales: 2 - 1,
            keepMales: 1,
            rat => rat.GetTagString(ANIMAL_SEXE_TAG),
            rat => rat.GetTagInt(ANIMAL_AGE_TAG),
            _ => true,
            _ => false,
            _ => true
        );
        Assert.Equal(
            [(FEMALE, 5), (MALE, 9)],
            kept.Select(rat => (rat.GetTagString(ANIMAL_SEXE_TAG), rat.GetTagInt(ANIMAL_AGE_TAG)))
        );
    }

    [Fact]
    public void A_tank_butcher_fillets_the_dead_and_sends_fish_meat_to_the_feeder()
    {
        var ras = new FishRas(Game);
        var tilapia = ras.Fish(FishSpecies.Tilapia, age: 13);
        // The butcher is set to harvest carcasses, so the fish has to be dead before the night
        // begins.
        AquacultureHelper.OnFishDead(tilapia);
        var feeder = Game.Stock("livestock_feed_dispenser", MachineRAS.GetDispenserSlot(ras.Item));
        var butcher = Game.Stock("auto_butcher", MachineRAS.GetButcherSlot(ras.Item));
        // The toggle sends the cuts to the feeder, which starts empty, so a store above zero can
        // be put down to this fish.
        butcher
            .SetTag(TankPage.harvestTag, HARVEST_CARCASSES)
            .SetTag(TankPage.toggleTags[TANK_CUTS_TO_DISPENSER_INDEX], true);

        Sleep();

        Assert.True(tilapia.IsDestroyed());
        Assert.True(MachineFeedDispenser.GetStored(feeder) > 0);
        Assert.Equal(1, butcher.GetTagInt(LAST_COUNT_TAG));
    }

    [Fact]
    public void Settings_copy_from_one_butcher_to_another_but_not_the_last_run()
    {
        var (first, second) = (Game.Stock("auto_butcher"), Game.Stock("auto_butcher"));
        first.SetTag(TankPage.harvestTag, HARVEST_WEIGHT).SetTag(KILL_STORE_ONLY_TAG, true).SetTag(LAST_COUNT_TAG, 7);
        // No reference to the first butcher is passed to PasteSettings, so the copied settings are
        // held between the two calls. The count of 7 stays behind, because it records a run and is
        // not a setting.
        CopySettings(first);
        Assert.True(PasteSettings(second));
        Assert.Equal(
            (HARVEST_WEIGHT, true, 0),
            (second.GetTagInt(TankPage.harvestTag), IsKillAndStoreOnly(second), second.GetTagInt(LAST_COUNT_TAG))
        );
    }

    [Fact]
    public void The_pen_marks_clears_and_recolours_and_a_stray_mark_counts_as_none()
    {
        var pen = Game.Stock("marking_pen");
        var rat = Rat(Entry.invElement, MALE, age: 3);
        Game.Use(pen, on: rat);
        Assert.Equal(0, AnimalMarkHelper.GetColorIndex(rat));
        // A second use of the pen in the same colour takes the mark off again.
        Game.Use(pen, on: rat);
        Assert.False(AnimalMarkHelper.IsMarked(rat));

        // A colour name the helper does not know reads as unmarked, so the next use of the pen
        // sets a mark and does not clear one.
        rat.SetTag(AnimalMarkHelper.ANIMAL_MARK_STRING, "teal");
        Assert.False(AnimalMarkHelper.IsMarked(rat));
        pen.SetTag(AnimalMarkHelper.PEN_MODE_INT, 3);
        Game.Use(pen, on: rat);
        Assert.Equal("blue", rat.GetTagString(AnimalMarkHelper.ANIMAL_MARK_STRING));
        Assert.True(AnimalMarkHelper.IsMarked(Reloaded(rat)));
    }

    [Fact]
    public void A_baited_trap_catches_a_young_rat_and_then_catches_nothing_more()
    {
        // A roll of 0 makes the trap catch on the first night.
        LoadDice(0);
        var trap = Game.Stock("mouse_trap");
        Game.Stock("processed_cheese", RatTrap.GetTrapSlot(trap));
        Assert.Equal("mouse_trap_cheese", trap.spritePath);

        Sleep();
        // The rat sits in the slot that held the bait, so there is nothing left to lure another.
        // The second night must leave this same object there.
        var rat = RatTrap.GetTrapSlot(trap)!.currentItem!;
        Assert.InRange(rat.GetTagInt(ANIMAL_AGE_TAG), 3, 8);
        Assert.Equal("mouse_trap_m", trap.spritePath);
        Sleep();
        Assert.Same(rat, RatTrap.GetTrapSlot(trap)!.currentItem);
    }
}

/// <summary>A tank of fish beside the cages of these tests.</summary>
internal sealed class FishRas
{
    /// <summary>
    /// ButcherTests derives from AnimalTest and so cannot use FishTest's helpers. This builds a
    /// working tank of its own, with the reservoir fitted, 10,000 ml of water in it and a charged
    /// power source.
    /// </summary>
    public FishRas(TestGame game)
    {
        Item = game.Stock("ras");
        var water = game.Stock("ras_water_tank", Item);
        WaterHelper.AddLiquid(water, Liquid.LIQUID_WATER, 10_000 * WaterHelper.Millilitre);
        PowerHelper.SetPowerSourceAt(game.Stock("energy_credit", Item), 100);
    }

    public GameItemElement Item { get; }

    public GameItemElement Fish(FishSpecies species, int age)
    {
        var fish = (GameItemElement)AquacultureItems.SpawnFish(species, AquacultureHelper.FEMALE, age)!.Owned();
        // A result other than 0 stops the test here, before a fish that did not go in can confuse
        // later assertions.
        Assert.Equal(0, GraphUtils.TryAcceptAll(MachineRAS.GetTankGrid(Item), fish));
        return fish;
    }
}
