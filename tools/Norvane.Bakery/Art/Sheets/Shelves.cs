using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Finds places for boxes, left to right and then on a new shelf.</summary>
sealed class Shelves(int width)
{
    Point next;

    /// <summary>The room taken so far.</summary>
    public Size Taken { get; private set; }

    public Point Place(Size size)
    {
        if (next.X > 0 && next.X + size.Width > width)
            next = new Point(0, Taken.Height);
        var place = next;
        next.X += size.Width;
        Taken = new Size(Math.Max(Taken.Width, next.X), Math.Max(Taken.Height, next.Y + size.Height));
        return place;
    }
}
