namespace Norvane.Space;

/// <summary>
/// Escape's last say in a voyage: once no window, drag or selection has taken it, it leaves for the voyage's menu,
/// whose "Continue" picks the voyage up where it stood when Escape was pressed.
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

        OverlayHandler.current.FadeBlock(fadeMiddleAction: LeaveForTheMenu);
        return true;
    }

    // The snapshot is otherwise the ship as it left its last stop: continuing from that would undo every trade and
    // find made since, while the station kept its side of them. A voyage that has ended keeps the one it had, so
    // that "Continue" is still a second try, and so does one whose boarding party finds no room back aboard.
    private static void LeaveForTheMenu()
    {
        var root = GameMaster.current;
        var isOver = root.isVoyageOver;
        root.QuitToMenu();
        if (!isOver && BringPartyAboard(root))
            VoyageSnapshot.Take();
    }

    /// <summary>As "Load Party" does on the station. True when all who had boarded are in the ship again.</summary>
    private static bool BringPartyAboard(GameMaster root)
    {
        if (root.shipManager.ship is not { } ship)
            return false;
        var ashore = root
            .raidManager.playerParty.GetCharacterItems()
            .Where(member => !GraphUtils.FindParentEquals(member, ship));
        return ashore.ToList().TrueForAll(member => GraphUtils.TryAcceptAll(ship, member) == 0);
    }

    public override void OnEventReset() => isPressed = false;

    // The menu and its setup steps have their own Back and Cancel.
    private static bool IsUnderWay => GameMaster.InstanceOrNull is { menuScene.isActive: false };
}
