/*
 * Reveals what a container's water feature holds back, by flashlight or by strip, and turns a
 * purity into a class index. The flashlight settles only water below ghostwater purity; for
 * anything better it leaves an inconclusive feature behind, which a strip test later removes by
 * its identifier.
 */
namespace Norvane.Liquids;

// Checks from before strips and scanners had screens of their own. No tool offers them now.
public static partial class WaterFeatureHelper
{
    public const string WATER_PURITY_INCONCLUSIVE = "WATER_PURITY_INCONCLUSIVE";

    public static bool CanBeCheckByFlashlight(GameItem item) =>
        WaterHelper.GetWaterPurity(item) < ItemConditionList.GhostWaterPurity;

    public static void HandleWaterCheckFlashlight(GameItem item)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        if (CanBeCheckByFlashlight(item))
            feature.DiscoverFeature();
        else
            item.AddItemFeature(CreateFeaturePurityInconlusive());
    }

    public static void HandleWaterCheckTestingStrip(GameItem item)
    {
        if (GetWaterFeature(item) is not { } feature)
            return;
        item.RemoveItemFeatureByID(WATER_PURITY_INCONCLUSIVE);
        item.EnableTag(WaterHelper.STRIP_TESTED_TAG);
        feature.DiscoverFeature();
        // With a client present and an item that is not owned, the test stops at discovery and the
        // feature is not exposed here. Otherwise it is exposed at once and set up anew.
        if (PlayerStore.Instance.CurrentClient != null && !GeneralHelper.IsItemOwned(item))
            return;
        feature.ExposeFeature(lowkey: true);
        InitWaterFeature(item, isExpose: true);
    }

    public static ItemFeature CreateFeaturePurityInconlusive()
    {
        // Public and actual display are the same text, so there is no hidden truth left to uncover
        // in this feature.
        const string verdict = "Water Purity: Ghostwater or Better";
        return new ItemFeature(FeatureType.Special)
        {
            identifier = WATER_PURITY_INCONCLUSIVE,
            category = WATER_PURITY_INCONCLUSIVE,
        }
            .SetPublicHidden(true)
            .SetFeatureDiscovered(true)
            .SetPublicDisplay(verdict)
            .SetActualDisplay(verdict);
    }

    public static int GetWaterIndex(GameItem item)
    {
        var purity = WaterHelper.GetWaterPurity(item);
        // GetPurityArrayIndex is asked only about purities from gutterflow up. Lower ones are
        // logged and answered with -1, which callers must not use as an index.
        if (purity >= ItemConditionList.GutterflowPurity)
            return GetPurityArrayIndex(purity);
        Debug.Log("ERROR: Water purity does not match any known category: " + purity);
        return -1;
    }

    /// <summary>Water needs nothing of the labeler beyond its label.</summary>
    public static void HandleLabelerWater() { }
}
