/*
 * A scene service for one strip; Open leaves the null panel unassigned.
 */
namespace Norvane.Liquids;

public partial class WaterStripUIManager : SceneService<WaterStripUIManager>
{
    public Node? panel;

    public void Close() { }

    public void Open(GameItem strip) { }
}
