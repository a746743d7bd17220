using System.Numerics;

namespace Norvane.Engine.Controls;

/// <summary>A handle on a track. Its value runs from 0 at the left or bottom to 1 at the right or top.</summary>
public sealed class ScrollBar : TrackControl
{
    // However long the list, the handle stays large enough to grab.
    private const float SmallestHandle = 0.08f;

    public Axis Axis
    {
        get;
        set => Configure(ref field, value);
    } = Axis.Vertical;

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleSize
    {
        get;
        set => Configure(ref field, Numbers.Clamp(value, SmallestHandle, 1));
    } = 1;

    private float HandleStart => Value * (1 - HandleSize);

    public static ScrollBar Build(Node node, ControlLook look, Axis axis = Axis.Vertical)
    {
        look.AddWell(node);
        var handle = new Node("Handle", node).Stretch();
        return node.Add(
            new ScrollBar
            {
                Axis = axis,
                Handle = handle,
                TargetGraphic = look.AddHandle(handle),
            }
        );
    }

    protected override float ValueAt(Vector2 share) =>
        HandleSize < 1 ? (share[(int)Axis] - HandleSize / 2) / (1 - HandleSize) : Value;

    protected override float Constrain(float value) => Numbers.Clamp01(value);

    protected override void ShowValue()
    {
        Handle?.AnchorMin = Vector2.Zero.WithElement((int)Axis, HandleStart);
        Handle?.AnchorMax = Vector2.One.WithElement((int)Axis, HandleStart + HandleSize);
    }
}
