namespace Norvane.Mods;

// A mod's starts, perks and difficulties, taken back when it is unloaded.
public static partial class ModHelper
{
    /// <returns>How many starting perks the mod had.</returns>
    public static int RemoveStartingPerks(string modId) => StartingPerkList.RemoveModPerks(modId);

    /// <returns>How many start scenarios the mod had.</returns>
    public static int RemoveStartingScenarios(string modId) => StartingScenario.RemoveMod(modId);

    /// <returns>How many difficulties the mod had.</returns>
    public static int RemoveDifficulties(string modId) => Difficulty.RemoveMod(modId);

    public static string GetDifficultyId() => Difficulty.Current.id;

    public static DifficultyRules GetDifficultyRules() => Difficulty.Rules;

    public static bool IsDifficultyAtLeast(string id) => Difficulty.Current.IsAtLeast(id);
}
