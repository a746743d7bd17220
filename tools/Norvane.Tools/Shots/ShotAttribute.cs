namespace Norvane.Tools;

/// <summary>
/// Marks a static method that brings a fresh <see cref="GameSession"/> to a screen worth a picture. One that yields
/// names instead (<c>IEnumerable&lt;string&gt;</c>) gets a picture at each.
/// </summary>
/// <param name="name">The file's name, with its area first: "ui-options".</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotAttribute(string name) : Attribute
{
    public string Name => name;
}
