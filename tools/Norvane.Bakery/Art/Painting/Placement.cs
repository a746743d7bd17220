using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Moves, mirrors and quarter-turns pixels. Shapes are shaded after it, so the light never turns with them.</summary>
readonly record struct Placement(int XX, int XY, int YX, int YY, int Left, int Top)
{
    public static readonly Placement None = Move(Point.Empty);

    public static Placement Move(Point by) => new(1, 0, 0, 1, by.X, by.Y);

    public static Placement FlipX(int width) => new(-1, 0, 0, 1, width - 1, 0);

    public static Placement FlipY(int height) => new(1, 0, 0, -1, 0, height - 1);

    /// <summary>A quarter turn clockwise of a frame of this height, which keeps its upper left corner.</summary>
    public static Placement Turn(int height) => new(0, -1, 1, 0, height - 1, 0);

    public Point Apply(Point p) => new(XX * p.X + XY * p.Y + Left, YX * p.X + YY * p.Y + Top);

    public Placement Then(Placement next)
    {
        var origin = next.Apply(new Point(Left, Top));
        return new Placement(
            next.XX * XX + next.XY * YX,
            next.XX * XY + next.XY * YY,
            next.YX * XX + next.YY * YX,
            next.YX * XY + next.YY * YY,
            origin.X,
            origin.Y
        );
    }
}
