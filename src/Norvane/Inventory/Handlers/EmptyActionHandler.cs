namespace Norvane.Inventory;

/// <summary>An input handler that does nothing, so that others need only override what they listen for.</summary>
public abstract class EmptyActionHandler : InputActionHandler
{
    public override IReadOnlyList<Key> keyListeners => [];

    public override bool OnEventInit() => true;

    public override void OnEventPress(HashSet<Key> keysPressed) { }

    public override void OnEventRelease(HashSet<Key> keysReleased) { }

    public override void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta) { }

    public override void OnEventMouseScroll(Vector2 scrollDelta) { }

    public override bool OnEventUpdate() => false;

    public override void OnEventReset() { }
}
