namespace Norvane.Ui;

/// <summary>The box in the store where the station says what it thinks of the player.</summary>
public sealed class FeedbackBox : Component
{
    public void OnClick() => ReputationUIManager.Instance.ToggleUI();
}
