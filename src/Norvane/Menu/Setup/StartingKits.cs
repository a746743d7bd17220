/*
 * Turns a start type into the goods, money, rent, upgrades and reputation with which a run opens.
 * Of hands NewGameData a kit's method, which the caller invokes; the kits then write straight to
 * the shared PlayerStore and to the inventory of NorvaneEntry, so both must exist by then. Apart
 * from RockBottom, each kit settles its cost through Terms and hands out its goods with the
 * helpers of StartingGoods. The changes add up rather than overwrite, so running a kit twice would
 * charge and stock twice.
 */
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Menu.NewGameData;
using static Norvane.Menu.StartingGoods;

namespace Norvane.Menu;

/// <summary>What each start brings to the store, and what it has cost.</summary>
internal static class StartingKits
{
    private static PlayerStore Store => PlayerStore.Instance;

    /// <summary>
    /// Returns the method without running it. Some kits go by another name than their start type:
    /// SCAV gives Junker and DRUG_DEALER gives Chemist. MODDED has none here, because its scenario
    /// brings its own onStart.
    /// </summary>
    public static Action? Of(StartType start) =>
        start switch
        {
            StartType.WATER_MERCHANT => WaterMerchant,
            StartType.APPRENTICE => Apprentice,
            StartType.SCAV => Junker,
            StartType.FENCE => Fence,
            StartType.FARMER => Farmer,
            StartType.GUNSMITH => Gunsmith,
            StartType.DRUG_DEALER => Chemist,
            StartType.ROCK_BOTTOM => RockBottom,
            StartType.RANCHER => Rancher,
            StartType.AQUAFARMER => Aquafarmer,
            _ => null,
        };

    private static void Apprentice()
    {
        Terms(price: 50);
        Give(Shabby("storage_bay"));
        Give("processed_meat", times: 2);
        Give("processed_juice");
        Give("toothpaste", times: 2);
        Give("toilet_paper", times: 2);
        // GiveSign reads skipIntro from the PlayerStore, so that flag has to be set there before a
        // kit runs.
        GiveSign("sign_food");
        GiveSign("sign_household");
    }

    private static void WaterMerchant()
    {
        Terms(price: 200, upgrades: ["WATER_TRADER"]);
        Give("water_guide");
        Give(FullWaterTestStripBox());
        Give(FullWaterPurificationTabletBox());
        // Prepared makes the item and fills it before it is given, so this bottle holds
        // ghostwater, while the one given by its id below stays as the directory makes it.
        Give(Prepared("large_bottled_water", WaterHelper.FillWithGhostwater));
        Give(Prepared("water_jug", WaterHelper.FillWithRustWaterLowEnd));
        Give("large_bottled_water");
        Give("bottled_water");
        Give("small_bottled_water");
        Give("water_pitcher");
        Give(WaterFilter());
        GiveSign("sign_water");

        var purifier = Shabby("portable_water_purifier");
        // Set after Shabby, so 75 is the durability it is given with, whatever Shabby did to it.
        DurabilityHelper.SetCurrentDurability(purifier, 75);
        Give(purifier);
        Give(Shabby("bottle_printer").Holding(EnergyCredit(25)));
    }

    private static void Junker()
    {
        Terms(price: 200, upgrades: ["RUINED_MACHINE_UNLOCK"]);
        Give("scav_token");
        Give("ingot_book");
        Give(Shabby("metal_scanner"));
        Give("flashlight");
        Give(Shabby("satchel"));
        Give("topical_bandage_item", times: 2);
        Give(Shabby(CreateFurnace()).Holding(EnergyCredit(25)));
        GiveSign("sign_material");
    }

    private static void Fence()
    {
        // Costs 150 at once and adds 50 to the rent, with no upgrade.
        Terms(price: 150, extraRent: 50);
        StoreReputation.ModBMReputation(30);
        StoreReputation.ModSecReputation(-30);
        Store.exchangeManager.isExchangeUnlocked = true;
        Give(Shabby("smuggler_bay"));
        Give("dream_dust", times: 2);
        Give(CreateHeavyHandmadeGun(EquipmentCondition.Fair));
        Give("heavy_pistol_ammo", times: 2);
        Give("med_keycard");
        Give("eng_keycard");
        Give("sec_keycard");
        // The function is called once for each lamp, so each is made and worn separately.
        Give(() => Shabby("black_lamp"), times: 2);
    }

    private static void Farmer()
    {
        Terms(price: 150, extraRent: 40, upgrades: ["RETIRED_FARMER"]);
        Give("hydroponic_guide");
        Give(Shabby(CreateOldHydroponic1()));
        // Kept in a variable because the system is needed again after it is given: the credit goes
        // in first, the water and the four modules later.
        var system = Shabby(CreateHydroponic()).Holding(EnergyCredit(100)).SetName("Decrepit Hydroponic System");
        Give(system);
        Give("water_ration_small", times: 2);
        system.Holding(
            Prepared("large_bottled_water", WaterHelper.FillWithGhostwater),
            Stuck("system_module_eco"),
            Stuck("system_module_eco"),
            Stuck("system_module_ruined"),
            Stuck("system_module_ruined")
        );
        Give("nutrifruit_seed", times: 2);
        Give(FullNutrientTabletBox());
        Give("fillerweed_seed", times: 2);

        // Marks a module as stuck before the system takes it in.
        static GameItem Stuck(string module) => Prepared(module, item => ModuleHelper.SetModuleStuck(item));
    }

    private static void Gunsmith()
    {
        // Terms marks GUN_PERMIT_I as bought but brings no goods for it, which is why the permit
        // itself is handled further down.
        Terms(price: 450, extraRent: 50, upgrades: ["RETIRED_GUNSMITH", "GUN_PERMIT_I"]);
        Give(CreateOldGunPrinter());
        // Given outright, not through GiveSign, so a run with the introduction gets it here too.
        Give("sign_firearm");
        Give("printer_plastic", times: 4);
        Give(Shabby("storage_bay_gun"));
        Give("small_pistol_ammo_nl", times: 6);
        Give("small_pistol_ammo", times: 5);
        GiveGun(Item("handmade_pistol"), EquipmentCondition.Poor);
        Give(CreateHandmadeGun(EquipmentCondition.Good));
        GiveGun(Item("printed_gun"), EquipmentCondition.Poor);
        GiveGun(Item("printed_gun"), EquipmentCondition.New);
        Give("silencer");
        Give("rds");
        Give("mag_22", times: 2);
        Give("mag_22_high");
        Give("laser_toy");
        Give("silencer_makeshift");
        Give("laser");
        Give("internal_springs_improved");
        StoreReputation.ModSecReputation(25);
        Give("screwdriver");
        // The permit goes to the showcase instead of the inventory, and the call after it grants
        // what the permit allows.
        GraphUtils.TryAcceptAll(NorvaneEntry.Instance.showcaseElement, Item("permit_gun_1"));
        PermitHelper.GrantedFromPermit(Item("permit_gun_1"));
        Give("gun_part");
    }

    private static void Chemist()
    {
        Terms(price: 300, upgrades: ["RETIRED_CHEMIST"]);
        StoreReputation.ModSecReputation(-15);
        // The assignment is skipped when there is no such service.
        StoreService.GetCartelProtectionService()?.unlocked = true;
        Give(Shabby("blender"));
        Give(Shabby("heating_plate"));
        Give(Shabby(CreateEvaporator(40)));
        Give(Shabby("chem_finisher"));
        Give("1ml_dropper");
        Give("5ml_dropper");
        Give("25ml_cylinder");
        Give("50ml_cylinder");
        Give("100ml_cylinder");
        Give("bottled_water", times: 2);
        Give("coffee_bean");
        Give("water_pitcher");
        Give("kotton_fabric");
        Give(Shabby("chem_scanner"));
        Give(Shabby("smuggler_bay_mini"));
        Give("chemistry_guide");
    }

    /// <summary>
    /// Sets the cash instead of lowering it, so the run opens with zero whatever the store held
    /// before. It needs no Terms, having no price, rent or upgrade.
    /// </summary>
    private static void RockBottom() => Store.playerCash = 0;

    private static void Rancher()
    {
        // A price of 0 leaves the cash alone; the call is there for the upgrade.
        Terms(price: 0, upgrades: ["RETIRED_RANCHER"]);
        Give(AnimalCage.SpawnCageWithDispenser(shabby: true));
        // One male and one female of each age, so six rats in all.
        foreach (var age in (int[])[5, 3, 1])
        {
            Give(CreateRat("MALE", age, defaultStats: true));
            Give(CreateRat("FEMALE", age, defaultStats: true));
        }

        Give(ItemSpawner.Spawn("kitchen_cleaver"));
        Give(ItemSpawner.Spawn("labeler_blue"));
        Give(ItemSpawner.Spawn("marking_pen"));
        Give(Prepared("serum_green", serum => UseCountHelper.SetCurrentUseCount(serum, 2)));
        Give(CreateNutrifruitSmall, times: 6);
        // Has to follow the loop, so that the check comes after the six rats were given. Without a
        // tracker it is skipped.
        AchievementTracker.InstanceOrNull?.CheckRats();
    }

    private static void Aquafarmer()
    {
        Terms(price: 450, extraRent: 40, upgrades: ["AQUACULTURE"]);
        // Each of the two is built by its own call, with a water tank and a credit of its own.
        Give(
            () => Shabby(ItemSpawner.Spawn("ras")).Holding(ItemSpawner.Spawn("ras_water_tank"), EnergyCredit(50)),
            times: 2
        );

        var tilapia = FishSpecies.Tilapia;
        // The start day of the stage at index 4 serves as the age of both fish, so it follows the
        // species' own table.
        var breedingAge = tilapia.stageStartDays[4];
        Give(AquacultureItems.SpawnFish(tilapia, "MALE", breedingAge));
        Give(AquacultureItems.SpawnFish(tilapia, "FEMALE", breedingAge));
        Give(AquacultureItems.SpawnFertilizedRoe(tilapia));
        Give("industrial_fish_feed", times: 2);
        Give("scrap_metal");
        Give("common_electronic");
        Give("kitchen_knife");
        Give(ItemSpawner.Spawn("marking_pen"));
        Give(() => Prepared("water_jug", WaterHelper.FillWithGhostwater), times: 2);
    }

    /// <param name="upgrades">Owned from the first day, without the goods that buying them would bring.</param>
    private static void Terms(int price, int extraRent = 0, string[]? upgrades = null)
    {
        // The price is subtracted from the cash that the store already has, so that must be set
        // before the kit runs.
        Store.playerCash -= price;
        // The inner assignment runs first: with a startingRent of 100 and an extraRent of 40,
        // startingRent becomes 140 and rentValue is set to the same 140, whatever it was. With 0,
        // both are left untouched.
        if (extraRent != 0)
            Store.rentValue = Store.startingRent += extraRent;
        foreach (var id in upgrades ?? [])
            NetworkUpgrade.RunRecordById(id).state = NetworkUpgrade.Bought;
    }

    /// <summary>
    /// For guns made by their id, which come without a chosen condition; it is set before the gun
    /// is given.
    /// </summary>
    private static void GiveGun(GameItem gun, EquipmentCondition condition)
    {
        GunHelper.SetEquipmentCondition(gun, condition);
        Give(gun);
    }
}
