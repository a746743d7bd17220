/*
 * Scene-service surface told of an arrest by identifier.
 */
namespace Norvane.Counter;

public partial class WantedUIManager : SceneService<WantedUIManager>
{
    public void OnArrested(string id) { }
}
