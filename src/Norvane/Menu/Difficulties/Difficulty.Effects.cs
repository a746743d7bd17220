/*
 * Turns a difficulty's rules into the lines of text shown for it in the menu. Each entry of
 * Effects pairs a test against normal's rules with a function that words the result. GetEffectRows
 * runs the entries through Describe, appends the difficulty's own notes and drops the empty lines.
 * The describers share a few helpers below, which compare floats with a tolerance and round
 * numbers for display.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Menu;

public sealed partial class Difficulty
{
    /// <summary>One line of a difficulty's plate.</summary>
    /// <param name="differs">Given this difficulty's rules, then normal's.</param>
    public sealed record DifficultyEffect(
        string key,
        Func<DifficultyRules, DifficultyRules, bool> differs,
        Func<DifficultyRules, string?> describe
    )
    {
        /// <summary>The menu text that says what the line speaks of, shown when the line is pointed at; none for most.</summary>
        public string? explainedBy { get; init; }
    }

    /// <summary>
    /// Built on first use, after which the same list is returned, so a change a caller makes to it
    /// stays. Its order is the order of the lines. The entries hold functions, not texts, so rules
    /// and translations are read each time a line is described.
    /// </summary>
    public static List<DifficultyEffect> Effects =>
        field ??= [
            new("retail_markup", Differ(rules => rules.retailMarkup), DescribeMarkup),
            new("rent_increase", Differ(rules => rules.rentIncreaseMultiplier), rules =>
                GetLocalizedMainMenu("difficulty_effect_rent_increase", RentRise(rules.rentIncreaseMultiplier))
            ),
            new("service_fees", (rules, normal) => !Fees(rules).SequenceEqual(Fees(normal)), DescribeFees),
            // A new keeper has never heard of the permit when choosing, and meets it only weeks into the run.
            new("vendor_permit", Differ(rules => rules.vendorPermitFee), rules =>
                GetLocalizedMainMenu("difficulty_effect_vendor_permit", rules.vendorPermitFee)
            )
            {
                explainedBy = "difficulty_effect_vendor_permit_info",
            },
            new("upgrade_prices", Differ(rules => rules.upgradePriceMultiplier), DescribeUpgrades),
            new(
                "supplier_markup",
                Differ(rules => rules.supplierMarkupMultiplier, rules => rules.retiredSupplierMarkup),
                DescribeSuppliers
            ),
            new(
                "property",
                Differ(
                    rules => rules.propertyBasePrice,
                    rules => rules.propertyPriceIncreasePerDay,
                    rules => rules.propertyPriceIncreaseCap,
                    rules => rules.mortgageInterestRate,
                    rules => rules.mortgageWeeks,
                    rules => rules.mortgageDownPaymentShare
                ),
                DescribeProperty
            ),
            new("reputation_gain", Differ(rules => rules.reputationGainMultiplier), rules =>
                GetLocalizedMainMenu("difficulty_effect_reputation_gain", Factor(rules.reputationGainMultiplier))
            ),
            new("reputation_loss", Differ(rules => rules.reputationLossMultiplier), rules =>
                GetLocalizedMainMenu("difficulty_effect_reputation_loss", Factor(rules.reputationLossMultiplier))
            ),
            new(
                "zoza_favor",
                Differ(rules => rules.tradeFavorRate, rules => rules.zozaServiceFavorRefund),
                DescribeFavor
            ),
        ];

    /// <summary>Normal lists every rule, and the others only where they depart from it.</summary>
    public static List<string> GetEffectLines(Difficulty? difficulty) =>
        [.. GetEffectRows(difficulty).Select(row => row.line)];

    /// <summary>The lines of <see cref="GetEffectLines"/>, each with the words that explain it, where it has any.</summary>
    public static List<(string line, string? explained)> GetEffectRows(Difficulty? difficulty) =>
        difficulty is null
            ? []
            :
            [
                .. Effects
                    .Select(effect =>
                        (
                            line: difficulty.Describe(effect),
                            explained: effect.explainedBy is { } key ? GetLocalizedMainMenu(key) : null
                        )
                    )
                    .Concat(difficulty.notes.Select(note => (line: difficulty.Resolve(note), explained: (string?)null)))
                    .Where(row => row.line != ""),
            ];

    /// <summary>
    /// An empty string means no line, and GetEffectRows filters it out.
    /// </summary>
    private string Describe(DifficultyEffect effect)
    {
        try
        {
            // Normal never differs from itself, so it is let through by its id. A describer may
            // return null to leave its line out.
            return id == NORMAL || effect.differs(rules, Normal.rules) ? effect.describe(rules) ?? "" : "";
        }
        catch (Exception failure)
        {
            // A failing entry costs only its own line; the rest of the list is still built.
            Debug.LogError($"[Difficulty] Effect '{Norvane.Mods.ModLoader.OneLine(effect.key)}' threw: {failure}");
            return "";
        }
    }

    private static string DescribeMarkup(DifficultyRules rules) =>
        rules.retailMarkup < 1
            ? GetLocalizedMainMenu("difficulty_effect_no_markup")
            : GetLocalizedMainMenu("difficulty_effect_markup", rules.retailMarkup);

    /// <summary>
    /// The sum of the fees picks the wording, while the entry's test compares them one by one. With
    /// one fee up by 5 and another down by 5 the line appears, and it reads as standard.
    /// </summary>
    private static string DescribeFees(DifficultyRules rules) =>
        Fees(rules).Sum().CompareTo(Fees(Normal.rules).Sum()) switch
        {
            < 0 => GetLocalizedMainMenu("difficulty_effect_lower_service_fees"),
            0 => GetLocalizedMainMenu("difficulty_effect_standard_service_fees"),
            > 0 => GetLocalizedMainMenu("difficulty_effect_higher_service_fees"),
        };

    /// <summary>
    /// Measured against 1, not against normal's multiplier: 0.85 reads as 15 per cent cheaper and
    /// 1.25 as 25 per cent pricier.
    /// </summary>
    private static string DescribeUpgrades(DifficultyRules rules) =>
        Compare(rules.upgradePriceMultiplier, 1) switch
        {
            < 0 => GetLocalizedMainMenu(
                "difficulty_effect_upgrades_cheaper",
                Percent(1 - rules.upgradePriceMultiplier)
            ),
            0 => GetLocalizedMainMenu("difficulty_effect_standard_upgrade_prices"),
            > 0 => GetLocalizedMainMenu(
                "difficulty_effect_upgrades_pricier",
                Percent(rules.upgradePriceMultiplier - 1)
            ),
        };

    /// <summary>
    /// Each comparison gives -1, 0 or 1, so the two markups weigh the same however large the gap.
    /// One dearer and one cheaper add up to 0, the standard text.
    /// </summary>
    private static string DescribeSuppliers(DifficultyRules rules) =>
        (
            Compare(rules.supplierMarkupMultiplier, Normal.rules.supplierMarkupMultiplier)
            + Compare(rules.retiredSupplierMarkup, Normal.rules.retiredSupplierMarkup)
        ) switch
        {
            < 0 => GetLocalizedMainMenu("difficulty_effect_supplier_cheaper"),
            0 => GetLocalizedMainMenu("difficulty_effect_standard_supplier_markup"),
            > 0 => GetLocalizedMainMenu("difficulty_effect_supplier_pricier"),
        };

    private static string DescribeProperty(DifficultyRules rules) =>
        PropertyRank(rules).CompareTo(PropertyRank(Normal.rules)) switch
        {
            < 0 => GetLocalizedMainMenu("difficulty_effect_lower_property_price"),
            0 => GetLocalizedMainMenu("difficulty_effect_standard_property_price"),
            > 0 => GetLocalizedMainMenu("difficulty_effect_higher_property_price"),
        };

    /// <summary>
    /// Here the higher value is the one that grants more, so the positive case reads as more
    /// favour.
    /// </summary>
    private static string DescribeFavor(DifficultyRules rules) =>
        Compare(Favor(rules), Favor(Normal.rules)) switch
        {
            < 0 => GetLocalizedMainMenu("difficulty_effect_less_zoza_favor"),
            0 => GetLocalizedMainMenu("difficulty_effect_standard_zoza_favor"),
            > 0 => GetLocalizedMainMenu("difficulty_effect_more_zoza_favor"),
        };

    /// <summary>
    /// SequenceEqual compares by position, and these are whole numbers, so any difference of 1
    /// counts. A fee added here enters both the test and the sum in DescribeFees.
    /// </summary>
    private static int[] Fees(DifficultyRules rules) =>
        [
            rules.powerCostMultiplier,
            rules.insuranceCostMultiplier,
            rules.startPowerCostBonus,
            rules.startJanitorialCostBonus,
            rules.startInsuranceCostBonus,
        ];

    /// <summary>
    /// Tuples compare from the left: the base price decides, interest matters only at equal prices,
    /// and growth only when both are equal. The cast comes before the multiplication so that it is
    /// done in long; 100,000 times 50,000 is 5,000,000,000, beyond the range of an int.
    /// </summary>
    private static (int Price, int Interest, long Growth) PropertyRank(DifficultyRules rules) =>
        (
            rules.propertyBasePrice,
            rules.mortgageInterestRate,
            (long)rules.propertyPriceIncreasePerDay * rules.propertyPriceIncreaseCap
        );

    private static float Favor(DifficultyRules rules) => rules.tradeFavorRate + rules.zozaServiceFavorRefund;

    /// <summary>
    /// Builds a test that is true as soon as one of the given values differs from normal's.
    /// Whole-number rules are turned into floats on the way, so one kind of selector serves them
    /// all.
    /// </summary>
    private static Func<DifficultyRules, DifficultyRules, bool> Differ(params Func<DifficultyRules, float>[] values) =>
        (rules, normal) => values.Any(value => Compare(value(rules), value(normal)) != 0);

    /// <summary>
    /// Near-equal values count as equal before any ordering is tried, so float rounding alone does
    /// not make a rule look changed.
    /// </summary>
    private static int Compare(float a, float b) => Numbers.Approximately(a, b) ? 0 : a.CompareTo(b);

    /// <summary>
    /// Rounding comes before the cast because a cast only cuts off: 1 - 0.85f times 100 is slightly
    /// under 15 and would become 14. Exact halves go to the even number, so 12.5 gives 12.
    /// </summary>
    private static int Percent(float share) => (int)MathF.Round(share * 100);

    // A half per cent is a rent of its own: the cosy rise, shown as 2%, put 205 on the calendar.
    private static string RentRise(float multiplier) =>
        Math.Round((decimal)(multiplier - 1) * 100, 1).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Going through decimal sheds the float's binary tail, so 0.9f is shown as 0.9. Two places are
    /// kept, with exact halves going to the even digit: 0.125 gives 0.12.
    /// </summary>
    private static decimal Factor(float value) => Math.Round((decimal)value, 2);
}
