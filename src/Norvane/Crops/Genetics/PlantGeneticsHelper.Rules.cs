/*
 * Decides whether a trait may be put on a seed and which carried traits may be taken out.
 * CanApplyTrait is the full gate: it runs IsTraitUsable, which itself starts with
 * IsTraitCompatible, and then looks for conflicts with traits already carried. These checks return
 * false with a text from PlantGeneticsText, or true with an empty reason. They set no tags, so an
 * answer holds only until the seed's traits change.
 */
namespace Norvane.Crops;

// What may be written into a seed, and what may be taken from it. Each refusal comes with the reason the player reads.
public static partial class PlantGeneticsHelper
{
    public static bool IsTraitCompatible(PlantDefinition? crop, PlantTrait? trait, out string reason)
    {
        reason = "";
        // An unknown crop or trait counts as compatible, so a caller that needs both must test for
        // null itself.
        if (crop is null || trait is null)
            return true;
        // Refuses only when all three hold: the trait acts on produce, the crop's harvest is its
        // own seed, and the trait is not marked as reaching such produce.
        var wastedOnOwnSeed = trait.ActsOnProduce && crop.HarvestIsOwnSeed && !trait.appliesToSeedProduce;
        var wrongCrop = trait.cropRequirement is { } requirement && !requirement(crop);
        if (!wastedOnOwnSeed && !wrongCrop)
            return true;
        reason = PlantGeneticsText.BlockNoEffectOnCrop(trait.displayName, crop.displayName);
        return false;
    }

    public static bool IsTraitUsable(GameItem? seed, PlantTrait? trait, out string reason)
    {
        if (!IsTraitCompatible(HydroponicHelper.GetPlant(seed), trait, out reason))
            return false;
        // The requirement runs only on a real seed whose crop has already passed; a null seed or a
        // trait without a requirement is accepted.
        if (seed is null || trait?.seedRequirement is not { } requirement || requirement(seed))
            return true;
        reason = PlantGeneticsText.BlockNothingToActOn(trait.displayName);
        return false;
    }

    /// <summary>Asked both ways: either trait may name the other.</summary>
    public static PlantTrait? GetIncompatibleTrait(GameItem? seed, PlantTrait trait) =>
        GetTraits(seed)
            .Select(carried => carried.trait)
            .FirstOrDefault(carried =>
                carried.id != trait.id && (trait.IsIncompatibleWith(carried.id) || carried.IsIncompatibleWith(trait.id))
            );

    /// <summary>
    /// Ungrouped traits leave early, or they would match one another as one group. The trait's own
    /// id is skipped so that it can stack on itself.
    /// </summary>
    public static PlantTrait? GetExclusiveTrait(GameItem? seed, PlantTrait trait) =>
        string.IsNullOrEmpty(trait.exclusiveGroup)
            ? null
            : GetTraits(seed)
                .Select(carried => carried.trait)
                .FirstOrDefault(carried => carried.id != trait.id && carried.exclusiveGroup == trait.exclusiveGroup);

    /// <summary>A trait already carried below its cap passes: that is how ranks are stacked.</summary>
    public static bool CanApplyTrait(GameItem? seed, PlantTrait? trait, out string reason)
    {
        // The first failing check picks the reason, so reordering them changes what the player
        // reads when several apply.
        if (seed is null || trait is null)
            return Refuse(PlantGeneticsText.BlockNothingToApply(), out reason);
        if (trait.locked)
            return Refuse(PlantGeneticsText.BlockLockedApply(trait.displayName), out reason);
        if (!IsTraitUsable(seed, trait, out reason))
            return false;
        if (GetIncompatibleTrait(seed, trait) is { } incompatible)
            return Refuse(PlantGeneticsText.BlockIncompatible(trait.displayName, incompatible.displayName), out reason);
        // With a cap of 3, a seed at rank 2 passes and one at rank 3 is refused.
        if (GetTraitRank(seed, trait.id) >= trait.maxRank)
            return Refuse(PlantGeneticsText.BlockMaxRank(trait.displayName), out reason);
        if (GetExclusiveTrait(seed, trait) is { } exclusive)
            return Refuse(PlantGeneticsText.BlockExclusive(exclusive.displayName, trait.displayName), out reason);
        reason = "";
        return true;
    }

    public static List<PlantTrait> GetExtractableTraits(GameItem? seed, Func<PlantTrait, bool>? filter = null) =>
        [
            .. GetTraits(seed)
                .Select(carried => carried.trait)
                .Where(trait => !trait.locked && (filter?.Invoke(trait) ?? true)),
        ];

    public static bool HasExtractableTrait(GameItem? seed, Func<PlantTrait, bool>? filter = null) =>
        GetExtractableTraits(seed, filter).Count > 0;

    /// <summary>
    /// The non-empty pattern keeps the range 0 to Count - 1 valid; a seed with nothing to extract
    /// gives null.
    /// </summary>
    public static PlantTrait? PickRandomTrait(GameItem? seed, Func<PlantTrait, bool>? filter = null) =>
        GetExtractableTraits(seed, filter) is { Count: > 0 } traits
            ? traits[RNG.GetRandomInt(0, traits.Count - 1)]
            : null;

    private static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
