namespace Norvane.Counter;

/// <summary>The view through the glass: the left button zooms and the right one puts it down.</summary>
public sealed class StoreMagnifyingWindow : Component
{
    protected override void Update()
    {
        if (StoreUIManager.Instance is not { isMagnifyingMode: true } screen || PortTouch.Active)
            return;
        if (GameInput.GetKeyDown(Key.Mouse1))
            screen.ExitMagnifyingMode();
        else if (GameInput.GetKeyDown(Key.Mouse0) && PlayerHand.IsFree && !screen.IsPointerOnMenu)
            screen.ToggleMagnifyZoom();
    }
}
