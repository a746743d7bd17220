/*
 * Lays children in a line along one axis and aligns or stretches each across the other. Measuring
 * and arranging both read children through RequestOf, so the room asked for and the room shared
 * out rest on the same numbers. Along the line, sizes add up and spare room is divided; across it,
 * each child is fitted by itself. PlaceInSlot then sets the child within the slot it was given.
 */
namespace Norvane.Engine.Layouts;

/// <summary>Sets children side by side, from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Sets children one below the other.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

/// <summary>
/// Every child gets its minimum size, then all grow together towards their preferred sizes, and whatever room is still
/// left goes to the flexible ones.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the group sets its children's widths; otherwise they keep their own.</summary>
    public bool ControlWidth
    {
        get;
        set => Change(ref field, value);
    } = true;
    public bool ControlHeight
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Treats every child as flexible in width.</summary>
    public bool ExpandWidth
    {
        get;
        set => Change(ref field, value);
    }
    public bool ExpandHeight
    {
        get;
        set => Change(ref field, value);
    }

    protected override SizeRequest MeasureChildren(Axis axis)
    {
        float min = 0,
            preferred = 0,
            flexible = 0;
        for (var index = 0; index < Children.Count; index++)
        {
            var child = RequestOf(Children[index], axis);
            (min, preferred, flexible) =
                axis == direction
                    ? (min + child.Min, preferred + child.Preferred, flexible + child.Flexible)
                    : (
                        Math.Max(min, child.Min),
                        Math.Max(preferred, child.Preferred),
                        Math.Max(flexible, child.Flexible)
                    );
        }

        // Spacing lies only between children, so three have two gaps and none have no gap.
        var around = PaddingAlong(axis) + (axis == direction ? Spacing * Math.Max(0, Children.Count - 1) : 0);
        return new SizeRequest(min + around, preferred + around, flexible);
    }

    protected override void ArrangeChildren(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAlong(Axis axis)
    {
        var room = Node.Size.Along(axis);
        var total = MeasureChildren(axis);
        var surplus = Math.Max(0, room - total.Preferred);
        // If the minimums total 100 and the preferred sizes 200, a room of 150 gives 0.5, and each
        // child gets halfway. Below the minimums it stays 0 and the children overflow. The test
        // avoids dividing by zero when nothing can grow.
        var growth =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        // A surplus of 100 with weights 1 and 3 gives 25 per weight, so 25 and 75 are added.
        var sharePerWeight = total.Flexible > 0 ? surplus / total.Flexible : 0;
        // Flexible children use up the surplus, leaving alignment nothing to shift. Otherwise the
        // whole surplus is the spare room that alignment divides.
        var offset = StartOf(room - PaddingAlong(axis) - (total.Flexible > 0 ? 0 : surplus), axis);

        for (var index = 0; index < Children.Count; index++)
        {
            var request = RequestOf(Children[index], axis);
            var size = float.Lerp(request.Min, request.Preferred, growth) + request.Flexible * sharePerWeight;
            PlaceInSlot(Children[index], axis, offset, size);
            offset += size + Spacing;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        var room = Node.Size.Along(axis) - PaddingAlong(axis);
        for (var index = 0; index < Children.Count; index++)
        {
            var request = RequestOf(Children[index], axis);
            // A flexible child fills the room, others stop at their preferred size, and the
            // minimum wins even where it overflows.
            var size = Math.Max(request.Min, request.Flexible > 0 ? room : Math.Min(room, request.Preferred));
            PlaceInSlot(Children[index], axis, StartOf(size, axis), size);
        }
    }

    void PlaceInSlot(Node child, Axis axis, float offset, float slot)
    {
        // A child that keeps its own size can be smaller than its slot: 40 in a slot of 100,
        // centred, moves 30 further.
        var size = Controls(axis) ? slot : child.Size.Along(axis);
        Place(child, axis, offset + (slot - size) * ChildAlignment.Share(axis), size);
    }

    SizeRequest RequestOf(Node child, Axis axis)
    {
        // An uncontrolled child asks for its present size as both minimum and preferred, so it is
        // counted without being shrunk or grown.
        var own = child.Size.Along(axis);
        var request = Controls(axis) ? Layout.SizeOf(child, axis) : new SizeRequest(own, own, 0);
        var expands = axis == Axis.Horizontal ? ExpandWidth : ExpandHeight;
        // Expanding guarantees a weight of at least 1, while a child that asked for more keeps its
        // larger share.
        return expands ? request with { Flexible = Math.Max(1, request.Flexible) } : request;
    }

    bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;
}
