/*
 * Exposes Next as the single call for advancing combat.
 */
namespace Norvane.Combat;

public partial class CombatMaster
{
    public void Next() { }
}
