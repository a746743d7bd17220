namespace Norvane.Space;

/// <summary>
/// Escape's last say in a voyage: once no window, drag or selection has taken it, it leaves for the voyage's menu,
/// whose "Continue" picks the voyage up where it stood.
/// </summary>
public sealed class VoyageEscape : EmptyActionHandler
{
    private readonly Key[] listened = new Key[1];
    private bool isPressed;

    public override IReadOnlyList<Key> keyListeners => Listening(listened, Key.Escape);

    public override void OnEventPress(HashSet<Key> keysPressed) => isPressed |= keysPressed.Contains(Key.Escape);

    public override bool OnEventUpdate()
    {
        var wasPressed = isPressed;
        isPressed = false;
        if (!wasPressed || !IsUnderWay || OverlayHandler.current.isFadeBlock)
            return false;

        OverlayHandler.current.FadeBlock(fadeMiddleAction: () => GameMaster.current.QuitToMenu());
        return true;
    }

    public override void OnEventReset() => isPressed = false;

    // The menu and its setup steps have their own Back and Cancel.
    private static bool IsUnderWay => GameMaster.InstanceOrNull is { menuScene.isActive: false };
}
