/*
 * Polls the keyboard once a frame and passes each press to the screen or to the helper that
 * answers it. Update runs in a fixed order: key capture, hotkeys, Escape, dialogue, developer
 * keys, then the screen's raycast. Hotkeys and developer keys are skipped while the player types;
 * Escape, dialogue and F9 are not.
 */
namespace Norvane.Counter;

/// <summary>The store's keys. Whatever may want Escape for itself is asked before Escape closes anything.</summary>
public sealed class StoreShortcuts(StoreUIManager screen) : Component
{
    /// <summary>Before the item handlers, one of which also answers Escape.</summary>
    public override int ExecutionOrder => -50;

    static bool IsEscapeTaken =>
        GameOptionUIManager.ConsumedEscapeThisFrame()
        || ItemPinHelper.ConsumedEscapeThisFrame()
        || MachineStorageCoordinator.ConsumedEscapeThisFrame()
        || HopperHelper.ConsumedEscapeThisFrame();

    protected override void Update()
    {
        screen.gameOptionUIManager?.PollKeyCapture();
        if (!screen.IsTyping())
            HandleHotkeys();

        // Asked after the hotkeys, whose handlers may consume Escape in this very frame.
        // SpendEscape stamps the frame number, so if frame 500 is spent, a later ResolveEscape in
        // frame 500 returns without closing anything.
        if (IsEscapeTaken)
            screen.SpendEscape();
        else if (GameInput.GetKeyDown(Key.Escape))
            screen.ResolveEscape();

        if (KeyBindHelper.GetKeyDown(KeyBindHelper.ADVANCE_DIALOGUE))
            AdvanceDialogue();
        // Asked afresh, because the Escape and dialogue steps may have changed the answer.
        if (!screen.IsTyping())
            HandleDeveloperKeys();
        if (GameInput.GetKeyDown(Key.F9) && DevTools.DevTools.IsEnabled)
            ToggleDebugPanel();
        screen.CheckRaycast();
    }

    static void AdvanceDialogue()
    {
        TutorialUIManager.InstanceOrNull?.DismissAdvanceDialogHint();
        DialogUIManager.InstanceOrNull?.OnAdvancePressed();
        DialoguePhoneUIManager.InstanceOrNull?.OnAdvancePressed();
    }

    static void HandleDeveloperKeys()
    {
        var store = PlayerStore.Instance;
        if (GameInput.GetKeyDown(Key.D) && !store.isProduction)
        {
            // Flipped before G and H are read, so they already follow the new value in this frame.
            store.devMode = !store.devMode;
            Debug.Log($"Dev Mode {store.devMode}");
        }
        if (store.devMode && GameInput.GetKeyDown(Key.G))
            ZozaNetworkUI.Open(debug: true);
        if (store.devMode && GameInput.GetKeyDown(Key.H))
            NorvaneEntry.Instance.DeselectDragItem(nonOwnedOnly: false);
    }

    static void ToggleDebugPanel()
    {
        if (Input.IsShiftHeld)
            CustomUIDebugPanel.ToggleLegacyPanel();
        else
            CustomUIDebugPanel.Toggle();
    }

    void HandleHotkeys()
    {
        if (KeyBindHelper.GetKeyDown(KeyBindHelper.CONTROL_HINTS))
            screen.ToggleControlHintOverlay();
        if (KeyBindHelper.GetKeyDown(KeyBindHelper.TRASH_ITEM))
            screen.TryTrashHoveredItem();
        ToolboxHelper.HandleHotkeys();
        MachineStorageCoordinator.HandleInput();
        HopperHelper.HandleInput();
        ItemPinHelper.HandleInput();
    }
}
