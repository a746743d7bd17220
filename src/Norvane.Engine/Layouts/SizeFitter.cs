namespace Norvane.Engine.Layouts;

public enum Fit
{
    None,
    Min,
    Preferred,
}

/// <summary>Makes its node as large as its content asks to be. The node grows around its pivot.</summary>
public sealed class SizeFitter : LayoutDriver
{
    public Fit Horizontal
    {
        get;
        set => Change(ref field, value);
    }
    public Fit Vertical
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void Arrange(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (fit == Fit.None)
            return;

        var request = Layout.SizeOf(Node, axis);
        Node.Size = Node.Size.With(axis, fit == Fit.Min ? request.Min : request.Preferred);
    }
}
