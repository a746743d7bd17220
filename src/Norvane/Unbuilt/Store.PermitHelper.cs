/*
 * Receives permit events for items and returns without changing the item or any state.
 */
namespace Norvane.Store;

public static partial class PermitHelper
{
    public static void OnNewItemCreated(GameItem item) { }

    public static void ApplyRestrictedFeature(GameItem item) { }

    public static void ReapplyPermits() { }
}
