/*
 * A scene service whose panel starts null; opening and closing leave it unassigned.
 */
namespace Norvane.Liquids;

public partial class WaterScannerUIManager : SceneService<WaterScannerUIManager>
{
    public Node? panel;

    public void Close() { }

    public void CloseUI() { }

    public void Open(GameItem scanner, GameItem container) { }
}
