/*
 * Turns key presses into developer shortcuts while the store's devMode is on. keyListeners names
 * the keys to be told about, OnEventPress acts on a set of pressed keys in a fixed order, and
 * OnEventRelease clears the multiplier. The multiplier flag is shared between the two events and
 * decides how far the next-turn key skips.
 */
namespace Norvane.DevTools;

/// <summary>Keys that only answer in developer mode: the spawner, the voyage's shortcuts and a few copy helpers.</summary>
public sealed class DebugHandler : EmptyActionHandler
{
    private const int ManyTurns = 20;

    public static DebugHandler? current;

    public Key spawnKey = Key.F6;
    public Key quitToMenuKey = Key.F10;
    public Key killAllKey = Key.F11;
    public Key nextTurnKey = Key.F12;
    public Key copyIdentifierKey = Key.F7;

    // Not listened for: they act only when bound to a key that is.
    public Key copyFlavorTextKey = Key.None;
    public Key copyShortDescriptionKey = Key.None;

    public Key unblockMouseKey = Key.F4;
    public Key multiplierKey = Key.LeftShift;
    public bool isMultiplier;

    /// <summary>
    /// Seven slots, one for each key handed to Listening below; change both together.
    /// </summary>
    private readonly Key[] listened = new Key[7];

    public DebugHandler() => current = this;

    public override IReadOnlyList<Key> keyListeners =>
        Listening(
            listened,
            spawnKey,
            quitToMenuKey,
            killAllKey,
            nextTurnKey,
            copyIdentifierKey,
            multiplierKey,
            unblockMouseKey
        );

    /// <summary>
    /// HasInstance is tested first so that Instance is not touched when there is no store.
    /// </summary>
    private static bool IsOn => PlayerStore.HasInstance && PlayerStore.Instance.devMode;

    public static void ToggleSpawnMenu() => CustomUIItemSpawner.Toggle();

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (!IsOn)
            return;

        // Handled before the next-turn key, so pressing both in the same event already skips 20
        // turns.
        if (keysPressed.Contains(multiplierKey))
            isMultiplier = true;
        if (keysPressed.Contains(spawnKey))
            ToggleSpawnMenu();

        var voyage = GameMaster.InstanceOrNull;
        if (keysPressed.Contains(quitToMenuKey))
            voyage?.QuitToMenu();
        // With no fight to end, the method stops here and the keys tested below are ignored for
        // this event.
        if (keysPressed.Contains(killAllKey) && !KillAll(voyage))
            return;
        if (keysPressed.Contains(nextTurnKey) && voyage?.turnManager is { } turns)
        {
            // The choice between one turn and 20 is made at the press, so releasing the multiplier
            // during the fade does not change it. The turn runs as the fade's callback, so without
            // an OverlayHandler none passes.
            Action next = isMultiplier ? () => turns.NextNTurns(ManyTurns) : turns.NextTurn;
            OverlayHandler.InstanceOrNull?.FadeBlock(0.1f, 0, next, darkness: 1);
        }
        if (keysPressed.Contains(copyIdentifierKey) || keysPressed.Contains(copyFlavorTextKey))
            Copy(item => item.identifier);
        if (keysPressed.Contains(copyShortDescriptionKey))
            Copy(item => item.shortDescription);
        if (keysPressed.Contains(unblockMouseKey))
            OverlayHandler.InstanceOrNull?.ForceUnblockMouse();
    }

    public override void OnEventRelease(HashSet<Key> keysReleased)
    {
        if (IsOn && keysReleased.Contains(multiplierKey))
            isMultiplier = false;
    }

    /// <returns>Whether there was a fight to end.</returns>
    private static bool KillAll(GameMaster? voyage)
    {
        // Each missing link, from the voyage to the room's party, counts as no fight.
        if (
            voyage?.raidManager is not { } raid
            || !raid.IsInCombat()
            || raid.currentRoom?.npcParty?.GetCharacterItems() is not { } enemies
        )
            return false;

        foreach (var enemy in enemies)
            enemy.KillCurrentEntity();
        // Advances the combat only after every enemy has been killed.
        raid.combatMaster?.Next();
        return true;
    }

    /// <summary>
    /// Leaves the clipboard alone when no item is in hand or the text is null or empty.
    /// </summary>
    private static void Copy(Func<GameItem, string?> read)
    {
        if (PlayerHand.Item is { } item && read(item) is { Length: > 0 } text)
            App.Host.Clipboard = text;
    }
}
