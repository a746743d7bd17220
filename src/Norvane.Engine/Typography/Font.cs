using SkiaSharp;

namespace Norvane.Engine.Typography;

/// <summary>A typeface. Its measures are fractions of the font size, so text lays out alike at every scale.</summary>
public sealed class Font
{
    const float MeasuringSize = 1000;

    readonly SKFont measurer;
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly Font? fallback;

    /// <param name="fallback">Draws the characters that this face lacks.</param>
    /// <param name="bold">The heavier cut; without one, bold text is this face thickened.</param>
    public Font(string path, Font? fallback = null, Font? bold = null)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        Typeface = SKTypeface.FromFile(path) ?? throw new IOException($"Cannot read the font '{path}'.");
        Bold = bold;
        this.fallback = fallback;
        measurer = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        Ascent = -measurer.Metrics.Ascent / MeasuringSize;
        Descent = measurer.Metrics.Descent / MeasuringSize;
        CapHeight = Math.Abs(measurer.Metrics.CapHeight) / MeasuringSize;
    }

    public string Name { get; }
    public Font? Bold { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float CapHeight { get; }
    public float LineHeight => Ascent + Descent;

    internal SKTypeface Typeface { get; }

    /// <summary>Whether this face or one of its fallbacks has a picture for the character.</summary>
    public bool CanDraw(int codePoint) => GlyphOf(codePoint).Index != 0;

    internal Glyph GlyphOf(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Find(codePoint);
        return glyph;
    }

    Glyph Find(int codePoint)
    {
        var index = measurer.GetGlyph(codePoint);
        if (index == 0 && fallback?.CanDraw(codePoint) == true)
            return fallback.GlyphOf(codePoint);
        return new Glyph(this, index, measurer.MeasureText([index]) / MeasuringSize);
    }

    public override string ToString() => Name;
}

/// <summary>One picture of a face, and how far it moves the pen as a fraction of the font size.</summary>
readonly record struct Glyph(Font Face, ushort Index, float Advance);
