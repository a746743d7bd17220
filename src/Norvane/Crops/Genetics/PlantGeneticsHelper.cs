/*
 * Stores trait ranks as integer tags on an item and derives from them the seed's modified state,
 * liquids, stat multipliers and rank labels. Reads go through GetTraitRank, and GetTraits builds
 * the list of carried traits that the queries share. Writes go through SetTraitRank, which ends in
 * RefreshModifiedType so that the item type follows the tags. Setting up a newborn or inherited
 * seed writes its ranks first and then clears its heat.
 */
using System.Globalization;
using System.Text;

namespace Norvane.Crops;

/// <summary>
/// A seed's genetics: its traits' ranks, held in its tags, and what they make of its stats. Every walk goes over the
/// trait registry in its order, so a trait the registry no longer knows is never read, and never lost.
/// </summary>
public static partial class PlantGeneticsHelper
{
    /// <summary>
    /// Part of the tag name under which ranks are stored on items, so a changed prefix would no
    /// longer find ranks already written.
    /// </summary>
    public const string TRAIT_TAG_PREFIX = "PLANT_TRAIT_";
    public const string GENETIC_HEAT_INT = "GENETIC_HEAT_INT";
    public const int HEAT_PER_OPERATION = 2;
    public const float RANK_EXPONENT = 0.75f;
    public const float MIN_RANKED_PERCENT = -99.99f;
    /// <summary>
    /// Works out to 1 - 0.9999 = 0.0001, so a stat multiplier stays above zero.
    /// </summary>
    public const float MIN_STAT_MULTIPLIER = 1 + MIN_RANKED_PERCENT / 100;
    public const int SCANNER_TOOLTIP_WIDTH = 60;

    private const string ModifiedSeedType = "MODIFIED_SEED";

    /// <summary>
    /// Paired by index with the symbols below and sorted from high to low, which RankLabel depends
    /// on.
    /// </summary>
    private static readonly int[] ROMAN_VALUES = [1000, 900, 500, 400, 100, 90, 50, 40, 10, 9, 5, 4, 1];
    private static readonly string[] ROMAN_SYMBOLS =
    [
        "M",
        "CM",
        "D",
        "CD",
        "C",
        "XC",
        "L",
        "XL",
        "X",
        "IX",
        "V",
        "IV",
        "I",
    ];

    public static string TraitTag(string traitId) => TRAIT_TAG_PREFIX + traitId;

    /// <summary>A tag that is there but switched off reads as no rank.</summary>
    public static int GetTraitRank(GameItem? item, string traitId) =>
        item is not null && item.IsTag(TraitTag(traitId)) ? item.GetTagInt(TraitTag(traitId)) : 0;

    /// <summary>
    /// A rank below 1 switches the tag off rather than storing a zero. Writing the tag without this
    /// method would skip the refresh and leave the item type stale.
    /// </summary>
    public static void SetTraitRank(GameItem? item, string traitId, int rank)
    {
        if (item is null)
            return;
        if (rank < 1)
            item.DisableTag(TraitTag(traitId));
        else
            item.SetTag(TraitTag(traitId), rank);
        RefreshModifiedType(item);
    }

    /// <summary>
    /// Returns a new list, empty for a null item, so a caller may change the seed's ranks while
    /// walking it.
    /// </summary>
    public static List<(PlantTrait trait, int rank)> GetTraits(GameItem? item)
    {
        List<(PlantTrait, int)> carried = [];
        if (item is null)
            return carried;
        foreach (var trait in PlantTraitRegistry.All)
            if (GetTraitRank(item, trait.id) is >= 1 and var rank)
                carried.Add((trait, rank));
        return carried;
    }

    public static bool HasAnyTrait(GameItem? item) => GetTraits(item).Count > 0;

    /// <summary>
    /// Writes only the traits the crop lists; others already on the seed stay. A null crop leaves
    /// the seed untouched, its heat included.
    /// </summary>
    public static void InitInnateTraits(GameItem seed, PlantDefinition? crop)
    {
        if (crop is null)
            return;
        foreach (var (id, rank) in crop.innateTraits)
            SetTraitRank(seed, id, rank);
        ClearHeat(seed);
    }

    /// <summary>A harvested seed's copies carry its line, and start cold.</summary>
    public static void InheritTraits(GameItem parentSeed, GameItem childSeed)
    {
        // Copies zeros too, which switches off any registered trait the child has and the parent
        // lacks.
        foreach (var trait in PlantTraitRegistry.All)
            SetTraitRank(childSeed, trait.id, GetTraitRank(parentSeed, trait.id));
        ClearHeat(childSeed);
    }

    /// <summary>
    /// Returns the rank actually stored, and counts a request below 1 as one rank. From rank 2,
    /// adding 2 under a cap of 3 gives 3. It does not check whether the trait is allowed; that is
    /// CanApplyTrait's part.
    /// </summary>
    public static int ApplyTrait(GameItem seed, PlantTrait trait, int ranks)
    {
        // Summed as long so that an unlimited trait near int.MaxValue is clamped below instead of
        // wrapping to a negative rank.
        var rank = (long)GetTraitRank(seed, trait.id) + Math.Max(1, ranks);
        if (!trait.IsUnlimited)
            rank = Math.Min(rank, trait.maxRank);
        var applied = (int)Math.Min(rank, int.MaxValue);
        SetTraitRank(seed, trait.id, applied);
        return applied;
    }

    /// <summary>
    /// Takes off a single rank and returns what is left; at 0 the trait is gone, and a trait not
    /// carried stays at 0.
    /// </summary>
    public static int RemoveTraitRank(GameItem seed, PlantTrait trait)
    {
        var rank = Math.Max(0, GetTraitRank(seed, trait.id) - 1);
        SetTraitRank(seed, trait.id, rank);
        return rank;
    }

    public static bool IsPerennial(GameItem? seed) => GetTraits(seed).Exists(carried => carried.trait.perennial);

    /// <summary>
    /// A liquid made by several traits is listed once.
    /// </summary>
    public static List<string> GetActiveLiquids(GameItem? seed) =>
        [.. GetTraits(seed).SelectMany(carried => carried.trait.ProducedLiquids()).Distinct()];

    public static bool HasActiveLiquid(GameItem? seed) => GetActiveLiquids(seed).Count > 0;

    /// <summary>
    /// Whether the seed differs from what its crop is born with. A freed nutrifruit's missing lock does not count.
    /// </summary>
    public static bool IsModified(GameItem? seed)
    {
        if (HydroponicHelper.GetPlant(seed) is not { } crop)
            return false;
        var freedNutrifruit = crop.id == PlantList.NUTRIFRUIT_SEED && PlantList.IsNutrifruitFreed();
        foreach (var trait in PlantTraitRegistry.All)
        {
            if (freedNutrifruit && trait.id == PlantTraitList.INFERTILE)
                continue;
            // Any difference counts, whether a rank was gained, lowered or lost.
            if (GetTraitRank(seed, trait.id) != crop.GetInnateRank(trait.id))
                return true;
        }
        return false;
    }

    public static void RefreshModifiedType(GameItem? seed)
    {
        // Other items can hold trait tags too, but only seeds get the modified type.
        if (seed is null || !seed.IsTag(HydroponicHelper.SEED_ITEM_TAG))
            return;
        if (IsModified(seed))
            seed.SetGameItemType(ModifiedSeedType);
        else
            seed.RemoveGameItemType(ModifiedSeedType);
        PlantList.RefreshNutrifruitStrain(seed);
    }

    /// <summary>
    /// Rank 1 gives 1 and rank 16 gives 8, so a trait of 10 percent reaches 80 percent at rank 16.
    /// </summary>
    public static float RankScale(int rank) => rank < 1 ? 0 : MathF.Pow(rank, RANK_EXPONENT);

    /// <summary>The percent at rank one, grown by rank to the three quarters, and never quite -100.</summary>
    public static float RankedPercent(float percentAtRankOne, int rank) =>
        rank < 1 ? 0 : Math.Max(percentAtRankOne * RankScale(rank), MIN_RANKED_PERCENT);

    /// <summary>
    /// Traits multiply rather than add: +50 and -20 percent give 1.5 * 0.8 = 1.2. No traits give 1.
    /// The final floor is still needed, as two strong penalties multiplied together fall below it.
    /// </summary>
    public static float GetStatMultiplier(GameItem? seed, string statId)
    {
        var multiplier = 1f;
        foreach (var (trait, rank) in GetTraits(seed))
            multiplier *= trait.GetStatPercent(statId, rank) / 100f + 1f;
        return Math.Max(multiplier, MIN_STAT_MULTIPLIER);
    }

    /// <summary>Roman numerals up to 3999, digits beyond.</summary>
    public static string RankLabel(int rank)
    {
        if (rank is < 1 or > 3999)
            return rank.ToString(CultureInfo.InvariantCulture);
        var label = new StringBuilder();
        var rest = rank;
        // Takes the largest value that still fits, as often as it fits: 14 gives X, then IV. The
        // pairs such as 4 and 9 in the table spare a separate subtraction rule.
        for (var index = 0; index < ROMAN_VALUES.Length; index++)
            while (rest >= ROMAN_VALUES[index])
            {
                label.Append(ROMAN_SYMBOLS[index]);
                rest -= ROMAN_VALUES[index];
            }
        return label.ToString();
    }
}
