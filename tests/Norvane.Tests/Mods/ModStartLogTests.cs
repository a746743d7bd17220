/*
 * Launches the game once so the loader finds a freshly compiled mod, approves and enables it, then
 * launches again with the mod already on and checks the log file for the loader's lines beside the
 * mod's own.
 */
namespace Norvane.Tests.Mods;

public sealed class ModStartLogTests() : ModRestartTests("norvane-modlog-")
{
    [Fact]
    public void The_start_log_holds_what_the_loader_and_each_mod_said_while_starting()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "chatty",
            name: "Chatty",
            init: "new Norvane.Mods.ModLog(manifest).Log(\"counting the rats\"); new Norvane.Mods.ModLog(manifest).Warning(\"one got away\");"
        );
        game.Launch();
        var mod = Found("chatty");
        // The fingerprint is computed from the folder as found, so the mod's files must be written
        // before this.
        ModTrust.Approve(mod, ModFingerprint.Compute(mod.FolderPath, mod.Manifest), []);
        ModLoader.SetModEnabled("chatty", enabled: true);

        Relaunch();
        // Named ahead of the launch whose init code logs this warning.
        game.Allow("one got away");
        game.Launch();
        game.Wait(10.1f);

        var log = File.ReadAllText(LogWriter.logFilePath);
        Assert.Contains("[Log] [ModLoader] Loading: Main.dll", log);
        Assert.Contains("[Log] [Chatty]: counting the rats", log);
        Assert.Contains("[Warning] [Chatty]: one got away", log);
        Assert.Contains("[ModLoader] === 1 mod(s) registered, 1 enabled ===", log);
    }
}
