namespace Norvane.Trade;

/// <summary>Gemstones can be marked as appraisable, but whoever registers them must bring a value rule.</summary>
public static class AppGemstoneHelper
{
    public const string GEMSTONE_TAG = "GEMSTONE_TAG";

    public static void InitItem(GameItem item) =>
        InspectableHelper.InitAppraisable(item, GEMSTONE_TAG, defaultValue: 1000);

    /// <summary>A stone has no parts to set.</summary>
    public static void InitDefault(GameItem item) { }
}
