using System.Diagnostics;
using System.Runtime.InteropServices;
using Norvane.Desktop;
using Norvane.Tests.Mods;

namespace Norvane.Tests.Desktop;

public class ProcessEndTests
{
    // What a mod may leave behind when the player quits: a thread of its own that never ends, a listener of the
    // process's end or a finalizer that never comes back. The game has closed its files by then, and its process must go.
    [Theory]
    [InlineData("new System.Threading.Thread(() => { while (true) System.Threading.Thread.Sleep(100); }).Start();")]
    [InlineData(
        "System.AppDomain.CurrentDomain.ProcessExit += (_, _) => { while (true) System.Threading.Thread.Sleep(100); };"
    )]
    // The runtime raises the process's end on the thread it runs finalizers on.
    [InlineData(
        "for (var i = 0; i < 100; i++) _ = new Sleeper(); System.GC.Collect(); System.Threading.Thread.Sleep(200);"
    )]
    public void The_games_end_ends_its_process_whatever_is_left_running(string leftRunning)
    {
        var folder = Directory.CreateTempSubdirectory("norvane-end-").FullName;
        try
        {
            var program = ModCompiler.Compile(
                folder,
                ModCompiler.Unique("Ends"),
                $"public static class Program {{ public static void Main() {{ {leftRunning} Norvane.Desktop.ProcessEnd.Exit(3); }} }} public sealed class Sleeper {{ ~Sleeper() => System.Threading.Thread.Sleep(System.Threading.Timeout.Infinite); }}",
                alsoReferencing: [typeof(ProcessEnd).Assembly.Location],
                program: true
            );
            File.Copy(typeof(ProcessEnd).Assembly.Location, Path.Combine(folder, "Norvane.Desktop.dll"));
            var version = $"{Environment.Version.Major}.{Environment.Version.Minor}.0";
            File.WriteAllText(
                Path.ChangeExtension(program, ".runtimeconfig.json"),
                "{\"runtimeOptions\":{\"tfm\":\"net10.0\",\"framework\":{\"name\":\"Microsoft.NETCore.App\",\"version\":\""
                    + version
                    + "\"}}}"
            );

            using var ending = Process.Start(
                new ProcessStartInfo(Dotnet, ["exec", program]) { UseShellExecute = false }
            )!;
            var ended = ending.WaitForExit(TimeSpan.FromSeconds(15));
            if (!ended)
                ending.Kill(entireProcessTree: true);

            Assert.True(ended, "the process was still there 15 s after the game ended it");
            Assert.Equal(3, ending.ExitCode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet"));
}
