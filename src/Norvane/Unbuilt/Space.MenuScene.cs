/*
 * Keeps the menu's active flag, which Reset clears; Validate changes nothing.
 */
namespace Norvane.Space;

public partial class MenuScene
{
    public bool isActive;

    public void Reset() => isActive = false;

    public void Validate(bool force) { }
}
