namespace Norvane.Counter;

/// <summary>The till.</summary>
public sealed class StoreCreditDisplay(Label text) : StoreFixture
{
    public readonly Label creditDisplayText = text;

    /// <summary>An outing takes the figure along, and puts it back by these.</summary>
    public readonly Vector2 DefaultAnchoredPosition = text.Node.AnchoredPosition;
    public readonly Color DefaultColor = text.Color;

    int? shownCash;

    public override string GetTooltip() => LocHelper.GetLocalizedUI("store_till_hover");

    public override void OnClick()
    {
        AdvCalendarUIManager.InstanceOrNull?.OpenUI();
        AdvCalendarUIManager.InstanceOrNull?.OnStatusButtonClicked();
    }

    // The figure keeps counting for as long as it can be seen, also when the till itself is left behind.
    protected override void Awake() => Scene.StartRoutine(KeepCounting());

    IEnumerator<Wait> KeepCounting()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (shownCash != State.playerCash)
                (shownCash, creditDisplayText.Text) = (
                    State.playerCash,
                    $"{State.playerCash}{GeneralHelper.CreditIcon()}"
                );
        }
    }
}
