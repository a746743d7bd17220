/*
 * Each test gets its own temporary folder, which the field initialisers create before the
 * constructor body hands it to the mod, and which is deleted with its contents at the end.
 */
namespace Norvane.Tests.Mods;

/// <summary>A game and a mod whose folder a test fills with files.</summary>
public abstract class ModFolderTests : IDisposable
{
    protected readonly TestGame game = new();
    protected readonly string folder = Directory.CreateTempSubdirectory("norvane-modfolder-").FullName;
    protected readonly LoadedMod mod;

    protected ModFolderTests() =>
        mod = new LoadedMod
        {
            Manifest = new ModManifest { ID = "rats", Name = "More Rats" },
        }.InFolder(folder);

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    protected string Put(string relative, byte[] bytes)
    {
        var path = Path.Combine(folder, relative);
        // Writing a file does not create its folders, so "art/rat.png" needs "art" made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
