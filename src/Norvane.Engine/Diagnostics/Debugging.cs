using System.Diagnostics;

namespace Norvane.Engine.Diagnostics;

/// <summary>Aids for a developer with a debugger attached. Without one they do nothing.</summary>
public static class Debugging
{
    /// <summary>Reports a line through the world in the debugger's output.</summary>
    public static void MarkLine(Line line)
    {
        if (Debugger.IsLogging())
            Debugger.Log(level: 0, category: null, $"{line}\n");
    }

    public static void Pause()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    public readonly record struct Line(Vector2 Start, Vector2 End, Color Color, float Seconds, bool IsDepthTested);
}
