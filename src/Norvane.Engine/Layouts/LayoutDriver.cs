namespace Norvane.Engine.Layouts;

/// <summary>A component that sizes or places nodes. It does so once before a frame is drawn, and only after a change.</summary>
public abstract class LayoutDriver : Component
{
    Vector2 arrangedSize;
    bool isInvalid = true;

    internal virtual bool IsStale => isInvalid || arrangedSize != Node.Size;

    /// <summary>Called for the widths first, then for the heights.</summary>
    protected internal abstract void Arrange(Axis axis);

    internal void Invalidate() => isInvalid = true;

    internal virtual void MarkArranged()
    {
        arrangedSize = Node.Size;
        isInvalid = false;
    }

    protected override void OnEnable() => Layout.Watch(this);

    protected override void OnDisable() => Layout.Forget(this);

    /// <summary>Stores a setting, and has the layout done again if it changed.</summary>
    protected void Change<T>(
        ref T setting,
        T value,
        [System.Runtime.CompilerServices.CallerMemberName] string name = ""
    ) => Layout.Change(this, ref setting, value, name);
}
