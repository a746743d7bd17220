/*
 * A scene service whose UIPanel starts null; HideUI neither reads nor clears it.
 */
namespace Norvane.Liquids;

public partial class ChemFinisherUIManager : SceneService<ChemFinisherUIManager>
{
    public Node? UIPanel;

    public void HideUI() { }
}
