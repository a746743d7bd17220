namespace Norvane.Mods;

// A mod's own buttons on the developer's debug panel.
public static partial class ModHelper
{
    public static void AddDebugFunction(string modId, string category, string name, Action action, bool tall = false) =>
        CustomUIDebugPanel.Add(
            category,
            name,
            AsHandedOver(action),
            tall,
            source: OwnIdOrTell(modId, "the debug buttons")
        );

    /// <returns>How many buttons the mod had.</returns>
    public static int RemoveDebugFunctions(string modId) => CustomUIDebugPanel.Remove(modId);
}
