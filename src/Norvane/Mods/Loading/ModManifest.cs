namespace Norvane.Mods;

/// <summary>What a mod says about itself in its manifest.xml.</summary>
public partial class ModManifest
{
    public string ID = "";
    public string Name = "";
    public string Author = "";
    public string ModVersion = "";
    public string Description = "";
    public List<string> GameVersions = [];
    public List<string> Prerequisites = [];

    /// <summary>Code modules to load, relative to the mod's folder, with "/" between folders.</summary>
    public List<string> Assemblies = [];

    /// <summary>Capability ids, lower-cased, each once.</summary>
    public List<string> Capabilities = [];
}
