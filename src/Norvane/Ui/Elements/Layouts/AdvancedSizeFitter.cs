/*
 * Sets the node's size from its preferred size when enabled and again on each update, so a size
 * set by hand on a fitted axis doesn't last.
 */
namespace Norvane.Ui;

/// <summary>Makes its node as large as its content prefers, up to a limit.</summary>
public sealed class AdvancedSizeFitter : Component
{
    public enum FitModeWithMax
    {
        Unconstrained,
        PreferredSizeWithMaxConstraint,
    }

    public FitModeWithMax horizontalFitWithMax;
    public FitModeWithMax verticalFitWithMax;
    public float maxWidth = float.PositiveInfinity;
    public float maxHeight = float.PositiveInfinity;

    public void AdjustSize()
    {
        // A preferred width of 300 under a limit of 200 gives 200. The default limit is infinite
        // and so cuts nothing.
        if (horizontalFitWithMax != FitModeWithMax.Unconstrained)
            Node.Width = Math.Min(maxWidth, Layout.SizeOf(Node, Axis.Horizontal).Preferred);
        if (verticalFitWithMax != FitModeWithMax.Unconstrained)
            Node.Height = Math.Min(maxHeight, Layout.SizeOf(Node, Axis.Vertical).Preferred);
    }

    protected override void OnEnable() => AdjustSize();

    protected override void Update() => AdjustSize();
}
