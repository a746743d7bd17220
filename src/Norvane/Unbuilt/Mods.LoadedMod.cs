/*
 * Bundles one mod's manifest, assembly, folder and two sprite tables; Assembly is null until
 * assigned.
 */
namespace Norvane.Mods;

public partial class LoadedMod
{
    public ModManifest Manifest = new();
    public System.Reflection.Assembly? Assembly;
    public string FolderPath = "";
    public Dictionary<string, Sprite> Sprites = [];
    public Dictionary<string, Sprite> PaperSprites = [];
    public bool IsEnabled;
}
