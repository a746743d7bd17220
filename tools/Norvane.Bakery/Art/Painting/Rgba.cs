/*
 * Holds a colour and the arithmetic for reading, mixing and layering it.
 */
using System.Globalization;
using System.Numerics;

namespace Norvane.Bakery.Art;

/// <summary>A pixel as a PNG file holds it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The outline of every sprite.</summary>
    public static readonly Rgba Ink = FromHex(0x170B2E);

    /// <summary>
    /// The casts keep the low byte of each shift, and alpha stays at 255.
    /// </summary>
    public static Rgba FromHex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The colour is set even when the answer is false, so check the answer first.
    /// </summary>
    internal static bool Read(string word, out Rgba colour)
    {
        var isHex = int.TryParse(word, NumberStyles.HexNumber, null, out var rgb);
        colour = FromHex(rgb);
        return isHex && word.Length == 6;
    }

    /// <summary>Lays this colour over another.</summary>
    public Rgba Over(Rgba below)
    {
        // Also keeps two clear pixels from dividing by an alpha of zero below.
        if (A == 255 || below.A == 0)
            return this;
        var alpha = A + below.A * (255 - A) / 255f;
        return below.Towards(this, A / alpha) with { A = (byte)MathF.Round(alpha) };
    }

    /// <summary>
    /// Mixes red, green and blue only; alpha stays this colour's own.
    /// </summary>
    internal Rgba Towards(Rgba other, float share)
    {
        var mixed = Vector3.Round(Vector3.Lerp(new Vector3(R, G, B), new Vector3(other.R, other.G, other.B), share));
        return new Rgba((byte)mixed.X, (byte)mixed.Y, (byte)mixed.Z, A);
    }
}
