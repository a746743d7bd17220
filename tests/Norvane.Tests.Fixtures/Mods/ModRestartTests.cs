namespace Norvane.Tests.Mods;

/// <summary>A game whose data folder outlives it, so that a test can quit and start again as a player would.</summary>
public abstract class ModRestartTests : IDisposable
{
    protected readonly string data;
    protected TestGame game;

    // A mod's code has the developer's windows built and opened only while the player has the developer tools on: a test
    // of what a mod does with one turns them on, as the game reads them from its marker file once a game.
    protected static void DeveloperToolsOn() =>
        typeof(Norvane.DevTools.DevTools)
            .GetField("enabled", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .SetValue(null, true);

    protected ModRestartTests(string folderPrefix)
    {
        data = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        game = new TestGame(dataFolder: data);
        ModLoader.ResetProcessState();
    }

    protected string ModsFolder => Path.Combine(data, "Mods");

    /// <summary>Quits and starts a fresh game on the same folder; nothing of the old process stays.</summary>
    protected void Relaunch()
    {
        game.Dispose();
        ModLoader.ResetProcessState();
        game = new TestGame(dataFolder: data);
    }

    /// <summary>The mod of that identifier, of those the loader found.</summary>
    protected static LoadedMod Found(string id) => ModLoader.Mods.Single(mod => mod.Manifest.ID == id);

    /// <summary>Approves the found mod as its files are now, for these capabilities, and enables it for the next start.</summary>
    protected static void EnableAsApproved(string id, params string[] capabilities)
    {
        var mod = Found(id);
        ModTrust.Approve(mod, ModFingerprint.Compute(mod.FolderPath, mod.Manifest), capabilities);
        ModLoader.SetModEnabled(id, enabled: true);
    }

    /// <summary>
    /// Writes a mod, approves and enables it, and starts again with its code running, as a player who took it in would
    /// find the title; what its code is refused may be logged.
    /// </summary>
    protected LoadedMod StartRunning(string id, string code, string name, params string[] capabilities)
    {
        ModCompiler.WriteMod(ModsFolder, id, code, capabilities: string.Join(",", capabilities), name: name);
        game.OpenMenu();
        EnableAsApproved(id, capabilities);
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        Assert.True(Found(id).IsEnabled);
        return Found(id);
    }

    /// <summary>Copies a mod's folder whole, as a player copies one into the Mods folder.</summary>
    protected static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>Finds and loads the mods, as the title screen does.</summary>
    protected static void LoadMods() => NorvaneGame.Keep<ModLoader>();

    /// <summary>Quits, starts again and loads the mods; <paramref name="expected"/> are what that start may log.</summary>
    protected void RelaunchAndLoadMods(params string[] expected)
    {
        Relaunch();
        foreach (var entry in expected)
            game.Allow(entry);
        LoadMods();
    }

    public virtual void Dispose()
    {
        game.Dispose();
        ModLoader.ResetProcessState();
        Directory.Delete(data, recursive: true);
        AssertNoModsCodeLeftRunning();
    }

    /// <summary>
    /// A thread, timer or task that a mod's code set going is noted beside whatever the next game's watch notes, for as
    /// long as it runs: a test waits for what it set going to end, and this one fails rather than the next.
    /// </summary>
    static void AssertNoModsCodeLeftRunning()
    {
        if (SpinWait.SpinUntil(() => ModRunWatch.RunningElsewhere().Count == 0, TimeSpan.FromSeconds(30)))
            return;
        var left = string.Join(", ", ModRunWatch.RunningElsewhere().Select(mod => mod.ID));
        Assert.Fail($"The code of {left} still runs on a thread of its own after the test.");
    }
}
