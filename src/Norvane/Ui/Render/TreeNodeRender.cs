namespace Norvane.Ui;

/// <summary>
/// One rectangle of the pixel toolkit. It hangs from its parent's top left corner, so whatever lies below that edge
/// has a negative y.
/// </summary>
public sealed partial class TreeNodeRender : Component
{
    /// <summary>At this size a line is one character cell high, and letters are narrower than a cell on average.</summary>
    public const int TextSize = 12;

    TreeNodeRender() { }

    /// <summary>Set on the root node of a window.</summary>
    public PixelWindow? window { get; set; }

    /// <summary>Set on the root node of an element.</summary>
    public PixelElement? element { get; set; }

    public TreeNodeRender? parent { get; set; }

    public Node rectangle => Node;

    // Most nodes only hold others, and a store has thousands of them, so image and mask are made on first use.

    /// <summary>Switched off, nine-sliced and no target for the pointer until its owner says otherwise.</summary>
    public Image image =>
        field ??= Node.Add(
            new Image
            {
                Enabled = false,
                RaycastTarget = false,
                Mode = ImageMode.Sliced,
            }
        );

    /// <summary>Switched off until its owner wants the children clipped.</summary>
    public RectMask mask => field ??= Node.Add(new RectMask { Enabled = false });

    /// <summary>Only text nodes have one.</summary>
    public Label text => label ?? throw new InvalidOperationException($"'{Node.Path}' is not a text node.");

    public bool isText => label is not null;

    Label? label;

    public static TreeNodeRender InstantiateAsRoot(Node transform, bool isText = false)
    {
        var node = new Node(isText ? "Node (Text)" : "Node", transform).Pin(Anchor.TopLeft).Add(new TreeNodeRender());
        if (isText)
        {
            node.label = node.Node.Add(
                new Label
                {
                    FontSize = TextSize,
                    Alignment = Alignment.UpperLeft,
                    Wrap = false,
                    RaycastTarget = false,
                }
            );
            ApplyLocaleFont(node);
        }
        return node;
    }

    public static TreeNodeRender Instantiate(TreeNodeRender? parentNode, bool isText = false)
    {
        var node = InstantiateAsRoot((parentNode ?? RenderHandler.current.tempRoot).rectangle, isText);
        node.parent = parentNode;
        return node;
    }

    public static TreeNodeRender Instantiate() => Instantiate(RenderHandler.current.tempRoot);

    public static TreeNodeRender InstantiateText() => Instantiate(RenderHandler.current.tempRoot, isText: true);

    public static TreeNodeRender Instantiate(PixelElement element, string? editorObjectName = "Element")
    {
        var node = Instantiate();
        node.Node.Name = editorObjectName + " Node";
        node.element = element;
        return node;
    }

    public static TreeNodeRender Instantiate(PixelWindow window, string? editorObjectName)
    {
        var node = Instantiate(RenderHandler.current.windowRoot);
        node.Node.Name = editorObjectName + " Node";
        node.window = window;
        return node;
    }

    public static void ApplyLocaleFont(TreeNodeRender? node)
    {
        if (node?.label is { } label && FontLoader.FontFor(FontLoader.FontRole.Noto_Sans) is { } font)
            label.Font = font;
    }

    /// <summary>A new plain node, drawn over this one's other children.</summary>
    public TreeNodeRender AddChild() => Instantiate(this);

    /// <summary>A new text node, drawn over this one's other children.</summary>
    public TreeNodeRender AddText() => Instantiate(this, isText: true);

    public TreeNodeRender SetParent(TreeNodeRender? parent, bool worldPositionStays = false)
    {
        if (parent is null)
            return this;

        Node.SetParent(parent.rectangle, worldPositionStays);
        Node.SetAsLastSibling();
        this.parent = parent;
        return this;
    }

    public TreeNodeRender SetParentOverlayRoot() => SetParent(RenderHandler.current.overlayRoot);

    public TreeNodeRender SetParentTempRoot() => SetParent(RenderHandler.current.tempRoot);

    public TreeNodeRender SetParentWindowRoot() => SetParent(RenderHandler.current.windowRoot);

    public TreeNodeRender ResetParent() => SetParent(RenderHandler.current.tempRoot, worldPositionStays: true);

    public TreeNodeRender RemoveParent()
    {
        ResetParent();
        parent = null;
        return this;
    }

    public PixelWindow? FindParentWindow() => window ?? parent?.FindParentWindow();

    public PixelElement? FindParentElement() => element ?? parent?.FindParentElement();

    /// <summary>The nearest window or element of a kind, starting at this node.</summary>
    public T? FindParentElement<T>()
        where T : class => window as T ?? element as T ?? parent?.FindParentElement<T>();

    /// <summary>Moves the top left corner. Y points up, as in all toolkit positions.</summary>
    public TreeNodeRender MoveTo(float x, float y)
    {
        Node.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public TreeNodeRender Resize(float width, float height)
    {
        Node.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Switches the image on, showing the sprite at its own size.</summary>
    public TreeNodeRender ShowSprite(Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = true;
        if (sprite is not null)
            Node.SizeDelta = sprite.Size;
        return this;
    }

    /// <summary>Turns the node half round in its place, which is what makes a bevelled plate look pressed.</summary>
    public void SetPressedLook(bool pressed)
    {
        Node.Pivot = pressed ? Anchor.BottomRight : Anchor.TopLeft;
        Node.Scale = pressed ? -Vector2.One : Vector2.One;
    }
}
