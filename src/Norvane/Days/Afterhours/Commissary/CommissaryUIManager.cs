/*
 * Shows the commissary's stock, prices and tokens, and redeems stamps and lottery tickets. The
 * figures live in PlayerStore's commissaryData; this class keeps only the labels and the
 * registered rows, and RefreshUI copies the one into the other. Whatever changes tokens or stock
 * must therefore call RefreshUI afterwards, as the buy button and the stamp button do.
 */
namespace Norvane.Days;

/// <summary>The commissary's counter: tokens in from stamps, rations out one at a time.</summary>
public sealed partial class CommissaryUIManager : SceneService<CommissaryUIManager>
{
    public readonly Node panel;
    public readonly Label redeemedCredit;
    public readonly List<CommissaryElement> commissaryElements = [];

    public CommissaryUIManager(Node panel, Label redeemedCredit) =>
        (this.panel, this.redeemedCredit) = (panel, redeemedCredit);

    private static CommissaryData Data => PlayerStore.Instance.commissaryData;

    public void OpenUI()
    {
        panel.SetActive(true);
        RefreshUI();
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
    }

    public void CloseUI()
    {
        panel.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton2.Play();
    }

    /// <summary>
    /// The refresh runs over the new row at once, so its stock, price and buyButton must be set
    /// before it registers.
    /// </summary>
    public void RegisterElement(CommissaryElement element)
    {
        commissaryElements.Add(element);
        RefreshUI();
    }

    /// <summary>
    /// Exact money is enough: 5 tokens buy a good priced 5 while at least one is left, 4 do not. An
    /// id without a line is refused.
    /// </summary>
    public static bool CanBuy(string id) =>
        CommissaryData.GetItemDataStatic(id) is { } line && Data.redeemedCredit >= line.price && line.StockCount > 0;

    public void RefreshUI()
    {
        // Rows may register while no store exists, and Data would reach into its instance.
        if (!PlayerStore.HasInstance)
            return;
        foreach (var element in commissaryElements)
        {
            // A good without a line shows zero stock and a zero price, and CanBuy keeps its button
            // off.
            var line = Data.GetItemData(element.id);
            element.stock.Text = LocHelper.GetLocalizedMechanic("mech_commissary_in_stock", line?.StockCount ?? 0);
            element.price.Text = LocHelper.GetLocalizedMechanic("mech_commissary_token", line?.price ?? 0);
            element.buyButton.Interactable = CanBuy(element.id);
        }
        redeemedCredit.Text = LocHelper.GetLocalizedMechanic("mech_commissary_token", Data.redeemedCredit);
    }

    public void OnRedeemAllButtonClick()
    {
        // The call does the redeeming as well as the counting, so it must run once per click; zero
        // only picks the notice.
        if (CommissaryData.RedeemAllStampInInventory() == 0)
            ReputationUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_commissary_no_stamps"), "default");
        RefreshUI();
    }

    /// <summary>The commissary also pays out the station lottery, in cash.</summary>
    public void OnRedeemAllLottery()
    {
        var total = 0;
        foreach (var ticket in NorvaneEntry.Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true))
        {
            if (!ticket.IsTag(LotteryHelper.LOTTERY_IS_WINNING_TAG))
                continue;
            // The cast drops any fraction ticket by ticket, before the sum: a value of 12.9 adds
            // 12. The ticket is destroyed once counted, so it cannot pay again.
            total += (int)ticket.unitValue;
            ticket.Destroy();
        }
        PlayerStore.Instance.ModCash(total, playSound: true);
        ReputationUIManager.Instance.Notify(
            LocHelper.GetLocalizedMechanic("mech_commissary_lottery_redeemed", total),
            "default"
        );
    }
}
