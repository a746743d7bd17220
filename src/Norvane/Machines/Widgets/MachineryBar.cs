namespace Norvane.Machines;

/// <summary>A bar or a slider: of one height, and as wide as it is told or as its container offers.</summary>
/// <typeparam name="TSelf">The concrete widget, so that calls chain.</typeparam>
public abstract class MachineryBar<TSelf>(string name, int forceWidth) : MachineryElement(name), MachineryWidget
    where TSelf : MachineryBar<TSelf>
{
    public bool fillWidth { get; private set; } = true;

    protected TSelf Self => (TSelf)this;

    /// <summary>Below 1, the width is the container's to choose.</summary>
    public TSelf SetWidth(int width)
    {
        forceWidth = width;
        return Self.LaidOut();
    }

    public TSelf SetFillWidth(bool fill)
    {
        fillWidth = fill;
        return Self;
    }

    protected int ChooseWidth(int natural) =>
        forceWidth >= 1 ? forceWidth
        : fillWidth ? Math.Max(natural, requestedWidth)
        : natural;
}
