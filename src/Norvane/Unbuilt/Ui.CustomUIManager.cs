/*
 * Accepts hold-ring progress and hiding without keeping either.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIManager : SceneService<CustomUIManager>
{
    public void ShowHoldRing(float progress) { }

    public void HideHoldRing() { }
}
