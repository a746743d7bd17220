namespace Norvane.Counter;

/// <summary>The box in the store where the station says what it thinks of the player.</summary>
public sealed class FeedbackBox : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("store_feedback_hover");

    public override void OnClick() => ReputationUIManager.Instance.ToggleUI();
}
