/*
 * Scene-service surface for the newspaper, with optional pickup and drop sounds.
 */
namespace Norvane.Days;

public partial class NewsUIManager : SceneService<NewsUIManager>
{
    public void CloseUI() { }

    public Voice? audioSourcePickup;

    public Voice? audioSourceDrop;

    public void ToggleUI() { }
}
