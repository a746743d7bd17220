namespace Norvane.Inventory;

/// <summary>One of the things the player's hands do to items. <see cref="ItemHandlers"/> ranks them.</summary>
public abstract class ItemHandler : EmptyActionHandler
{
    /// <summary>The button or key that works this handler.</summary>
    public Key key { get; set; } = Key.Mouse0;

    private readonly Key[] listened = new Key[1];

    public override IReadOnlyList<Key> keyListeners => Listening(listened, key);

    /// <summary>Mouse buttons are asked as such, because on a phone a finger stands in for them.</summary>
    protected bool IsKeyHeld => key >= Key.Mouse0 ? GameInput.GetMouseButton(key - Key.Mouse0) : GameInput.GetKey(key);

    /// <summary>Makes every lower handler drop its half-finished click, highlight or tooltip.</summary>
    protected void TakeOver() => InputActionManager.current.ResetAfter(this);
}
