namespace Norvane.Engine.Drawing;

// Effects are drawn with white pictures derived from the sprite, so they need no shaders and work on every renderer.
public sealed partial class Sprite
{
    private const byte SolidAlpha = 128;

    private int derivedFromVersion = -1;
    private Texture? silhouette;
    private Texture? outline;
    private Texture? edge;
    private bool? isOneColor;

    /// <summary>The sprite's shape in white.</summary>
    internal Texture Silhouette
    {
        get
        {
            ForgetStale();
            return silhouette ??= Trace(margin: 0, (x, y) => GetPixel(x, y).A);
        }
    }

    /// <summary>A white line of one pixel around the sprite's shape; one pixel larger on every side.</summary>
    internal Texture Outline
    {
        get
        {
            ForgetStale();
            return outline ??= Trace(margin: 1, (x, y) => BordersShape(x, y) ? byte.MaxValue : byte.MinValue);
        }
    }

    /// <summary>A white line over the outermost pixels of the sprite's own shape; the sprite's own size.</summary>
    internal Texture Edge
    {
        get
        {
            ForgetStale();
            return edge ??= Trace(margin: 0, (x, y) => IsEdgeOfShape(x, y) ? byte.MaxValue : byte.MinValue);
        }
    }

    /// <summary>Whether stretching the sprite looks the same as tiling it.</summary>
    internal bool IsOneColor
    {
        get
        {
            ForgetStale();
            return isOneColor ??= AllPixelsAre(GetPixel(0, 0));
        }
    }

    private void ForgetStale()
    {
        if (derivedFromVersion != Texture.Version)
            (derivedFromVersion, silhouette, outline, isOneColor) = (Texture.Version, null, null, null);
        edge = null;
    }

    private bool AllPixelsAre(Pixel pixel)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            if (GetPixel(x, y) != pixel)
                return false;
        return true;
    }

    private bool IsSolid(int x, int y) => GetPixel(x, y).A >= SolidAlpha;

    private bool BordersShape(int x, int y) =>
        !IsSolid(x, y) && (IsSolid(x - 1, y) || IsSolid(x + 1, y) || IsSolid(x, y - 1) || IsSolid(x, y + 1));

    private bool IsEdgeOfShape(int x, int y) =>
        IsSolid(x, y) && (!IsSolid(x - 1, y) || !IsSolid(x + 1, y) || !IsSolid(x, y - 1) || !IsSolid(x, y + 1));

    private Texture Trace(int margin, Func<int, int, byte> alphaAt)
    {
        var traced = new Texture(Width + 2 * margin, Height + 2 * margin) { Name = Name, Filter = Texture.Filter };
        for (var y = 0; y < traced.Height; y++)
        for (var x = 0; x < traced.Width; x++)
            traced.SetPixel(x, y, Pixel.White with { A = alphaAt(x - margin, y - margin) });
        return traced;
    }
}
