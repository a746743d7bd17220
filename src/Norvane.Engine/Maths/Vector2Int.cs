/*
 * Pairs whole numbers for componentwise arithmetic, converting to Vector2 implicitly but back only
 * through Round.
 */
namespace Norvane.Engine.Maths;

/// <summary>A point or a size in whole pixels or cells.</summary>
public record struct Vector2Int(int X, int Y)
{
    /// <summary>
    /// Halves go to the even neighbour: (2.5, 3.5) gives (2, 4).
    /// </summary>
    public static Vector2Int Round(Vector2 point) => new(Numbers.RoundToInt(point.X), Numbers.RoundToInt(point.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    public static implicit operator Vector2(Vector2Int a) => new(a.X, a.Y);
}
