namespace Norvane.Behaviours;

public static partial class StolenHelper
{
    public static void RemoveStolenStatus(GameItem item) { }

    public static void ApplyStolenDiscount(GameItem item) { }

    public static void CreateStolenItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void UpdateStolenItem(GameItem item) { }

    public static void InitStolenItem(GameItem item, int forcedHeat = 0) { }
}
