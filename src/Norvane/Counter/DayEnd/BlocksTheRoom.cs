namespace Norvane.Counter;

/// <summary>
/// Holds the room still behind a panel while it is read, as the morning report is before the day starts: a click beside
/// the report opened the shutter, and the day's first client came in behind it.
/// </summary>
public sealed class BlocksTheRoom : Component
{
    private bool blocking;

    /// <summary>Blocks the room until the panel is put away, however it is.</summary>
    public void Block()
    {
        if (blocking || StoreUIManager.InstanceOrNull is not { } store)
            return;
        store.EnableBackingBlock();
        blocking = true;
    }

    protected override void OnDisable()
    {
        if (!blocking)
            return;
        blocking = false;
        StoreUIManager.InstanceOrNull?.DisableBackingBlock();
    }
}
