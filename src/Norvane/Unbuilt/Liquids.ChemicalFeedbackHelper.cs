/*
 * Covers client reactions to sold chemical items. The predicates answer false and the levels are 0
 * whatever the item holds, so callers that branch on them take the negative path; the void methods
 * record nothing.
 */
namespace Norvane.Liquids;

public static partial class ChemicalFeedbackHelper
{
    public static bool CanReport(GameItem? item, SoldItem record) => false;

    public static int GetItemFeedbackLevel(GameItem item) => 0;

    public static void GenerateReaction(GameItem item, SoldItem chosen, List<SoldItem> related) { }

    public static bool IsNarcotic(GameItem item) => false;

    public static int GetEuphoriaLevel(GameItem item) => 0;

    public static bool IsToxic(GameItem item) => false;

    public static bool IsLethal(GameItem item) => false;

    public static void CancelFeedbackForShotClient(string identifier) { }

    public static void InitChemicalIntentItem(GameItem item, ChemicalIntent intent) { }
}
