/*
 * Supplies the tag key for melee weapons as a shared constant, so writers and readers use the same
 * string.
 */
namespace Norvane.Catalog;

public partial class MeleeWeaponItemDirectory
{
    public const string MELEE_WEAPON_TAG = "MELEE_WEAPON_TAG";
}
