/*
 * Builds what cleans water: tablets and their boxes, filters, a UV lamp, a filter pitcher and a
 * portable purifier. Small helpers that return actions, such as Catching, Lasting and BoxFor, are
 * passed to With to give an item its mesh, durability or content grid. The filter tag links the
 * parts: filters carry it and the pitcher's slot asks for it. The purifier works directly on a
 * container, paying for the volume from its durability, and reports each outcome in a panel.
 * IsVessel and HoldsLiquid are also used by the water testing tools.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class AmenitiesItemDirectory
{
    private const string Purification = "WATER_PURIFICATION_SUPPLY";
    private const string FilterTag = "WATER_FILTER";
    /// <summary>
    /// Smaller means finer. A liquid of particle size 50 is held back here but passes through
    /// kotton fabric, which catches from 150 up.
    /// </summary>
    private const int FineMesh = 22;
    /// <summary>
    /// 100,000 microlitres are 100 ml, so the purifier's full 300 charges clean 30 litres.
    /// </summary>
    private const int MicrolitresPerCharge = 100_000;

    public static GameItem WaterPurificationTablet() =>
        WaterCare("water_tablet", "water_tablet", value: 6)
            .MadeBy("davre")
            .Tagged("WATER_PURIFICATION_TABLET")
            .AsSoluble(("chlorine", 15))
            .With(AudioHelper.InitTinyItem);

    /// <summary>
    /// The tag must be spelt just as on the tablet, or the box will refuse its own tablets. The
    /// grid has 9 cells.
    /// </summary>
    public static GameItem WaterPurificationTabletContainer() =>
        WaterCare("water_tablet_container", "water_tablet_container", value: 1)
            .MadeBy("davre")
            .With(BoxFor("WATER_PURIFICATION_TABLET", columns: 1, rows: 9));

    public static GameItem HydroponicNutrientTablet() =>
        Goods("hydroponic_nutrient_tablet", Sheet.Plants, "nutrient_tablet", value: 5)
            .WithDescription()
            .WithFlavour()
            .OfTypes("FARMING_SUPPLIES")
            .Tagged("NUTRIENT_TABLET")
            .AsSoluble(("mineral", 15))
            .With(AudioHelper.InitTinyItem);

    /// <summary>
    /// Pairs with the nutrient tablet through the NUTRIENT_TABLET tag in the same way.
    /// </summary>
    public static GameItem NutrientTabletContainer() =>
        Goods("nutrient_tablet_container", Sheet.Plants, "nutrient_tablet_container", value: 1)
            .WithDescription()
            .WithFlavour()
            .OfTypes("FARMING_SUPPLIES")
            .With(BoxFor("NUTRIENT_TABLET", columns: 1, rows: 9));

    /// <summary>
    /// Its price follows its wear, down to 1 at zero durability.
    /// </summary>
    public static GameItem WaterFilter() =>
        FineFilter("water_filter", Sheet.Amenities, value: 25)
            .With(
                filter =>
                    DurabilityHelper.InitItemWithDurabilityPricingMode2(
                        filter,
                        maxDurability: 400,
                        valueAtZeroDurability: 1
                    ),
                AudioHelper.InitPlasticContainer
            );

    /// <summary>
    /// Regains 50 durability each night, an eighth of its full 400, so light daily use can be made
    /// good overnight.
    /// </summary>
    public static GameItem WaterFilterAdvanced() =>
        FineFilter("water_filter_adv", Sheet.Amenities, value: 350)
            .OfTypes("LUXURY_ITEM")
            .With(Lasting(400), AudioHelper.InitPlasticContainer)
            .Nightly(filter => DurabilityHelper.ChangeDurability(filter, 50));

    public static GameItem HydroreedFilter() =>
        FineFilter("hydroreed_filter", Sheet.Plants, value: 20).With(Lasting(200)).GrownFrom("hydroreed_seed");

    /// <summary>
    /// Lasts longer than the fine filters, at 1000, but has a much coarser mesh. It gets the filter
    /// tag from Catching, so it fits the pitcher as well.
    /// </summary>
    public static GameItem KottonFabric() =>
        Goods("kotton_fabric", Sheet.Armor, "kotton_fabric", value: 65)
            .WithDescription()
            .WithFlavour()
            .OfTypes("MATERIAL", "FILTER")
            .MadeBy("pastel")
            .With(AudioHelper.InitTextile, Catching(particleSize: 150), Lasting(1000));

    /// <summary>
    /// Sets the filter tag by hand and has no mesh size, as it treats the water in a container
    /// directly instead of straining it. The pitcher has to exclude it by identifier for that
    /// reason.
    /// </summary>
    public static GameItem UVFilter() =>
        Goods("uv_filter", Sheet.Amenities, "uv", value: 150)
            .WithDescription()
            .WithFlavour()
            .OfTypes(Purification)
            .MadeBy("davre")
            .Tagged(FilterTag)
            .Holdable()
            .MeetsItems(
                (_, target) => HoldsLiquid(target),
                (_, target) => WaterHelper.OnUVUsed(target),
                can: (_, _) => true
            );

    /// <summary>
    /// Clean water and low charge are not ruled out by the targeting test. They reach the handler,
    /// which can then tell the player why nothing happened.
    /// </summary>
    public static GameItem PortableWaterPurifier() =>
        WaterCare("portable_water_purifier", "portable_water_purifier", value: 325)
            .WithFlavour()
            .OfTypes("LUXURY_ITEM")
            .With(
                purifier =>
                    DurabilityHelper.InitItemWithDurabilityPricingMode2(
                        purifier,
                        maxDurability: 300,
                        valueAtZeroDurability: 25
                    ),
                AudioHelper.InitPlasticContainer
            )
            .Holdable(when: Owned)
            .UsedOn(CanPurifierTarget, OnPortableWaterPurifierUsed);

    public static GameItem WaterPitcher()
    {
        var (window, slot) = DirectoryUtils.CreateSlotInventoryWindow();
        slot.SetBackgroundFadeSprite(Sheet.Amenities, "water_filter");
        // The tag alone would let the UV filter in, so it is turned away by its identifier. A new
        // item with the filter tag is accepted without any change here.
        slot.mayInventoryAddItemFunc = (filter, _) =>
            Owned(filter) && filter.IsTag(FilterTag) && !filter.IsID("uv_filter");

        var pitcher = Goods("water_pitcher", Sheet.Jugs, "pitcher", value: 0)
            .WithDescription()
            .OfTypes(Household)
            .SetContentWindow(window);
        WaterHelper.InitLiquidContainerItem(
            pitcher,
            capacityInMl: 3000,
            basePrice: 25,
            isFilterContainer: true,
            isGraduated: true,
            isDropper: false,
            isTransparentContainer: true,
            sheetPage: 4
        );
        return pitcher.With(AudioHelper.InitWaterFilter, ContainerHelper.AddContainerTooltipTag);
    }

    /// <summary>
    /// Both items must be owned, and the container must hold liquid, so the charge worked out later
    /// is at least 1.
    /// </summary>
    public static bool CanPurifierTarget(GameItem purifier, GameItem target) =>
        Owned(purifier) && Owned(target) && HoldsLiquid(target);

    public static void OnPortableWaterPurifierUsed(GameItem purifier, GameItem container)
    {
        // Division rounded up, so a part of 100 ml costs a full charge: 750 ml is 750,000, plus
        // 99,999 is 849,999, which divides to 8.
        var charge = (WaterHelper.GetCurrentCapacityUL(container) + MicrolitresPerCharge - 1) / MicrolitresPerCharge;
        // Tested before the charge, so water that is already clean costs nothing and gives its own
        // message even when the purifier is nearly empty.
        if (WaterHelper.GetWaterPurity(container) >= ItemConditionList.BaseWaterPurity)
            ShowPurifierMessage("mech_portable_purifier_already_clean");
        else if (DurabilityHelper.GetRealDurability(purifier) < charge)
            ShowPurifierMessage("mech_portable_purifier_not_enough_charge");
        else
        {
            WaterHelper.PurifyToBaseWater(container);
            // Taken before the message is built, so the number shown is the charge that remains.
            DurabilityHelper.ChangeDurability(purifier, -charge);
            // Only a green box round the bottle said anything had happened.
            ShowPurifierMessage(
                "mech_portable_purifier_done",
                container.GetDisplayName(),
                DurabilityHelper.GetRealDurability(purifier)
            );
        }
    }

    /// <summary>
    /// The arguments fill the placeholders of the localized text. The single button only closes the
    /// panel, so no choice comes back to the caller.
    /// </summary>
    public static void ShowPurifierMessage(string mechanicKey, params object?[] arguments)
    {
        var panel = GenericConfirmationUIManager.Instance;
        panel.OpenPanelSingleButton(
            LocHelper.GetLocalizedMechanic(mechanicKey, arguments),
            LocHelper.GetLocalizedMainMenu("confirm"),
            panel.ClosePanel
        );
    }

    private static bool IsVessel(GameItem item) => item.IsTag("LIQUID_CONTAINER_TAG");

    /// <summary>
    /// The vessel test comes first, so WaterHelper.IsEmpty is asked only about liquid containers.
    /// </summary>
    private static bool HoldsLiquid(GameItem item) => IsVessel(item) && !WaterHelper.IsEmpty(item);

    /// <summary>
    /// The sprite is passed separately because it can differ from the identifier: the test strip is
    /// drawn with "strip_new".
    /// </summary>
    private static GameItem WaterCare(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Amenities, sprite, value).WithDescription().OfTypes(Household, Purification);

    /// <summary>
    /// Uses the identifier as the sprite name too, so the chosen sheet must have a sprite of that
    /// name.
    /// </summary>
    private static GameItem FineFilter(string identifier, string sheet, int value) =>
        Goods(identifier, sheet, identifier, value)
            .WithDescription()
            .WithFlavour()
            .OfTypes(Household, "FILTER", Purification)
            .With(Catching(FineMesh));

    /// <summary>Liquids of this particle size and larger stay in the filter.</summary>
    private static Action<GameItem> Catching(int particleSize) =>
        filter => filter.SetTag("FILTER_SIZE_TAG", particleSize).Tagged(FilterTag);

    private static Action<GameItem> Lasting(int durability) =>
        item => DurabilityHelper.InitItemWithDurability(item, durability);

    private static Action<GameItem> BoxFor(string tag, int columns, int rows) =>
        box =>
        {
            // Created inside the returned action, so each box built gets a window and grid of its
            // own.
            var (window, grid) = DirectoryUtils.CreateInventoryWindow(columns, rows);
            // SetContentWindow runs while the arguments are evaluated, so the window is already
            // attached to the box when the tag rule is put on its grid.
            ContainerHelper.AllowOnlyTaggedItemOwn(grid, box.SetContentWindow(window), tag, false);
            box.Tagged("PRE_CONTAINER_TAG")
                .With(
                    AudioHelper.InitPlasticVial,
                    AudioHelper.InitPlasticContainer,
                    ContainerHelper.AddContainerTooltipTag
                );
        };
}
