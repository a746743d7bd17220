/*
 * Returns an empty item as the bomb; its night, visit and planting calls do nothing.
 */
namespace Norvane.Behaviours;

public static partial class RuvBombHelper
{
    public static void OnNight() { }

    public static void QueueVisit(StoreClientManager manager) { }

    public static void PlantBomb() { }

    public static GameItem CreateBomb() => ItemDirectory.CreateEmptyItem();
}
