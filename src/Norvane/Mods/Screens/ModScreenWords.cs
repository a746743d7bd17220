using System.Runtime.CompilerServices;
using Norvane.Engine.Typography;

namespace Norvane.Mods;

/// <summary>
/// The mod screen, its warning and the title's notice of mods left off say what the check found and what a click will
/// do. A mod's code that writes other words into one of their labels ("Capabilities: none" over a refusal, say) has
/// them put back at once, and is turned off for the next start and named on the title then.
/// </summary>
internal static class ModScreenWords
{
    // What the game itself last wrote into each label of those screens.
    static readonly ConditionalWeakTable<Label, string> own = [];

    [ThreadStatic]
    static bool puttingBack;

    static bool noted;

    internal static void ResetProcessState()
    {
        noted = false;
        own.Clear();
    }

    /// <summary>Before any mod's code runs.</summary>
    internal static void Watch() => Label.WatchWords(WordsChanged);

    static void WordsChanged(Label label)
    {
        if (puttingBack || !OnTheScreens(label.Node))
            return;
        var writer = ModLoader.ModCodeRan ? Writer() : null;
        if (writer is null)
        {
            own.AddOrUpdate(label, label.Text);
            return;
        }
        var written = label.Text;
        PutBack(label);
        if (noted)
            return;
        noted = true;
        Debug.LogWarning(
            $"[ModLoader] {ModLoader.LogLabel(writer)}'s code wrote words of its own on the mod screen: '{ModScanner.Truncate(written, 60)}'."
        );
        ModStartWatch.ScreenKeptFromPlayer(by: writer);
    }

    /// <summary>
    /// The mod whose own code chose the words: the first frame past the engine, the game's kit of windows and the
    /// runtime, which only carry words they are handed. The screens' own code writes the game's words, whoever set it
    /// going.
    /// </summary>
    static ModManifest? Writer()
    {
        foreach (var frame in new System.Diagnostics.StackTrace(1, false).GetFrames())
        {
            if (frame.GetMethod() is not { } method)
                continue;
            var module = method.Module.Assembly;
            if (
                module == typeof(Label).Assembly
                || module == typeof(object).Assembly
                || method.DeclaringType == typeof(ModScreenWords)
                || method.DeclaringType?.Namespace is { } space && IsKit(space)
            )
                continue;
            return ModLoader.GatedManifestOf(module);
        }
        return null;
    }

    static bool IsKit(string space) =>
        space == "Norvane.Ui" || space.StartsWith("Norvane.Ui.", StringComparison.Ordinal);

    static void PutBack(Label label)
    {
        puttingBack = true;
        try
        {
            label.Text = own.TryGetValue(label, out var words) ? words : "";
        }
        finally
        {
            puttingBack = false;
        }
    }

    static bool OnTheScreens(Node? node)
    {
        if (node is null)
            return false;
        var screens = (ModUIManager.InstanceOrNull?.panel, ModWarningUI.Shown, ModStartNotice.Shown);
        if (screens is (null, null, null))
            return false;
        for (; node is not null; node = node.Parent)
            if (node == screens.Item1 || node == screens.Item2 || node == screens.Item3)
                return true;
        return false;
    }
}
