namespace Norvane.Inventory;

// The light rim of the good under the pointer on a crowded counter, and a faint light over the good itself: a rim
// alone, one art pixel wide, was lost among the outlines of the goods around it.
sealed partial class ItemPicture
{
    static readonly Color PointedRimColor = Color.Hex(0xEDEBD8);
    static readonly Color PointedGlowColor = new(1, 1, 1, 0.14f);

    // A selection was marked only by the blue of the cells beneath the goods, which showed as slivers round them and
    // was lost against the counters' own blue: the goods chosen are rimmed and lit in that blue over their pictures.
    static readonly Color SelectedRimColor = Color.Hex(0x6CC0FF);
    static readonly Color SelectedGlowColor = new(0.18f, 0.56f, 0.9f, 0.3f);

    readonly List<TreeNodeRender> pointedRimNodes = [];
    readonly List<TreeNodeRender> selectedRimNodes = [];

    /// <summary>
    /// Lights the item's own cells and rims the edge of its shape, inside those cells: drawn round the whole box, the rim
    /// of a module with a free corner took in the battery that lay there.
    /// </summary>
    public void DrawPointedRim(bool shown) =>
        DrawRim(pointedRimNodes, shown, PointedRimColor, PointedGlowColor, "PointedRim");

    /// <summary>Marks the item as one of those the player has selected, in the same way as the pointed good.</summary>
    public void DrawSelectedRim(bool shown) =>
        DrawRim(selectedRimNodes, shown, SelectedRimColor, SelectedGlowColor, "SelectedRim");

    public bool IsSelectedRimmed => selectedRimNodes.Exists(node => node.image.Enabled);

    void DrawRim(List<TreeNodeRender> nodes, bool shown, Color rim, Color glow, string name)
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
                Paint(left, top, cell, cell, glow);
                if (!IsFilled(shape, x, y - 1))
                    Paint(left, top, cell, edge, rim);
                if (!IsFilled(shape, x, y + 1))
                    Paint(left, top + cell - edge, cell, edge, rim);
                if (!IsFilled(shape, x - 1, y))
                    Paint(left, top, edge, cell, rim);
                if (!IsFilled(shape, x + 1, y))
                    Paint(left + cell - edge, top, edge, cell, rim);
            }
        }
        for (; drawn < nodes.Count; drawn++)
            PaintBadge(nodes[drawn], null);

        // Under the rotator, so that the rim still fits a good laid on its side.
        void Paint(float left, float top, float width, float height, Color color)
        {
            var node = nodes.Pooled(drawn++, () => Rotator.NewChild(name));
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
