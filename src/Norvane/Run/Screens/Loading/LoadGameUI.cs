/*
 * Opens and closes the load window, holds its shared state and runs its one dialog. Open creates
 * the window if none is alive, shows it, rebuilds the list and expands the first entry.
 * OnWindowClosed is the single place that resets the static state, and it is reached from Close,
 * from the window's own close event and from a frame that goes away. Ask and Tell share one
 * dialog, whose Yes button runs whatever dialogConfirmAction holds.
 */
namespace Norvane.Run;

/// <summary>The menu's window for continuing a run: one plate to a slot, newest save first.</summary>
public static partial class LoadGameUI
{
    public const string WindowId = "load_game";

    private static CustomUIWindow? window;
    private static LoadGameFrame? frame;
    /// <summary>
    /// What Yes will run. It is null for a notice, where Yes merely closes the dialog.
    /// </summary>
    private static Action? dialogConfirmAction;

    public static bool IsOpen => window is { IsVisible: true };

    public static void Open()
    {
        // A living window is used again; a dead or missing one is replaced, and if that fails
        // nothing is shown.
        if (window is not { IsAlive: true } && !CreateWindow())
            return;

        window!.Show();
        RebuildList();
        ExpandMostRecent();
    }

    public static void Close()
    {
        // Closing may already run OnWindowClosed through the window's event; the second run just
        // sets the same empty state, and it covers the case of no window.
        window?.Close();
        OnWindowClosed();
    }

    public static void OnFrameGone(LoadGameFrame gone)
    {
        // A frame that goes after a newer window has replaced it must not wipe the newer one's
        // state.
        if (gone == frame)
            OnWindowClosed();
    }

    private static bool CreateWindow()
    {
        // Drops plates and references that belong to a dead window before new ones are made.
        OnWindowClosed();
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[LoadGameUI] No CustomUIManager in the scene, cannot open the load game screen");
            return false;
        }

        // Without the template the kit makes a plain window, which has no such frame.
        window = kit.CreateWindow(WindowId, title: null, CustomUIManager.LAYER_MENU, kit.loadGameTemplate)
            .SetCloseOnEscape()
            .OnClose(OnWindowClosed)
            .GetWindow();
        frame = window.Rect?.Get<LoadGameFrame>();
        if (frame is null)
        {
            Debug.LogError("[LoadGameUI] The kit's loadGameTemplate is missing or has no LoadGameFrame");
            // Takes down the window just made, so that no plain one is left and the next Open
            // starts afresh.
            Close();
            return false;
        }

        frame.backButton?.Clicked += OnBackClicked;
        frame.discoverButton.Clicked += OnDiscoverClicked;
        frame.dialog.Yes.Clicked += OnDialogConfirm;
        // Its questions stand between a save's load button and the run.
        ModLoader.MarkDoor(frame.dialog.Yes.Node, MainMenuUIController.RunDoor);
        frame.dialog.No.Clicked += OnDialogCancel;
        return true;
    }

    private static void OnWindowClosed()
    {
        (window, frame, dialogConfirmAction, renamingPlate) = (null, null, null, null);
        (entries, expandedIndex, expandedHistory) = ([], None, null);
        // The plates are dropped without Hide, since their nodes hang in the content of the frame
        // that is being given up.
        bound.Clear();
        free.Clear();
    }

    private static void OnBackClicked()
    {
        NewGameUIElements.PlayClick();
        Close();
    }

    private static void Ask(string question, Action onConfirm) =>
        ShowDialog(LocHelper.GetLocalizedMainMenu("load_game"), question, onConfirm, showCancel: true);

    private static void Tell(string notice) =>
        ShowDialog(LocHelper.GetLocalizedMainMenu("load_game"), notice, onConfirm: null, showCancel: false);

    private static void ShowDialog(string title, string body, Action? onConfirm, bool showCancel)
    {
        if (frame is null)
            return;

        // Replaces any action still waiting, so an earlier question that was not answered is
        // forgotten.
        dialogConfirmAction = onConfirm;
        frame.dialogTitle.Text = title;
        frame.dialog.Body.Text = body;
        frame.dialog.No.Node.SetActive(showCancel);
        frame.dialogRoot.SetActive(true);
    }

    private static void HideDialog()
    {
        dialogConfirmAction = null;
        frame?.dialogRoot.SetActive(false);
    }

    /// <summary>The dialog goes first, since the action may ask a second question.</summary>
    private static void OnDialogConfirm()
    {
        // Taken out first, because OnDialogCancel clears the field. Hiding after the action would
        // also close a second question that it had opened.
        var action = dialogConfirmAction;
        OnDialogCancel();
        action?.Invoke();
    }

    private static void OnDialogCancel()
    {
        NewGameUIElements.PlayClick();
        HideDialog();
    }
}
