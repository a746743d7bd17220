using System.Text.RegularExpressions;

namespace Norvane.Engine.Hosting;

public partial class Driver
{
    /// <summary>Every text that can be read now, without its markup.</summary>
    public List<string> Texts()
    {
        Layout.Flush();
        return [.. Stage.FindAll<Label>().Where(Sight.IsReadable).Select(Wording)];
    }

    /// <summary>The readable texts at and under a node, a line each.</summary>
    public string Read(Target target) =>
        string.Join('\n', Find(target).GetAllInChildren<Label>().Where(Sight.IsReadable).Select(Wording));

    /// <summary>Whether some readable text holds these words, in capitals or not.</summary>
    public bool Sees(string words)
    {
        Layout.Flush();
        return Stage
            .FindAll<Label>()
            .Any(label =>
                Wording(label).Contains(words, StringComparison.OrdinalIgnoreCase) && Sight.IsReadable(label)
            );
    }

    /// <summary>Whether the target is on the screen now, uncovered and not switched off.</summary>
    public bool CanClick(Target target) =>
        FindAll(target).Any(node => IsEnabled(node) && Sight.ReachablePoint(node) is not null);

    /// <summary>The likeliest meaning of a target: one within reach before one that is not, a control before a title.</summary>
    public Node Find(Target target) =>
        FindAll(target)
            .OrderBy(node =>
                (
                    Sight.ReachablePoint(node) is null,
                    node.GetInParents<Control>() is null,
                    Sight.Receiver(node) is null,
                    !IsEnabled(node)
                )
            )
            .FirstOrDefault()
        ?? throw Failure($"Found no {target}.");

    /// <summary>The nearest component of a kind at, above or below a target.</summary>
    public T Find<T>(Target target)
        where T : class
    {
        var node = Find(target);
        return node.GetInParents<T>() ?? node.GetInChildren<T>() ?? throw Failure($"{target} has no {typeof(T).Name}.");
    }

    /// <summary>All active nodes that a target could mean: those whose whole text it is, then those it names.</summary>
    public List<Node> FindAll(Target target)
    {
        Layout.Flush();
        if (target.Name is not { } name)
            return (target.Node ?? Pointer.Hit(target.Point ?? default)?.Node) is { } only ? [only] : [];

        var saying = Stage
            .FindAll<Label>()
            .Where(label => label.Enabled && Wording(label).Equals(name, StringComparison.OrdinalIgnoreCase));
        var steps = name.Split('/');
        var named = Stage
            .AllNodes()
            .Where(node => node.Name == name || node.Name == steps[^1] && LiesUnder(node, steps[..^1]));
        return [.. saying.Select(label => label.Node).Union(named)];
    }

    /// <summary>Where the pointer would go for a target, scrolling a list to it if need be.</summary>
    public Vector2 PointOn(Target target)
    {
        if (target.Point is { } given)
            return given;

        var node = Find(target);
        if (node.ActiveInHierarchy && node.Parent?.GetInParents<ScrollView>() is { } list)
            WheelTo(node, list);
        if (Sight.ReachablePoint(node) is { } point)
            return point;
        if (!Sight.IsShown(node))
            throw Failure($"{target} is not on the screen.");
        throw Failure(
            Pointer.Hit(node.ScreenRect().Center) is { } cover
                ? $"{target} is covered by '{cover.Node.Path}'."
                : $"{target} lets the pointer through."
        );
    }

    private void WheelTo(Node node, ScrollView list)
    {
        while (!Sight.IsShown(node) && Sight.ReachablePoint(list.Viewport) is { } overList)
        {
            var before = list.Offset;
            var away = node.ScreenRect().Center - list.Viewport.ScreenRect().Center;
            Scroll(overList, notches: list.Vertical ? MathF.Sign(away.Y) : -MathF.Sign(away.X));
            if (list.Offset == before)
                return;
        }
    }

    // Rows and columns in between may be left out of a path.
    private static bool LiesUnder(Node node, string[] names) =>
        names is not [.., var nearest]
        || node.Parent is { } parent && LiesUnder(parent, parent.Name == nearest ? names[..^1] : names);

    private static bool IsEnabled(Node node) => node.GetInParents<Control>()?.IsUsable != false;

    private static string Wording(Label label) => Blanks().Replace(label.PlainText, " ").Trim();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
