using System.Runtime.CompilerServices;
using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Layouts;

/// <summary>
/// Which layout settings code the host tells apart set otherwise than the engine's and the game's own code left them,
/// judged as they stand now: a setting put back is the game's again. Nothing is kept until such code sets one.
/// </summary>
static class LayoutSettings
{
    sealed class Kept
    {
        public readonly Dictionary<string, (object? Game, bool Differs)> Settings = [];
        public object? By;

        public bool Differs
        {
            get
            {
                foreach (var setting in Settings.Values)
                    if (setting.Differs)
                        return true;
                return false;
            }
        }
    }

    static readonly ConditionalWeakTable<Component, Kept> kept = new();
    static int keeping;

    /// <summary>Whether any setting was ever set by such code: until then, nothing needs looking at.</summary>
    internal static bool Any => Volatile.Read(ref keeping) > 0;

    internal static void Note<T>(Component owner, string name, T before, T value)
    {
        if (HandedOver.Running() is { } changer)
        {
            var settings = kept.GetValue(owner, _ =>
            {
                Interlocked.Increment(ref keeping);
                return new Kept();
            });
            var game = settings.Settings.TryGetValue(name, out var known) ? known.Game : before;
            settings.Settings[name] = (game, !Equals(game, value));
            settings.By = changer;
        }
        else if (kept.TryGetValue(owner, out var settings) && settings.Settings.ContainsKey(name))
            settings.Settings[name] = (value, false);
    }

    // Whose setting of this component's, as it stands now, is not the game's.
    static object? SetterOfOwn(Component? component) =>
        component is not null && kept.TryGetValue(component, out var settings) && settings.Differs ? settings.By : null;

    /// <summary>
    /// Whose setting bears on where this layout lays its nodes: its own, or one on what it measures (a child's size, or
    /// a group's within it).
    /// </summary>
    internal static object? SetterOf(LayoutDriver driver)
    {
        if (SetterOfOwn(driver) is { } own)
            return own;
        if (driver is LayoutGroup && ChangerOfMembers(driver.Node) is { } changer)
            return changer;
        if (driver is SizeFitter)
            return SetterOfRequest(driver.Node, Node.MaxDepth);
        foreach (var child in driver.Node.Children)
            if (SetterOfRequest(child, Node.MaxDepth) is { } setter)
                return setter;
        return null;
    }

    // The room a node asks for comes from its own size settings and from the groups on it, which ask their children.
    static object? SetterOfRequest(Node node, int levels)
    {
        if (levels < 0)
            return null;
        if (SetterOfOwn(node.Get<LayoutSize>()) is { } sized)
            return sized;
        foreach (var component in node.Components)
            if (component is LayoutGroup { Enabled: true } group)
            {
                if ((SetterOfOwn(group) ?? ChangerOfMembers(node)) is { } own)
                    return own;
                foreach (var child in node.Children)
                    if (SetterOfRequest(child, levels - 1) is { } setter)
                        return setter;
            }
        return null;
    }

    /// <summary>
    /// Whose own code changed which nodes a group lays, or their order: put them in another order, or made or hung one of
    /// its own among them. A group that code made with its nodes lays them as it was built.
    /// </summary>
    static object? ChangerOfMembers(Node node)
    {
        if (node.ReorderedBy is { } orderer)
            return orderer;
        foreach (var child in node.Children)
            if (
                child is { ActiveSelf: true, IsDestroyed: false, JoinedBy: { } joiner }
                && !ReferenceEquals(joiner, node.MadeBy)
                && child.Get<LayoutSize>() is not { Enabled: true, Ignore: true }
            )
                return joiner;
        return null;
    }
}
