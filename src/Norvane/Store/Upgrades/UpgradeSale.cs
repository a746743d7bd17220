/*
 * Takes an upgrade through its sale: whether it can be afforded, what stands in for the buy
 * button, the payment itself, and what follows when the player closes the upgrade screen. Balances
 * and the browsing counter live in PlayerStore, so nothing is kept here between calls. Buy charges
 * without checking the balance again, so a caller has to have had a yes from CanBuy first.
 */
namespace Norvane.Store;

/// <summary>Zoza's terms, whichever screen the player buys from: favour is spent first, then cash.</summary>
public static class UpgradeSale
{
    private const string ReminderClient = "zoza_upgrade_reminder";

    /// <summary>
    /// The cast widens the sum to long, so two large balances cannot overflow and turn negative
    /// before the comparison.
    /// </summary>
    public static bool CanBuy(NetworkUpgrade upgrade) =>
        upgrade.IsReady()
        && (long)PlayerStore.Instance.playerCash + PlayerStore.Instance.zozaFavor >= upgrade.GetCost();

    public static void Buy(NetworkUpgrade upgrade)
    {
        var store = PlayerStore.Instance;
        int price = upgrade.GetCost();
        // With a price of 500 and 120 in favour, favour drops to 0 and cash by 380; with 600 in
        // favour, cash is untouched.
        int inFavour = Math.Min(store.zozaFavor, price);
        store.zozaFavor -= inFavour;
        store.playerCash -= price - inFavour;

        RunStats.OnZozaUpgradeBought(cashSpent: price - inFavour);
        upgrade.Unlock();
        NorvaneAnalytics.TrackZozaUpgradePurchased(upgrade.id);
        NorvaneAudioPlayer.InstanceOrNull?.PlayRegister();
    }

    /// <summary>What stands in place of the buy button, or null when the button is offered.</summary>
    public static string? Refusal(NetworkUpgrade upgrade)
    {
        if (upgrade.IsUnlocked())
            return upgrade.isRepeatable ? upgrade.GetLocalizedAlreadyBought() : null;
        return upgrade.IsHavePrerequisite()
            ? null
            : LocHelper.GetLocalizedUI("network_ui_prerequisite", upgrade.GetMissingPrerequisite());
    }

    public static string CooldownText(NetworkUpgrade upgrade) =>
        upgrade.IsCoolingDown ? LocHelper.GetLocalizedUI("network_ui_cooldown", upgrade.cooldownCurrent) : "";

    public static void BeginBrowsing(bool debug)
    {
        PlayerStore.Instance.daySinceLastBrowseUpgrade = 0;
        if (!debug)
            NorvaneAnalytics.TrackZozaUIOpened();
    }

    /// <summary>Whoever opened the network for the player has been waiting at the counter.</summary>
    public static void EndBrowsing()
    {
        // The tutorial takes precedence over the waiting client. Its flag is cleared before the
        // dialogue starts, so closing the screen again does not repeat it.
        if (TutorialUIManager.InstanceOrNull is { isIntroBrowsingUpgrade: true } tutorial)
        {
            tutorial.isIntroBrowsingUpgrade = false;
            DialogUIManager.Instance.StartDialogue(StoreClientDialogList.ZozaNetworkContinue(), false);
        }
        else if (PlayerStore.HasInstance && PlayerStore.Instance.CurrentClient?.identifier == ReminderClient)
        {
            PlayerStore.Instance.ClientLeavesOfTheirOwnAccord();
        }
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
    }
}
