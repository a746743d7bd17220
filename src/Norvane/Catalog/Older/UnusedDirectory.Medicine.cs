/*
 * Builds wound-care bottles, an aloe plant and organs. The bottles go through WoundCare, which
 * lets them soak a plain bandage into a better one and gives them a limited number of uses. The
 * gel can also be applied straight to a friend, through Cast. Both ways follow the same order:
 * test the target, check that uses remain, act, then count the use.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    /// <summary>
    /// Shared with the pouches and pill bottles elsewhere in this class, so its value affects
    /// storage as well as medicine.
    /// </summary>
    private const string MedicalTag = "ITEM_MEDICAL_TAG";
    private const string MedicalProficiency = "MEDICAL_PROFICIENCY";

    public static GameItem AloeVeraGel() =>
        WoundCare(
            Plain("Bottle of Aloe Vera Gel", Sheet.Medical, "hemostatic_agent", value: 7)
                .DescribedAs("This gel has medicinal properties and helps with wounds when directly applied.")
                .WithEffects("aloe_vera_heal")
                .UsedOn(IsFriend, ApplyGel),
            makes: "topical_bandage_item"
        );

    /// <summary>
    /// Has no action for characters, only the bandage one from WoundCare, which matches the warning
    /// in its description.
    /// </summary>
    public static GameItem HemostaticAgent() =>
        WoundCare(
            Plain("Bottle of Haemostatic Powder", Sheet.Medical, "hemostatic_agent", value: 10)
                .DescribedAs(
                    "This contains a haemostatic agent that helps stop bleeding by making the blood clot. Combine this with a bandage. Do not apply directly to wounds."
                ),
            makes: "hemostatic_bandage_item"
        );

    /// <summary>
    /// The branch is itself the seed, and the crop it grows is "aloe_vera".
    /// </summary>
    public static GameItem AloeVera() =>
        Seed(Plain("Aloe Vera Branch", Sheet.Plants, "aloe_vera", value: 10), growth: 100, harvest: 6, "aloe_vera")
            .DescribedAs(
                "A heavily modified plant that's good at producing oxygen and can be crafted into medical gel. An Aloe Vera branch can be planted directly to grow more."
            );

    public static GameItem CreateHeart() =>
        Plain("Heart", Sheet.Organs, "organ_heart", value: 300).With(OrganHelper.InitHeart).OfTypes("ORGAN");

    public static GameItem CreateLung() =>
        Plain("Lung", Sheet.Organs, "organ_lung_left", value: 1).With(OrganHelper.InitLung);

    public static GameItem CreateKidney() =>
        Plain("Kidney", Sheet.Organs, "organ_kidney_left", value: 1).With(OrganHelper.InitKidney);

    public static GameItem CreateLiver() =>
        Plain("Liver", Sheet.Organs, "organ_liver", value: 1).With(OrganHelper.InitLiver);

    /// <summary>
    /// Growth, harvest and crop vary by plant, while the soil and water figures are the same for
    /// every caller. InitSeedItem is called as a statement, so the seed is returned here to let
    /// callers go on chaining.
    /// </summary>
    private static GameItem Seed(GameItem seed, int growth, int harvest, string crop)
    {
        HydroponicHelper.InitSeedItem(
            seed,
            growth,
            harvest,
            crop,
            nutrimentLevel: 50,
            nutrimentRange: 50,
            mineralUseRate: 50,
            contaminantEffect: 1.0,
            waterUseRate: 100
        );
        return seed;
    }

    /// <summary>
    /// The five uses are shared by everything the bottle can do: a gel put on three wounds has two
    /// bandages left in it, and the fifth use destroys it.
    /// </summary>
    private static GameItem WoundCare(GameItem bottle, string makes) =>
        bottle
            .Holdable()
            .UsedOn(IsPlainBandage, (self, bandage) => Soak(self, bandage, makes))
            .WithProficiency(MedicalProficiency)
            .Tagged(MedicalTag)
            .With(self =>
                UseCountHelper.InitUseCountItem(self, maxUseCount: 5, transferable: true, destroyOnEmpty: true)
            );

    private static bool IsPlainBandage(GameItem bottle, GameItem target) => target.IsID("bandage_item");

    // Every use of a bottle is told of every target, so each tests again whether this one is meant.
    private static void ApplyGel(GameItem gel, GameItem target)
    {
        // The order of the tests matters. An empty bottle stops before Cast, and a cast that fails
        // stops before a use is taken.
        if (IsFriend(gel, target) && UseCountHelper.CanUse(gel) && Cast(gel, target))
            UseCountHelper.Use(gel);
    }

    private static void Soak(GameItem bottle, GameItem bandage, string product)
    {
        if (!IsPlainBandage(bottle, bandage) || !UseCountHelper.CanUse(bottle))
            return;

        // The bandage goes first, which makes room for what it becomes.
        var inventory = bandage.parentInventory;
        // Takes a single bandage, so one use of the bottle treats one bandage and leaves the rest
        // of a stack alone.
        GraphUtils.TryDestroyAll([bandage], amount: 1);
        GraphUtils.NorvaneTryAdd(inventory, DirectoryMaster.Item(product, isOwned: true));
        // Comes last because the bottle is set to be destroyed when it runs out, and this may be
        // its final use.
        UseCountHelper.Use(bottle);
    }
}
