namespace Norvane.Trade;

public partial class NotebookUIManager : SceneService<NotebookUIManager>
{
    public void UpdateUI() { }

    public void OnFeatureDiscovered() { }
}
