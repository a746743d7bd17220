namespace Norvane.Bakery.Art;

/// <summary>What each <see cref="Form"/> does to a pixel.</summary>
static class Lighting
{
    static readonly int[] DitherOrder = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public static bool IsRaised(this Form form) => form is >= Form.Box and <= Form.Puff;

    public static bool Fades(this Form form) => form >= Form.Glow;

    /// <summary>The tones that the form adds at a pixel.</summary>
    public static int Relief(this Form form, Stencil shape, int x, int y, bool shiny) =>
        form switch
        {
            Form.Box => Bevel(shape, x, y) is var bevel && shiny && bevel > 0 ? 2 : bevel,
            Form.Pit => -Bevel(shape, x, y),
            Form.Cyl => Cylinder(shape, x, y, 1, 0, shiny),
            Form.Lying => Cylinder(shape, x, y, 0, 1, shiny),
            Form.Ball => Ball(shape, x, y, shiny),
            Form.Soft => Soft(shape, x, y),
            Form.Puff => Puff(shape, x, y, shiny),
            _ => 0,
        };

    /// <summary>How many of its whole steps a fading form keeps at a pixel, dithered where one gives way to the next.</summary>
    public static int Strength(this Form form, Stencil shape, int x, int y, int steps)
    {
        var across = Across(shape, x, y);
        var share = form switch
        {
            Form.Glow => (1 - across.Length()) * 1.3f,
            Form.FadeUp => (1 + across.Y) / 2,
            Form.FadeDown => (1 - across.Y) / 2,
            Form.FadeLeft => (1 + across.X) / 2,
            _ => (1 - across.X) / 2,
        };
        var level = Math.Clamp(share, 0, 1) * steps;
        // Each step keeps a calm, solid band; a pool dithered throughout reads as noise.
        var part = (level % 1 - 0.5f) * 1.6f + 0.5f;
        return (int)level + (part > (DitherOrder[(y & 3) * 4 + (x & 3)] + 0.5f) / 16 ? 1 : 0);
    }

    static int Bevel(Stencil shape, int x, int y)
    {
        var lit = !shape.Has(x - 1, y) || !shape.Has(x, y - 1);
        var shaded = !shape.Has(x + 1, y) || !shape.Has(x, y + 1);
        return (lit ? 1 : 0) - (shaded ? 1 : 0);
    }

    /// <summary>Measured across each row by itself, so the bands follow a bottle's shoulder.</summary>
    static int Cylinder(Stencil shape, int x, int y, int dx, int dy, bool shiny)
    {
        var before = Run(shape, x, y, -dx, -dy, int.MaxValue);
        var width = before + 1 + Run(shape, x, y, dx, dy, int.MaxValue);
        var share = (before + 0.5f) / width;
        if (shiny && width > 3 && before == (int)(width * 0.22f))
            return 2;
        return share switch
        {
            >= 0.11f and <= 0.35f => 1,
            > 0.71f => -1,
            _ => 0,
        };
    }

    static int Ball(Stencil shape, int x, int y, bool shiny) =>
        Vector2.Distance(Across(shape, x, y), new Vector2(-0.33f, -0.38f)) switch
        {
            < 0.2f when shiny => 2,
            < 0.48f => 1,
            < 1.08f => 0,
            _ => -1,
        };

    static int Soft(Stencil shape, int x, int y)
    {
        var rim = Math.Clamp(Math.Min(shape.Bounds.Width, shape.Bounds.Height) / 5, 1, 4);
        if (Run(shape, x, y, 1, 0, rim) < rim || Run(shape, x, y, 0, 1, rim) < (rim + 1) / 2)
            return -1;
        return Math.Max(Bevel(shape, x, y), 0);
    }

    /// <summary>The surface slopes towards whichever side has more emptiness nearby.</summary>
    static int Puff(Stencil shape, int x, int y, bool shiny)
    {
        var reach = Math.Clamp(Math.Min(shape.Bounds.Width, shape.Bounds.Height) / 3, 2, 12);
        var (slope, steepest) = (0, 0);
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            if (dx * dx + dy * dy > reach * reach + 1)
                continue;
            steepest += Math.Max(dx + dy, 0);
            slope += shape.Has(x + dx, y + dy) ? 0 : dx + dy;
        }
        return (slope / (float)steepest) switch
        {
            < -0.62f and > -0.85f when shiny => 2,
            < -0.34f => 1,
            > 0.24f => -1,
            _ => 0,
        };
    }

    /// <summary>Where a pixel lies in the shape's bounds, from -1 to 1 each way.</summary>
    static Vector2 Across(Stencil shape, int x, int y) =>
        new Vector2((x + 0.5f - shape.Bounds.X) / shape.Bounds.Width, (y + 0.5f - shape.Bounds.Y) / shape.Bounds.Height)
            * 2
        - Vector2.One;

    static int Run(Stencil shape, int x, int y, int dx, int dy, int limit)
    {
        var length = 0;
        while (length < limit && shape.Has(x + dx * (length + 1), y + dy * (length + 1)))
            length++;
        return length;
    }
}
