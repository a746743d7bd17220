/*
 * Exposes panel open and close calls scene-wide; neither has an effect.
 */
namespace Norvane.Mods;

public partial class ModUIManager : SceneService<ModUIManager>
{
    public void OpenPanel() { }

    public void ClosePanel() { }
}
