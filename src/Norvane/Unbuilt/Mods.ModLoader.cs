namespace Norvane.Mods;

public partial class ModLoader : SceneService<ModLoader>
{
    public static List<LoadedMod> Mods { get; } = [];

    public static string GetModLabel(ModManifest manifest) =>
        string.IsNullOrEmpty(manifest.Name) ? manifest.ID : manifest.Name;

    public static string ModsPath => Path.Combine(App.Host.DataFolder, "Mods");
}
