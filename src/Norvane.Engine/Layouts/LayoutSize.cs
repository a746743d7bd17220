/*
 * Holds size settings that Layout.SizeOf applies last, over what the node's other components
 * request. Each setter goes through Layout.Change, which marks the layouts concerned only if the
 * value differs.
 */
namespace Norvane.Engine.Layouts;

/// <summary>Overrules the sizes that a node's text, image or children ask for. A negative size is not set.</summary>
public sealed class LayoutSize : Component
{
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;
    public float PreferredWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;
    public float PreferredHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;
    public float FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;
    public float FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeRequest.Unset;

    /// <summary>The parent's layout passes this node over: for backdrops, badges and the like.</summary>
    public bool Ignore
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Each of the three values is replaced on its own, and 0 counts as set. With only MinWidth at
    /// 120, a request of 20 and 80 becomes 120 and 80; Layout.SizeOf then raises the preferred
    /// width to 120.
    /// </summary>
    internal SizeRequest Overrule(SizeRequest own, Axis axis)
    {
        var (min, preferred, flexible) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        return new SizeRequest(
            min < 0 ? own.Min : min,
            preferred < 0 ? own.Preferred : preferred,
            flexible < 0 ? own.Flexible : flexible
        );
    }

    /// <summary>
    /// The settings count only while the component is enabled, so switching it either way changes
    /// the node's request without any setter running.
    /// </summary>
    protected override void OnEnable() => Layout.Invalidate(Node);

    protected override void OnDisable() => Layout.Invalidate(Node);

    void Change<T>(ref T setting, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        Layout.Change(this, ref setting, value, name);
}
