/*
 * Fills Dr Varevur's counter, either with his regular stock or with a fixed special one.
 * PlaceInventorInventory takes one snapshot of what the player owns and passes it through a series
 * of Lay methods, each covering one kind of goods and adding to ForSale. Network upgrades, the day
 * and past investments open up goods or raise their chances. Mod hooks run before and after the
 * store's own wares in both stocks. Since space is short, moving a call changes which goods find
 * room.
 */
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

// What Dr Varevur lays out. It is more than the store's counter holds, so the order is the order of importance.
public static partial class StoreClientList
{
    /// <summary>
    /// This chance and the next two replace one another as the investments are made; they are not
    /// added up.
    /// </summary>
    public const int STORAGE_KIT_CHANCE_BASE = 15;
    public const int STORAGE_KIT_CHANCE_VAREVUR1 = 45;
    public const int STORAGE_KIT_CHANCE_VAREVUR2 = 75;
    /// <summary>
    /// Compared with a strict greater-than, so the coordinator can first appear on day 15.
    /// </summary>
    public const int STORAGE_COORDINATOR_AFTER_DAY = 14;
    public const int STORAGE_COORDINATOR_CHANCE = 40;
    /// <summary>
    /// Compared with greater-or-equal, so hoppers appear from day 21 itself.
    /// </summary>
    public const int HOPPER_AFTER_DAY = 21;

    /// <summary>The chance of a second one of something that the player has already.</summary>
    private const int SpareChance = 25;

    /// <summary>
    /// The visit flag matters only for bags, which are left out when he comes to the player's
    /// store.
    /// </summary>
    public static void PlaceInventorInventory(bool isVisitingPlayerStore)
    {
        var playerItems = NorvaneEntry.Instance.GetAllOwnedItems();
        // Taken once, before anything is laid. The steps below judge by what the player had at
        // this point, not by what is already on the counter.
        var owned = playerItems.Select(item => item.identifier).ToHashSet();

        // Mods get their early turn ahead of the store's own goods, so what they add here has
        // first claim on the space.
        ModHook.FireOnPlaceInventorInventoryItemEarly(playerItems);
        ReactorHelper.TryOfferStockReactor(playerItems);
        // Ahead of everything left to chance: at the end of the list they would never find room.
        GuaranteeLockedCrateKeycardItems(playerItems, owned);
        if (!isVisitingPlayerStore)
            LayBags(owned);
        LayMachinesAndBays(owned);
        LayLockpickingKit(owned);
        LayPowerAndModules();
        LayToolsAndKits(owned);
        LayWaterTradeStock(owned);
        LayGrowersStock(owned);
        LayLivestockMachines(owned);
        LayOddments(owned);
        LaySignsAndGuides(owned);
        // Comes after the ordinary stock, so the investor's extra modules are the first to miss
        // out on a full counter.
        LayInvestorsShare();
        ModHook.FireOnPlaceInventorInventoryItemLate(playerItems);
    }

    /// <summary>
    /// Unlike the regular stock, this one makes no rolls and does not leave out what the player
    /// owns. Only the hoppers wait for a certain day; the converter count comes from
    /// CurrentConverterHelper.
    /// </summary>
    public static void PlaceInventorSpecialStock()
    {
        var playerItems = NorvaneEntry.Instance.GetAllOwnedItems();
        ModHook.FireOnPlaceInventorInventoryItemEarly(playerItems);
        ReactorHelper.TryOfferStockReactor(playerItems);

        // LayHoppers is applied to its own result, which gives two of each hopper instead of the
        // one in the regular stock.
        ForSale
            .LayEach("machine_bay_ext", "storage_bay_large")
            .Lay("energy_credit_breeder", 2)
            .Lay("energy_credit_dis", 2)
            .Lay("current_converter", CurrentConverterHelper.GetVarevurStockCount())
            .When(Day >= HOPPER_AFTER_DAY, wares => LayHoppers(LayHoppers(wares)))
            .LayEach(
                "crypto_module_cmd",
                "crypto_module_eng",
                "crypto_module_med",
                "crypto_module_sec",
                "crypto_module_ser"
            )
            .Lay("module_bay_expansion_kit", 2)
            .LayEach("module_extractor_advanced", "advanced_flux_agent")
            .Lay("turbo_booster_adv", 2);
        // Lays five of each module, after the goods above, so these are last in line for space.
        foreach (var module in (string[])["random_node", .. PlainModules, .. TradeOffModules])
            ForSale.Lay(Spawned(module), 5);

        ModHook.FireOnPlaceInventorInventoryItemLate(playerItems);
    }

    /// <summary>
    /// The second investment is tested first because it outranks the first: with both made the
    /// chance is 75, not 45.
    /// </summary>
    public static int GetStorageKitChance() =>
        IsVarevur2Unlocked() ? STORAGE_KIT_CHANCE_VAREVUR2
        : IsVarevur1Unlocked() ? STORAGE_KIT_CHANCE_VAREVUR1
        : STORAGE_KIT_CHANCE_BASE;

    /// <summary>
    /// Opens the Lacking rule to callers outside, for a single item; it lays nothing if the id is
    /// in the set.
    /// </summary>
    public static void AddIfNotOwn(string itemId, HashSet<string> ownedIds) => ForSale.Lacking(ownedIds, itemId);

    /// <summary>How many of the two investments in his workshop the player has made.</summary>
    private static int InvestmentsMade => (IsVarevur1Unlocked() ? 1 : 0) + (IsVarevur2Unlocked() ? 1 : 0);

    /// <summary>
    /// Filters the ids before spawning, so the remaining ones keep the order in which they were
    /// given.
    /// </summary>
    private static Wares Lacking(this Wares wares, HashSet<string> owned, params string[] identifiers) =>
        wares.SpawnEach([.. identifiers.Where(identifier => !owned.Contains(identifier))]);

    /// <summary>
    /// The roll is made whether or not the player has the item; ownership is checked only after it
    /// succeeds.
    /// </summary>
    private static Wares MaybeLacking(this Wares wares, int chance, HashSet<string> owned, string identifier) =>
        wares.When(RNG.Roll(chance), _ => wares.Lacking(owned, identifier));

    private static Wares LayHoppers(Wares wares) => wares.SpawnEach("intake_hopper", "outlet_hopper");

    /// <summary>
    /// Bags depend on investment and day. With an investment of 20 on day 15 the chances are 5 for
    /// the large pack, 23 for the medium and 60 for the small.
    /// </summary>
    private static void LayBags(HashSet<string> owned)
    {
        (string id, int chance)[] backpacks =
        [
            ("backpack_large", Investment + Day - 30),
            ("backpack_medium", Investment + Day - 12),
            ("backpack_small", Investment + 2 * Day + 10),
        ];
        // Nothing is rolled yet: the query runs when Take(1) below reads it. Packs are then tried
        // from large to small and the rolling stops at the first success, so at most one is laid.
        var lucky = backpacks.Where(pack => !owned.Contains(pack.id) && RNG.Roll(pack.chance));
        ForSale
            .When(!owned.Contains("satchel"), wares => wares.Lay("satchel"))
            .LayEach([.. lucky.Take(1).Select(pack => pack.id)]);
    }

    /// <summary>
    /// Most machines are likely or certain until the player has one, then drop to a spare's chance.
    /// The alarm and the projector are not offered again once owned.
    /// </summary>
    private static void LayMachinesAndBays(HashSet<string> owned)
    {
        // Asks both the owned items and the store, and either one is enough to keep the projector
        // off the counter.
        var lacksProjector = !owned.Contains("mirage_projector") && !Store.IsPlayerOwnThisItem("mirage_projector");
        // From day 10 the projector's chance is the day number itself: 10 on day 10, 30 on day 30.
        ForSale
            .When(lacksProjector && Day >= 10, wares => wares.Maybe(Day, CreateProjector))
            .When(!owned.Contains("security_alarm"), wares => wares.Maybe(66, CreateAlarm))
            .Maybe(ChanceOf("storage_bay", first: 100), "storage_bay")
            .Maybe(ChanceOf("machine_bay", first: 100), "machine_bay")
            .Maybe(ChanceOf("recharger", first: 66), "recharger")
            .Maybe(ChanceOf("smuggler_bay", first: 66), "smuggler_bay")
            .Maybe(ChanceOf("furnace", first: 100), CreateFurnace)
            .Maybe(ChanceOf("fridge", first: 100), "fridge");

        // For a machine with a first chance of 100, this gives 100 until one is owned and 25 from
        // then on.
        int ChanceOf(string machine, int first) => owned.Contains(machine) ? SpareChance : first;
    }

    /// <summary>
    /// Takes no owned set, because these goods are used in numbers and are offered again whatever
    /// the player has. The three credits laid outright are certain, and a second EnergyCredit(100)
    /// follows on a roll of 50.
    /// </summary>
    private static void LayPowerAndModules() =>
        ForSale
            .Maybe(75, "powerblock")
            .Lay("current_converter", CurrentConverterHelper.GetVarevurStockCount())
            .MaybeEach(20, "alarm_module_transmitter", "furnace_module_blast", "furnace_module_junk")
            .MaybeSpawnEach(33, PlainModules)
            .MaybeSpawnEach(16, TradeOffModules)
            .Maybe(33, Spawned("random_node"))
            .Maybe(8, "energy_credit_breeder")
            .Lay(EnergyCreditExt(250))
            .Lay(EnergyCredit(100))
            .Lay(EnergyCredit(0))
            .Maybe(50, () => EnergyCredit(100));

    /// <summary>
    /// The module bay kit gets one roll, and one more for each of days 20 and 40 that has come, so
    /// on day 30 it has two rolls at 20. The toolbox waits for day 14 unless the intro was skipped.
    /// </summary>
    private static void LayToolsAndKits(HashSet<string> owned) =>
        ForSale
            .MaybeLacking(50, owned, "metal_scanner")
            .MaybeLacking(50, owned, "flashlight")
            .Maybe(20, "module_bay_expansion_kit", rolls: 1 + Reached(20, 40))
            .Maybe(GetStorageKitChance(), "storage_bay_expansion_kit")
            .Lacking(owned, "magnifier", "labeler", "labeler_blue", "ingot_book")
            .When(Day >= 14 || Store.skipIntro, wares => wares.Lacking(owned, "toolbox"))
            .When(Day > STORAGE_COORDINATOR_AFTER_DAY, wares =>
                wares.MaybeLacking(STORAGE_COORDINATOR_CHANCE, owned, "storage_coordinator")
            )
            .When(Day >= HOPPER_AFTER_DAY, wares => LayHoppers(wares))
            .Maybe(4, "module_extractor_advanced")
            .Lacking(owned, "water_guide");

    private static void LayWaterTradeStock(HashSet<string> owned)
    {
        // The whole water trade hangs on this upgrade; without it no roll is made and nothing is
        // laid.
        if (!IsWaterTraderUnlocked())
            return;
        // Tanks get one roll at 50 plus one per investment, so up to three. Owning a purifier or a
        // farm lowers its chance from 100 to 25, and owning a UV filter halves its chance from 20
        // to 10.
        ForSale
            .Lacking(owned, "aquascan")
            .MaybeLacking(15, owned, "water_filter_adv")
            .MaybeLacking(15, owned, "portable_water_purifier_used")
            .Maybe(Store.IsPlayerOwnThisItem("uv_filter") ? 10 : 20, "uv_filter")
            .Lacking(owned, "bottle_printer")
            .Maybe(Store.IsPlayerOwnThisItem("water_purifier") ? SpareChance : 100, CreateWaterPurifier)
            .Maybe(50, "water_tank", rolls: 1 + InvestmentsMade)
            .Maybe(Store.IsPlayerOwnThisItem("moisture_farm") ? SpareChance : 100, CreateMoistureFarm);
    }

    /// <summary>
    /// Four upgrades are tested one by one, so a player with several gets the goods of each in this
    /// order.
    /// </summary>
    private static void LayGrowersStock(HashSet<string> owned)
    {
        if (IsRetiredFarmerUnlocked())
            ForSale
                .Lacking(owned, "hydroponic_guide")
                .Maybe(Store.IsPlayerOwnThisItem("hydroponic") ? SpareChance : 66, CreateHydroponic)
                .MaybeEach(
                    25,
                    "farm_module_nutrifruit",
                    "farm_module_dream_cap",
                    "farm_module_kotton_loom",
                    "farm_module_nightmare_cap",
                    "farm_module_fillerweed_production",
                    "farm_module_hydroreed_filter",
                    "farm_module_smuggler"
                )
                .Lacking(owned, "plant_analyser");
        // With both investments made there are three rolls at 50 and a last one at 25, so between
        // none and four modules.
        if (IsRetiredChemistUnlocked())
            ForSale.Maybe(50, "chem_module", rolls: 1 + InvestmentsMade).Maybe(25, "chem_module");
        // Disks are partly certain: one plus one per investment, then two further rolls at 50.
        // With both investments that is three to five.
        if (IsPlantDnaUnlocked())
            ForSale
                .Maybe(50, CreateDnaManipulator)
                .Lay("plant_dna_disk", 1 + InvestmentsMade)
                .Maybe(50, "plant_dna_disk", rolls: 2)
                .MaybeEach(
                    25,
                    "dna_manipulator_module_stabilizer",
                    "dna_manipulator_module_positive_filter",
                    "dna_manipulator_module_negative_filter",
                    "dna_manipulator_module_precision"
                )
                .Lacking(owned, "gene_scanner");
        if (IsWinemakerUnlocked())
            ForSale.Maybe(33, CreateAgeWell).Maybe(20, "wine_yeast_infinite");
    }

    /// <summary>
    /// Owning a tank or a dispenser lowers the chance only from 66 to 50, so further ones stay
    /// fairly common.
    /// </summary>
    private static void LayLivestockMachines(HashSet<string> owned)
    {
        if (IsAquacultureUnlocked())
            ForSale
                .Maybe(owned.Contains("ras") ? 50 : 66, MachineRAS.SpawnRASWithEmptyTank)
                .Maybe(owned.Contains("livestock_feed_dispenser") ? 50 : 66, Spawned("livestock_feed_dispenser"));
        // One test for both upgrades, so a player who has the two still finds a single butcher.
        if (IsRetiredRancherUnlocked() || IsAquacultureUnlocked())
            ForSale.SpawnEach("auto_butcher");
    }

    /// <summary>
    /// The scanner is offered only between the two story flags: after the augmented have been
    /// introduced and before that thread has ended.
    /// </summary>
    private static void LayOddments(HashSet<string> owned) =>
        ForSale
            .Maybe(8, StartingPerkContent.CreateUnownedDegradedCassette)
            .When(Store is { isAugIntroduced: true, isAugEnded: false }, wares =>
                wares.MaybeLacking(50, owned, "aug_scanner")
            )
            .Maybe(5, "mouse_trap");

    /// <summary>
    /// Signs and guides are laid only while the player lacks them, some behind a permit, a perk or
    /// a story flag. The black lamp can also come as a spare: with a black market reputation of 50
    /// the chance is 25 + 15 = 40.
    /// </summary>
    private static void LaySignsAndGuides(HashSet<string> owned) =>
        ForSale
            .Lacking(owned, "sign_water", "sign_food", "sign_medical", "sign_household", "sign_material")
            .When(IsGunPermitIUnlocked(), wares => wares.Lacking(owned, "sign_firearm"))
            .When(IsGunPermitIIIUnlocked(), wares => wares.Lacking(owned, "sign_firearm_heavy"))
            .Lacking(owned, "black_lamp")
            .Maybe(StoreReputation.GetBMReputation() / 2 + 15, Spawned("black_lamp"))
            .Lacking(owned, "cigarette_guide", "cigarette_color")
            .When(!StartingPerk.IsBannedCommissary(), wares => wares.Lacking(owned, "stamp_guide", "logo_checker"))
            .When(Store.isInjectorIntroduced, wares => wares.Lacking(owned, "injector_guide"));

    /// <summary>
    /// The two shares add up. With both investments the random node and the plain modules are laid
    /// twice, the trade-off modules once, and the expansion kit gets two rolls at 20.
    /// </summary>
    private static void LayInvestorsShare()
    {
        if (IsVarevur1Unlocked())
            ForSale.SpawnEach(["random_node", .. PlainModules]).Maybe(20, "module_bay_expansion_kit");
        if (IsVarevur2Unlocked())
            ForSale
                .SpawnEach(["random_node", .. PlainModules, .. TradeOffModules])
                .Maybe(20, "module_bay_expansion_kit");
    }
}
