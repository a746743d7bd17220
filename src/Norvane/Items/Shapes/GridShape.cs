namespace Norvane.Items;

/// <summary>
/// A mask of cells laid on a grid, perhaps mirrored and turned. Local coordinates address the mask and global ones
/// the grid; rows count from the top in both. Items mark the cells they fill with 1, inventories the cells they block.
/// </summary>
public interface GridShape
{
    int minX { get; }
    int minY { get; }
    int globalWidth { get; }
    int globalHeight { get; }
    int maxX { get; }
    int maxY { get; }

    /// <summary>The mask's columns are mirrored before it is turned.</summary>
    bool flipped { get; }

    /// <summary>Quarter turns, from 0 to 3.</summary>
    int orientation { get; }
    int width { get; }
    int height { get; }

    GridShape Clone();

    /// <summary>A cell of the mask, or the outside value beyond it.</summary>
    byte GetLocal(int localX, int localY);
}
