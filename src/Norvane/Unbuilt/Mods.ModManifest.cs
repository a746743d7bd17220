/*
 * Carries a mod's ID and name, both empty rather than null until filled.
 */
namespace Norvane.Mods;

public partial class ModManifest
{
    public string ID = "";
    public string Name = "";
}
