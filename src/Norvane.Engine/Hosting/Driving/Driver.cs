using System.Runtime.CompilerServices;

namespace Norvane.Engine.Hosting;

/// <summary>
/// Plays a headless game as a person does: by what is on the screen, with mouse and keys. What a person could not do
/// ends in a <see cref="DriverException"/>. Every step runs the frames it takes.
/// </summary>
public partial class Driver(HeadlessHost host) : IDisposable
{
    public HeadlessHost Host => host;

    public void Step(int frames = 1) => host.Step(frames);

    public void Wait(float seconds) => host.Run(seconds);

    public void WaitUntil(
        Func<bool> condition,
        float timeout = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var deadline = Time.UnscaledElapsed + timeout;
        while (!condition())
        {
            if (Time.UnscaledElapsed > deadline)
                throw Failure($"Waited {timeout} s in vain for {what}.");
            Step();
        }
    }

    public void WaitFor(string text, float timeout = 30) => WaitUntil(() => Sees(text), timeout, $"'{text}'");

    /// <summary>Changes the window's size, as by dragging its corner.</summary>
    public void Resize(int width, int height)
    {
        Screen.Adopt(new Vector2Int(width, height), Screen.Mode);
        Step(frames: 2);
    }

    public Texture Picture()
    {
        Layout.Flush();
        return Screen.Capture();
    }

    public void SavePicture(string path) => Picture().SavePng(path);

    public virtual void Dispose() => host.Dispose();

    private DriverException Failure(string problem) =>
        new($"{problem} On screen: {string.Join(" | ", Texts().Take(60))}");

    /// <summary>Runs frames until the game has seen all that was fed to it.</summary>
    private void Settle()
    {
        do Step();
        while (!InputFeed.IsIdle);
    }
}
