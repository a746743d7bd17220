/*
 * Answers false for a hit of any damage and changes no state.
 */
namespace Norvane.Space;

public static partial class SpaceBattleHelper
{
    public static bool TakingHit(int damage) => false;
}
