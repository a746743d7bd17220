using Norvane.Counter;
using Norvane.Engine.Diagnostics;

namespace Norvane.Paper;

/// <summary>
/// One paper book shown as a window on the paper layer. The record is shared with whoever gave it, never copied; every
/// element that is built is remembered in a <see cref="Binding"/>, so that callers can find and change the live objects.
/// </summary>
public sealed partial class PaperUI
{
    public const string LAYER = CustomUIManager.LAYER_PAPER;
    public const float HIDDEN_ALPHA = 0.35f;
    public static readonly Color DEFAULT_SILHOUETTE = new(0.16f, 0.17f, 0.20f, 1);
    public const float ARROW_WING_ANGLE = 32;

    static readonly Vector2 FallbackDesign = new(314, 402);
    static readonly Color PlainPaper = new(0.9f, 0.85f, 0.75f, 1);

    /// <summary>Ties one element to the objects built for it.</summary>
    public sealed record Binding(PaperElementData data, Node go, Node rect)
    {
        public Label? text { get; set; }
        public Image? image { get; set; }
        public Button? button { get; set; }
        public CustomUIElement? handle { get; set; }
    }

    private readonly Dictionary<string, Action> actions = [];
    private readonly Dictionary<string, Binding> byId = [];
    private readonly List<Dictionary<PaperElementData, Binding>> pageBindings = [];
    private readonly Dictionary<PaperElementData, Binding> chromeBindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PaperElementData, Binding> previewBindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Node> pageObjects = [];
    private readonly List<Binding> pageIndicators = [];
    private readonly List<Binding> flipLeftButtons = [];
    private readonly List<Binding> flipRightButtons = [];
    private Node? chromeObject;
    private Node? previewObject;
    private StoreUI? storeUI;
    private UIDragHandler? dragHandler;
    private PaperUIPanel? panel;
    private bool built;
    private bool dirty;
    private bool shownOnce;
    private PaperPageData? lastPage;

    private PaperUI(string id, PaperBookData data, string? modId)
    {
        Id = id;
        ModId = modId;
        Data = data;
        PaperJson.Normalize(data);
    }

    public event Action<PaperUI, int>? PageShown;
    public event Action<PaperUI>? Closed;
    public event Action<PaperUI, string>? ActionFired;
    public event Action<PaperUI>? Rebuilt;

    public string Id { get; }
    public string? ModId { get; }
    public PaperBookData Data { get; private set; }
    public Node? Root { get; private set; }
    public Node? Content { get; private set; }
    public Vector2 DesignSize { get; private set; }
    public Vector2 DisplaySize { get; private set; }
    public float DisplayScale { get; private set; } = 1;
    public int CurrentPage { get; private set; }
    public bool EditorMode { get; set; }
    public string? PreviewTemplate { get; set; }
    public PaperElementData? Last { get; private set; }

    public int PageCount => Data.pages.Count;
    public bool IsAlive => Root is { IsDestroyed: false };
    public bool IsVisible => IsAlive && Root!.ActiveSelf;
    public Node? Rect => IsAlive ? Root : null;

    /// <summary>The window of a book of the mod's own, or of a mod it needs, as <see cref="Create"/> makes one.</summary>
    /// <exception cref="UnauthorizedAccessException">The id or the mod named is another mod's, which the caller does not need.</exception>
    public static PaperUI FromData(string id, PaperBookData data, string? modId)
    {
        RefuseAnotherModsBook(id, modId);
        return new(id, data, modId);
    }

    /// <summary>Rebuilds in place: the window keeps where it was dragged to, whether it was shown, and its page.</summary>
    public void Rebuild()
    {
        var wasVisible = IsVisible;
        if (IsAlive)
            (Data.posX, Data.posY) = (Root!.AnchoredPosition.X, Root.AnchoredPosition.Y);
        Build();
        if (IsAlive && wasVisible)
            ShowPage(CurrentPage, playSound: false);
        RunningCode.Raise(Rebuilt, this);
    }

    public PaperUI Apply()
    {
        if (built)
            Rebuild();
        return this;
    }

    public void ReplaceData(PaperBookData? data)
    {
        if (data is null)
            return;
        Data = data;
        PaperJson.Normalize(data);
        (lastPage, Last) = (null, null);
        MarkDirty();
    }

    /// <summary>Puts the window where the record says, for when the record's place changed under it.</summary>
    public void MoveToRecordedPosition()
    {
        if (IsAlive)
            Root!.AnchoredPosition = new Vector2(Data.posX, Data.posY);
    }

    internal void MarkDirty()
    {
        if (built)
            dirty = true;
    }

    /// <summary>Places a child from its parent's top left corner, in design units with y downwards.</summary>
    public static void SetRect(Node rect, float x, float y, float width, float height) =>
        rect.Pin(Anchor.TopLeft, new Vector2(x, -y), new Vector2(width, height));

    internal void ResolveSizes(out Vector2 design, out Vector2 display)
    {
        var fallback = PaperAssets.Resolve(Data.background, ModId, quiet: true)?.Size ?? FallbackDesign;
        design = new Vector2(
            Data.designWidth > 0 ? Data.designWidth : fallback.X,
            Data.designHeight > 0 ? Data.designHeight : fallback.Y
        );
        var catalog = PaperAssets.DisplaySizeOf(Data.background);
        display = new Vector2(
            Data.width > 0 ? Data.width
                : catalog.X > 0 ? catalog.X
                : design.X * 2,
            Data.height > 0 ? Data.height
                : catalog.Y > 0 ? catalog.Y
                : design.Y * 2
        );
    }
}
