using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;

namespace Norvane.Trade;

// The question asked before goods are handed over for less than their price.
public sealed partial class NegociationUIManager
{
    private (StoreClient Client, List<GameItem> Goods, int Total, int Budget)? question;

    /// <summary>Whether the question over a budget too small stands unanswered for this client.</summary>
    public bool IsAskingOverBudgetOf(StoreClient client) =>
        question?.Client == client && frame?.confirmRoot.ActiveSelf == true;

    public void OpenConfirmPanel()
    {
        if (frame is null || Client is not { } client)
            return;

        var (total, budget) = (GetMultiSellValue(), client.GetBudget());
        question = (client, GetSellableItem(), total, budget);
        frame.confirmText.Text = GetLocalizedUI("ui_nego_budget_warning", budget, total - budget);

        var host = frame.confirmButtonHost;
        var (leftX, rightX) = (
            (INNER_W - CONFIRM_BUTTON_GAP) / 2 - CONFIRM_BUTTON_W,
            (INNER_W + CONFIRM_BUTTON_GAP) / 2
        );
        TabletUI.ClearChildren(host);
        TabletUI.BigButton(frame, host, leftX, 0, GetLocalizedMainMenu("yes"), OnConfirmPanelYes, CONFIRM_BUTTON_W);
        TabletUI.BigButton(frame, host, rightX, 0, GetLocalizedMainMenu("no"), OnConfirmPanelNo, CONFIRM_BUTTON_W);
        frame.confirmRoot.SetActive(true);
        Sounds?.Play();
    }

    public void OnConfirmPanelYes()
    {
        if (IsQuestionStillTrue())
            SellMultiple(GetSellableItem(), ignoreBudget: true);
        HideConfirmPanel();
    }

    public void OnConfirmPanelNo()
    {
        HideConfirmPanel();
        Sounds?.audioButton3.Play();
    }

    public void HideConfirmPanel()
    {
        question = null;
        frame?.confirmRoot.SetActive(false);
    }

    // A yes is only good for the client, the goods and the figures that the player was shown.
    private bool IsQuestionStillTrue() =>
        question is var (client, goods, total, budget)
        && client == Client
        && !client.isBusinessComplete
        && (total, budget) == (GetMultiSellValue(), client.GetBudget())
        && goods.ToHashSet().SetEquals(GetSellableItem());
}
