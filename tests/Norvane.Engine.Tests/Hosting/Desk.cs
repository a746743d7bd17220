namespace Norvane.Engine.Tests;

/// <summary>A driver in front of one empty canvas, at a scale that tells canvas units from screen pixels.</summary>
public sealed class Desk : Driver
{
    public Desk()
        : base(new HeadlessHost()) => Root = new Node("Canvas").Add(new Canvas { ScaleFactor = 2 }).Node;

    public Node Root { get; }
    public ControlLook Look { get; } = new();

    public Node Place(string name, float left = 100, float top = 100, float width = 200, float height = 40) =>
        new Node(name, Root).Place(left, top, width, height);

    public Node Plate(string name, float left = 100, float top = 100, float width = 200, float height = 40) =>
        Place(name, left, top, width, height).Add<Image>().Node;

    public override void Dispose()
    {
        base.Dispose();
        Assert.DoesNotContain(Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }
}
