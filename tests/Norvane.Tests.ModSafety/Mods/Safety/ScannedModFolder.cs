namespace Norvane.Tests.Mods;

/// <summary>
/// A game with only the mod loader kept and a folder of its own to build mods in, both cleared away when the test is
/// done: what the tests that compile a mod and scan it stand on.
/// </summary>
public abstract class ScannedModFolder : IDisposable
{
    protected readonly string folder;
    protected readonly TestGame game = new();

    protected ScannedModFolder(string prefix)
    {
        folder = Directory.CreateTempSubdirectory(prefix).FullName;
        ModLoader.ResetProcessState();
        NorvaneGame.Keep<ModLoader>();
    }

    public void Dispose()
    {
        game.Dispose();
        ModLoader.ResetProcessState();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
