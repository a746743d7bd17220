/*
 * Measures how much of a chemical item's liquid is its active ingredient, turns that percentage
 * into one of the rows in Grades, and keeps the result on the item as tags plus one purity
 * feature. InitChemicalProduct tags the item and hands over to GradeProduct, which stores the
 * purity and sets shown and real condition alike; SetPurityFeature with two conditions is how a
 * label comes to differ from the truth. The dialogue and the buyer's check then read that feature
 * and do not measure the liquids again. Contents therefore have to be in place before grading, and
 * graded again after they change.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Liquids;

/// <summary>
/// A pill, a dust or an injector sold for one active ingredient. Its purity is that ingredient's share, and the purity
/// sets its grade, which its label may overstate.
/// </summary>
public static class ChemicalProductHelper
{
    public const string CHEMICAL_PRODUCT_TAG = "CHEMICAL_PRODUCT_TAG";
    public const string ACTIVATE_INGREDIENT_TAG = "ACTIVATE_INGREDIENT_TAG";
    public const string CHEMICAL_PRODUCT_PURITY_TAG = "CHEMICAL_PRODUCT_PURITY_TAG";
    public const string FEATURE_ID = "chemical_purity";

    /// <summary>
    /// Lower bounds in percent, each inclusive: 90 is already pharma grade, 89.9 is still near
    /// pharma.
    /// </summary>
    public const int PURE_GRADE = 99;
    public const int PHARMA_GRADE = 90;
    public const int NEAR_PHARMA_GRADE = 80;
    public const int STREET_STANDARD_GRADE = 60;
    public const int CUT_PRODUCT_GRADE = 45;
    public const int JUNK_GRADE = 30;
    public const int STARCH_GRADE = 0;

    /// <summary>
    /// These ids have to equal the identifiers of the conditions made in Grades, because the
    /// switches below compare the two.
    /// </summary>
    public const string CONDITION_LAB_PURE = "lab_pure";
    public const string CONDITION_PHARMA_GRADE = "pharma_grade";
    public const string CONDITION_NEAR_PHARMA = "near_pharma";
    public const string CONDITION_STREET_STANDARD = "street_standard";
    public const string CONDITION_CUT_PRODUCT = "cut_product";
    public const string CONDITION_JUNK_GRADE = "junk_grade";
    public const string CONDITION_STARCH_GRADE = "starch_grade";

    private const int HonestyReputation = 3;

    /// <summary>Best first: the lowest purity of each grade, and its condition. The index from the end is its number.</summary>
    private static readonly (int From, string Id, Func<ItemCondition> Make)[] Grades =
    [
        (PURE_GRADE, CONDITION_LAB_PURE, ItemConditionList.CreateLabPure),
        (PHARMA_GRADE, CONDITION_PHARMA_GRADE, ItemConditionList.CreatePharmaGrade),
        (NEAR_PHARMA_GRADE, CONDITION_NEAR_PHARMA, ItemConditionList.CreateNearPharma),
        (STREET_STANDARD_GRADE, CONDITION_STREET_STANDARD, ItemConditionList.CreateStreetStandard),
        (CUT_PRODUCT_GRADE, CONDITION_CUT_PRODUCT, ItemConditionList.CreateCutProduct),
        (JUNK_GRADE, CONDITION_JUNK_GRADE, ItemConditionList.CreateJunkGrade),
        (STARCH_GRADE, CONDITION_STARCH_GRADE, ItemConditionList.CreateStarchGrade),
    ];

    public static bool HasChemicalPurity(GameItem item) => item.IsTag(CHEMICAL_PRODUCT_TAG);

    /// <summary>
    /// The percentage stored at the last grading; adding or removing liquid does not move it until
    /// GradeProduct runs.
    /// </summary>
    public static double GetPurity(GameItem item) => item.GetTagDouble(CHEMICAL_PRODUCT_PURITY_TAG);

    /// <summary>
    /// Both tags go on before grading: GradeProduct returns at once without the first and finds its
    /// ingredient through the second.
    /// </summary>
    public static void InitChemicalProduct(GameItem item, string liquidId)
    {
        item.EnableTag(CHEMICAL_PRODUCT_TAG);
        item.SetTag(ACTIVATE_INGREDIENT_TAG, liquidId);
        GradeProduct(item);
    }

    /// <summary>Measures the product afresh and makes its label tell the truth.</summary>
    public static void GradeProduct(GameItem item)
    {
        if (!HasChemicalPurity(item))
            return;
        var total = ChemicalHelper.GetTotalVolume(item);
        // An ingredient id that matches no liquid counts as none present, so the product grades as
        // starch.
        var active = Liquid.GetCurrentPartFromId(item.GetTagString(ACTIVATE_INGREDIENT_TAG)) is { } part
            ? item.GetTagInt(part)
            : 0;
        // Nothing in it at all is nothing worth selling.
        var purity = total > 0 ? (double)active / total * 100 : 0;
        // The unrounded share is stored: 30 of 40 microlitres gives 75, which is street standard.
        item.SetTag(CHEMICAL_PRODUCT_PURITY_TAG, purity);
        var condition = ConditionFor(purity);
        SetPurityFeature(item, condition, condition);
    }

    /// <summary>
    /// Takes the first row whose bound is reached, so Grades must stay in descending order; the
    /// last row starts at 0 and catches whatever is left.
    /// </summary>
    public static ItemCondition ConditionFor(double purity) => Array.Find(Grades, grade => purity >= grade.From).Make();

    /// <summary>
    /// Counts from the worst end: starch is 0, lab pure is 7 - 1 - 0 = 6, and an unknown id is -1.
    /// </summary>
    public static int GetGradeNumber(string conditionId) =>
        Array.FindIndex(Grades, grade => grade.Id == conditionId) is >= 0 and var index
            ? Grades.Length - 1 - index
            : -1;

    /// <summary>
    /// Positive when A is the better grade: lab pure against street standard is 6 - 3 = 3.
    /// </summary>
    public static int GetGradeDifference(string conditionIdA, string conditionIdB) =>
        GetGradeNumber(conditionIdA) - GetGradeNumber(conditionIdB);

    public static ItemFeature? GetChemicalFeature(GameItem item) =>
        item.FindItemFeatureByCategory(CATEGORY_CHEMICAL_PURITY);

    public static string GetCurrentChemicalConditionId(GameItem item) =>
        GetChemicalFeature(item)?.GetCurrentItemCondition()?.identifier ?? "";

    public static void SetPurityFeature(GameItem item, ItemCondition condition) =>
        SetPurityFeature(item, condition, condition);

    public static void SetPurityFeature(GameItem item, ItemCondition realCondition, ItemCondition fakeCondition)
    {
        var feature = GetChemicalFeature(item);
        if (feature == null)
        {
            feature = new ItemFeature(CATEGORY_CHEMICAL_PURITY) { identifier = FEATURE_ID };
            item.AddItemFeature(feature);
        }
        // SetConditions takes the shown condition first, the reverse of this method's own
        // parameters.
        feature.SetConditions(fakeCondition, realCondition);
        // Compared by identifier, so two separate condition objects of the same grade still match.
        if (fakeCondition.identifier == realCondition.identifier)
            feature.isFeatureMatch = true;
    }

    /// <summary>What is said when the player points out that a client's product is not what its label says.</summary>
    public static Dialogue? GetChemicalFeatureDialog(ItemFeature feature)
    {
        if (feature.GetParentItem() is null)
            return null;
        var (claim, truth) = (feature.fakeCondition, feature.realCondition);
        // A missing condition counts as 0. When the label claims less than the truth, the grade
        // switch is skipped and one fixed pair of lines is used.
        var undersold = (claim?.modValue ?? 0) < (truth?.modValue ?? 0);
        var (player, client) = undersold
            ? ("chem_purity_higher_player", "chem_purity_higher_client")
            : truth?.identifier switch
            {
                CONDITION_STARCH_GRADE => ("chem_starch_player", "chem_client_lower_price"),
                CONDITION_JUNK_GRADE => ("chem_junk_player", "chem_client_lower_price"),
                CONDITION_CUT_PRODUCT => ("chem_cut_player", "chem_cut_client"),
                CONDITION_STREET_STANDARD => ("chem_street_player", "chem_client_didnt_know"),
                CONDITION_NEAR_PHARMA => ("chem_near_pharma_player", "chem_client_didnt_know"),
                CONDITION_PHARMA_GRADE => ("chem_pharma_player", "chem_client_didnt_know"),
                _ => ("chem_incorrect_player", "chem_incorrect_client"),
            };
        var dialogue = new Dialogue()
            .SetText(Dialogue.PlayerTitle, LocHelper.GetLocalizedDialogue(player))
            .SetStartAction(() =>
            {
                // Runs when the dialogue starts, so the client is looked up then; only an
                // undersold product earns reputation, while the feature is exposed either way.
                if (undersold && PlayerStore.Instance.CurrentClient is { } seller)
                    StoreReputation.ModReputation(seller.clientFaction, HonestyReputation, notify: true);
                feature.ExposeFeature(false, false);
            });
        dialogue.NextDialogue().SetText(Dialogue.ClientTitle, LocHelper.GetLocalizedDialogue(client));
        return dialogue;
    }

    /// <summary>A picky buyer goes by what the label shows, not by what is in the bag.</summary>
    public static bool WillAcceptNarcotic(GameItem item, int grade)
    {
        if (!HasChemicalPurity(item))
            return false;
        // A higher grade means a pickier buyer: cut product passes up to 1, street standard up to
        // 2, and near pharma or better for any.
        return GetCurrentChemicalConditionId(item) switch
        {
            CONDITION_STARCH_GRADE or CONDITION_JUNK_GRADE => false,
            CONDITION_CUT_PRODUCT => grade < 2,
            CONDITION_STREET_STANDARD => grade < 3,
            _ => true,
        };
    }
}
