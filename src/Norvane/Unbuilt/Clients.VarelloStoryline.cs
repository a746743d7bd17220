/*
 * Static entry points for a storyline, driven by the day number and by visits to the dumping
 * ground's inventory.
 */
namespace Norvane.Clients;

public static partial class VarelloStoryline
{
    public static void HandleDay(StoreClientManager manager, int day) { }

    public static void OnArriveDumpingGround() { }

    public static void OnLeaveDumpingGround(GameGridInventory ground) { }

    public static void TickDumpingGround(GameGridInventory ground) { }
}
