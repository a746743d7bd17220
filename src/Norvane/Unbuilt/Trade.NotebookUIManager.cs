/*
 * Exposes two optional voices for picking up and dropping, and takes notebook calls without
 * changing them.
 */
namespace Norvane.Trade;

public partial class NotebookUIManager : SceneService<NotebookUIManager>
{
    public void UpdateUI() { }

    public void OnFeatureDiscovered() { }

    public void Toggle() { }

    public void CloseUI() { }

    public Voice? audioSourcePickup;

    public Voice? audioSourceDrop;
}
