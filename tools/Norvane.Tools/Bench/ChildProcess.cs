using System.Diagnostics;

namespace Norvane.Tools;

/// <summary>Another process of the workshop, running one verb, as a player's game runs by itself.</summary>
internal static class ChildProcess
{
    public static Process Start(params string[] words)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var word in words)
            start.ArgumentList.Add(word);
        var child = Process.Start(start)!;
        // Unread, a chatty log would fill the pipe and stop the child.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }
}
