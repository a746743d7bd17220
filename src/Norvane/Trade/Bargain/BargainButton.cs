namespace Norvane.Trade;

/// <summary>Shows a bargain's chances, and what it would do to the player's name, while the pointer is on it.</summary>
public sealed class BargainButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public BargainType bargainType;
    public int percent;
    public Button? button;

    public void Setup(BargainType type, int magnitude) => (bargainType, percent) = (type, magnitude);

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (BargainUIManager.InstanceOrNull is not { } bargains)
            return;

        bargains.SetRepPreview(bargainType, percent);
        if (button is not { Interactable: false })
            TooltipManager.InstanceOrNull?.SetAndShowTooltip(bargains.GetBargainTooltip(bargainType, percent), this);
    }

    public void OnPointerExit(PointerEvent pointer) => Withdraw();

    // A click while the client still spoke did nothing and said nothing, and the panel was taken for broken: it says
    // what the bell says, where the bargain would be there to make once they are heard out. While security has the
    // client, or shots are fired, hearing them out brings no bargain back, and it says so instead.
    public void OnPointerClick(PointerEvent pointer)
    {
        if (
            button is not { Interactable: false }
            || !BargainUIManager.IsDialoguePlaying()
            || BargainUIManager.InstanceOrNull?.CanOffer(bargainType) != true
        )
            return;
        var word = BargainUIManager.IsStoreDisrupted() ? "bargain_ui_trade_over" : "bargain_ui_wait_for_client";
        ReputationUIManager.InstanceOrNull?.NotifyAnswer(LocHelper.GetLocalizedUI(word));
    }

    protected override void Awake() => button = Node.Get<Button>();

    // A demand made greys every button out: the odds of the one still under the pointer go with it, as they would not
    // have come up over a grey button.
    protected override void Update()
    {
        if (button is { Interactable: false } && TooltipManager.InstanceOrNull?.IsShownBy(this) == true)
            Withdraw();
    }

    protected override void OnDisable() => Withdraw();

    private void Withdraw()
    {
        BargainUIManager.InstanceOrNull?.ClearRepPreview();
        TooltipManager.InstanceOrNull?.HideTooltip(this);
    }
}
