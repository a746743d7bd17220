namespace Norvane.Ui;

/// <summary>
/// The frame around an inventory, a machine's panel or a menu. It holds one element and takes that element's size.
/// A window starts hidden, and is only ever hidden, never destroyed.
/// </summary>
public partial class PixelWindow : SelfSizedElement
{
    const int DefaultSize = 100;
    const int DefaultPadding = 2;

    /// <summary>A floating window, which the player may drag and close, as opposed to one fixed in the scene.</summary>
    public bool canMove;
    public readonly WindowStyle style;

    /// <summary>The fill, by which a floating window is dragged.</summary>
    public readonly TreeNodeRender background;
    public readonly TreeNodeRender outsideBorder;
    public readonly TreeNodeRender topDragBorder;
    public readonly TreeNodeRender topCloseButton;
    public readonly TreeNodeRender topTitleBackground;
    public readonly TreeNodeRender bottomResizeButton;
    public readonly TreeNodeRender titleText;

    /// <summary>Makes the fill of a fixed window catch the pointer too.</summary>
    public bool forceRaycast;
    public bool hideBorder;

    /// <summary>Stays open when the other floating windows are swept away.</summary>
    public bool isImportant;

    /// <summary>Runs when the player closes the window, but not when code hides it.</summary>
    public Action? closeCallback;
    public Action? openCallback;

    /// <summary>What an item let go over the window's bare background is dropped onto, if anything.</summary>
    public Func<GameItem?>? dropsOnto;

    /// <summary>Runs while the window is visible, a frame after any inventory has changed.</summary>
    public Action? stateChangeActionFunc;

    public PixelWindow(bool canMove = true, string? title = null, WindowStyle style = WindowStyle.Classic)
        : this(DefaultSize, DefaultSize, canMove, title, style) { }

    public PixelWindow(
        int width,
        int height,
        bool canMove = true,
        string? title = null,
        WindowStyle style = WindowStyle.Classic
    )
        : this(width, height, canMove, DefaultPadding, DefaultPadding, title, style) { }

    public PixelWindow(
        int width,
        int height,
        bool canMove,
        int xPadding,
        int yPadding,
        string? title = null,
        WindowStyle style = WindowStyle.Classic
    )
    {
        (this.canMove, this.xPadding, this.yPadding, this.style) = (canMove, xPadding, yPadding, style);
        titleString = title;
        GraphHandler.windowGraphNodeRoots.Add(this);

        handler = TreeNodeRender.Instantiate(this, title is null ? null : $"Window ({title})");
        rectangle.SetActive(false);
        background = handler.AddChild();
        if (style == WindowStyle.Machinery)
            machinery = new MachineryChrome(handler);
        inner = handler.AddChild();
        topTitleBackground = handler.AddChild();
        titleText = handler.AddText();
        outsideBorder = handler.AddChild();
        topDragBorder = handler.AddChild();
        bottomResizeButton = handler.AddChild();
        topCloseButton = handler.AddChild();

        InitClassicChrome();
        titleHeight = topCloseButton.image.Sprite?.Height ?? 0;
        if (style == WindowStyle.Machinery)
            InitMachineryChrome();
        ListenToPointer();
        ToBack();
        ResizePixels(width, height);
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }
    public Node rectangle => handler.rectangle;
    public PixelElement? childElement { get; private set; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }
    public int xPadding { get; set; }
    public int yPadding { get; set; }
    public int titleHeight { get; }
    public string? titleString { get; set; }

    /// <summary>From 0, opaque, to 1, where only the content is drawn.</summary>
    public float transparency { get; private set; }

    public bool hasTitle => !string.IsNullOrEmpty(titleString);

    public bool canResize => canMove && style == WindowStyle.Classic && childElement is { canResize: true };

    bool HasCloseButton => canMove || closeCallback is not null;

    public (int Width, int Height) Size() => (widthPixels, heightPixels);

    public int LeftPadding() => style == WindowStyle.Classic ? xPadding : MachineryInset;

    public int BottomPadding() => style == WindowStyle.Classic ? yPadding : MachineryInset;

    public int TopPadding() =>
        style == WindowStyle.Machinery ? MachineryStyle.TOP_PADDING + MachineryInset
        : canMove || hasTitle ? 2 * yPadding + titleHeight
        : yPadding;

    public bool Attach(PixelElement? element)
    {
        var hadChild = Detach();
        if (element is null)
            return hadChild;

        childElement = element;
        (element as GraphNodeStorage)?.AddParent(this);
        if (element is MachineryContainer container)
        {
            container.owner = this;
            RelinkStorage();
        }

        element.handler.SetParent(inner).MoveTo(0, 0);
        FitAround(element);
        Validate();
        return true;
    }

    public bool Detach() => Detach(childElement);

    public bool Detach(PixelElement? element)
    {
        if (element is null || element != childElement)
            return false;

        (element as GraphNodeStorage)?.RemoveParent(this);
        childElement = null;
        if (element is MachineryContainer container)
        {
            RelinkStorage();
            container.owner = null;
        }

        element.RemoveRenderingParent(this);
        Validate();
        return true;
    }

    public void ResizePixels(int width, int height)
    {
        (widthPixels, heightPixels) = (Math.Max(0, width), Math.Max(0, height));
        Validate();
    }

    public void Validate()
    {
        if (childElement is { } element)
        {
            element.ResizePixels(widthPixels - 2 * LeftPadding(), heightPixels - TopPadding() - BottomPadding());
            element.Validate();
            FitAround(element);
        }
        else
        {
            (widthPixels, heightPixels) = (0, style == WindowStyle.Classic ? 0 : TopPadding());
        }

        background.image.RaycastTarget = canMove || forceRaycast;
        topCloseButton.image.Enabled = HasCloseButton;
        titleText.text.Enabled = hasTitle;
        titleText.text.Text = titleString ?? "";
        inner.MoveTo(LeftPadding() + WidenForTitle(), -TopPadding());
        if (machinery is null)
            LayOutClassic();
        else
            LayOutMachinery(machinery);
    }

    public PixelWindow SetTitle(string? title)
    {
        if (style == WindowStyle.Classic && !titleShrinks)
        {
            Validate();
            title = Shorten(title ?? "");
        }

        titleString = title;
        Validate();
        return this;
    }

    public PixelWindow AddInventoryStateChangeAction(Action? action)
    {
        stateChangeActionFunc += action;
        return this;
    }

    // A machine's or a bag's window is as wide as what it holds, and a small bag's name was cut to "FANN...": the
    // window grows to hold its name beside the header's buttons, with what it holds in the middle.
    /// <returns>How far what it holds moves right.</returns>
    int WidenForTitle()
    {
        if (machinery is null || !hasTitle || childElement is null)
            return 0;
        var buttons = widthPixels - LayOutHeaderButtons();
        var wanted = MachineryStyle.TITLE_MARGIN + MachineryStyle.TextWidth(titleText) + buttons;
        if (widthPixels >= wanted)
            return 0;
        var grown = wanted - widthPixels;
        widthPixels = wanted;
        return grown / 2;
    }

    void FitAround(PixelElement element)
    {
        widthPixels = element.widthPixels + 2 * LeftPadding();
        heightPixels = element.heightPixels + TopPadding() + BottomPadding();
    }
}
