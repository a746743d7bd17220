/*
 * Names the tags that hold a caged animal's state on its GameItem, and reads two of them back: the
 * species id, which is looked up in AnimalSpecies.All, and the dead flag. Nothing is cached here,
 * so each call reflects the item's tags at that moment.
 */
namespace Norvane.Livestock;

/// <summary>Caged animals. Like fish, an animal's whole life is in its tags.</summary>
public static partial class HusbandryHelper
{
    public const string ANIMAL_ITEM_TAG = "ANIMAL_ITEM_TAG";
    public const string ANIMAL_SPECIES_TAG = "ANIMAL_SPECIES_TAG";

    // Spelt this way in saved games.
    public const string ANIMAL_SEXE_TAG = "ANIMAL_SEXE_TAG";
    /// <summary>
    /// The text is the stored key, so a corrected spelling would not find tags set under this one.
    /// </summary>
    public const string ANIMAL_SCRACH_MARK_TAG = "ANIMAL_SCRACH_MARK_TAG";

    public const string ANIMAL_AGE_TAG = "ANIMAL_AGE_TAG";
    public const string ANIMAL_WEIGHT_TAG = "ANIMAL_WEIGHT_TAG";
    public const string ANIMAL_HUNGER_TAG = "ANIMAL_HUNGER_TAG";
    public const string ANIMAL_MAX_HUNGER_TAG = "ANIMAL_MAX_HUNGER_TAG";
    public const string ANIMAL_HEALTH_TAG = "ANIMAL_HEALTH_TAG";
    public const string ANIMAL_IS_DEAD_TAG = "ANIMAL_IS_DEAD_TAG";
    public const string ANIMAL_IS_STARVING_TAG = "ANIMAL_IS_STARVING_TAG";
    public const string ANIMAL_DISEASED_TAG = "ANIMAL_DISEASED_TAG";
    public const string ANIMAL_PREGNANT_TAG = "ANIMAL_PREGNANT_TAG";
    public const string ANIMAL_PREGNANT_PROGRESS_TAG = "ANIMAL_PREGNANT_PROGRESS_TAG";
    public const string ANIMAL_MISCARRIED_TAG = "ANIMAL_MISCARRIED_TAG";
    public const string ANIMAL_NEUTERED_TAG = "ANIMAL_NEUTERED_TAG";
    public const string ANIMAL_CURRENT_MATING_COUNT_TAG = "ANIMAL_CURRENT_MATING_COUNT_TAG";
    public const string ANIMAL_CURRENT_FERTILITY_TAG = "ANIMAL_CURRENT_FERTILITY_TAG";
    public const string ANIMAL_GESTATION_PERIOD_TAG = "ANIMAL_GESTATION_PERIOD_TAG";
    public const string ANIMAL_LITTER_SIZE_VARIANCE_TAG = "ANIMAL_LITTER_SIZE_VARIANCE_TAG";
    public const string ANIMAL_MAX_MATING_COUNT_TAG = "ANIMAL_MAX_MATING_COUNT_TAG";
    public const string ANIMAL_FECES_TAG = "ANIMAL_FECES_TAG";
    public const string ANIMAL_OVERCROWDING_TAG = "ANIMAL_OVERCROWDING_TAG";
    public const string ANIMAL_RAT = "ANIMAL_RAT";
    /// <summary>
    /// Takes its value from AquacultureHelper, so animals and fish share one key and a change there
    /// carries over here.
    /// </summary>
    public const string MEAT_TYPE_TAG = AquacultureHelper.MEAT_TYPE_TAG;
    public const string MALE = "MALE";
    public const string FEMALE = "FEMALE";

    /// <summary>
    /// Gives null when the tag is missing or empty, and also when its id is not in
    /// AnimalSpecies.All, so callers must handle an animal without a species. The length test keeps
    /// a null id from reaching the lookup.
    /// </summary>
    public static AnimalSpecies? GetSpecies(GameItem animal) =>
        animal.GetTagString(ANIMAL_SPECIES_TAG) is { Length: > 0 } id ? AnimalSpecies.All.GetValueOrDefault(id) : null;

    /// <summary>
    /// Goes by the flag alone; health and hunger are not consulted.
    /// </summary>
    public static bool IsAnimalDead(GameItem animal) => animal.IsTag(ANIMAL_IS_DEAD_TAG);
}
