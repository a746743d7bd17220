/*
 * Builds the items of fish keeping and works out how a carcass divides into cuts. The
 * parameterless methods are recipes that pass a species or a set of constants to the shared
 * builders Fish, Roe, Fry, Meat and EggJar, and the fish builders leave the tags to
 * AquacultureHelper. The Spawn methods instead ask ItemSpawner for an item by identifier, check
 * what came back and then adjust it. For butchering, BreakDownMeat picks the cuts and
 * GetLeftoverScrapKcal measures what they leave over. Medical roe and skin grafts both end in
 * Heal, which changes the player's wound and uses up the item.
 */
namespace Norvane.Livestock;

/// <summary>The fish, their young, and what they are cut into.</summary>
public static partial class AquacultureItems
{
    public const string ATLAS = FishSpecies.SPRITE_ATLAS;
    public const string GENERIC_FISH_MEAT_TYPE = "FISH";

    /// <summary>
    /// These identifiers are used in the species' cut lists and as keys of Cuts, and FISH_SCRAP is
    /// also what SpawnFishScrap asks the spawner for.
    /// </summary>
    public const string TINY_FISH_FILLET = "tiny_fish_fillet";
    public const string FISH_SCRAP = "fish_scrap";
    public const string SMALL_FISH_FILLET = "small_fish_fillet";
    public const string FISH_FILLET = "fish_fillet";
    public const string LARGE_FISH_FILLET = "large_fish_fillet";
    public const string SMALL_EEL_FILLET = "small_eel_fillet";
    public const string EEL_FILLET = "eel_fillet";
    public const string CAVIAR = "caviar";
    public const string SKIN_GRAFT = "tilapia_skin_graft";
    public const string STURGEON_ROE = "sturgeon_roe";

    public const int TINY_FISH_FILLET_KCAL = 100;
    public const int FISH_SCRAP_KCAL = 100;
    public const int SMALL_FISH_FILLET_KCAL = 200;
    public const int FISH_FILLET_KCAL = 400;
    public const int LARGE_FISH_FILLET_KCAL = 900;
    public const int SMALL_EEL_FILLET_KCAL = 250;
    public const int EEL_FILLET_KCAL = 500;

    public const int TINY_FISH_FILLET_VALUE = 13;
    public const int FISH_SCRAP_VALUE = 4;
    public const int SMALL_FISH_FILLET_VALUE = 26;
    public const int FISH_FILLET_VALUE = 57;
    public const int LARGE_FISH_FILLET_VALUE = 143;
    public const int SMALL_EEL_FILLET_VALUE = 68;
    public const int EEL_FILLET_VALUE = 136;
    public const int CAVIAR_VALUE = 240;
    public const int STURGEON_ROE_VALUE = 120;

    /// <summary>
    /// Leftovers below this are dropped: 24 kcal gives no scrap, 25 does.
    /// </summary>
    public const int FISH_SCRAP_MIN_KCAL = 25;
    public const int SKIN_GRAFT_GRAMS = 200;
    public const int SKIN_GRAFT_VALUE = 24;
    public const int SKIN_GRAFT_HEAL_POINTS = 2;
    public const int MEDICAL_ROE_HEAL_POINTS = 3;
    public const int EGG_JAR_GRAMS = 100;
    public const int EGG_JAR_KCAL = 225;
    public const int EEL_JUVENILE_PRICE = 100;
    public const int ELECTRIC_EEL_JUVENILE_PRICE = 100;
    public const int STURGEON_ADOLESCENT_PRICE = 500;

    private const int RoeKcal = 60;

    /// <summary>
    /// Has to run from the largest cut down, because BreakDownMeat takes the cuts in list order;
    /// with the smallest first, the large fillet would not be reached. The tilapias and Sturgeon
    /// share this one list object, so a change to it at run time reaches them all.
    /// </summary>
    public static readonly List<(string identifier, int kcal)> TILAPIA_MEAT =
    [
        (LARGE_FISH_FILLET, LARGE_FISH_FILLET_KCAL),
        (FISH_FILLET, FISH_FILLET_KCAL),
        (SMALL_FISH_FILLET, SMALL_FISH_FILLET_KCAL),
        (TINY_FISH_FILLET, TINY_FISH_FILLET_KCAL),
    ];

    /// <summary>
    /// The same order rule holds here: 800 kcal of eel gives 500 and 250, and the last 50 fit no
    /// cut.
    /// </summary>
    public static readonly List<(string identifier, int kcal)> EEL_MEAT =
    [
        (EEL_FILLET, EEL_FILLET_KCAL),
        (SMALL_EEL_FILLET, SMALL_EEL_FILLET_KCAL),
        (TINY_FISH_FILLET, TINY_FISH_FILLET_KCAL),
    ];

    /// <summary>
    /// A cut that stands in a species' list but not here would count as 0 kcal, and
    /// GetLeftoverScrapKcal would then give its calories out a second time as scrap.
    /// </summary>
    private static readonly Dictionary<string, (int kcal, int value)> Cuts = new()
    {
        [TINY_FISH_FILLET] = (TINY_FISH_FILLET_KCAL, TINY_FISH_FILLET_VALUE),
        [FISH_SCRAP] = (FISH_SCRAP_KCAL, FISH_SCRAP_VALUE),
        [SMALL_FISH_FILLET] = (SMALL_FISH_FILLET_KCAL, SMALL_FISH_FILLET_VALUE),
        [FISH_FILLET] = (FISH_FILLET_KCAL, FISH_FILLET_VALUE),
        [LARGE_FISH_FILLET] = (LARGE_FISH_FILLET_KCAL, LARGE_FISH_FILLET_VALUE),
        [SMALL_EEL_FILLET] = (SMALL_EEL_FILLET_KCAL, SMALL_EEL_FILLET_VALUE),
        [EEL_FILLET] = (EEL_FILLET_KCAL, EEL_FILLET_VALUE),
    };

    public static GameItem Tilapia() => Fish(FishSpecies.Tilapia);

    public static GameItem GutterTilapia() => Fish(FishSpecies.GutterTilapia);

    public static GameItem GraftTilapia() => Fish(FishSpecies.GraftTilapia);

    /// <summary>
    /// The eels and Sturgeon have no flavorKey, so Fish finds no flavour text for them and their
    /// text is added here as a description.
    /// </summary>
    public static GameItem Eel() => Fish(FishSpecies.Eel).DescribedAs(LocHelper.GetLocalizedItem("item_eel_desc"));

    public static GameItem ElectricEel() =>
        Fish(FishSpecies.ElectricEel).DescribedAs(LocHelper.GetLocalizedItem("item_electric_eel_desc"));

    public static GameItem Sturgeon() =>
        Fish(FishSpecies.Sturgeon).DescribedAs(LocHelper.GetLocalizedItem("item_sturgeon_desc"));

    public static GameItem TilapiaRoe() => Roe(FishSpecies.Tilapia, value: 30);

    public static GameItem GutterTilapiaRoe() => Roe(FishSpecies.GutterTilapia, value: 15);

    /// <summary>
    /// InitMedicalRoe has to come after Roe, since it rearranges the types that Roe has set.
    /// </summary>
    public static GameItem GraftTilapiaRoe() =>
        Roe(FishSpecies.GraftTilapia, value: 60).WithFlavour("item_graft_tilapia_roe_flavor").With(InitMedicalRoe);

    public static GameItem TilapiaFry() => Fry(FishSpecies.Tilapia);

    public static GameItem GutterTilapiaFry() => Fry(FishSpecies.GutterTilapia);

    public static GameItem GraftTilapiaFry() => Fry(FishSpecies.GraftTilapia);

    public static GameItem TinyFishFillet() =>
        Meat("item_tiny_fish_fillet_name", ATLAS, "meat_fish_tiny4", TINY_FISH_FILLET_VALUE, TINY_FISH_FILLET_KCAL);

    public static GameItem SmallFishFillet() =>
        Meat("item_small_fish_fillet_name", ATLAS, "meat_fish_small4", SMALL_FISH_FILLET_VALUE, SMALL_FISH_FILLET_KCAL);

    public static GameItem FishFillet() =>
        Meat("item_fish_fillet_name", ATLAS, "meat_fish4", FISH_FILLET_VALUE, FISH_FILLET_KCAL);

    public static GameItem LargeFishFillet() =>
        Meat("item_large_fish_fillet_name", ATLAS, "meat_fish_large4", LARGE_FISH_FILLET_VALUE, LARGE_FISH_FILLET_KCAL)
            .OfTypes("LUXURY_ITEM");

    public static GameItem SmallEelFillet() =>
        EelMeat("item_small_eel_fillet_name", "meat_eel_tiny", SMALL_EEL_FILLET_VALUE, SMALL_EEL_FILLET_KCAL);

    public static GameItem EelFillet() =>
        EelMeat("item_eel_fillet_name", "meat_eel_small", EEL_FILLET_VALUE, EEL_FILLET_KCAL);

    /// <summary>Not food for people, but its calories keep it welcome in a tank or a dispenser.</summary>
    public static GameItem FishScrap() =>
        Meat("item_fish_scrap_name", ATLAS, "fishscrap", FISH_SCRAP_VALUE, FISH_SCRAP_KCAL)
            .With(scrap => scrap.RemoveGameItemType("FOOD"));

    public static GameItem Caviar() => EggJar("item_caviar_name", "caviar", CAVIAR_VALUE);

    public static GameItem SturgeonRoe() => EggJar("item_sturgeon_roe_name", "roe_sturgeon", STURGEON_ROE_VALUE);

    /// <summary>
    /// The first function given to Activated is the condition and the second the effect. A wound
    /// that is already stable is turned down, so a graft is not used up on it.
    /// </summary>
    public static GameItem TilapiaSkinGraft() =>
        Recipe
            .Plain(LocHelper.GetLocalizedItem("item_tilapia_skin_graft_name"), Sheet.Medical, "bandage_fish")
            .DescribedAs(LocHelper.GetLocalizedItem("item_tilapia_skin_graft_desc"))
            .SetValue(SKIN_GRAFT_VALUE)
            .OfTypes("MEDICAL")
            .Tagged("ITEM_MEDICAL_TAG")
            .With(graft => graft.EnableProficiency("MEDICAL_PROFICIENCY"), AudioHelper.InitTextile)
            .Activated(
                graft => Recipe.Owned(graft) && !Wound.isWoundStable,
                graft => Heal(graft, SKIN_GRAFT_HEAL_POINTS)
            );

    /// <summary>
    /// Starts with the Juvenile sprite, the stage whose first day InitFishItem sets as the age.
    /// Without a name the species' display name is used.
    /// </summary>
    public static GameItem Fish(FishSpecies species, string? name = null)
    {
        var fish = Recipe.Plain(
            name ?? species.GetDisplayName(),
            species.spriteAtlas,
            species.stageSprites[(int)FishStage.Juvenile]
        );
        if (species.GetFlavorText() is { Length: > 0 } flavour)
            fish.flavorText = flavour;
        AquacultureHelper.InitFishItem(fish, species, forcedSex: null);
        AudioHelper.InitMeaty(fish);
        return fish;
    }

    /// <summary>
    /// The food type given here lasts until fertilization, when ApplyFertilizedState takes it off
    /// again.
    /// </summary>
    public static GameItem Roe(FishSpecies species, long value) =>
        Recipe
            .Plain(species.GetRoeName(fertilized: false), species.spriteAtlas, species.stageSprites[(int)FishStage.Roe])
            .OfTypes("FOOD")
            .AsFood(RoeKcal)
            .SetValue(value)
            .With(roe => AquacultureHelper.InitRoeItem(roe, species), AudioHelper.InitProduce);

    /// <summary>
    /// Unlike roe, fry get no food type, calories or value here.
    /// </summary>
    public static GameItem Fry(FishSpecies species) =>
        Recipe
            .Plain(species.GetFryName(), species.spriteAtlas, species.stageSprites[(int)FishStage.Fry])
            .With(fry => AquacultureHelper.InitFryItem(fry, species), AudioHelper.InitProduce);

    /// <summary>Graft tilapia roe closes a wound, as long as it has not been fertilized.</summary>
    public static void InitMedicalRoe(GameItem item)
    {
        // Roe has already added FOOD, so it is taken off and put back to stand after MEDICAL.
        item.RemoveGameItemType("FOOD");
        item.OfTypes("MEDICAL", "FOOD").Tagged("ITEM_MEDICAL_TAG");
        // ApplyFertilizedState strips the types but leaves this activation in place, so the
        // condition itself has to turn fertilized roe down.
        item.Activated(
            roe => Recipe.Owned(roe) && !AquacultureHelper.IsFertilized(roe) && !Wound.isWoundStable,
            roe => Heal(roe, MEDICAL_ROE_HEAL_POINTS)
        );
    }

    /// <summary>
    /// The recipe itself adds the FOOD type, so a tainted cut has to lose it again after loading,
    /// which StripTaintedFood does.
    /// </summary>
    public static GameItem Meat(string nameKey, string atlas, string sprite, long value, int kcal) =>
        Recipe
            .Plain(LocHelper.GetLocalizedItem(nameKey), atlas, sprite, value)
            .With(AudioHelper.InitFoodAudio)
            .OfTypes("FOOD")
            .AsFood(kcal, meat: true)
            .With(meat => meat.SetTag(AquacultureHelper.MEAT_TYPE_TAG, GENERIC_FISH_MEAT_TYPE))
            .OnLoaded(StripTaintedFood);

    public static GameItem EelMeat(string nameKey, string sprite, long value, int kcal) =>
        Meat(nameKey, ATLAS, sprite, value, kcal).OfTypes("LUXURY_ITEM").WithFlavour("item_eel_fillet_flavor");

    /// <summary>
    /// Differs from Meat in carrying no MEAT_TYPE_TAG and in being a luxury from the start; the
    /// calories are the same for both kinds of jar.
    /// </summary>
    public static GameItem EggJar(string nameKey, string sprite, long value) =>
        Recipe
            .Plain(LocHelper.GetLocalizedItem(nameKey), ATLAS, sprite, value)
            .With(AudioHelper.InitFoodAudio)
            .OfTypes("FOOD", "LUXURY_ITEM")
            .AsFood(EGG_JAR_KCAL, meat: true)
            .OnLoaded(StripTaintedFood);

    /// <summary>
    /// Gives null when the spawned item is not a fish, so callers have to check before placing it.
    /// </summary>
    public static GameItem? SpawnFish(FishSpecies species, string sex, int age)
    {
        var fish = ItemSpawner.Spawn(species.fishIdentifier);
        if (!AquacultureHelper.IsFish(fish))
            return null;
        // The age has to be in place before the tallies are seeded from it, and the name and
        // sprite are refreshed last, once the tags agree with each other.
        fish.SetTag(AquacultureHelper.FISH_SEX_TAG, sex).SetTag(AquacultureHelper.FISH_AGE_TAG, age);
        AquacultureHelper.SeedKcalEatenForAge(fish, species);
        AquacultureHelper.UpdateNameAndSprite(fish);
        return fish;
    }

    public static GameItem? SpawnFertilizedRoe(FishSpecies species)
    {
        // The eels and Sturgeon have no roeIdentifier; CanBreed is false for them and tells
        // callers so beforehand.
        var roe = ItemSpawner.Spawn(species.roeIdentifier);
        if (!AquacultureHelper.IsRoe(roe))
            return null;
        AquacultureHelper.SetFertilized(roe);
        return roe;
    }

    /// <summary>Greedy, largest cut first.</summary>
    public static List<string> BreakDownMeat(FishSpecies? species, int kcal)
    {
        // A null species or an empty list falls back to the tilapia cuts.
        var table = species?.meatItems is { Count: > 0 } own ? own : TILAPIA_MEAT;
        List<string> cuts = [];
        // The calories count down as cuts are taken: 1350 gives one large fillet of 900 and one
        // fillet of 400, and 50 stay uncut. A cut of 0 kcal in the list would keep the inner loop
        // from ending.
        foreach (var (identifier, cutKcal) in table)
            for (; kcal >= cutKcal; kcal -= cutKcal)
                cuts.Add(identifier);
        return cuts;
    }

    /// <summary>
    /// An unknown identifier gives 0, the default of the tuple, and throws nothing.
    /// </summary>
    public static int GetMeatKcal(string identifier) => Cuts.GetValueOrDefault(identifier).kcal;

    public static int GetMeatValue(string identifier) => Cuts.GetValueOrDefault(identifier).value;

    public static int GetLeftoverScrapKcal(FishSpecies? species, int kcal)
    {
        // From 1350 kcal the cuts take 1300 and the remaining 50 are returned. From 1120 they take
        // 1100, and the remaining 20 are too few and become 0.
        var leftover = kcal - BreakDownMeat(species, kcal).Sum(GetMeatKcal);
        return leftover < FISH_SCRAP_MIN_KCAL ? 0 : leftover;
    }

    /// <summary>
    /// Follows the price of a full scrap, 4 for 100 kcal, and never goes below 1: 50 kcal is worth
    /// 2, while 10 kcal would round to 0 and is worth 1. The 4 and 100 are literals, so they need
    /// changing along with FISH_SCRAP_VALUE and FISH_SCRAP_KCAL.
    /// </summary>
    public static int GetFishScrapValue(int kcal) =>
        Math.Max((int)MathF.Round(kcal * 4f / 100f, MidpointRounding.ToEven), 1);

    public static GameItem? SpawnFishScrap(int kcal)
    {
        var scrap = ItemSpawner.Spawn(FISH_SCRAP);
        // Tested before anything is altered, so that an item of another kind does not receive the
        // scrap's calories and price.
        if (!scrap.IsID(FISH_SCRAP))
            return null;
        FoodItemHelper.SetCalories(scrap, kcal);
        scrap.SetValue(GetFishScrapValue(kcal));
        return scrap;
    }

    /// <summary>
    /// Looked up at each use, so the conditions stored in items read the current health data and
    /// not that of the moment the item was made.
    /// </summary>
    private static HealthData Wound => PlayerStore.Instance.healthData;

    private static void StripTaintedFood(GameItem cut)
    {
        if (GutterflowPelletHelper.IsTainted(cut))
            GutterflowPelletHelper.StripFoodType(cut);
    }

    private static void Heal(GameItem remedy, int points)
    {
        var health = Wound;
        health.isWoundStable = true;
        // Stops at 0: a state of 1 less 2 points ends at 0. Since the wound is now marked stable,
        // the conditions on roe and graft refuse another remedy until that flag is cleared.
        health.woundState = Math.Max(health.woundState - points, 0);
        remedy.Destroy();
        health.OnHealingItemUsed();
    }
}
