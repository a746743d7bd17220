namespace Norvane.Counter;

// What looking through the magnifying glass and looking down the barrel have in common.
public sealed partial class StoreUIManager
{
    /// <summary>Keeps the clicks that zoom and fire from the fixtures at the edge of the picture.</summary>
    Node closeUpBlocker = null!;

    public bool IsCloseUp => isShootingMode || isMagnifyingMode;

    /// <summary>A click on a menu that was opened over the close-up is not a pull of the trigger.</summary>
    public bool IsPointerOnMenu =>
        Pointer.Hit(GameInput.mousePosition)?.Graphic?.Canvas?.Root.SortingOrder > BlackscreenOrder;

    internal void BuildCloseUps()
    {
        closeUpBlocker = Hidden(new Node("Close-up", veils).Stretch().CatchPointer());
        magnifyingScreen = AddOverlay(RoomPlan.MagnifierOverlay, "Magnifying screen");
        magnifyingScreen.Add(new StoreMagnifyingWindow());
        zoomUI = AddMouseHints("_ZoomingUI", "store_hint_zoom", "store_hint_put_down");
        shootingUI = AddMouseHints("_ShootingUI", "store_hint_fire", "store_hint_lower_gun");
        aimOverlay = AddOverlay(RoomPlan.AimOverlay, "Aim");
    }

    Node AddOverlay(RoomPiece piece, string name) =>
        new Node(name, veils, active: false)
            .Stretch()
            .Add(new Image { Sprite = piece.Sprite, RaycastTarget = false })
            .Node;

    /// <summary>What the left and the right button do. On a phone the two hints become the buttons.</summary>
    Node AddMouseHints(string name, string leftKey, string rightKey)
    {
        var row = new Node(name, additionalCanvas.Node).AsRow(Theme.WideGap, Alignment.MiddleCenter);
        row.Pin(Anchor.Bottom, new Vector2(0, Theme.Margin), new Vector2(840, 64)).Add(new StoreUI());
        foreach (var key in (string[])[leftKey, rightKey])
            row.AddPanel(Skin.Game, key)
                .AddLabel(size: Theme.LargeText, alignment: Alignment.MiddleCenter)
                .Localized("UI", key);
        return Hidden(row);
    }

    void SetCloseUp(bool close)
    {
        mainCamera.Node.SetActive(!close);
        shootingCamera.Node.SetActive(close);
        closeUpBlocker.SetActive(close);
        inventoryCanvas.SetActive(!close);
        worldInteractCanvas.SetActive(!close);
        UIFamilyLayer.SetRaisedCanvasActive(!close);
        if (close)
            Conversation.SetShootingMode();
        else
            Conversation.SetNormalMode();
    }
}
