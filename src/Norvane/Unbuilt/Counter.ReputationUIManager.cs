/*
 * Scene-service surface for the reputation panel and its notices, either by faction and value or
 * as coloured text.
 */
namespace Norvane.Counter;

public partial class ReputationUIManager : SceneService<ReputationUIManager>
{
    public void ToggleUI() { }

    public Node? uiPanel;

    public void CloseUI() { }

    public void NotifyReputation(string factionId, int value) { }

    public void Notify(string message, string color) { }
}
