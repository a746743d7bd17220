/*
 * Supplies a mouse trap as an empty item and names a tag for traps.
 */
namespace Norvane.Livestock;

public static partial class RatTrap
{
    public const string MOUSE_TRAP_TAG = "MOUSE_TRAP_TAG";

    public static GameItem CreateMouseTrap() => ItemDirectory.CreateEmptyItem();
}
