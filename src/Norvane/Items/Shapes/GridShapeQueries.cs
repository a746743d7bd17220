/*
 * Answers geometric questions about a shape on its grid without ever changing it. The reads of
 * grid cells go through Get, which carries a grid position back to the mask with InverseTransform
 * and reads it there; ForwardTransform goes the other way, and the two must stay exact inverses.
 * The overlap tests and cell listings walk bounding boxes in grid coordinates, edges included, and
 * judge each cell by its value. Cells beyond a mask count with its outside value, so that value
 * can decide a test too.
 */
namespace Norvane.Items;

/// <summary>Where a shape's cells lie on its grid, and whether they meet another shape's.</summary>
public static class GridShapeQueries
{
    extension(GridShape shape)
    {
        // Column -1 and row -1 lie beyond a mask of any size, so this read gives the outside
        // value.
        public byte GetOutsideBounds() => shape.GetLocal(-1, -1);

        public byte Get(int globalX, int globalY)
        {
            var (localX, localY) = shape.InverseTransform(globalX, globalY);
            return shape.GetLocal(localX, localY);
        }

        /// <summary>The grid cell on which a mask cell lies.</summary>
        public (int x, int y) ForwardTransform(int localX, int localY)
        {
            int lastColumn = shape.width - 1;
            int lastRow = shape.height - 1;
            // Mirroring comes before the turn, so InverseTransform has to undo it last.
            int column = shape.flipped ? lastColumn - localX : localX;
            // Turn 1 is counter-clockwise: in an unflipped mask 3 wide and 2 high, cell (0, 0)
            // lands at offset (0, 2) and cell (2, 0) at (0, 0).
            var (dx, dy) = shape.orientation switch
            {
                1 => (localY, lastColumn - column),
                2 => (lastColumn - column, lastRow - localY),
                3 => (lastRow - localY, column),
                _ => (column, localY),
            };
            return (shape.minX + dx, shape.minY + dy);
        }

        /// <summary>The mask cell that lies on a grid cell.</summary>
        public (int localX, int localY) InverseTransform(int x, int y)
        {
            int lastColumn = shape.width - 1;
            int lastRow = shape.height - 1;
            int dx = x - shape.minX;
            int dy = y - shape.minY;
            // Undoes the turn alone: with the same 3 by 2 mask at turn 1, offset (0, 2) gives
            // column 2 - 2 = 0 and row 0.
            var (column, row) = shape.orientation switch
            {
                1 => (lastColumn - dy, dx),
                2 => (lastColumn - dx, lastRow - dy),
                3 => (dy, lastRow - dx),
                _ => (dx, dy),
            };
            return (shape.flipped ? lastColumn - column : column, row);
        }

        // Both ends are inclusive, so columns 0 to 1 and 2 to 3 are neighbours that do not meet.
        public bool IntersectsBounds(int minX, int minY, int maxX, int maxY) =>
            maxX >= shape.minX && shape.maxX >= minX && maxY >= shape.minY && shape.maxY >= minY;

        public bool IntersectsBounds(int x, int y) => shape.IntersectsBounds(x, y, x, y);

        public bool IntersectsBounds(GridShape other) =>
            shape.IntersectsBounds(other.minX, other.minY, other.maxX, other.maxY);

        /// <summary>The overlap of the two bounding boxes, edges included.</summary>
        public (int left, int right, int top, int bottom, bool overlaps) GetIntersection(GridShape other)
        {
            int left = Math.Max(shape.minX, other.minX);
            int right = Math.Min(shape.maxX, other.maxX);
            int top = Math.Max(shape.minY, other.minY);
            int bottom = Math.Min(shape.maxY, other.maxY);
            // Without an overlap the edges come out crossed: columns 0 to 1 against 3 to 4 give
            // left 3 and right 1.
            return (left, right, top, bottom, right >= left && bottom >= top);
        }

        public bool Intersects(int x, int y) => shape.Get(x, y) == 1;

        public bool Intersects(int x, int y, Func<byte, bool> condition) => condition(shape.Get(x, y));

        /// <summary>Some shared cell meets the condition: by default, both shapes fill it.</summary>
        public bool Intersects(GridShape other, Func<byte, byte, bool>? condition = null)
        {
            condition ??= BothFilled;
            // Boxes that lie apart share only their outsides, so one call on the two outside
            // values settles it.
            if (!shape.IntersectsBounds(other))
                return condition(shape.GetOutsideBounds(), other.GetOutsideBounds());

            // Only the common box is walked, so a part of this shape sticking out past the other
            // goes untested here; FullyIntersects does test it, against the other's outside value.
            var (left, right, top, bottom, _) = shape.GetIntersection(other);
            for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
                if (condition(shape.Get(x, y), other.Get(x, y)))
                    return true;
            return false;
        }

        /// <summary>Every cell of this shape's bounding box meets the condition.</summary>
        public bool FullyIntersects(GridShape other, Func<byte, byte, bool>? condition = null)
        {
            condition ??= EmptyOrAlike;
            for (int y = shape.minY; y <= shape.maxY; y++)
            for (int x = shape.minX; x <= shape.maxX; x++)
                if (!condition(shape.Get(x, y), other.Get(x, y)))
                    return false;
            return true;
        }

        /// <summary>As against an outline of so many free cells at the grid's origin, blocked all around.</summary>
        public bool FullyIntersectsRect(int width, int height, Func<byte, byte, bool>? condition = null)
        {
            condition ??= EmptyOrAlike;
            for (int y = shape.minY; y <= shape.maxY; y++)
            for (int x = shape.minX; x <= shape.maxX; x++)
            {
                // With a width of 4, columns 0 to 3 are inside; the condition gets 0 as the other
                // value there and 1 elsewhere.
                bool isInside = x >= 0 && x < width && y >= 0 && y < height;
                if (!condition(shape.Get(x, y), isInside ? (byte)0 : (byte)1))
                    return false;
            }
            return true;
        }

        public bool IsTouchingTop() => shape.minY < 1;

        public bool IsTouchingLeft() => shape.minX < 1;

        /// <summary>The grid cells that the shape fills, in reading order.</summary>
        public IEnumerable<(int x, int y)> FilledCells()
        {
            // The cells are worked out as the caller enumerates them, so take a list first if the
            // shape is to be moved or turned meanwhile.
            for (int y = shape.minY; y <= shape.maxY; y++)
            for (int x = shape.minX; x <= shape.maxX; x++)
                if (shape.Intersects(x, y))
                    yield return (x, y);
        }

        /// <summary>The grid cells of every cell that is not a hole, whatever its value.</summary>
        public IEnumerable<(int x, int y)> OccupiedCells()
        {
            for (int y = shape.minY; y <= shape.maxY; y++)
            for (int x = shape.minX; x <= shape.maxX; x++)
                if (shape.Get(x, y) != 0)
                    yield return (x, y);
        }
    }

    /// <summary>
    /// Different non-zero values do not collide: 1 meets 1, but 1 does not meet 2.
    /// </summary>
    static bool BothFilled(byte own, byte other) => own == other && own != 0;

    /// <summary>
    /// An empty cell of this shape passes over anything; any other needs the very same value
    /// beneath it.
    /// </summary>
    static bool EmptyOrAlike(byte own, byte other) => own == 0 || own == other;
}
