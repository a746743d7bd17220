/*
 * Marks items as shabby or second-hand by adding features, and lets a flashlight check mark an
 * existing feature as discovered. The checks find features by category through GameItem.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

/// <summary>Marks goods as worn, and finds what a torch would show of them.</summary>
public static class ItemFeatureHelper
{
    /// <summary>
    /// A second call adds nothing as long as ShabbyFeature keeps its identifier, because
    /// AddItemFeature drops duplicates.
    /// </summary>
    public static GameItem SetShabby(GameItem item)
    {
        item.AddItemFeature(ShabbyFeature());
        return item;
    }

    public static bool IsShabby(GameItem item) => item.FindItemFeatureByCategory(CATEGORY_SHABBY) != null;

    public static GameItem SetSecondHand(GameItem item)
    {
        if (!IsSecondHand(item))
            item.AddItemFeature(SecondHandFeature());
        return item;
    }

    public static bool IsSecondHand(GameItem item) => item.FindItemFeatureByCategory(CATEGORY_SECOND_HAND) != null;

    public static void HandleFactoryNewCheckFlashlight(GameItem target) => Discover(target, CATEGORY_OPEN_BOX);

    public static void HandleRustCheckFlashlight(GameItem target) => Discover(target, CATEGORY_RUSTED);

    public static void HandleCannedCheckFlashlight(GameItem target) => Discover(target, "canned");

    /// <summary>
    /// Takes the first feature of the category and does nothing if there is none. The feature is
    /// discovered, not exposed, so the claim still sets the price.
    /// </summary>
    private static void Discover(GameItem item, string category) =>
        item.FindItemFeatureByCategory(category)?.DiscoverFeature();
}
