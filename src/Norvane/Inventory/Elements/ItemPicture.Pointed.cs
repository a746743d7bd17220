namespace Norvane.Inventory;

// The light rim of the good under the pointer on a crowded counter, and a faint light over the good itself: a rim
// alone, one art pixel wide, was lost among the outlines of the goods around it.
sealed partial class ItemPicture
{
    static readonly Color PointedRimColor = Color.Hex(0xEDEBD8);
    static readonly Color PointedGlowColor = new(1, 1, 1, 0.14f);

    readonly List<TreeNodeRender> pointedRimNodes = [];

    /// <summary>
    /// Lights the item's own cells and rims the edge of its shape, inside those cells: drawn round the whole box, the rim
    /// of a module with a free corner took in the battery that lay there.
    /// </summary>
    public void DrawPointedRim(bool shown)
    {
        var drawn = 0;
        if (shown && ownShape is { } shape)
        {
            var (cell, edge) = (CellSize, ArtPixel);
            for (var y = 0; y < shape.height; y++)
            for (var x = 0; x < shape.width; x++)
            {
                if (!IsFilled(shape, x, y))
                    continue;
                var (left, top) = (x * cell, y * cell);
                Paint(left, top, cell, cell, PointedGlowColor);
                if (!IsFilled(shape, x, y - 1))
                    Paint(left, top, cell, edge, PointedRimColor);
                if (!IsFilled(shape, x, y + 1))
                    Paint(left, top + cell - edge, cell, edge, PointedRimColor);
                if (!IsFilled(shape, x - 1, y))
                    Paint(left, top, edge, cell, PointedRimColor);
                if (!IsFilled(shape, x + 1, y))
                    Paint(left + cell - edge, top, edge, cell, PointedRimColor);
            }
        }
        for (; drawn < pointedRimNodes.Count; drawn++)
            PaintBadge(pointedRimNodes[drawn], null);

        // Under the rotator, so that the rim still fits a good laid on its side.
        void Paint(float left, float top, float width, float height, Color color)
        {
            var node = pointedRimNodes.Pooled(drawn++, () => Rotator.NewChild("PointedRim"));
            node.rectangle.Place(left, top, width, height);
            PaintBadge(node, color);
        }
    }

    public bool IsRimmed => pointedRimNodes.Exists(node => node.image.Enabled);

    /// <summary>The parts of the rim and the light now drawn.</summary>
    public IEnumerable<Node> RimParts =>
        pointedRimNodes.Where(node => node.image.Enabled).Select(node => node.rectangle);

    static bool IsFilled(GridShape shape, int x, int y) =>
        (uint)x < (uint)shape.width && (uint)y < (uint)shape.height && shape.GetLocal(x, y) == 1;
}
