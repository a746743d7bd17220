namespace Norvane.Engine.Drawing;

/// <summary>A named rectangle of a texture.</summary>
public sealed partial class Sprite
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture, Rect rect, string name = "")
    {
        Texture = texture;
        Rect = rect;
        spriteName = name;
        InPlaceChanges.Tell(this);
    }

    /// <summary>A sprite of a whole texture, named after it.</summary>
    public Sprite(Texture texture)
        : this(texture, texture.Bounds, texture.Name) { }

    [field: KeptBetweenGames]
    public static Sprite White { get; } = new(Texture.White);

    // What is set as the sprite is made may be set again only by code that may change the picture: its setters can
    // be called at any time by code that is not held to the language's rules.
    public string Name
    {
        get => spriteName;
        init => spriteName = Checked(value);
    }

    public Texture Texture { get; }

    /// <summary>Where the sprite lies in its texture, in pixels from the bottom left.</summary>
    public Rect Rect { get; }

    /// <summary>The frame that keeps its size when the sprite is sliced or tiled, in pixels.</summary>
    public Insets Border
    {
        get => border;
        init => border = Checked(value);
    }

    /// <summary>The point, as fractions from the bottom left, that a world sprite stands on.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        init => pivot = Checked(value);
    }

    /// <summary>How many of its pixels make one world unit. On a canvas, the default makes one pixel one unit.</summary>
    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        init => pixelsPerUnit = Checked(value);
    }

    private string spriteName;
    private Insets border;
    private Vector2 pivot = new(0.5f, 0.5f);
    private float pixelsPerUnit = DefaultPixelsPerUnit;

    private T Checked<T>(T value)
    {
        InPlaceChanges.Check(this);
        return value;
    }

    public int Width => (int)Rect.Width;
    public int Height => (int)Rect.Height;
    public Vector2 Size => new(Rect.Width, Rect.Height);
    public bool HasBorder => Border != default;

    /// <summary>The pixel counted from the sprite's own bottom left corner; transparent outside the sprite.</summary>
    public Pixel GetPixel(int x, int y) =>
        (uint)x < Width && (uint)y < Height ? Texture.GetPixel((int)Rect.X + x, (int)Rect.Y + y) : Pixel.Clear;

    /// <summary>The opacity, 0 to 1, at a point in the sprite's own pixels.</summary>
    public float AlphaAt(Vector2 point) => GetPixel((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y)).A / 255f;

    public override string ToString() => Name;
}
