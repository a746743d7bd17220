namespace Norvane.Engine.Drawing;

/// <summary>One pixel of a texture. The colour is not multiplied by the alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static Pixel Clear => default;
    public static Pixel White => new(255, 255, 255);
    public static Pixel Black => new(0, 0, 0);

    public static Pixel From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
