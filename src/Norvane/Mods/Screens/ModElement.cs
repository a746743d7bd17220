namespace Norvane.Mods;

/// <summary>
/// One mod's row in the mod manager's lists. A click selects the mod and a second one soon after switches it; a row
/// of the active list can be dragged to a new place in the load order.
/// </summary>
public sealed class ModElement : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How soon a second click must follow, in seconds, to count as a double click.</summary>
    public const float DoubleClickThreshold = 0.3f;

    const float DraggedOpacity = 0.7f;

    public Label? modNameText;
    public Node? rowRect;
    public FadeGroup? rowGroup;
    public Canvas? rootCanvas;
    public Node? activeParent;
    public Node? placeholder;
    public bool isDragging;

    // Not 0: a first click in the game's first instant is still a single one.
    public double lastClickTime = double.NegativeInfinity;

    public string ModID { get; private set; } = "";
    public string ModName { get; private set; } = "";

    protected override void Awake()
    {
        rowRect = Node;
        rowGroup = Node.GetOrAdd<FadeGroup>();
    }

    public void Init(string id, string name)
    {
        (ModID, ModName) = (id, name);
        modNameText?.Text = name;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            OnClick();
    }

    public void OnClick()
    {
        // Timed by the presses' own times: game time runs as fast or as slow as anyone's code sets it, and each press
        // is seen in a frame of its own, so by either clock a quick double click on slow frames would be none.
        var now = GameInput.PressedAt(MouseButton.Left);
        var twice = now - lastClickTime <= DoubleClickThreshold;
        lastClickTime = now;
        if (ModUIManager.InstanceOrNull is not { } screen)
            return;
        if (twice)
            screen.OnModElementDoubleClicked(ModID, this);
        else
            screen.OnModElementClicked(ModID, this);
    }

    // Only the active list is an order, and with some rows hidden by a search there is no telling where a row lands.
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (ModUIManager.InstanceOrNull is not { IsFiltering: false } screen)
            return;
        if (screen.activeModLayoutObject is not { } list || Node.Parent != list)
            return;
        activeParent = list;
        isDragging = true;
        rootCanvas = Node.GetInParents<Canvas>()?.Root;

        placeholder = new Node("DragPlaceholder", list) { SizeDelta = new Vector2(0, Node.Size.Y) };
        placeholder.Add(new LayoutSize { PreferredHeight = Node.Size.Y, FlexibleWidth = 1 });
        placeholder.SiblingIndex = Node.SiblingIndex;

        if (rootCanvas is not null)
            Node.SetParent(rootCanvas.Node, keepPlace: true);
        rowGroup?.BlocksPointer = false;
        rowGroup?.Alpha = DraggedOpacity;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging || activeParent is null || placeholder is null)
            return;
        if (rootCanvas is not null)
            Node.LocalPosition = rootCanvas.Node.ScreenToLocal(pointer.Position);
        placeholder.SiblingIndex = GetInsertIndex(pointer.Position);
    }

    /// <summary>Where among the active list's children the dragged row goes: before the first row below the pointer.</summary>
    public int GetInsertIndex(Vector2 screenPosition)
    {
        if (activeParent is null)
            return 0;
        var rows = activeParent.Children.Where(child => child != placeholder).ToList();
        var below = rows.FindIndex(child => screenPosition.Y > child.LocalToScreen(Vector2.Zero).Y);
        return below < 0 ? activeParent.Children.Count - 1 : below;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;
        isDragging = false;
        rowGroup?.Alpha = 1;
        rowGroup?.BlocksPointer = true;
        if (activeParent is not null && placeholder is not null)
        {
            var place = placeholder.SiblingIndex;
            Node.SetParent(activeParent);
            Node.SiblingIndex = place;
            placeholder.Destroy();
        }
        (activeParent, placeholder) = (null, null);
        ModUIManager.InstanceOrNull?.OnModOrderChanged();
    }
}
