namespace Norvane.Store;

// Nothing here refuses a payment, and cash may go below zero. Whoever must not overdraw asks first.
public sealed partial class PlayerStore
{
    public int GetCash() => playerCash;

    public bool HasCredit(int amount) => playerCash >= amount;

    public bool CanPay(int price) => HasCredit(price);

    public void ModCash(int value, bool playSound = false)
    {
        playerCash += value;
        if (playSound)
            RingTablet();
    }

    public void PayMoney(int amount, bool playRegisterSound = true)
    {
        playerCash -= amount;
        if (playRegisterSound)
            RingRegister();
    }

    /// <summary>Net worth: the cash and the goods in plain sight. What is behind the poster does not count.</summary>
    public int GetTotalEstimatedValue()
    {
        GameItem[] goods =
        [
            .. BackCounter.childItems,
            .. FrontCounter.childItems,
            .. Entry.showcaseElement.childItems,
            .. Entry.invElement.childItems,
            .. Entry.docInvElement.childItems,
            .. GraphUtils.FindChildrenType<GameItem>(Entry.trashcan),
            .. Entry.vendingFountainElement.childItems,
            .. Entry.vendingMachineElement.childItems,
        ];
        return TotalPriceOf(goods.Where(GeneralHelper.IsItemOwned)) + playerCash;
    }

    private static int PriceOf(GameItem item) => (int)item.GetNegociatedValue();

    private static int TotalPriceOf(IEnumerable<GameItem> items) => (int)items.Sum(item => item.GetNegociatedValue());

    private static void RingRegister() => NorvaneAudioPlayer.InstanceOrNull?.PlayRegister();

    private static void RingTablet() => Tablet?.audioSourceCashRegister.Play();
}
