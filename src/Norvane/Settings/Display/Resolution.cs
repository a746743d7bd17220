namespace Norvane.Settings;

/// <summary>One of the sizes the player can choose for the 16:9 picture.</summary>
public sealed record Resolution(int Width, int Height)
{
    const int ArtWidth = 960;

    /// <summary>The settings file stores the index into this list, so new sizes go at the end.</summary>
    public static IReadOnlyList<Resolution> All { get; } =
    [new(1920, 1080), new(960, 540), new(3840, 2160), new(1280, 720), new(1366, 768), new(1600, 900), new(2560, 1440)];

    public Vector2Int Size => new(Width, Height);

    /// <summary>Whether every pixel of the art covers a whole number of screen pixels.</summary>
    public bool PixelPerfect => Width % ArtWidth == 0;

    public static Resolution Of(int value) => All.ElementAtOrDefault(value) ?? All[0];

    public bool FitsIn(Vector2Int space) => Width <= space.X && Height <= space.Y;
}
