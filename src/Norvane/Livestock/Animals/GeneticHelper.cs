/*
 * Keeps an animal's genes as tags on its item: two alleles, their mean under the bare gene ID, and
 * bonuses beside them. At mating the father's alleles are copied onto the mother under the partner
 * suffixes; at birth each pup draws one allele from her own pair and one from that copy, and each
 * may mutate. StorePartnerGenes must therefore run before ApplyInheritedGenetics, and
 * ClearPartnerGenes only after the last pup.
 */
namespace Norvane.Livestock;

/// <summary>
/// Seven heritable stats, each a pair of alleles. A pup takes one from each parent, and a mutation pulls back towards
/// the species' norm, so a bred line drifts but does not run away.
/// </summary>
public static partial class GeneticHelper
{
    public const string ALLELE_A_SUFFIX = "_ALLELE_A";
    public const string ALLELE_B_SUFFIX = "_ALLELE_B";
    public const string PARTNER_ALLELE_A_SUFFIX = "_PARTNER_ALLELE_A";
    public const string PARTNER_ALLELE_B_SUFFIX = "_PARTNER_ALLELE_B";
    public const string BONUS_SUFFIX = "_BONUS";
    public const string BONUS_PERCENT_SUFFIX = "_BONUS_PERCENT";
    /// <summary>
    /// Rolled for each allele on its own, so about 28 percent of a pup's genes have at least one
    /// mutated allele (1 - 0.85 × 0.85).
    /// </summary>
    public const float MUTATION_CHANCE = 0.15f;
    public const float MUTATION_BASE_RANGE = 0.08f;
    public const float MUTATION_RESIST_SCALE = 2.0f;

    private const int LargeMutationChance = 5;
    private const float LargeMutationFactor = 3;
    private const float PullShare = 0.25f;
    private const float SmallestAllele = 0.01f;

    public static float GetExpressedValue(GameItem item, string geneID)
    {
        if (!IsInitialised(item, geneID, nameof(GetExpressedValue)))
            return 0;
        return (Read(item, geneID + ALLELE_A_SUFFIX) + Read(item, geneID + ALLELE_B_SUFFIX)) * 0.5f;
    }

    /// <summary>
    /// The flat bonus goes in before the percentage, so the percentage scales it too: alleles 60
    /// and 70 with a bonus of 5 and 0.1 give (65 + 5) × 1.1 = 77. An uninitialised gene logs a
    /// warning and gives 0.
    /// </summary>
    public static float GetCurrentStat(GameItem item, string geneID)
    {
        if (!IsInitialised(item, geneID, nameof(GetCurrentStat)))
            return 0;
        var expressed = (Read(item, geneID + ALLELE_A_SUFFIX) + Read(item, geneID + ALLELE_B_SUFFIX)) * 0.5f;
        return (expressed + Read(item, geneID + BONUS_SUFFIX)) * (Read(item, geneID + BONUS_PERCENT_SUFFIX) + 1);
    }

    public static void ModBonusValue(GameItem item, string geneID, double bonusDelta)
    {
        if (IsInitialised(item, geneID, nameof(ModBonusValue)))
            AddBonus(item, geneID + BONUS_SUFFIX, (float)bonusDelta);
    }

    /// <summary>Added, not set, so a liquid that gives on entering and takes on leaving leaves no trace.</summary>
    public static void ModBonusPercent(GameItem item, string geneID, double percentDelta)
    {
        // The delta is a fraction, since GetCurrentStat adds 1 to the stored sum: 0.1 means ten
        // percent more.
        if (IsInitialised(item, geneID, nameof(ModBonusPercent)))
            AddBonus(item, geneID + BONUS_PERCENT_SUFFIX, (float)percentDelta);
    }

    /// <summary>
    /// Averaging two draws makes values near the norm likelier than the extremes of half and one
    /// and a half times. With a base of 100, draws of 0.7 and 1.1 give 90.
    /// </summary>
    public static float RandomizeAllele(float baseValue)
    {
        var first = (float)RNG.GetRandomDouble(0.5, 1.5);
        var second = (float)RNG.GetRandomDouble(0.5, 1.5);
        return (first + second) * 0.5f * baseValue;
    }

    public static void InitGenetics(GameItem item, AnimalSpecies species)
    {
        foreach (var gene in species.geneticTraitIDs)
        {
            var baseValue = species.geneticBaseValues[gene];
            var a = RandomizeAllele(baseValue);
            var b = RandomizeAllele(baseValue);
            WriteGene(item, gene, a, b);
        }
    }

    public static void SetToDefault(GameItem item, AnimalSpecies species)
    {
        foreach (var gene in species.geneticTraitIDs)
            WriteGene(item, gene, species.geneticBaseValues[gene], species.geneticBaseValues[gene]);
        // The genes must be written first, because GetExpressedValue returns 0 for a gene without
        // allele tags.
        item.SetTag("ANIMAL_HEALTH_TAG", GetExpressedValue(item, "ANIMAL_MAX_HEALTH_TAG"));
        item.SetTag("ANIMAL_CURRENT_FERTILITY_TAG", GetExpressedValue(item, "ANIMAL_FERTILITY_TAG"));
    }

    /// <summary>
    /// Both alleles get the same value, so the trait is passed on unchanged unless it mutates. With
    /// no species, or a gene the species lacks, the base is 1 and the multiplier itself becomes the
    /// value.
    /// </summary>
    public static void SetTrait(GameItem item, AnimalSpecies? species, string geneID, double multiplier)
    {
        var baseValue = species?.geneticBaseValues.GetValueOrDefault(geneID, 1) ?? 1;
        var value = baseValue * (float)multiplier;
        WriteGene(item, geneID, value, value);
    }

    /// <summary>
    /// Copying the alleles now means the birth does not need the father, who may be gone by then.
    /// </summary>
    public static void StorePartnerGenes(GameItem female, GameItem male, AnimalSpecies species)
    {
        foreach (var gene in species.geneticTraitIDs)
        {
            female.SetTag(gene + PARTNER_ALLELE_A_SUFFIX, Read(male, gene + ALLELE_A_SUFFIX));
            female.SetTag(gene + PARTNER_ALLELE_B_SUFFIX, Read(male, gene + ALLELE_B_SUFFIX));
        }
    }

    public static void ClearPartnerGenes(GameItem female, AnimalSpecies species)
    {
        foreach (var gene in species.geneticTraitIDs)
        {
            female.DisableTag(gene + PARTNER_ALLELE_A_SUFFIX);
            female.DisableTag(gene + PARTNER_ALLELE_B_SUFFIX);
        }
    }

    public static void ApplyInheritedGenetics(GameItem child, GameItem mother, AnimalSpecies species)
    {
        foreach (var gene in species.geneticTraitIDs)
        {
            var baseValue = species.geneticBaseValues[gene];
            // Only alleles are read, so the parents' bonuses are not inherited.
            var first = Read(mother, gene + (RNG.Roll(50) ? ALLELE_A_SUFFIX : ALLELE_B_SUFFIX));
            var second = Read(mother, gene + (RNG.Roll(50) ? PARTNER_ALLELE_A_SUFFIX : PARTNER_ALLELE_B_SUFFIX));
            first = MutateAllele(first, baseValue);
            second = MutateAllele(second, baseValue);
            WriteGene(child, gene, first, second);
        }
    }

    public static float MutateAllele(float value, float baseValue)
    {
        // Rounding guards against a float product just under a whole number, which a bare cast
        // would cut down by one percent.
        if (!RNG.Roll((int)MathF.Round(MUTATION_CHANCE * 100)))
            return value;
        var resistance = GetMutationResistance(value, baseValue);
        var range = (1 - resistance) * MUTATION_BASE_RANGE;
        if (RNG.Roll(LargeMutationChance))
            range *= LargeMutationFactor;
        var change = (float)RNG.GetRandomDouble(-range, range);
        // The pull grows with the distance from the norm. For 150 against a base of 100,
        // resistance is 0.5, the range 0.04 and the pull -0.005, so an ordinary mutation lands
        // between 143.25 and 155.25.
        if (value > baseValue)
            change += resistance * (range * -PullShare);
        else if (value < baseValue)
            change += resistance * (range * PullShare);
        // Changes are proportional, so an allele at zero could never move again; the floor
        // prevents that.
        return Math.Max(value + change * value, SmallestAllele);
    }

    /// <summary>
    /// Gives 0 at the norm and climbs towards 1 without reaching it: half the base away gives 0.5,
    /// a full base away about 0.67.
    /// </summary>
    public static float GetMutationResistance(float currentValue, float baseValue) =>
        1 - 1 / (Math.Abs(currentValue - baseValue) / baseValue * MUTATION_RESIST_SCALE + 1);

    private static bool IsInitialised(GameItem? item, string geneID, string caller)
    {
        if (item is not null && geneID.Length > 0 && item.IsTag(geneID + ALLELE_A_SUFFIX))
            return true;
        Debug.LogWarning(
            $"[GeneticHelper] {caller}: invalid or uninitialized gene ID '{geneID}' on item '{item?.identifier}'."
        );
        return false;
    }

    // A disabled tag keeps its float, and it is the float that counts here.
    private static float Read(GameItem item, string tag) => item.GetTagReadonly(tag).GetFloat();

    /// <summary>
    /// The bare gene tag holds a copy of the mean, without bonuses, so alleles should be written
    /// through here or the copy goes stale.
    /// </summary>
    private static void WriteGene(GameItem item, string gene, float a, float b)
    {
        item.SetTag(gene + ALLELE_A_SUFFIX, a);
        item.SetTag(gene + ALLELE_B_SUFFIX, b);
        item.SetTag(gene, (b + a) * 0.5f);
    }

    private static void AddBonus(GameItem item, string tag, float delta)
    {
        var sum = Read(item, tag) + delta;
        // At exactly zero the tag is disabled and its float cleared, because Read would otherwise
        // still return the old number.
        if (sum == 0)
            item.ModifyTag(tag, state => state.Disable().SetFloat(0));
        else
            item.SetTag(tag, sum);
    }
}
