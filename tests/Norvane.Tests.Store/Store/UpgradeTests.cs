/*
 * Checks what network upgrades do when unlocked, how they cool down, and what survives a save or a
 * mod. The tests fetch an upgrade by id, call Unlock directly, which charges no money, and look at
 * the store for the effect. Those about loading change the saved entries first and look them up
 * again afterwards. The last two tests turn to the evening prices of services, which depend on the
 * day, the store's worth, its state and the upgrades held.
 */
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Tests.Store;

public sealed class UpgradeTests : StoreTest
{
    [Theory]
    [InlineData(BREWER, 170)]
    [InlineData(CHEMIST, 213)]
    [InlineData(BREWER_SHAREHOLDER, 1233)]
    public void A_pillar_of_the_lower_levels_pays_less(string id, int price)
    {
        // The perk is granted before the price is asked for, so GetCost has to apply the discount
        // itself.
        GrantPerk("LLPILLAR");

        Assert.Equal(price, GetUpgradeById(id).GetCost());
    }

    [Fact]
    public void Evidence_removal_is_on_offer_again_after_two_weeks_and_dearer()
    {
        Store.secData.evidenceLevel = 80;
        var removal = GetUpgradeById(EVIDENCE_REMOVAL);

        removal.Unlock();
        // The upgrade must refuse on fourteen mornings and be ready after the fourteenth day
        // start. Only the upgrade's own day is advanced, so no night of the store can add evidence
        // before the final check for zero.
        for (int day = 0; day < 14; day++)
        {
            Assert.False(removal.IsReady());
            removal.OnDayStart();
        }

        Assert.Equal((true, 600, 0), (removal.IsReady(), removal.GetCost(), Store.secData.evidenceLevel));
    }

    [Fact]
    public void A_favour_bought_in_a_loaded_run_is_still_held_until_used()
    {
        // Three entries are disturbed before saving: one is made available, one is given a wrong
        // cost and one is removed. The load must keep the first, put the cost back to 1250 and
        // restore the missing entry ready for use.
        GetUpgradeById(LANDLORD_GRACE).state = Available;
        GetUpgradeById(PLANT_DNA).cost = 1;
        Store.networkUpgrade.Remove(MINER);
        Game.SaveAndReload();

        var grace = GetUpgradeById(LANDLORD_GRACE);
        grace.Unlock();

        // The favour stays Bought with its whole cooldown of 15 ahead of it, because it has not
        // been used yet.
        Assert.Equal((Bought, 15, 200), (grace.state, grace.cooldownCurrent, grace.cost));
        Assert.Equal((1250, true), (GetUpgradeById(PLANT_DNA).cost, GetUpgradeById(MINER).IsReady()));
    }

    [Fact]
    public void A_tap_moved_to_the_better_pipe_still_says_so_after_loading()
    {
        GetUpgradeById(GUTTERFLOW_TAP).Unlock();
        // Both taps have been unlocked by the time of the save, so the load must settle on the
        // later one and not fall back to the first.
        GetUpgradeById(RUSTWATER_TAP).Unlock();

        Game.SaveAndReload();

        Assert.Contains("rustwater", Entry.faucet.shortDescription);
    }

    [Fact]
    public void A_supplier_card_is_not_lost_when_the_back_counter_is_full()
    {
        // The work is done in the condition: goods are put on the counter until TryAcceptAll no
        // longer returns 0. The card then has no room there, and the count over the whole store
        // finds it wherever it lands.
        while (GraphUtils.TryAcceptAll(Game.BackCounter, Goods()) == 0)
            continue;
        int before = Entry.GetAllItems().Count;

        GetUpgradeById(BREWER).Unlock();

        Assert.Equal(before + 1, Entry.GetAllItems().Count);
    }

    [Fact]
    public void A_mod_can_neither_replace_nor_remove_what_a_vanilla_upgrade_does()
    {
        int before = Store.baseStoreAttractiveness;
        // The action would empty the cash, so the unchanged cash at the end proves that the
        // refused registration left nothing behind.
        RegisterModUpgrade(new NetworkUpgrade(RENOVATION1) { source = "mod" }, onUnlock: () => Store.playerCash = 0);
        Game.AssertLogged("already exists");

        // Nothing was registered under this source, so there is nothing to remove, and the vanilla
        // upgrade must still add its 150.
        Assert.Equal(0, RemoveModUpgrades("mod"));
        GetUpgradeById(RENOVATION1).Unlock();

        Assert.Equal((before + 150, Game.StartingCash), (Store.baseStoreAttractiveness, Game.Cash));
    }

    [Fact]
    public void A_mod_upgrade_whose_action_throws_still_cools_down_and_is_announced()
    {
        string? announced = null;
        ModHook.OnNetworkUpgradeUnlocked += id => announced = id;
        var broken = new NetworkUpgrade("BROKEN")
        {
            state = Available,
            cooldownDuration = 3,
            source = "mod",
        };
        RegisterModUpgrade(broken, onUnlock: () => throw new InvalidOperationException("a mod's mistake"));

        // The exception must be caught and logged inside Unlock; if it escaped, neither the
        // cooldown of 3 nor the announcement could be checked.
        GetUpgradeById("BROKEN").Unlock();

        Game.AssertLogged("a mod's mistake");
        Assert.Equal((3, "BROKEN"), (GetUpgradeById("BROKEN").cooldownCurrent, announced));
        Assert.Equal(1, RemoveModUpgrades("mod"));
        Assert.Null(GetDefinition("BROKEN"));
    }

    [Theory]
    [InlineData(StoreService.POWER_SERVICE, 9, null, false, 5)]
    [InlineData(StoreService.POWER_SERVICE, 10, null, false, 6)]
    [InlineData(StoreService.POWER_SERVICE, 10, POWER_HIJACK, false, 0)]
    [InlineData(StoreService.JANITORIAL_SERVICE, 25, null, false, 5)]
    [InlineData(StoreService.JANITORIAL_SERVICE, 25, null, true, 77)]
    [InlineData(StoreService.ZOZA_FIXER, 1, ZOZA_FIXER3, false, 70)]
    [InlineData(StoreService.INSURANCE_SERVICE, 1, null, false, 5)]
    public void Services_are_priced_each_evening(string id, int day, string? upgrade, bool vandalized, int price)
    {
        (Day, Store.isVandalized) = (day, vandalized);
        // This moves the store's estimated worth to 1199 whatever the opening stock is worth, so
        // that prices which follow wealth come out the same. It is done before any upgrade is
        // unlocked.
        Store.playerCash += 1199 - Store.GetTotalEstimatedValue();
        if (upgrade is not null)
            Unlock(upgrade);
        var service = StoreService.FindServiceByID(id)!;

        service.UpdateCost();

        Assert.Equal(price, service.cost);
    }

    [Fact]
    public void An_older_save_gains_the_later_services_and_its_insurance_returns_when_the_cartel_leaves()
    {
        Store.storeService.RemoveAll(service => service.id == StoreService.DEBRIS_REMOVAL_SERVICE);
        var protection = Offer(StoreService.CARTEL_PROTECTION, isUsing: true);
        var insurance = StoreService.GetInsuranceService()!;

        // The missing service is added back at the end of the list, which the last check relies on
        // when it looks at the final entry.
        StoreService.HealIntroducedAfterLoad();
        insurance.UpdateCost();
        Assert.False(insurance.unlocked);

        protection.unlocked = false;
        // Insurance changes its own lock when its cost is updated: it is locked while cartel
        // protection is unlocked and returns at the first update after that ends.
        insurance.UpdateCost();
        Assert.True(insurance.unlocked);
        Assert.Equal((13, StoreService.DEBRIS_REMOVAL_SERVICE), (Store.storeService.Count, Store.storeService[^1].id));
    }
}
