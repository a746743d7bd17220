/*
 * Provides a scene service whose OpenUI call returns at once, leaving the item unread.
 */
namespace Norvane.Behaviours;

public partial class ScratcherUIManager : SceneService<ScratcherUIManager>
{
    public void OpenUI(GameItem item) { }
}
