/*
 * A scene service whose methods return at once.
 */
namespace Norvane.Behaviours;

public partial class LabelerBlueUIManager : SceneService<LabelerBlueUIManager>
{
    /// <summary>
    /// Neither callback is invoked, so a caller can't wait on them.
    /// </summary>
    public void OpenUI(string initial, Action<string> onDone, Action onClear, int characterLimit) { }

    public Node? panel;

    public void CloseUI() { }

    public void OpenUI(GameItem item) { }
}
