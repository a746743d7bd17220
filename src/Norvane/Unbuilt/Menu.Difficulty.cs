/*
 * Shares one DifficultyRules object, created on first access, and answers false to the
 * hard-or-above check.
 */
namespace Norvane.Menu;

public partial class Difficulty
{
    public static DifficultyRules Rules => field ??= new();

    public static bool IsHardOrAbove() => false;
}
