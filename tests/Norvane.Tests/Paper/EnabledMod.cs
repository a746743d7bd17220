/*
 * Registers an enabled mod and returns the same record, so callers can go on adding sprites to it;
 * only the folder's path is set, and no folder is created.
 */
using Norvane.Mods;

namespace Norvane.Tests.Paper;

/// <summary>A mod switched on, with its folder among the mods'.</summary>
static class EnabledMod
{
    public static LoadedMod Add(string id, string name = "", ModSource source = ModSource.Local)
    {
        var mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = id, Name = name },
            FolderPath = Path.Combine(ModLoader.ModsPath, id),
            Source = source,
            IsEnabled = true,
        };
        ModLoader.AddRecord(mod);
        return mod;
    }
}
