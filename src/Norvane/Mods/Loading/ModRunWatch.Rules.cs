namespace Norvane.Mods;

// The game keeps lists of rules on its items and inventories, and walks them inside whatever code asked the question.
// A mod may put anything into such a list, its own rules or the game's and the runtime's methods as many times over as
// it likes: these carry no mark of their own, and a walk that holds the frame up would be laid at the door of the code
// that asked. A walk is marked as the code of the first mod whose rule it meets, for the rest of the walk.
public static partial class ModRunWatch
{
    /// <summary>Whether a list of rules may hold a mod's: never before the first mod's module loads.</summary>
    internal static bool RulesMayBeMods => loadedBeforeMods is not null;

    /// <summary>
    /// The mod whose rule this is: the mod of the method it calls, or, for a method not of a mod's, the first mod whose
    /// code makes delegates of it.
    /// </summary>
    internal static ModManifest? RuleOf(Delegate rule) => loadedBeforeMods is null ? null : KeptBy(rule);
}
