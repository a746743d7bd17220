/*
 * Builds the tooltip of an animal from its tags. CreateItemTooltip is the entry point and writes
 * from top to bottom: header, age and weight, gauges, stat lines, pregnancy, status badges, and in
 * developer mode the genetics block from CreateGeneticTooltip. Text added with Add stays on the
 * current line until an AddLine ends it, so the order of the calls is the layout. Colours for
 * alleles come from GetStatCompareColor, while StatLine colours a changed stat by itself; both
 * look up in StatHigherIsBetter which direction is good. HealthBar and Gauge take plain numbers,
 * so they can be used for other creatures too.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

// What pointing at an animal tells the player: who it is, how it is doing, what its genes make of it.
public static partial class HusbandryHelper
{
    /// <summary>
    /// Tells whether a rise in a stat is good news. A stat missing here counts as higher is better
    /// in GetStatCompareColor, but StatLine shows its changes in purple.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, bool> StatHigherIsBetter = new Dictionary<string, bool>
    {
        ["ANIMAL_GROWTH_RATE_TAG"] = true,
        ["ANIMAL_HUNGER_RATE_TAG"] = false,
        ["ANIMAL_FERTILITY_TAG"] = true,
        ["ANIMAL_LITTER_SIZE_TAG"] = true,
        ["ANIMAL_IMMUNITY_TAG"] = true,
        ["ANIMAL_MAX_HEALTH_TAG"] = true,
        ["ANIMAL_HEALTH_TAG"] = true,
        ["ANIMAL_LONGEVITY_TAG"] = true,
    };

    private const int BarLength = 10;

    /// <summary>
    /// Shown in this order. Fertility is missing because FertilityLine handles it, and only for
    /// mature animals.
    /// </summary>
    private static readonly (string label, string gene)[] StatLines =
    [
        ("husbandry_stat_growth_rate", "ANIMAL_GROWTH_RATE_TAG"),
        ("husbandry_stat_litter_size", "ANIMAL_LITTER_SIZE_TAG"),
        ("husbandry_stat_immunity", "ANIMAL_IMMUNITY_TAG"),
        ("husbandry_stat_max_health", "ANIMAL_MAX_HEALTH_TAG"),
        ("husbandry_stat_longevity", "ANIMAL_LONGEVITY_TAG"),
        ("husbandry_stat_hunger_rate", "ANIMAL_HUNGER_RATE_TAG"),
    ];

    /// <summary>
    /// Badges in display order; an animal shows one for each tag it has, so several can stand side
    /// by side.
    /// </summary>
    private static readonly (string tag, string key, ColorPalette colour)[] StatusWords =
    [
        (ANIMAL_IS_DEAD_TAG, "husbandry_status_dead", ColorPalette.LightRed),
        (ANIMAL_IS_STARVING_TAG, "husbandry_status_starving", ColorPalette.Orange),
        (ANIMAL_PREGNANT_TAG, "husbandry_status_pregnant", ColorPalette.Green),
        (ANIMAL_MISCARRIED_TAG, "husbandry_status_miscarried", ColorPalette.LightRed),
        (ANIMAL_NEUTERED_TAG, "husbandry_status_neutered", ColorPalette.Cyan),
        (ANIMAL_DISEASED_TAG, "husbandry_status_diseased", ColorPalette.LightRed),
        (ANIMAL_PRION_TAG, "husbandry_status_prion", ColorPalette.LightRed),
        (ANIMAL_SCRACH_MARK_TAG, "husbandry_status_scratch_mark", ColorPalette.LightRed),
    ];

    /// <summary>
    /// Fixed English names for the developer block; a gene that is not listed appears under its tag
    /// ID.
    /// </summary>
    private static readonly Dictionary<string, string> DeveloperGeneNames = new()
    {
        ["ANIMAL_GROWTH_RATE_TAG"] = "Growth Rate",
        ["ANIMAL_FERTILITY_TAG"] = "Fertility",
        ["ANIMAL_LITTER_SIZE_TAG"] = "Litter Size",
        ["ANIMAL_IMMUNITY_TAG"] = "Immunity",
    };

    public static void CreateItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(ANIMAL_ITEM_TAG))
            return;
        var species = GetSpecies(item);
        // Every value other than MALE is treated as female, as GetSexeDisplay and GetAnimalSprite
        // do too.
        var gender = item.GetTagString(ANIMAL_SEXE_TAG) == MALE ? LocGender.Male : LocGender.Female;
        string Gendered(string key, params object[] arguments) =>
            LocGenderHelper.Resolve(GetLocalizedMechanic(key, arguments), gender) ?? "";

        var name = species?.GetDisplayName() ?? GetLocalizedMechanic("husbandry_stage_unknown");
        var sex = GetSexeDisplay(item.GetTagString(ANIMAL_SEXE_TAG));
        builder.AddLine(
            Gendered("husbandry_tooltip_header", sex, GetAnimalGrowthStageDisplay(item), name),
            color: ColorPalette.Cyan
        );
        builder.AddLine(
            GetLocalizedMechanic("husbandry_tooltip_age", Age(item), Rounded(Weight(item))),
            color: ColorPalette.LightCyan
        );
        builder.AddLine(" ");
        HealthLine(builder, item);
        Gauge(builder, "husbandry_tooltip_hunger", Hunger(item), GetMaxHunger(item), ColorPalette.LightCyan);
        if (IsMature(item))
            FertilityLine(builder, item);
        // Stat lines need the species for its base values, so an animal of unknown species gets
        // only the general lines.
        if (species is not null)
            foreach (var (label, gene) in StatLines)
                StatLine(builder, item, species, label, gene);
        if (item.IsTag(ANIMAL_PREGNANT_TAG))
        {
            var (progress, period) = (
                item.GetTagFloat(ANIMAL_PREGNANT_PROGRESS_TAG),
                item.GetTagFloat(ANIMAL_GESTATION_PERIOD_TAG)
            );
            builder.Add(GetLocalizedMechanic("husbandry_tooltip_pregnancy"), ColorPalette.LightCyan);
            // A period of 0 shows an empty bar instead of dividing by zero.
            Bar(builder, period > 0 ? progress / period : 0, ColorPalette.LightCyan);
            builder.AddLine(
                GetLocalizedMechanic("husbandry_tooltip_pregnancy_days", Rounded(progress), Rounded(period)),
                color: ColorPalette.LightCyan
            );
        }
        builder.AddLine(" ");
        foreach (var (tag, key, colour) in StatusWords)
            if (item.IsTag(tag))
                builder.Add($"[{Gendered(key)}] ", colour);
        if (IsMature(item))
            builder.Add($"[{Gendered("husbandry_status_mature")}] ", ColorPalette.Cyan);
        builder.AddLine(" ");
        // ImmunityWord writes its text itself and answers whether it wrote any, which decides
        // below if the line needs ending.
        var worded = species is not null && ImmunityWord(builder, item, species, Gendered);
        var level = GetAnimalOvercrowdingLevel(item.parentInventory);
        if (level > 0)
            builder.Add(Gendered("husbandry_status_overcrowding", level), ColorPalette.LightRed);
        // The text is empty, so ignoreEmpty is turned off to make the line break count.
        if (level > 0 || worded)
            builder.AddLine("", ignoreEmpty: false);
        if (PlayerStore.Instance.devMode && species is not null)
            CreateGeneticTooltip(builder, item, species);
    }

    public static void CreateGeneticTooltip(RichTextBuilder builder, GameItem item, AnimalSpecies? species)
    {
        if (species is null)
            return;
        builder.AddLine(" ");
        builder.AddLine("── Genetics ──", color: ColorPalette.Purple);
        foreach (var gene in species.geneticTraitIDs)
        {
            var (a, b) = (
                Allele(item, gene, GeneticHelper.ALLELE_A_SUFFIX),
                Allele(item, gene, GeneticHelper.ALLELE_B_SUFFIX)
            );
            // Looked up without a fallback, so each ID in geneticTraitIDs must have an entry in
            // geneticBaseValues or this throws.
            var baseValue = species.geneticBaseValues[gene];
            // The plain mean of both alleles, worked out here rather than taken from
            // GeneticHelper.
            var expressed = (a + b) * 0.5f;
            builder.Add(DeveloperGeneNames.GetValueOrDefault(gene, gene) + ": ", ColorPalette.LightCyan);
            builder.AddLine(
                $"{TwoPlaces(expressed)} (base {TwoPlaces(baseValue)})",
                color: GetStatCompareColor(gene, expressed, baseValue)
            );
            builder.Add("  Alleles: ", ColorPalette.DarkCyan);
            builder.Add($"[{TwoPlaces(a)}]", GetStatCompareColor(gene, a, baseValue));
            builder.AddLine($" [{TwoPlaces(b)}]", color: GetStatCompareColor(gene, b, baseValue));
            // Flags a gene whose better copy is hidden by the mean. Alleles 1.0 and 1.4 give 1.2,
            // and 1.4 is above 1.32, so the line appears; with 1.1 and 1.3 it does not.
            if (Math.Max(a, b) > expressed * 1.1f)
                builder.AddLine("  ^ Hidden potential", color: ColorPalette.Purple);
        }
        // The partner's alleles are shown only during a pregnancy.
        if (!item.IsTag(ANIMAL_PREGNANT_TAG))
            return;
        builder.AddLine(" ");
        builder.AddLine("── Partner Genes ──", color: ColorPalette.Purple);
        foreach (var gene in species.geneticTraitIDs)
        {
            var (a, b) = (
                Allele(item, gene, GeneticHelper.PARTNER_ALLELE_A_SUFFIX),
                Allele(item, gene, GeneticHelper.PARTNER_ALLELE_B_SUFFIX)
            );
            var baseValue = species.geneticBaseValues[gene];
            var label = gene == "ANIMAL_IMMUNITY_TAG" ? gene : DeveloperGeneNames.GetValueOrDefault(gene, gene);
            builder.Add(label + ": ", ColorPalette.LightCyan);
            builder.Add($"[{TwoPlaces(a)}]", GetStatCompareColor(gene, a, baseValue));
            builder.AddLine($" [{TwoPlaces(b)}]", color: GetStatCompareColor(gene, b, baseValue));
        }
    }

    /// <summary>
    /// Values within 5% of the base are neutral. Against a base of 100, 104 stays light cyan and
    /// 106 turns green, or light red for hunger rate, where lower is better.
    /// </summary>
    public static ColorPalette GetStatCompareColor(string tagID, float value, float baseValue)
    {
        var lowerIsBetter = StatHigherIsBetter.TryGetValue(tagID, out var higher) && !higher;
        if (value > baseValue * 1.05f)
            return lowerIsBetter ? ColorPalette.LightRed : ColorPalette.Green;
        if (value < baseValue * 0.95f)
            return lowerIsBetter ? ColorPalette.Green : ColorPalette.LightRed;
        return ColorPalette.LightCyan;
    }

    public static string GetAnimalGrowthStageDisplay(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return GetLocalizedMechanic("husbandry_stage_unknown");
        var (age, stages) = (Age(item), species.growthStages);
        // A stage begins on its first day, so an age equal to stages[1] is already juvenile. From
        // stages[4] on, all ages are elder, which includes the last stage used by CheckOldAge.
        return GetLocalizedMechanic(
            age < stages[1] ? "husbandry_stage_infant"
            : age < stages[2] ? "husbandry_stage_juvenile"
            : age < stages[3] ? "husbandry_stage_adolescent"
            : age < stages[4] ? "husbandry_stage_adult"
            : "husbandry_stage_elder"
        );
    }

    public static string GetSexeDisplay(string sexe) =>
        GetLocalizedMechanic(sexe == MALE ? "husbandry_sex_male" : "husbandry_sex_female");

    /// <summary>A health bar coloured by how much is left; the fish tooltips draw theirs the same way.</summary>
    public static void HealthBar(RichTextBuilder builder, float health, float most)
    {
        // With a maximum of 200 the bar is red below 50, yellow below 120 and green from there.
        var colour =
            health < most * 0.25f ? ColorPalette.LightRed
            : health < most * 0.6f ? ColorPalette.Yellow
            : ColorPalette.Green;
        builder.Add(GetLocalizedMechanic("husbandry_tooltip_health"), ColorPalette.LightCyan);
        Bar(builder, most > 0 ? health / most : 0, colour);
        builder.AddLine($"({Rounded(health)}/{Rounded(most)})", color: colour);
    }

    /// <summary>
    /// Like HealthBar, but in one fixed colour whatever the level.
    /// </summary>
    public static void Gauge(RichTextBuilder builder, string key, float value, float most, ColorPalette colour)
    {
        builder.Add(GetLocalizedMechanic(key), ColorPalette.LightCyan);
        Bar(builder, most > 0 ? value / most : 0, colour);
        builder.AddLine($"({Rounded(value)}/{Rounded(most)})", color: colour);
    }

    private static void HealthLine(RichTextBuilder builder, GameItem item) =>
        HealthBar(builder, item.GetTagFloat(ANIMAL_HEALTH_TAG), Stat(item, "ANIMAL_MAX_HEALTH_TAG"));

    private static void FertilityLine(RichTextBuilder builder, GameItem item)
    {
        var (expressed, current) = (
            item.GetTagFloat("ANIMAL_FERTILITY_TAG"),
            item.GetTagFloat(ANIMAL_CURRENT_FERTILITY_TAG)
        );
        // Compared as rounded, since that is what the player sees: 79.6 and 80.3 both read 80 and
        // need no second number.
        if (Rounded(current) == Rounded(expressed))
        {
            builder.AddLine(
                GetLocalizedMechanic("husbandry_tooltip_fertility") + Rounded(expressed) + "%",
                color: ColorPalette.LightCyan
            );
            return;
        }
        builder.Add(GetLocalizedMechanic("husbandry_tooltip_fertility"), ColorPalette.LightCyan);
        builder.AddLine(
            GetLocalizedMechanic("husbandry_tooltip_fertility_mod", Rounded(current), Rounded(expressed)),
            color: current < expressed ? ColorPalette.LightRed : ColorPalette.Green
        );
    }

    private static void StatLine(
        RichTextBuilder builder,
        GameItem item,
        AnimalSpecies species,
        string label,
        string gene
    )
    {
        var (expressed, current) = (
            GeneticHelper.GetExpressedValue(item, gene),
            GeneticHelper.GetCurrentStat(item, gene)
        );
        builder.Add(GetLocalizedMechanic(label) + ": ", ColorPalette.LightCyan);
        // Differences up to 0.1% of the expressed value are treated as equal, so that float
        // rounding does not show as a change.
        if (Math.Abs(current - expressed) > expressed * 0.001f)
        {
            var colour = StatHigherIsBetter.TryGetValue(gene, out var higher)
                ? (expressed < current) == higher
                    ? ColorPalette.Green
                    : ColorPalette.LightRed
                : ColorPalette.LightPurple;
            builder.Add($"{TwoPlaces(current)} ({TwoPlaces(expressed)})", colour);
        }
        else
            builder.Add(TwoPlaces(expressed), ColorPalette.LightCyan);
        // With the gene scanner running, both alleles follow on the same line, but only for stats
        // that the species inherits.
        if (PlayerStore.Instance.isGeneScannerScanning && species.geneticTraitIDs.Contains(gene))
        {
            var baseValue = species.geneticBaseValues[gene];
            var (a, b) = (
                Allele(item, gene, GeneticHelper.ALLELE_A_SUFFIX),
                Allele(item, gene, GeneticHelper.ALLELE_B_SUFFIX)
            );
            builder.Add(" (", ColorPalette.DarkCyan);
            builder.Add(TwoPlaces(a), GetStatCompareColor(gene, a, baseValue));
            builder.Add(" / ", ColorPalette.DarkCyan);
            builder.Add(TwoPlaces(b), GetStatCompareColor(gene, b, baseValue));
            builder.Add(")", ColorPalette.DarkCyan);
        }
        builder.AddLine("", ignoreEmpty: false);
    }

    private static bool ImmunityWord(
        RichTextBuilder builder,
        GameItem item,
        AnimalSpecies species,
        Func<string, object[], string> gendered
    )
    {
        // Uses the same threshold as HandleRegen, so the words match the effect: below it the
        // animal loses health each night, and from twice the threshold it heals at the full rate.
        // With a threshold of 30, immunity 30 up to just under 60 gets no word.
        var immunity = Stat(item, "ANIMAL_IMMUNITY_TAG");
        var threshold = species.immunityRegenThreshold;
        if (immunity >= 2 * threshold)
            builder.Add(gendered("husbandry_status_strong_immunity", []) + " ", ColorPalette.Green);
        else if (immunity < threshold)
            builder.Add(gendered("husbandry_status_immunocomp", []) + " ", ColorPalette.Orange);
        else
            return false;
        return true;
    }

    /// <summary>
    /// The ratio is passed on as it is; callers only guard against a maximum of 0.
    /// </summary>
    private static void Bar(RichTextBuilder builder, float ratio, ColorPalette colour) =>
        builder.AddProgressBar(ratio, BarLength, colour, ColorPalette.VeryDarkCyan, end: " ");

    /// <summary>
    /// Each allele has its own tag, named by the gene's ID plus a suffix for the copy and for whose
    /// it is.
    /// </summary>
    private static float Allele(GameItem item, string gene, string suffix) =>
        item.GetTagReadonly(gene + suffix).GetFloat();

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows as 2 and 3.5 as 4.
    /// </summary>
    private static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// At most two decimals and no padding, so 1.256 reads 1.26 and 1.5 stays 1.5. The invariant
    /// culture keeps the decimal point the same on every system.
    /// </summary>
    private static string TwoPlaces(float value) =>
        (MathF.Round(value * 100, MidpointRounding.ToEven) / 100).ToString(CultureInfo.InvariantCulture);

    private static float Weight(GameItem item) => item.GetTagFloat(ANIMAL_WEIGHT_TAG);
}
