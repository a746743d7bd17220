/*
 * Scene-service surface for the plant analyser, opened for a given seed.
 */
namespace Norvane.Crops;

public partial class PlantAnalyserUIManager : SceneService<PlantAnalyserUIManager>
{
    public Node? UIPanel;

    public void HideUI() { }

    public void OpenUI(GameItem seed) { }
}
