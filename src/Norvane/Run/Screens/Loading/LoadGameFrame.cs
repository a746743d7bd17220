/*
 * Builds the load screen's window, list area and dialog, and hands them to LoadGameUI, which holds
 * the behaviour. Build creates the nodes first and then adds a LoadGameFrame to the root, carrying
 * references to the parts that change later. From then on the frame passes its LateUpdate and its
 * destruction on to LoadGameUI. The rows of the list are not made here.
 */
namespace Norvane.Run;

/// <summary>The fixed parts of the load screen: its window, the list's scroll view and the dialog over both.</summary>
public sealed class LoadGameFrame : NewGamePanelFrame
{
    /// <summary>
    /// Build makes the window 94 taller than this, 891 in all, so a change here resizes the window
    /// too.
    /// </summary>
    public const float ViewportHeight = 797;

    public required Button discoverButton;
    public required ScrollView scroll;
    public required Label emptyNote;
    public required Label orderNote;
    public required Node dialogRoot;
    public required Label dialogTitle;
    public required QuestionBox dialog;

    public Node content => scroll.Content;

    public static Node Build(Node parent)
    {
        var root = parent.AddBackdrop();
        var window = root.AddWindow(Skin.Meta, new Vector2(972, ViewportHeight + 94));
        window.titleText!.Localized("MainMenu", "load_game");

        var discover = window.titleText!.Node.Parent!.AddButton(
            Skin.Meta,
            LocHelper.GetLocalizedMainMenu("load_discover")
        );
        // Shifted left by the title bar's height and a gap, which keeps the button out of the
        // bar's right corner.
        discover.Node.Pin(
            Anchor.Right,
            new Vector2(-Theme.TitleBarHeight - Theme.Gap, 0),
            new Vector2(180, Theme.ControlHeight)
        );
        discover.Node.WithTooltip(LocHelper.GetLocalizedUI("ui_tooltip_discover_saves"));

        // A player who met "Load Latest" inside this window, and dates as "04/01/2027", could not tell which came first.
        var order = window.contentRoot!.AddLabel(
            LocHelper.GetLocalizedMainMenu("load_list_order"),
            Theme.BodyText,
            Theme.MutedInk,
            name: "Order"
        );

        // The scroll view and the empty note both stretch over this one node, so the note stands
        // in the middle of the list area and takes no room from it.
        var list = new Node("list", window.contentRoot).Flexible(width: 1, height: 1);
        var scroll = ScrollView.Build(new Node("scroll", list).Stretch(), Skin.Meta.Look);
        var emptyNote = list.AddLabel(
            LocHelper.GetLocalizedMainMenu("load_empty"),
            Theme.LargeText,
            Theme.MutedInk,
            Alignment.MiddleCenter
        );
        emptyNote.Node.Stretch();

        // Added to the root after the window, as a sibling and not inside it, so that it covers
        // the window and the list together. It stays hidden until a question or notice needs it.
        var dialogRoot = root.AddBackdrop("dialog");
        var dialog = QuestionBox.Build(dialogRoot, Skin.Meta);
        var dialogTitle = dialog.Panel.AddHeading(Skin.Meta, size: Theme.TitleText);
        dialogTitle.Alignment = Alignment.MiddleCenter;
        // QuestionBox.Build has already filled the panel, so the heading is added last and must be
        // moved to the front to stand above the text.
        dialogTitle.Node.SetAsFirstSibling();
        dialog.YesText.Text = LocHelper.GetLocalizedMainMenu("confirm");
        dialog.NoText.Text = LocHelper.GetLocalizedMainMenu("load_cancel");
        dialogRoot.SetActive(false);

        root.Add(new CustomUIWindowFrame { contentRoot = window.contentRoot });
        // The parts are required members, so a new one must be set here too or the code won't
        // compile.
        root.Add(
            new LoadGameFrame
            {
                backButton = window.closeButton,
                discoverButton = discover,
                scroll = scroll,
                emptyNote = emptyNote,
                orderNote = order,
                dialogRoot = dialogRoot,
                dialogTitle = dialogTitle,
                dialog = dialog,
            }
        );
        return root;
    }

    protected override void LateUpdate() => LoadGameUI.RefreshVisible();

    /// <summary>
    /// LoadGameUI is static and outlives the frame, so it is told which frame went and need not
    /// keep using destroyed nodes.
    /// </summary>
    protected override void OnDestroy() => LoadGameUI.OnFrameGone(this);
}
