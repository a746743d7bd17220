/*
 * Keeps the state of single fish and of roe and fry clutches in item tags, and reads it back
 * through small predicates and getters. An item starts in one of the three kind-specific Init
 * methods, which set the kind tags, call InitCommon and then add age, name and callbacks. Later
 * changes go through SetFertilized, SeedKcalEatenForAge and ModifyHealth. State that is not itself
 * a tag, such as item types and sprites, is derived again from the tags by the onLoaded handlers.
 */
namespace Norvane.Livestock;

/// <summary>
/// Fish, fry and roe. Their whole biology lives in their tags; this class sets the tags up, reads them and, at night,
/// changes them.
/// </summary>
public static partial class AquacultureHelper
{
    /// <summary>
    /// These strings are the keys the state is stored under, so changing one cuts off items already
    /// tagged with the old key.
    /// </summary>
    public const string FISH_ITEM_TAG = "FISH_ITEM_TAG";
    public const string FISH_GROUP_TAG = "FISH_GROUP_TAG";
    public const string FISH_ROE_TAG = "FISH_ROE_TAG";
    public const string FISH_FRY_TAG = "FISH_FRY_TAG";
    public const string FISH_SPECIES_TAG = "FISH_SPECIES_TAG";
    public const string FISH_AGE_TAG = "FISH_AGE_TAG";
    public const string FISH_HUNGER_TAG = "FISH_HUNGER_TAG";
    public const string FISH_HEALTH_TAG = "FISH_HEALTH_TAG";
    public const string FISH_SEX_TAG = "FISH_SEX_TAG";
    public const string FISH_IS_DEAD_TAG = "FISH_IS_DEAD_TAG";
    public const string FISH_BELLY_UP_TAG = "FISH_BELLY_UP_TAG";
    public const string FISH_IS_STARVING_TAG = "FISH_IS_STARVING_TAG";
    public const string FISH_FERTILIZED_TAG = "FISH_FERTILIZED_TAG";
    public const string FISH_GROUP_COUNT_TAG = "FISH_GROUP_COUNT_TAG";
    public const string FISH_KCAL_EATEN_TAG = "FISH_KCAL_EATEN_TAG";
    public const string FISH_KCAL_PELLET_TAG = "FISH_KCAL_PELLET_TAG";
    public const string FISH_KCAL_INDUSTRIAL_TAG = "FISH_KCAL_INDUSTRIAL_TAG";
    public const string FISH_RECENT_KCAL_TAG = "FISH_RECENT_KCAL_TAG";
    public const string FISH_RECENT_INDUSTRIAL_TAG = "FISH_RECENT_INDUSTRIAL_TAG";
    public const string FISH_RECENT_MEAT_TAG = "FISH_RECENT_MEAT_TAG";
    public const string FISH_INDUSTRIAL_DIET_TAG = "FISH_INDUSTRIAL_DIET_TAG";
    public const string FISH_MEAT_DIET_TAG = "FISH_MEAT_DIET_TAG";
    public const string FISH_GROWTH_PROGRESS_TAG = "FISH_GROWTH_PROGRESS_TAG";
    public const string FISH_KCAL_GROWN_TAG = "FISH_KCAL_GROWN_TAG";
    public const string FISH_EGG_GRAMS_TAG = "FISH_EGG_GRAMS_TAG";
    public const string FISH_SURGERY_JARS_TAG = "FISH_SURGERY_JARS_TAG";
    public const string FISH_CARCASS_KCAL_TAG = "FISH_CARCASS_KCAL_TAG";
    public const string FISH_CARCASS_MAX_KCAL_TAG = "FISH_CARCASS_MAX_KCAL_TAG";
    /// <summary>
    /// Marks an inventory and not an item: IsInTank looks for it on the grid that holds the fish.
    /// </summary>
    public const string RAS_TANK_GRID_TAG = "RAS_TANK_GRID_TAG";
    public const string MEAT_TYPE_TAG = "MEAT_TYPE_TAG";

    /// <summary>
    /// FishSpecies.Sturgeon spells out its fixedSex as a literal, which has to stay equal to
    /// FEMALE.
    /// </summary>
    public const string MALE = "MALE";
    public const string FEMALE = "FEMALE";

    private const float StartingHungerRatio = 0.5f;
    private const float NewFishHungerRatio = 0.85f;

    public static bool IsFish(GameItem? item) => item?.IsTag(FISH_ITEM_TAG) == true;

    /// <summary>
    /// Roe and fry both carry this tag beside their own; a single fish carries FISH_ITEM_TAG
    /// instead.
    /// </summary>
    public static bool IsGroup(GameItem? item) => item?.IsTag(FISH_GROUP_TAG) == true;

    public static bool IsRoe(GameItem? item) => item?.IsTag(FISH_ROE_TAG) == true;

    public static bool IsFry(GameItem? item) => item?.IsTag(FISH_FRY_TAG) == true;

    public static bool IsDead(GameItem? item) => item?.IsTag(FISH_IS_DEAD_TAG) == true;

    public static bool IsFertilized(GameItem? item) => item?.IsTag(FISH_FERTILIZED_TAG) == true;

    /// <summary>Roe and fry never lie dead in the tank: they are gone at once.</summary>
    public static bool IsLiveStock(GameItem? item) => (IsFish(item) && !IsDead(item)) || IsGroup(item);

    public static bool IsCarcass(GameItem? item) => IsFish(item) && IsDead(item);

    public static bool IsInTank(GameInventory? inventory) => inventory?.IsTag(RAS_TANK_GRID_TAG) == true;

    /// <summary>
    /// Gives null for a missing item, an absent or empty tag, and an identifier that
    /// FishSpecies.All does not hold, so callers have to handle null.
    /// </summary>
    public static FishSpecies? GetSpecies(GameItem? item) =>
        item?.GetTagString(FISH_SPECIES_TAG) is { Length: > 0 } id ? FishSpecies.All.GetValueOrDefault(id) : null;

    public static void InitCommon(GameItem item, FishSpecies species)
    {
        item.SetTag(FISH_SPECIES_TAG, species.speciesID);
        item.SetTag(FISH_HEALTH_TAG, species.maxHealth);
        item.SetTag(FISH_HUNGER_TAG, species.maxHunger * StartingHungerRatio);
    }

    public static void InitRoeItem(GameItem item, FishSpecies species)
    {
        item.Tagged(FISH_GROUP_TAG, FISH_ROE_TAG);
        InitCommon(item, species);
        item.SetTag(FISH_AGE_TAG, 0).SetTag(FISH_GROUP_COUNT_TAG, species.groupCount);
        item.SetName(species.GetRoeName(fertilized: false));
        // Types, targeting functions and sprite are not tags, so a clutch loaded as fertilized
        // gets them set again from its tag.
        item.onLoaded += roe =>
        {
            if (IsFertilized(roe))
                ApplyFertilizedState(roe);
        };
    }

    public static void SetFertilized(GameItem roe)
    {
        // Without this return a second call would put the age back to 0 and the clutch would start
        // over.
        if (IsFertilized(roe))
            return;
        roe.EnableTag(FISH_FERTILIZED_TAG);
        roe.SetTag(FISH_AGE_TAG, 0);
        ApplyFertilizedState(roe);
    }

    /// <summary>Fertilized roe is a living clutch: no longer food or medicine, and of no use on anything.</summary>
    public static void ApplyFertilizedState(GameItem roe)
    {
        roe.RemoveGameItemType("FOOD");
        roe.RemoveGameItemType("MEDICAL");
        roe.DisableTag("ITEM_MEDICAL_TAG");
        roe.mayThisTargetItemFunc = roe.canThisTargetItemFunc = (_, _) => false;
        // With no known species there is no name or sprite to look up. The types are already
        // stripped by now, and the old name stays.
        if (GetSpecies(roe) is not { } species)
        {
            roe.flavorText = "";
            return;
        }
        roe.flavorText = species.GetFlavorText() ?? "";
        roe.SetName(species.GetRoeName(fertilized: true));
        if (species.fertilizedRoeSprite is { } sprite && sprite != roe.spritePath)
            roe.SetSpriteAndShape(species.spriteAtlas, sprite);
    }

    public static void InitFryItem(GameItem item, FishSpecies species)
    {
        item.Tagged(FISH_GROUP_TAG, FISH_FRY_TAG);
        InitCommon(item, species);
        // Tilapia fry start at age 1, the first day of their stage, not at 0 as roe does.
        item.SetTag(FISH_AGE_TAG, species.stageStartDays[(int)FishStage.Fry]);
        item.SetTag(FISH_GROUP_COUNT_TAG, species.groupCount);
        item.SetName(species.GetFryName());
        if (species.GetFlavorText() is { Length: > 0 } flavour)
            item.flavorText = flavour;
        item.onCycleEndSlotItemFunc = (fry, inventory, _) =>
        {
            // Fry outside a tank at the end of a cycle are destroyed outright, while a live fish
            // in the same place is handed to OnFishDead.
            if (!IsInTank(inventory))
                fry.Destroy();
        };
    }

    public static void InitFishItem(GameItem item, FishSpecies species, string? forcedSex)
    {
        item.EnableTag(FISH_ITEM_TAG);
        InitCommon(item, species);
        MachineAutoButcher.InitDropOnButcher(item);
        // Has to follow InitCommon, which writes the lower starting value: for Tilapia 350 becomes
        // 595.
        item.SetTag(FISH_HUNGER_TAG, species.maxHunger * NewFishHungerRatio);
        item.SetTag(FISH_AGE_TAG, species.stageStartDays[(int)FishStage.Juvenile]);
        // Reads the age tag, so the age has to be set first.
        SeedKcalEatenForAge(item, species);
        // The caller's choice wins, then the species' fixed sex, and a roll decides only when both
        // are null.
        item.SetTag(FISH_SEX_TAG, forcedSex ?? species.fixedSex ?? (RNG.Roll(50) ? MALE : FEMALE));
        UpdateNameAndSprite(item);
        item.onCycleEndSlotItemFunc = (fish, inventory, _) =>
        {
            if (!IsDead(fish) && !IsInTank(inventory))
                OnFishDead(fish);
        };
        item.onLoaded += fish =>
        {
            if (IsDead(fish))
                AudioHelper.InitMeaty(fish);
            // NaN equals nothing, not even itself, so the test has to be IsNaN. The age is kept
            // and the tallies are seeded from it.
            if (float.IsNaN(fish.GetTagFloat(FISH_KCAL_EATEN_TAG)) && GetSpecies(fish) is { } known)
                SeedKcalEatenForAge(fish, known);
            UpdateNameAndSprite(fish);
        };
    }

    /// <summary>Gives a fish the body and meat of one that always ate its fill up to its age.</summary>
    public static void SeedKcalEatenForAge(GameItem item, FishSpecies species)
    {
        // Overwrites any real feeding history: eaten and grown get the same amount and pellets get
        // 0. It has to run again whenever the age is set by hand, as SpawnFish does.
        var eaten = GetExpectedKcalEatenAtAge(species, item.GetTagInt(FISH_AGE_TAG));
        item.SetTag(FISH_KCAL_EATEN_TAG, eaten).SetTag(FISH_KCAL_GROWN_TAG, eaten).SetTag(FISH_KCAL_PELLET_TAG, 0f);
    }

    public static FishStage GetStage(GameItem item)
    {
        // This test comes first, so an item of unknown species is reported as Juvenile even when
        // it is roe or fry.
        if (GetSpecies(item) is not { } species)
            return FishStage.Juvenile;
        // Roe and fry are staged by tag and not by age, so a clutch keeps its stage however old it
        // gets while it carries the tag.
        if (IsRoe(item))
            return FishStage.Roe;
        if (IsFry(item))
            return FishStage.Fry;
        return species.GetStage(item.GetTagInt(FISH_AGE_TAG));
    }

    public static float GetHunger(GameItem item) => item.GetTagFloat(FISH_HUNGER_TAG);

    public static float GetHealth(GameItem item) => item.GetTagFloat(FISH_HEALTH_TAG);

    public static float GetKcalEaten(GameItem item) => item.GetTagFloat(FISH_KCAL_EATEN_TAG);

    public static float GetKcalFromPellets(GameItem item) => item.GetTagFloat(FISH_KCAL_PELLET_TAG);

    public static void ModifyHealth(GameItem item, float delta)
    {
        // Health stays between 0 and the species' maximum, or 100 when the species is unknown: 95
        // plus 10 ends at 100, and 5 minus 20 ends at 0. Reaching 0 does not set the dead tag
        // here.
        var most = GetSpecies(item)?.maxHealth ?? 100;
        item.SetTag(FISH_HEALTH_TAG, Math.Clamp(GetHealth(item) + delta, 0, most));
    }

    /// <summary>
    /// Adds to what the tag already holds; a NaN stays NaN whatever is added.
    /// </summary>
    private static void AddToTag(GameItem item, string tag, float amount) =>
        item.SetTag(tag, item.GetTagFloat(tag) + amount);

    /// <summary>
    /// An item that is not a GameItemElement counts as still there.
    /// </summary>
    private static bool IsGone(GameItem item) => item is GameItemElement element && element.IsDestroyed();
}
