/*
 * Builds and rebuilds the paper editor's control window. Open takes the editor, listens to its
 * Changed event and calls Build, which replaces the window under the same id but keeps its place
 * and visibility. Changed only sets a flag; Tick does the rebuild once no text field has the
 * focus, so typing is not cut off. UpdateStatus rewrites the two text lines without a rebuild. All
 * state is static, so one window serves one editor at a time.
 */
using Norvane.DevTools;

namespace Norvane.Paper;

/// <summary>
/// The editor's control window: its status, a line about the book, seven tabs and the active tab's controls. It keeps
/// nothing of the book: every build reads the editor afresh, and every change the editor announces rebuilds it on the
/// next frame.
/// </summary>
public static partial class PaperEditorWindow
{
    public const string WINDOW_ID = "paper_editor_window";
    public const float WIDTH = 470;
    public const float HEIGHT = 1000;
    public const float SCROLL_HEIGHT = 860;
    /// <summary>
    /// The position here is the value of ActiveTab and has to agree with the cases in BuildTab;
    /// moving a name means moving its case.
    /// </summary>
    public static readonly string[] TABS = ["Book", "Pages", "Elements", "Inspector", "Palette", "Tools", "Check"];

    /// <summary>
    /// Four cells of 104 with three gaps of 2 take 422 of the window's 470.
    /// </summary>
    const float TabWidth = 104;

    static readonly Vector2 FirstPlace = new(715, 0);

    private static PaperEditor? editor;
    /// <summary>
    /// The editor whose Changed event is being listened to. Open compares against it so that
    /// opening the same editor twice does not subscribe twice.
    /// </summary>
    private static PaperEditor? subscribedEditor;
    /// <summary>
    /// A flag and not a count: many changes before the next Tick lead to one build.
    /// </summary>
    private static bool pendingRebuild;
    private static bool rebuilding;
    private static CustomUIWindow? window;
    /// <summary>
    /// Whether the last build added the "context" line; UpdateStatus writes to that line only if
    /// so.
    /// </summary>
    private static bool contextShown;

    public static bool IsOpen => window is { IsAlive: true, IsVisible: true };

    public static CustomUIWindow? Window => window is { IsAlive: true } ? window : null;

    public static void Open(PaperEditor target)
    {
        if (Mods.ModLoader.KeptFromDeveloperTools("The paper editor is not opened"))
            return;
        editor = target;
        // The former editor is let go before the new one is taken, or its changes would go on
        // rebuilding a window that shows another book.
        if (subscribedEditor != target)
        {
            subscribedEditor?.Changed -= RequestRebuild;
            target.Changed += RequestRebuild;
            subscribedEditor = target;
        }
        // Build leaves a hidden window hidden, so Show is still needed to bring it up again.
        Build();
        window?.Show();
    }

    public static void Build()
    {
        if (CustomUIManager.InstanceOrNull is not { } kit || editor is null)
            return;
        // Cleared before the building starts, so a change announced during the build asks for
        // another one and is not lost.
        pendingRebuild = false;
        // Place and visibility must be read before CreateWindow replaces the old window. Without a
        // live one, place is null, which leads to FirstPlace, and the new window counts as
        // visible.
        var old = kit.GetWindow(WINDOW_ID);
        var place = old is { IsAlive: true } ? old.Rect!.AnchoredPosition : (Vector2?)null;
        var visible = old is not { IsAlive: true } || old.IsVisible;

        rebuilding = true;
        CustomUIBuilder builder;
        try
        {
            builder = kit.CreateWindow(WINDOW_ID, "Paper Editor", CustomUIManager.LAYER_REAR)
                .SetSize(WIDTH, HEIGHT)
                .SetDraggable(true)
                .OnClose(OnClosed);
        }
        finally
        {
            // Reset even if CreateWindow throws; a flag left on would make OnClosed ignore real
            // closes from then on.
            rebuilding = false;
        }
        ToolWindow.Compact(builder.Handle, side: Theme.WideGap);

        // The names "status" and "context" are the keys by which UpdateStatus finds these lines
        // again.
        builder.AddNote(editor.Status.Length == 0 ? " " : editor.Status, "status");
        contextShown = editor.IsEditing;
        if (contextShown)
            builder.AddNote(Context(editor), "context");
        AddTabButtons(builder, editor);
        builder.BeginScroll(SCROLL_HEIGHT);
        BuildTab(builder, editor);
        builder.End();
        builder.SetPosition(place ?? FirstPlace);
        window = visible ? builder.Show() : builder.GetWindow();
    }

    /// <summary>
    /// Needs an editing session, since Editing and EditingUi are read without a null check; both
    /// callers test IsEditing first. Page index 1 of 5 with one element selected and unsaved
    /// changes gives the id, then "page 2/5   1 selected   (unsaved)".
    /// </summary>
    private static string Context(PaperEditor editor)
    {
        var where = editor.EditingTemplate is { } template
            ? "template '" + template + "'"
            : string.Format("page {0}/{1}", editor.EditingUi!.CurrentPage + 1, editor.PaperCount());
        var line = string.Format("{0}   {1}   {2} selected", editor.Editing!.fullId, where, editor.Selection.Count);
        return editor.Dirty ? line + "   (unsaved)" : line;
    }

    private static void AddTabButtons(CustomUIBuilder builder, PaperEditor editor)
    {
        // Seven names do not fit one row of this width; two rows keep them readable.
        builder.BeginGrid(4, TabWidth, 28, spacing: 2);
        foreach (var (index, name) in TABS.Index())
        {
            builder
                .AddButton(name, () =>
                {
                    // The tab is stored before Build reads it. Build is called directly, so the
                    // switch does not wait for Tick or for a text field to lose the focus.
                    editor.ActiveTab = index;
                    Build();
                })
                .Small();
            builder.Last?.SetInteractable(editor.ActiveTab != index);
        }
        builder.End();
    }

    private static void BuildTab(CustomUIBuilder builder, PaperEditor editor)
    {
        switch (editor.ActiveTab)
        {
            case 0:
                BookTab(builder, editor);
                break;
            case 1:
                PagesTab(builder, editor);
                break;
            case 2:
                ElementsTab(builder, editor);
                break;
            case 3:
                InspectorTab(builder, editor);
                break;
            case 4:
                PaletteTab(builder, editor);
                break;
            case 5:
                ToolsTab(builder, editor);
                break;
            // Takes index 6, the Check tab, and any value outside the list.
            default:
                CheckTab(builder, editor);
                break;
        }
    }

    // Closing the window ends the session, unless it is only the old window making way for a new build.
    private static void OnClosed()
    {
        if (rebuilding)
            return;
        // Dropped before StopEditing, so a status or change that the editor announces while
        // stopping finds no window to write to or rebuild.
        window = null;
        if (editor is { IsEditing: true })
            editor.StopEditing();
    }

    public static void Hide() => Window?.Hide();

    public static void SetVisible(bool visible)
    {
        if (visible)
            Window?.Show();
        else
            Window?.Hide();
    }

    /// <summary>Closes the window as its own close button does.</summary>
    public static void Close()
    {
        CustomUIManager.InstanceOrNull?.CloseWindow(WINDOW_ID);
        window = null;
    }

    public static bool Contains(Node? node) => node is not null && Window?.Rect is { } root && node.IsWithin(root);

    /// <summary>
    /// The sprite picker counts as part of this window, so its area gives true as well, but only
    /// while the main window is visible.
    /// </summary>
    public static bool PointerOverWindow()
    {
        if (window is not { IsAlive: true, IsVisible: true } shown)
            return false;
        if (Under(shown.Rect!))
            return true;
        return CustomUIManager.InstanceOrNull?.GetWindow(PaperEditorSpritePicker.WINDOW_ID)
                is { IsAlive: true, IsVisible: true } picker
            && Under(picker.Rect!);

        static bool Under(Node rect)
        {
            var canvas = rect.GetInParents<Canvas>();
            // The mouse position is converted through the canvas that holds the node; without a
            // canvas it is used as it is.
            var world = canvas?.ScreenToWorld(GameInput.mousePosition) ?? GameInput.mousePosition;
            return rect.Contains(world);
        }
    }

    public static void UpdateStatus(string? text)
    {
        if (Window is not { } shown)
            return;
        shown.Get("status")?.SetText(string.IsNullOrEmpty(text) ? " " : text);
        // The line about the book tells whether anything is left unsaved, and after a save nothing is.
        if (contextShown && editor is { IsEditing: true } editing)
            shown.Get("context")?.SetText(Context(editing));
    }

    public static void ClearIssues() => lastIssues = null;

    public static void RequestRebuild() => pendingRebuild = true;

    public static void Tick()
    {
        // The request stays pending while someone types, and the first Tick after the field loses
        // the focus carries it out.
        if (!pendingRebuild || StoreUIManager.IsTextFieldFocused())
            return;
        pendingRebuild = false;
        // Without a live window the request is simply dropped: Open builds afresh in any case.
        if (Window is not null)
            Build();
    }

    /// <summary>The picker groups that hold backgrounds.</summary>
    public static Func<string, bool> BackgroundGroups => group => group is "Background" or "Mod paper";
}
