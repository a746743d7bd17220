/*
 * Copies an item's background sprite and its active overlays into a translucent picture on the
 * overlay root. Show fills the picture, Follow places it by the pointer and Hide switches it off.
 * The nodes are created on demand and kept, so showing another item redraws them.
 */
namespace Norvane.Inventory;

/// <summary>The faint picture of the equipped item that hangs beside the pointer.</summary>
public sealed class EquipCursor
{
    readonly List<TreeNodeRender> equipCursorOverlays = [];
    TreeNodeRender? node;

    public bool IsShown => node is { rectangle.ActiveSelf: true };

    public void Show(GameItem item)
    {
        // An item without a background sprite leaves whatever was shown before untouched.
        if (item is not GameItemElement { background.image.Sprite: { } sprite } element)
            return;

        node ??= RenderHandler.current.overlayRoot.NewChild("EquipCursorNode");
        Draw(node, sprite, Color.White);
        node.rectangle.SetAsLastSibling();

        var overlays = element.GetActiveInnateSpriteMods();
        for (var i = 0; i < overlays.Count; i++)
        {
            var (copy, original) = (
                equipCursorOverlays.Pooled(i, () => node.NewChild("EquipCursorOverlay")),
                overlays[i]
            );
            Draw(copy, original.image.Sprite, original.image.Color);
            copy.rectangle.Pivot = original.rectangle.Pivot;
            copy.rectangle.Scale = original.rectangle.Scale;
            copy.rectangle.Rotation = original.rectangle.Rotation;
            // The root node stands in for the background, so overlay positions are taken relative
            // to it.
            copy.rectangle.AnchoredPosition =
                original.rectangle.AnchoredPosition - element.background.rectangle.AnchoredPosition;
        }
        // Going from three overlays to one leaves two pooled copies, which must be hidden or
        // they'd show on the new item.
        foreach (var spare in equipCursorOverlays.Skip(overlays.Count))
            spare.rectangle.SetActive(false);
    }

    /// <summary>Puts the picture's top right corner at this offset from the pointer, on a whole pixel.</summary>
    public void Follow(Vector2 offset)
    {
        if (node?.rectangle is not { } picture)
            return;
        picture.AnchoredPosition = PlayerHand.PositionInOverlay + offset - new Vector2(picture.Width, 0);
        // Rounding happens in screen space, after the first placement, because whole overlay units
        // need not be whole pixels.
        picture.AnchoredPosition = PlayerHand.InOverlay(Vector2.Round(picture.LocalToScreen(Vector2.Zero)));
    }

    public void Hide() => node?.rectangle.SetActive(false);

    static void Draw(TreeNodeRender picture, Sprite? sprite, Color color)
    {
        picture.SetPicture(sprite);
        // Opacity multiplies the picture's own alpha: 0.5 at a drag opacity of 0.5 gives 0.25.
        picture.image.Color = color.WithAlpha(color.A * UISettings.current.dragOpacity);
        picture.image.Enabled = true;
        picture.rectangle.SetActive(true);
    }
}
