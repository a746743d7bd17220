/*
 * Holds the negotiated item, two optional nodes and a voice built with the manager. The calls to
 * open, refresh, toggle or close leave these fields alone.
 */
namespace Norvane.Trade;

public partial class NegociationUIManager : SceneService<NegociationUIManager>
{
    public void RefreshUI() { }

    public GameItem? currentNegociatedItem;

    public readonly Voice audioSourceCashRegister = new();

    public void ClearUI() { }

    public void UpdateUI(GameItem? item = null) { }

    public void OpenUI() { }

    public void OpenConfirmPanel() { }

    public Node? uiObject;

    public void CloseUI() { }

    public void ToggleUI() { }

    public Node? UI;
}
