/*
 * Tracks whether the scene is active: StartShip raises the flag, Reset lowers it, and repeating
 * either is harmless.
 */
namespace Norvane.Space;

public partial class ShipScene
{
    public bool isActive;

    public void StartShip(GameItem ship) => isActive = true;

    public void Reset() => isActive = false;

    public void SetTransparency(float transparency) { }

    public void Validate(bool force) { }
}
