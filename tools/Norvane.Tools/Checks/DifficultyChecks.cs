/*
 * Requires an English title and subtitle in the MainMenu table for each difficulty from
 * Difficulty.Vanilla(), under keys built from its id.
 */
namespace Norvane.Tools;

public static class DifficultyChecks
{
    [Check("difficulties")]
    public static void Names(ContentCheck check)
    {
        foreach (var difficulty in Difficulty.Vanilla())
        {
            check.Text("MainMenu", $"difficulty_{difficulty.id}_title", wantedBy: nameof(VanillaDifficulties));
            check.Text("MainMenu", $"difficulty_{difficulty.id}_subtitle", wantedBy: nameof(VanillaDifficulties));
        }
    }
}
