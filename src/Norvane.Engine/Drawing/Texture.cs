namespace Norvane.Engine.Drawing;

public enum TextureFilter
{
    Nearest,
    Smooth,
}

/// <summary>
/// A picture whose pixels stay readable and writable in memory. Coordinates count from the bottom left, like the
/// screen's; blocks of pixels lie top row first, like a picture file's.
/// </summary>
public sealed partial class Texture
{
    private readonly Pixel[] pixels;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new Pixel[checked(width * height)];
        InPlaceChanges.Tell(this);
    }

    public Texture(int width, int height, ReadOnlySpan<Pixel> topRowFirst)
        : this(width, height) => Write(0, 0, width, height, topRowFirst);

    /// <summary>A single white pixel, which plain coloured rectangles are drawn with.</summary>
    [field: KeptBetweenGames]
    public static Texture White { get; } = new(1, 1, [Pixel.White]) { Name = "white" };

    // How a picture is called and drawn is as much its own as its pixels: the same fence keeps both.
    public string Name
    {
        get => name;
        set
        {
            InPlaceChanges.Check(this);
            name = value;
        }
    }

    private string name = "";
    private TextureFilter filter;

    public int Width { get; }
    public int Height { get; }
    public Rect Bounds => new(0, 0, Width, Height);
    public TextureFilter Filter
    {
        get => filter;
        set
        {
            InPlaceChanges.Check(this);
            filter = value;
        }
    }

    /// <summary>Grows with every change of the pixels, so that whoever keeps a copy knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Every pixel, top row first.</summary>
    public ReadOnlySpan<Pixel> Pixels => pixels;

    /// <summary>The pixel at a place; transparent outside the texture.</summary>
    public Pixel GetPixel(int x, int y) => Contains(x, y) ? pixels[IndexOf(x, y)] : Pixel.Clear;

    /// <summary>Sets a pixel; a place outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Pixel pixel)
    {
        InPlaceChanges.Check(this);
        if (!Contains(x, y))
            return;
        pixels[IndexOf(x, y)] = pixel;
        Version++;
    }

    public void Fill(Pixel pixel) => Edit().Fill(pixel);

    /// <summary>Overwrites the block whose bottom left corner is (x, y).</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Pixel> topRowFirst)
    {
        InPlaceChanges.Check(this);
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException($"A {width} x {height} block at {x}, {y} leaves a {Width} x {Height} texture.");
        for (var row = 0; row < height; row++)
            topRowFirst.Slice(row * width, width).CopyTo(pixels.AsSpan(IndexOf(x, y + height - 1 - row)));
        Version++;
    }

    /// <summary>Every pixel for writing, top row first. Ask again for each round of changes.</summary>
    public Span<Pixel> Edit()
    {
        InPlaceChanges.Check(this);
        Version++;
        return pixels;
    }

    private bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;

    private int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;
}
