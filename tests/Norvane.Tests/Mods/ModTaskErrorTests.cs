namespace Norvane.Tests.Mods;

/// <summary>An error on a task a mod's code set going, which nobody looks at: the game goes on, the mod is noted.</summary>
public sealed class ModTaskErrorTests() : ModRestartTests("norvane-modtask-")
{
    [Fact]
    public void An_unseen_error_of_a_mods_task_after_the_start_leaves_the_mod_off_next_time()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "flaky",
            name: "Flaky",
            init: "System.Threading.Tasks.Task.Run(() => { System.Threading.Thread.Sleep(50); throw new System.InvalidOperationException(\"late\"); });"
        );
        game.OpenMenu();
        EnableAsApproved("flaky");
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("flaky").IsEnabled);
        game.Allow("let an error of a task of its go unseen");

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(Path.Combine(data, ModStartWatch.FileName)) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal(
            ["flaky", "Flaky", ":after-starting"],
            File.ReadAllLines(Path.Combine(data, ModStartWatch.FileName))
        );
        game.Step();
        Assert.True(Found("flaky").IsEnabled);

        // Quit as the player does: the next start leaves it off and names it.
        Relaunch();
        game.Allow("Flaky");
        game.Launch();
        game.Step();
        Assert.False(ModLoader.IsModEnabled("flaky"));
        game.AssertSees("in the code of Flaky, after it had started. That mod has been turned off.");
    }
}
