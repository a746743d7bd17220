namespace Norvane.Inventory;

// The light rim of the good under the pointer on a crowded counter, and a faint light over the good itself: a rim
// alone, one art pixel wide, was lost among the outlines of the goods around it.
sealed partial class ItemPicture
{
    static readonly Color PointedRimColor = Color.Hex(0xEDEBD8);
    static readonly Color PointedGlowColor = new(1, 1, 1, 0.14f);

    TreeNodeRender[]? pointedRimNodes;

    /// <summary>Rims the item's own cells, inside them, so that the rim never lies over a neighbour.</summary>
    public void DrawPointedRim(bool shown)
    {
        if (shown)
        {
            // Under the rotator, so that the rim still fits a good laid on its side.
            pointedRimNodes ??= [.. Enumerable.Range(0, 5).Select(_ => Rotator.NewChild("PointedRim"))];
            var (width, height, edge) = (Rotator.rectangle.Width, Rotator.rectangle.Height, ArtPixel);
            pointedRimNodes[4].rectangle.Place(edge, edge, width - 2 * edge, height - 2 * edge);
            pointedRimNodes[0].rectangle.Place(0, 0, width, edge);
            pointedRimNodes[1].rectangle.Place(0, height - edge, width, edge);
            pointedRimNodes[2].rectangle.Place(0, edge, edge, height - 2 * edge);
            pointedRimNodes[3].rectangle.Place(width - edge, edge, edge, height - 2 * edge);
        }
        foreach (var side in pointedRimNodes?[..4] ?? [])
            PaintBadge(side, shown ? PointedRimColor : null);
        if (pointedRimNodes is [.., var glow])
            PaintBadge(glow, shown ? PointedGlowColor : null);
    }

    public bool IsRimmed => pointedRimNodes is [{ image.Enabled: true }, ..];
}
