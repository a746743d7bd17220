/*
 * Checks the debug commands that put a gun buyer at the head of the store's queue. Each command is
 * judged both by the text it returns and by the client who then stands first.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Equipment;

public sealed class GunOrderDebugTests : StoreTest
{
    /// <summary>
    /// Looked up again on each access, so it follows the queue as commands change it.
    /// </summary>
    private static StoreClient Next => Store.storeClientManager.GetClientStack()[0];

    [Fact]
    public void A_test_buyer_of_the_asked_tier_comes_first_with_a_price_event_started_once()
    {
        var first = GunOrderDebug.Test(2, surplus: true);
        Assert.Equal(("merc_gun_buyer", 2), (Next.identifier, Next.gunOrderData!.tier));
        Assert.Contains("started 'bm_illegal_weapon_shipment' for 2 day(s)", first);
        Assert.Contains("Gun market modifier now -35%", first);

        // The event from the first call still runs, so this call only reports it, yet its own tier
        // 1 buyer goes ahead of the waiting one.
        Assert.Contains("'bm_illegal_weapon_shipment' was already running", GunOrderDebug.Test(1, surplus: true));
        Assert.Equal("ll_gun_buyer", Next.identifier);
    }

    [Fact]
    public void A_service_test_brings_a_buyer_with_a_gun_to_mod_and_a_wrong_tier_brings_nobody()
    {
        var said = GunOrderDebug.ServiceTest(3);
        Assert.Equal("ul_gun_buyer", Next.identifier);
        Assert.True(Next.gunOrderData!.isServiceOrder);
        Assert.Contains($"(fee {Next.gunOrderData.GetBaseReward()} credits)", said);

        // Tiers 4 and 0 lie just outside the range 1 to 3. An equal count afterwards shows that
        // neither refusal left a client behind.
        var waiting = Store.storeClientManager.GetClientStack().Count;
        Assert.Equal("Tier must be 1 (Basic), 2 (Mid) or 3 (High).", GunOrderDebug.ServiceTest(4));
        Assert.Equal("Tier must be 1 (Basic), 2 (Mid) or 3 (High).", GunOrderDebug.Test(0, surplus: false));
        Assert.Equal(waiting, Store.storeClientManager.GetClientStack().Count);
    }
}
