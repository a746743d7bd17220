/*
 * A scene service whose panel starts null; opening and closing leave it unassigned.
 */
namespace Norvane.Liquids;

public partial class ChemScannerUIManager : SceneService<ChemScannerUIManager>
{
    public Node? panel;

    public void Close() { }

    public void CloseUI() { }

    public void Open(GameItem scanner, GameItem target) { }
}
