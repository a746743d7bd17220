namespace Norvane.Tests.Mods;

/// <summary>An error on a task a mod's code set going, which nobody looks at: the game goes on, the mod is noted.</summary>
public sealed class ModTaskErrorTests() : ModRestartTests("norvane-modtask-")
{
    // When the runtime finds the error unseen is its own affair: once the mods have started, or inside the mod's Init.
    public static TheoryData<string, string, string> Tasks =>
        new()
        {
            {
                "after the start",
                "",
                "System.Threading.Tasks.Task.Run(() => { System.Threading.Thread.Sleep(50); throw new System.InvalidOperationException(\"late\"); });"
            },
            {
                "while the mod starts",
                """
                    public static class Early
                    {
                        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
                        public static void Fail()
                        {
                            var task = System.Threading.Tasks.Task.Run(() => { throw new System.InvalidOperationException("early"); });
                            while (!task.IsCompleted)
                                System.Threading.Thread.Sleep(1);
                        }
                    }
                    """,
                "Early.Fail(); System.GC.Collect(); System.GC.WaitForPendingFinalizers();"
            },
        };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void An_unseen_error_of_a_mods_task_leaves_the_mod_off_next_time(string when, string code, string init)
    {
        ModCompiler.WriteMod(ModsFolder, "flaky", code, name: "Flaky", init: init);
        game.OpenMenu();
        EnableAsApproved("flaky");
        Relaunch();
        game.Allow("let an error of a task of its go unseen");
        game.Launch();
        game.Step();
        Assert.True(Found("flaky").IsEnabled, when);

        Assert.Equal(["flaky", "Flaky", ":after-starting"], NoteOnceFound());
        game.Step();
        Assert.True(Found("flaky").IsEnabled);

        // Quit as the player does: the next start leaves it off and names it.
        Relaunch();
        game.Allow("Flaky");
        game.Launch();
        game.Step();
        Assert.False(ModLoader.IsModEnabled("flaky"));
        game.AssertSees("in the code of \"Flaky\", after it had started. That mod has been turned off.");
    }

    // The runtime finds a task's error unseen only once the task is collected, and the watch may write its note at a
    // later frame: frames are played and the heap collected until the note is whole, for as long as a slow machine needs.
    string[] NoteOnceFound()
    {
        var path = Path.Combine(data, ModStartWatch.FileName);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        string[] lines = [];
        while (lines.Length < 3 && DateTime.UtcNow < deadline)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            game.Step();
            try
            {
                lines = File.Exists(path) ? File.ReadAllLines(path) : [];
            }
            // Taken and written again as the watch notes it.
            catch (IOException) { }
            if (lines.Length < 3)
                Thread.Sleep(20);
        }
        return lines;
    }
}
