/*
 * Registers the animals, fish, fish products and husbandry equipment, and builds the rat, the
 * droppings and the two serums. Many entries point to factories in other classes such as
 * AquacultureItems and MachineRAS. The three sizes of droppings share one recipe scaled by size,
 * and both serums share one that differs in liquid, sprite and text. A serum is used by passing
 * CanUseSerumOnAnimal first and then Inject, which spends one use and doses the animal.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Animals, fish, and what it takes to keep them.</summary>
public sealed partial class HusbandryDirectory : ItemDirectory
{
    /// <summary>
    /// The dose for one use. A full serum has 10 uses, so it can deliver 200 microlitres in all.
    /// </summary>
    private const int SerumDoseMicrolitres = 20;

    public override void InitDirectory()
    {
        Add("animal_cage", AnimalCage.CreateAnimalCage);
        Add("livestock_feed_dispenser", MachineFeedDispenser.CreateFeedDispenser);
        Add("auto_butcher", MachineAutoButcher.CreateAutoButcher);
        Add("marking_pen", AnimalMarkHelper.CreateMarkingPen);
        Add("feces_small", FecesSmall);
        Add("feces_medium", FecesMedium);
        Add("feces_large", FecesLarge);
        Add("vacuum_robot", VacuumRobot);
        Add("rat", Rat);
        Add("serum_red", SerumRed);
        Add("serum_green", SerumGreen);
        Add("mouse_trap", RatTrap.CreateMouseTrap);
        Add("ras", MachineRAS.CreateRAS);
        Add("ras_water_tank", MachineRAS.CreateWaterTank);
        // Fish, roe and fry take their keys from FishSpecies, so the identifiers are not spelled
        // out a second time here.
        Add(FishSpecies.Tilapia.fishIdentifier, AquacultureItems.Tilapia);
        Add(FishSpecies.Tilapia.roeIdentifier, AquacultureItems.TilapiaRoe);
        Add(FishSpecies.Tilapia.fryIdentifier, AquacultureItems.TilapiaFry);
        Add(FishSpecies.GutterTilapia.fishIdentifier, AquacultureItems.GutterTilapia);
        Add(FishSpecies.GutterTilapia.roeIdentifier, AquacultureItems.GutterTilapiaRoe);
        Add(FishSpecies.GutterTilapia.fryIdentifier, AquacultureItems.GutterTilapiaFry);
        Add(FishSpecies.GraftTilapia.fishIdentifier, AquacultureItems.GraftTilapia);
        Add(FishSpecies.GraftTilapia.roeIdentifier, AquacultureItems.GraftTilapiaRoe);
        Add(FishSpecies.GraftTilapia.fryIdentifier, AquacultureItems.GraftTilapiaFry);
        Add("tilapia_skin_graft", AquacultureItems.TilapiaSkinGraft);
        Add("tiny_fish_fillet", AquacultureItems.TinyFishFillet);
        Add("fish_scrap", AquacultureItems.FishScrap);
        Add("small_fish_fillet", AquacultureItems.SmallFishFillet);
        Add("fish_fillet", AquacultureItems.FishFillet);
        Add("large_fish_fillet", AquacultureItems.LargeFishFillet);
        // Wrapped in a lambda because the factory needs an amount, which is fixed here for each
        // item made through this key.
        Add("gutterflow_pellet", () => GutterflowPelletHelper.CreatePellet(4000));
        Add("industrial_fish_feed", () => IndustrialFishFeedHelper.CreateFeed(5000));
        Add(FishSpecies.Eel.fishIdentifier, AquacultureItems.Eel);
        Add(FishSpecies.ElectricEel.fishIdentifier, AquacultureItems.ElectricEel);
        Add("small_eel_fillet", AquacultureItems.SmallEelFillet);
        Add("eel_fillet", AquacultureItems.EelFillet);
        Add(FishSpecies.Sturgeon.fishIdentifier, AquacultureItems.Sturgeon);
        Add("caviar", AquacultureItems.Caviar);
        Add("sturgeon_roe", AquacultureItems.SturgeonRoe);
    }

    public static GameItem Rat() =>
        Unnamed(Sheet.Husbandry, "rat_s_m", value: 0)
            .SetName(LocHelper.GetLocalizedItem("husbandry_rat_name"))
            .With(rat => HusbandryHelper.InitRatItem(rat), AudioHelper.InitRat);

    public static GameItem FecesSmall() => Droppings("feces_small", "husbandry_feces_small_name", size: 1);

    public static GameItem FecesMedium() => Droppings("feces", "husbandry_feces_medium_name", size: 2);

    public static GameItem FecesLarge() => Droppings("feces_large", "husbandry_feces_large_name", size: 4);

    public static GameItem SerumRed() => Serum("red_serum", "livestock_steroid", "husbandry_serum_red_desc");

    public static GameItem SerumGreen() => Serum("green_serum", "livestock_immunity", "husbandry_serum_green_desc");

    /// <summary>
    /// Serum and animal must both be owned, the animal must be alive and the serum must have a use
    /// left. The tag is tested before IsAnimalDead, so that question is only put to animals.
    /// </summary>
    public static bool CanUseSerumOnAnimal(GameItem serum, GameItem animal) =>
        Owned(serum)
        && Owned(animal)
        && animal.IsTag("ANIMAL_ITEM_TAG")
        && !HusbandryHelper.IsAnimalDead(animal)
        && UseCountHelper.CanUse(serum);

    /// <summary>
    /// The tag is what the vacuum robot looks for, so droppings made without it would be left
    /// lying. Contents grow in step with size: small gives 10 organic waste, 1 debris and 4
    /// microbe, and large, at size 4, gives 40, 4 and 16.
    /// </summary>
    private static GameItem Droppings(string sprite, string nameKey, int size) =>
        Unnamed(Sheet.Husbandry, sprite, value: 0)
            .SetName(LocHelper.GetLocalizedItem(nameKey))
            .Tagged(FecesTag)
            .AsSoluble(("organic_waste", 10 * size), ("debris", size), ("microbe", 4 * size));

    /// <summary>
    /// The liquid name does two jobs: it is the substance injected, and with "liquid_" in front it
    /// is the key of the displayed name, as in liquid_livestock_steroid. A full serum is priced at
    /// 10 uses times 10, which equals the starting value of 100. It is not destroyed when empty, so
    /// an empty one can still be in hand, and CanUseSerumOnAnimal has to check for uses.
    /// </summary>
    private static GameItem Serum(string sprite, string liquid, string descriptionKey) =>
        Unnamed(Sheet.Medical, sprite, value: 100)
            .SetName(LocHelper.GetLocalizedMechanic("liquid_" + liquid))
            .DescribedAs(LocHelper.GetLocalizedItem(descriptionKey))
            .With(
                serum =>
                    UseCountHelper.InitUseCountItem(
                        serum,
                        maxUseCount: 10,
                        transferable: true,
                        destroyOnEmpty: false,
                        useAutoValue: true,
                        baseValue: 0,
                        valuePerUse: 10
                    ),
                AudioHelper.InitPlasticContainer
            )
            .Holdable()
            .UsedOn(CanUseSerumOnAnimal, (serum, target) => Inject(serum, target, liquid));

    // The same hook runs when one serum is poured into another.
    private static void Inject(GameItem serum, GameItem target, string liquid)
    {
        // Leaves before a use is spent, so pouring one serum into another does not count as a
        // dose.
        if (!target.IsTag("ANIMAL_ITEM_TAG"))
            return;
        UseCountHelper.Use(serum);
        IngesterHelper.Inject(target, liquid, SerumDoseMicrolitres);
    }
}
