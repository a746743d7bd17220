using Blatant = (string key, string? goodsLine);
using Pair = (string request, string remark);

namespace Norvane.Clients;

// A tier-1 aug slips nowhere, tier 2 once, tier 3 twice, and tier 4 hardly pretends. One of the slips may be saved for
// the way the budget is put. The first line of a pair names the goods.
public static partial class AugHelper
{
    private const string KeyPrefix = "aug_dialog_";

    public static readonly LocalizedLines unholsterReactions = Variants("unholster_", count: 5);
    public static readonly LocalizedLines unholsterReactions2 = Variants("unholster2_", count: 3);
    public static readonly LocalizedLines unholsterReactionsObvious = Variants("unholster_ob_", count: 3);
    public static readonly LocalizedLines unholsterReactionsObvious2 = Variants("unholster_ob2_", count: 3);

    public static Dialogue CreateRandomMedAugDialogue(int budget, int tier) =>
        CreateRandomAugBuyDialogue(
            "aug_dialog_item_medical",
            budget,
            tier,
            tier2TypeHints:
            [
                ("tier2_hint_unit_a", "med_t2_0_b"),
                ("tier2_clean_0_a", "med_t2_1_b"),
                ("tier2_clean_0_a", "med_t2_2_b"),
            ],
            tier3TwoHints: [Both("med_t3_0"), Both("med_t3_1"), Both("med_t3_2"), ("tier2_clean_0_a", "med_t3_3_b")],
            tier3TypeOneHint:
            [
                ("tier2_hint_unit_a", "med_t3o_0_b"),
                ("tier2_clean_0_a", "med_t2_1_b"),
                ("tier2_clean_0_a", "med_t3o_2_b"),
            ],
            tier4: [("med_t4_0", null), ("med_t4_1", "_a")]
        );

    public static Dialogue CreateRandomMaterialAugDialogue(int budget, int tier) =>
        CreateRandomAugBuyDialogue(
            "aug_dialog_item_materials",
            budget,
            tier,
            tier2TypeHints:
            [
                ("tier2_hint_unit_a", "mat_t2_0_b"),
                ("tier2_clean_0_a", "mat_t2_1_b"),
                ("tier2_clean_0_a", "mat_t2_2_b"),
            ],
            tier3TwoHints: [("tier2_clean_0_a", "mat_t3_0_b"), Both("mat_t3_1"), Both("mat_t3_2"), Both("mat_t3_3")],
            tier3TypeOneHint:
            [
                ("tier2_hint_unit_a", "mat_t3o_0_b"),
                ("tier2_clean_0_a", "mat_t2_1_b"),
                ("tier2_clean_0_a", "mat_t3o_2_b"),
            ],
            tier4: [("mat_t4_0", "_a"), ("mat_t4_1", "_b")]
        );

    /// <summary>
    /// Adds the lines that suit any goods to those of one kind. Keys are given without their "aug_dialog_", and those of
    /// <paramref name="tier4"/> also without the "_a", "_b" and "_c" of their three lines, with the one of the first two
    /// that names the goods, if either does. The third names the budget.
    /// </summary>
    public static Dialogue CreateRandomAugBuyDialogue(
        string itemKey,
        int budget,
        int tier,
        Pair[] tier2TypeHints,
        Pair[] tier3TwoHints,
        Pair[] tier3TypeOneHint,
        Blatant[] tier4
    )
    {
        var goods = LocHelper.GetLocalizedDialogue(itemKey);
        string[][] Spoken(Pair[] pairs) =>
            [.. pairs.Select(pair => new[] { Line(pair.request, goods), Line(pair.remark) })];
        string Naming(Blatant speech, string line) =>
            speech.goodsLine == line ? Line(speech.key + line, goods) : Line(speech.key + line);

        return BuildTieredAugDialogue(
            tier,
            showBudget: RNG.Roll(50),
            budget,
            tier1: Spoken([Both("tier1_0"), Both("tier1_1")]),
            tier2WithHint: Spoken([.. tier2TypeHints, Both("tier2_hint_req"), Both("tier2_hint_unit")]),
            tier2Clean: Spoken([Both("tier2_clean_0"), ("tier2_clean_1_a", "tier1_1_b")]),
            tier3TwoHints: Spoken(tier3TwoHints),
            tier3OneHint: Spoken([.. tier3TypeOneHint, ("tier3_req_a", "tier2_clean_0_b")]),
            tier4:
            [
                .. tier4.Select(speech =>
                    new[] { Naming(speech, "_a"), Naming(speech, "_b"), Line(speech.key + "_c", budget) }
                ),
            ]
        );
    }

    /// <summary>Each list holds the speeches to choose from, as texts.</summary>
    public static Dialogue BuildTieredAugDialogue(
        int tier,
        bool showBudget,
        int budget,
        string[][] tier1,
        string[][] tier2WithHint,
        string[][] tier2Clean,
        string[][] tier3TwoHints,
        string[][] tier3OneHint,
        string[][] tier4
    )
    {
        if (tier > 3)
            return OneOf(tier4);
        if (tier > 1 && showBudget && RNG.Roll(50))
            return OneOf(tier == 2 ? tier2Clean : tier3OneHint).ThenText(RandSuspiciousBudget(budget));

        var speech = OneOf(
            tier switch
            {
                3 => tier3TwoHints,
                2 => tier2WithHint,
                _ => tier1,
            }
        );
        return showBudget ? speech.ThenText(RandCleanBudget(budget)) : speech;
    }

    public static string RandCleanBudget(int budget) => Line("budget_clean_" + RNG.GetRandomInt(0, 2), budget);

    public static string RandSuspiciousBudget(int budget) => Line("budget_sus_" + RNG.GetRandomInt(0, 2), budget);

    /// <summary>Looking down the shotgun, only the worst of them forget to be frightened.</summary>
    public static Dialogue GetRandomClientReactionUnholster() =>
        StoreClientInstance.Served?.augTier == 4
            ? Script.ClientText(unholsterReactionsObvious.Random()).ThenText(unholsterReactionsObvious2.Random())
            : Script.ClientText(unholsterReactions.Random()).ThenText(unholsterReactions2.Random());

    private static Pair Both(string key) => (key + "_a", key + "_b");

    private static string Line(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedDialogue(KeyPrefix + key, arguments);

    private static Dialogue OneOf(string[][] speeches)
    {
        var speech = RNG.GetRandomElement(speeches);
        return speech.Skip(1).Aggregate(Script.ClientText(speech[0]), (chain, line) => chain.ThenText(line));
    }

    private static LocalizedLines Variants(string key, int count) =>
        LocalizedLines.Dialogue([.. Enumerable.Range(0, count).Select(number => KeyPrefix + key + number)]);
}
