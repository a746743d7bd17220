namespace Norvane.Liquids;

public static partial class ChemicalFeedbackHelper
{
    public static bool CanReport(GameItem? item, SoldItem record) => false;

    public static int GetItemFeedbackLevel(GameItem item) => 0;

    public static void GenerateReaction(GameItem item, SoldItem chosen, List<SoldItem> related) { }
}
