/*
 * Supplies the reactor as an empty item and answers each query with false: the store is unpowered,
 * no explosion is reported and no item counts as a reactor. The night, repair and upgrade calls
 * have no effect.
 */
namespace Norvane.Machines;

public static partial class ReactorHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void OnNight() { }

    public static bool IsStorePowered() => false;

    public static bool ConsumeExplosion() => false;

    public static GameItem CreateReactor() => ItemDirectory.CreateEmptyItem();

    public static bool CanRepair(GameItem item) => false;

    public static bool IsReactor(GameItem item) => false;

    public static void RepairWithJunk(GameItem reactor, GameItem junk) { }

    public static void RepairWithScrap(GameItem reactor, GameItem scrap) { }

    public static void Upgrade(GameItem reactor, GameItem part) { }
}
