namespace Norvane.Inventory;

/// <summary>
/// The one concrete kind of item: the item model together with its picture. The inventory that holds it decides where
/// it lies; the element only turns that placed shape into nodes.
/// </summary>
public partial class GameItemElement : GameItem, PixelElement, TooltipListener
{
    readonly ItemPicture picture;
    bool validateLock;
    bool destroyed;

    /// <summary>The revision of the item's grid at which it was last shown, hidden or dimmed.</summary>
    int? toggledAtRevision;

    public GameItemElement(string? identifier, string spriteAtlasPath, string spritePath, PixelWindow? window = null)
        : base(identifier, window)
    {
        handler = TreeNodeRender.Instantiate(this, $"Item {spritePath}");
        picture = new ItemPicture(handler, isTwin: false);
        SetSpriteAndShape(spriteAtlasPath, spritePath);
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner => picture.Inner;
    public TreeNodeRender middle => picture.Middle;
    public TreeNodeRender rotator => picture.Rotator;

    /// <summary>The item's own sprite, which is what the pointer hits.</summary>
    public TreeNodeRender background => picture.Background;
    public Node rectangle => middle.rectangle;

    /// <summary>The count or custom text that the item shows.</summary>
    public string stackCountText => picture.Count;

    public int widthPixels => UISettings.current.gridSize * modifiedShape.width;
    public int heightPixels => UISettings.current.gridSize * modifiedShape.height;

    public int XClamp(int x) => x;

    public int YClamp(int y) => y;

    public void ResizePixels(int width, int height) { }

    public override void Validate() => ValidateSelect(updateBackground: true);

    /// <summary>Redraws the item. Without <paramref name="updateBackground"/> a dimmed or hidden item stays so.</summary>
    public void ValidateSelect(bool updateBackground)
    {
        // The base constructor may validate before there is a picture.
        if (validateLock || picture is null || IsDestroyed())
            return;
        validateLock = true;
        try
        {
            ValidateSelectLocked(updateBackground);
        }
        finally
        {
            validateLock = false;
        }
    }

    /// <summary>How far from its cells the item is drawn, where its inventory spreads what it holds over more room.</summary>
    protected virtual Vector2 DrawnShift => Vector2.Zero;

    /// <summary>Moves and turns the picture to the item's placed shape.</summary>
    public void UpdateRectangle()
    {
        picture.MoveTo(modifiedShape);
        if (twin is null || IsCarried)
            return;
        twin.MoveTo(modifiedShape);
        tempShape.Set(modifiedShape);
    }

    public void ToggleBackground(bool enabled, float opacity = 1, float lightness = 1)
    {
        toggledAtRevision = (parentInventory as CellInventory)?.Revision;
        picture.Show(enabled, new Color(lightness, lightness, lightness, opacity));
        UpdateMarkOverlay();
        UpdatePlayingFrameOverlay();
    }

    public void UpdatePinOverlay()
    {
        var isPinned = !isDebugMenu && ItemPinHelper.IsPinned(this);
        picture.DrawPins(isPinned ? modifiedShape : null);
        twin?.DrawPins(isPinned ? tempShape : null);
    }

    public void UpdateMarkOverlay()
    {
        var color = isDebugMenu ? null : AnimalMarkHelper.GetMarkColor(this);
        picture.DrawMark(color);
        twin?.DrawMark(color);
    }

    public void UpdatePlayingFrameOverlay()
    {
        var color = isDebugMenu ? null : CassetteHelper.GetPlayingFrameColor(this);
        picture.DrawPlayingFrame(color);
        twin?.DrawPlayingFrame(color);
    }

    public void RefreshPlayingFrame() => UpdatePlayingFrameOverlay();

    public void ShowPointedRim(bool shown) => picture.DrawPointedRim(shown);

    public bool IsPointedRimShown => picture.IsRimmed;

    public IEnumerable<Node> PointedRimParts => picture.RimParts;

    public void ShowSelectedRim(bool shown) => picture.DrawSelectedRim(shown);

    public bool IsSelectedRimShown => picture.IsSelectedRimmed;

    public Vector2 GetRotatorCenteredPosition() => picture.ScreenCentre;

    public override void Destroy()
    {
        if (destroyed)
            return;
        destroyed = true;
        parentInventory?.Expel(this);
        contentWindow?.Hide();
        if (uniqueId != 0 && PlayerStore.IsInstanceExist())
            PlayerStore.Instance.contentWindowPositions?.Remove(uniqueId);

        // A carried twin hangs under the overlay, not under the item.
        twin?.Middle.rectangle.Destroy();
        handler.rectangle.Destroy();
    }

    public bool IsDestroyed() => destroyed || handler.IsDestroyed;

    /// <summary>The redraw its grid asked for. Dimming that was applied after the request outlives it.</summary>
    internal void CatchUpWith(int revision) => ValidateSelect(updateBackground: toggledAtRevision != revision);

    void ValidateSelectLocked(bool updateBackground)
    {
        if (spriteChanged)
        {
            ValidatePartialSprite();
            spriteChanged = false;
        }
        if (updateBackground && !IsCarried)
        {
            ToggleBackground(unitCount > 0);
            ToggleFakeBackground(enabled: false);
        }

        var origin = new Vector2(modifiedXOrigin, modifiedYOrigin);
        picture.Resize(modifiedShape, origin);
        twin?.Resize(modifiedShape, origin);
        handler.rectangle.AnchoredPosition = DrawnShift;
        if (parentInventory is not null)
            UpdateRectangle();

        UpdateCounts();
        UpdatePinOverlay();
        UpdateMarkOverlay();
        UpdatePlayingFrameOverlay();
        HandleContentModSprites();
        HandleInnateModSprite();
        SpriteAnimationHelper.SyncSpriteAnimation(this);
    }

    void UpdateCounts()
    {
        var text = IsCarried || string.IsNullOrEmpty(customText) ? CountText(unitCount - carriedUnits) : customText;
        picture.DrawCount(
            isDebugMenu ? "" : text,
            beside: !IsCarried && parentInventory is GameGridScrollableInventory { countsBesideGoods: true }
        );
        twin?.DrawCount(CountText(carriedUnits));

        static string CountText(int units) => units > 1 ? units.ToString() : "";
    }
}
