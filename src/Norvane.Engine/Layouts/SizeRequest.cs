namespace Norvane.Engine.Layouts;

/// <summary>The room something wants along one axis. A negative measure leaves the say to others.</summary>
/// <param name="Flexible">Its weight when room is left over after everything has its preferred size.</param>
public readonly record struct SizeRequest(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1;
}

/// <summary>A component that knows how much room its node wants.</summary>
public interface ISizeSource
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the node's width.</summary>
    SizeRequest Measure(Axis axis);
}
