/*
 * Maps a share of the track to a value and back. ValueAt turns the share into a number from Min to
 * Max, Constrain rounds and clamps it, and ShowValue puts Fraction into the anchors of fill and
 * handle. Track is the handle's parent or, without a handle, the fill's, so both parts belong
 * under the same node.
 */
namespace Norvane.Engine.Controls;

/// <summary>A number chosen along a track, from left to right.</summary>
public sealed class Slider : TrackControl
{
    public float Min
    {
        get;
        set => Configure(ref field, value);
    }
    public float Max
    {
        get;
        set => Configure(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>Anchored to reach from its parent's left edge to the value.</summary>
    public Node? Fill
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction => Numbers.InverseLerp(Min, Max, Value);

    protected override Node Track => (Handle ?? Fill)?.Parent ?? Node;

    public static Slider Build(Node node, ControlLook look)
    {
        ControlLook.AddPlate(node, Color.Clear);
        var groove = Band(new Node("Groove", node), height: 0.3f);
        look.AddWell(groove);
        // Inset by half a handle on each side, so the handle's centre reaches both ends without
        // its edges leaving the node.
        var travel = new Node("Travel", node).Stretch(new Insets(look.HandleWidth / 2, 0));
        var fill = Band(new Node("Fill", travel), height: 0.3f);
        // Reaches back over that inset to the node's left edge.
        fill.OffsetMin = new Vector2(-look.HandleWidth / 2, 0);
        look.AddAccent(fill);
        var handle = Band(new Node("Handle", travel), height: 0.8f);
        handle.SizeDelta = new Vector2(look.HandleWidth, 0);
        return node.Add(
            new Slider
            {
                Fill = fill,
                Handle = handle,
                TargetGraphic = look.AddHandle(handle),
            }
        );
    }

    /// <summary>
    /// From 10 to 20, a share of 0.25 gives 12.5; with WholeNumbers, Constrain makes it 12, as
    /// MathF.Round takes halves to the even number.
    /// </summary>
    protected override float ValueAt(Vector2 share) => Min + (Max - Min) * share.X;

    protected override float Constrain(float value) =>
        Numbers.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

    protected override void ShowValue()
    {
        // Only the right edge moves. Where a part is null, its whole assignment is skipped.
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }

    private static Node Band(Node node, float height)
    {
        // Centred on the parent's height: 0.3 spans 0.35 to 0.65.
        node.AnchorMin = new Vector2(0, 0.5f - height / 2);
        node.AnchorMax = new Vector2(1, 0.5f + height / 2);
        return node;
    }
}
