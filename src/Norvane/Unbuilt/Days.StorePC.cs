/*
 * Scene-service surface for refreshing the store computer's state.
 */
namespace Norvane.Days;

public partial class StorePC : SceneService<StorePC>
{
    public void RefreshState() { }
}
