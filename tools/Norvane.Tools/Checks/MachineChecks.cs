/*
 * Reads each module effect's name and description within a Try that carries the effect's
 * identifier.
 */
namespace Norvane.Tools;

public static class MachineChecks
{
    [Check("module effects")]
    private static void ModuleEffects(ContentCheck check)
    {
        foreach (var effect in ModuleEffectHelper.moduleEffects.Values)
            check.Try(effect.identifier, () => _ = effect.displayName + effect.description);
    }
}
