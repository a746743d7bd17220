/*
 * Stages the network screen and yields a name at each state worth a picture, each state building
 * on the selection, scroll or tab left by the one before, so the sections can't be reordered
 * freely.
 */
namespace Norvane.Tools;

internal static class NetworkShots
{
    [Shot("network")]
    private static IEnumerable<string> Browsing(GameSession game)
    {
        game.StartRun();
        // A new run fades in from black.
        game.Wait(3);
        (game.Store.playerCash, game.Store.zozaFavor, game.Store.IsPropertyPaid) = (410, 85, true);
        // Unlocked before the screen opens, so that SHOWCASE_I already belongs to the player when
        // its slot is clicked for "owned".
        NetworkUpgrade.GetUpgradeById(NetworkUpgrade.SHOWCASE_I).Unlock();
        NetworkUpgrade.GetUpgradeById(NetworkUpgrade.BUY_REFERAL).Unlock();
        ZozaNetworkUI.Open();
        game.Step();
        game.Click("card_recommended/slot_WATER_TRADER");
        yield return "basic";

        game.Click("card_recommended/slot_SHOWCASE_I");
        yield return "owned";

        game.Click("slot_AQUACULTURE");
        game.Scroll("card_recommended", notches: -100);
        yield return "scrolled";

        game.Click("Advanced");
        game.Click("slot_ENDORSEMENT1");
        yield return "advanced";

        ZozaNetworkUI.Close();
        ZozaUIManager.Instance.OpenUI();
        game.Step();
        game.Click("old_network/ZOZA_FIXER");
        yield return "old-panel";
    }
}
