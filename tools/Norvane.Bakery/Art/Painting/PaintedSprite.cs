namespace Norvane.Bakery.Art;

/// <param name="Border">Nine-slice border: left, top, right, bottom.</param>
/// <param name="IsItem">It lies on inventory grids.</param>
public sealed record PaintedSprite(string Name, Bitmap Picture, int[]? Border, bool IsItem);
