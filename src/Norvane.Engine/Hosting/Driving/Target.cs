namespace Norvane.Engine.Hosting;

/// <summary>
/// What a <see cref="Driver"/> aims at: a text on the screen, a node's name, alone or under ancestors' ("Options/Close"),
/// a node, a component, or a bare screen point.
/// </summary>
public readonly record struct Target(string? Name = null, Node? Node = null, Vector2? Point = null)
{
    public static implicit operator Target(string name) => new(Name: name);

    public static implicit operator Target(Node node) => new(Node: node);

    public static implicit operator Target(Component component) => new(Node: component.Node);

    public static implicit operator Target(Vector2 point) => new(Point: point);

    public override string ToString() => $"'{Name ?? Node?.Path ?? Point?.ToString()}'";
}

/// <summary>A person could not have done what the driver was asked to.</summary>
public sealed class DriverException(string message) : Exception(message);
