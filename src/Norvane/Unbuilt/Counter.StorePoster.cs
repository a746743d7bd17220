/*
 * Scene-service surface for the store poster's persistence and pulled state.
 */
namespace Norvane.Counter;

public partial class StorePoster : SceneService<StorePoster>
{
    public void LoadStorePoster() { }

    public void SaveStorePoster() { }

    public bool isPulled;
}
