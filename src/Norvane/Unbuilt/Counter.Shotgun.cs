/*
 * Scene-service surface for loading and unlocking the counter shotgun.
 */
namespace Norvane.Counter;

public partial class Shotgun : SceneService<Shotgun>
{
    public void LoadShotgun() { }

    public void Unlock() { }
}
