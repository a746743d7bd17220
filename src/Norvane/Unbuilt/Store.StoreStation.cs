/*
 * Shares one station, built on the first read of Instance and returned afterwards.
 */
namespace Norvane.Store;

public partial class StoreStation
{
    public StoreEventManager storeEventManager = new();

    public static StoreStation Instance => field ??= new();
}
