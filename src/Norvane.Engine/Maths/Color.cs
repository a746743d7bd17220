/*
 * Holds a colour as four floats and turns it to and from text. TryParse hands its input to
 * FromName or FromDigits, while ToHex and ToString write each channel through ToByte. Nothing is
 * clamped on construction, so a channel may lie outside 0 to 1 until it is written out.
 */
using System.Globalization;

namespace Norvane.Engine.Maths;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);

    /// <summary>From a number written 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        Bytes((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF).WithAlpha(alpha);

    public static Color Bytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading #, or a common colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.Trim();
        // After a # only digits are tried; without one a name is tried first, then digits.
        var parsed = text.StartsWith('#') ? FromDigits(text[1..]) : FromName(text) ?? FromDigits(text);
        // A failed parse leaves all four channels at 0, alpha included, because the default value
        // bypasses the A = 1 parameter.
        color = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Numbers.Lerp(from.R, to.R, t),
            Numbers.Lerp(from.G, to.G, t),
            Numbers.Lerp(from.B, to.B, t),
            Numbers.Lerp(from.A, to.A, t)
        );

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>RRGGBB, without the #.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public override string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// Clamping first keeps the result to two hex digits. 0.5 gives 127.5, which rounds to the even
    /// 128, written 80.
    /// </summary>
    private static int ToByte(float channel) => Numbers.RoundToInt(Numbers.Clamp01(channel) * 255);

    private static Color? FromDigits(ReadOnlySpan<char> digits)
    {
        // The length test keeps the value within 32 bits, and the number style refuses signs and
        // blanks.
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)
        )
            return null;

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is appended at the low end: F80
        // becomes F80F.
        if (digits.Length % 3 == 0)
            value = value << bits | full;
        return new Color(Channel(3), Channel(2), Channel(1), Channel(0));

        // Group 0 is the rightmost, alpha. Dividing by the group's maximum makes short and long
        // forms agree: 8/15 equals 0x88/255.
        float Channel(int fromRight) => (value >> (bits * fromRight) & full) / (float)full;
    }

    private static Color? FromName(ReadOnlySpan<char> name) =>
        name.ToString().ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "cyan" => Cyan,
            "orange" => Hex(0xFF8000),
            "purple" => Hex(0xA020F0),
            "lightblue" => Hex(0xADD8E6),
            _ => null,
        };
}
