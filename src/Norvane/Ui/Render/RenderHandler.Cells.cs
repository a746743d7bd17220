/*
 * Draws a grid shape one cell at a time, on five nodes that the caller supplies. The shape decides
 * whether the cell is free or solid, which picks the ground sprite and whether the four rim nodes
 * may show anything. Each rim node then looks at one side and one diagonal neighbour.
 */
namespace Norvane.Ui;

public sealed partial class RenderHandler
{
    /// <summary>
    /// Draws one cell of an inventory's outline. A set cell is solid and holds nothing; with <paramref name="bevel"/>
    /// it gets a rim wherever it meets the free cells.
    /// </summary>
    public static void SetGridFillBackground(
        GridShape shape,
        int x,
        int y,
        TreeNodeRender background,
        TreeNodeRender r0,
        TreeNodeRender r1,
        TreeNodeRender r2,
        TreeNodeRender r3,
        Sprite? freeSprite = null,
        Sprite? solidSprite = null,
        bool bevel = true
    )
    {
        var (art, gridSize) = (current, UISettings.current.gridSize);
        var isSolid = !IsFree(0, 0);

        Draw(background, isSolid ? solidSprite : freeSprite ?? art.tanSquare);
        if (isSolid && solidSprite is null)
            background.ShowSprite(art.fill);

        Rim(r0, side: (1, 0), art.outsideRight, corner: (1, -1), art.outsideTopRight);
        Rim(r1, side: (-1, 0), art.outsideLeft, corner: (-1, 1), art.outsideBottomLeft);
        Rim(r2, side: (0, 1), art.outsideBottom, corner: (1, 1), art.outsideBottomRight);
        Rim(r3, side: (0, -1), art.outsideTop, corner: (-1, -1), art.outsideTopLeft);

        bool IsFree(int right, int down) => shape.GetLocal(x + right, y + down) == 0;

        // The diagonal only counts when the side neighbour is solid too. For a solid cell at (2,
        // 3), r0 shows the right edge if (3, 3) is free, else the top right corner piece if (3, 2)
        // is free, else nothing.
        void Rim(TreeNodeRender node, (int X, int Y) side, Sprite? edge, (int X, int Y) corner, Sprite? cornerPiece) =>
            Draw(
                node,
                !isSolid || !bevel ? null
                    : IsFree(side.X, side.Y) ? edge
                    : IsFree(corner.X, corner.Y) ? cornerPiece
                    : null
            );

        void Draw(TreeNodeRender node, Sprite? sprite)
        {
            // Rows count downwards while y points up, hence the minus. A node without a sprite is
            // switched off, so a reused one doesn't keep showing its last piece.
            node.MoveTo(x * gridSize, -y * gridSize).rectangle.SetActive(sprite is not null);
            if (sprite is not null)
                node.ShowSprite(sprite);
        }
    }
}
