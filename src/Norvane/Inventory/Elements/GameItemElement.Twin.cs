namespace Norvane.Inventory;

// The drag twin: a second picture that follows the pointer while the item itself stays in its inventory.
public partial class GameItemElement
{
    ItemPicture? twin;
    int carriedUnits;

    /// <summary>The item's shape as the twin is turned. The item takes it on only when it is dropped.</summary>
    public GridShapeBuilder tempShape { get; } = new();

    public TreeNodeRender fakeMiddle => Twin.Middle;
    public TreeNodeRender fakeRotator => Twin.Rotator;
    public TreeNodeRender fakeBackground => Twin.Background;
    public TreeNodeRender fakeInner => Twin.Inner;

    /// <summary>The count that the twin shows.</summary>
    public string fakeStackCountText => twin?.Count ?? "";

    /// <summary>While units are on the pointer, redrawing the item leaves the twin alone: machines tick during a drag.</summary>
    public bool IsCarried => carriedUnits > 0;

    ItemPicture Twin
    {
        get
        {
            if (twin is not null)
                return twin;
            twin = new ItemPicture(handler, isTwin: true);
            twin.Background.SetPicture(background.image.Sprite);
            UpdateRectangle();
            ValidateSelect(updateBackground: false);
            return twin;
        }
    }

    Vector2 TwinOnScreen => fakeMiddle.rectangle.LocalToScreen(Vector2.Zero);

    /// <summary>Half the turned twin, from its top left corner to its centre.</summary>
    Vector2 TwinCornerToCentre =>
        new Vector2(tempShape.globalWidth, -tempShape.globalHeight) * UISettings.current.gridSize / 2;

    public void ToggleFakeBackground(bool enabled, float opacity = 1, float lightness = 1) =>
        ToggleFakeBackground(enabled, new Color(lightness, lightness, lightness, opacity));

    /// <summary>Lifts the twin over every window, or hides it and takes it back.</summary>
    public void ToggleFakeBackground(bool enabled, Color color)
    {
        if (!enabled && twin is not { IsShown: true })
            return;

        if (enabled)
            toggledAtRevision = (parentInventory as CellInventory)?.Revision;
        else
            carriedUnits = 0;
        MoveTwinUnder(enabled ? RenderHandler.current.overlayRoot : handler);
        Twin.Show(enabled, color);
        UpdatePinOverlay();
        UpdateMarkOverlay();
        UpdatePlayingFrameOverlay();
    }

    /// <summary>Shows this many units on the twin and the rest, if any, on the item.</summary>
    public void UpdateFakeReal(int numPickedUp)
    {
        ToggleBackground(unitCount > numPickedUp);
        ToggleFakeBackground(numPickedUp > 0, UISettings.current.dragOpacity);
        carriedUnits = numPickedUp;
        UpdateCounts();
    }

    /// <summary>Puts units on the pointer, turned as the item lies, and shuts the item's windows.</summary>
    public void Lift(int units)
    {
        contentWindow?.Hide();
        examineWindow?.Hide();
        UpdateRectangle();
        UpdateFakeReal(units);
    }

    /// <summary>Takes the twin off the pointer, if it is on it, and shows the item whole again.</summary>
    public void SetDown()
    {
        if (!IsCarried || IsDestroyed())
            return;
        fakeBackground.image.RaycastTarget = true;
        ToggleFakeBackground(enabled: false);
        Validate();
    }

    public void GridFlipX() => TurnTwin(quarterTurns: 0, mirror: true);

    public void GridFlipY() => TurnTwin(quarterTurns: 2, mirror: true);

    public void GridRotCCW() => TurnTwin(quarterTurns: 1, mirror: false);

    public void GridRotCW() => TurnTwin(quarterTurns: 3, mirror: false);

    public void GridRot180() => TurnTwin(quarterTurns: 2, mirror: false);

    public void FlipX() => AboutCentre(GridFlipX);

    public void FlipY() => AboutCentre(GridFlipY);

    public void RotCCW() => AboutCentre(GridRotCCW);

    public void RotCW() => AboutCentre(GridRotCW);

    public void Rot180() => AboutCentre(GridRot180);

    /// <summary>The twin's centre in its parent's space.</summary>
    public Vector2 GetCenteredPosition() => fakeMiddle.rectangle.AnchoredPosition + TwinCornerToCentre;

    public void SetCenteredPosition(float x, float y) =>
        fakeMiddle.rectangle.AnchoredPosition = new Vector2(x, y) - TwinCornerToCentre;

    /// <summary>Moves the twin by screen pixels.</summary>
    public void MovePosition(float x, float y) => PutTwinAt(TwinOnScreen + new Vector2(x, y));

    /// <summary>Takes the twin's centre one frame's worth of the way to a point in its parent's space.</summary>
    public void GlideTowards(Vector2 centre, float speed)
    {
        var next = Numbers.Lerp(GetCenteredPosition(), centre, speed * Time.Delta);
        SetCenteredPosition(next.X, next.Y);
    }

    public Vector2 GetFakeRotatorCenteredPosition() => Twin.ScreenCentre;

    /// <summary>Where this many units would land in the inventory if the twin were dropped now.</summary>
    public SlotMarker LandingIn(GameInventory inventory, int units) =>
        inventory.TryInventorySlot(this, units, GetFakeRotatorCenteredPosition(), tempShape, modifiedState);

    /// <summary>Keeps the twin's place on screen, even when its window is docked on a canvas with a camera of its own.</summary>
    void MoveTwinUnder(TreeNodeRender parent)
    {
        var onScreen = TwinOnScreen;
        fakeMiddle.SetParent(parent);
        PutTwinAt(onScreen);
    }

    void PutTwinAt(Vector2 screenPoint) =>
        fakeMiddle.rectangle.LocalPosition = fakeMiddle.parent!.rectangle.ScreenToLocal(screenPoint);

    void TurnTwin(int quarterTurns, bool mirror)
    {
        var turned = Twin;
        tempShape.SetFlipped(tempShape.flipped != mirror).SetOrientation(tempShape.orientation + quarterTurns);
        turned.TurnLike(tempShape);
        UpdatePinOverlay();
    }

    void AboutCentre(Action turn)
    {
        var centre = GetCenteredPosition();
        turn();
        SetCenteredPosition(centre.X, centre.Y);
    }
}
