/*
 * Draws each clip as a captioned tile and sets the tiles in rows on one PNG page. Draw gives each
 * row of a tile a frequency, Band measures the clip's power there over time, and Shade turns power
 * into colour. Tiles are drawn in parallel, so Draw and its helpers must not change anything
 * shared.
 */
using System.Drawing;
using Norvane.Bakery.Art;
using Norvane.Engine.Audio;

namespace Norvane.Bakery.Sound;

/// <summary>Pictures of sounds: time runs to the right, pitch upwards by octaves, and louder is lighter.</summary>
public static class Spectrogram
{
    const int Height = 96;
    const int Caption = 14;
    const int PageWidth = 1600;
    const int Gap = 8;
    const double LowestHertz = 50;
    const double HighestHertz = 14000;
    const double RangeDecibels = 60;

    static readonly Rgba[] Heat = [Rgba.Ink, .. new[] { 0x63375A, 0xBE514C, 0xEDEBD8 }.Select(Rgba.FromHex)];

    public static void Write(IEnumerable<Clip> clips, string path)
    {
        var placed = new List<(Bitmap Tile, int Left, int Top)>();
        var (left, top) = (0, 0);
        // AsOrdered keeps the tiles in the order of the clips. The loop body runs on one thread,
        // so the placing needs no lock.
        foreach (var tile in clips.AsParallel().AsOrdered().Select(Draw))
        {
            if (left + tile.Width > PageWidth)
                (left, top) = (0, top + tile.Height + Gap);
            placed.Add((tile, left, top));
            left += tile.Width + Gap;
        }

        var page = new Bitmap(PageWidth, top + Height + Caption);
        page.Fill(0, 0, page.Width, page.Height, Rgba.FromHex(0x000000));
        placed.ForEach(place => page.Draw(place.Tile, place.Left, place.Top));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Png.Encode(page));
    }

    static Bitmap Draw(Clip clip)
    {
        // Each width leaves room for the gap: short tiles are 192 wide and go eight to a row, long
        // ones 792 and go two.
        var tile = new Bitmap(clip.Seconds > 10 ? PageWidth / 2 - Gap : PageWidth / 8 - Gap, Height + Caption);
        for (var row = 0; row < Height; row++)
        {
            // Each row has about 0.94 times the frequency of the row above, from 14000 at the top
            // to 50 at the bottom, so every octave takes about 12 rows.
            var hertz = HighestHertz * Math.Pow(LowestHertz / HighestHertz, row / (Height - 1.0));
            foreach (var (column, power) in Band(clip, hertz, tile.Width).Index())
                tile[column, row] = Shade(power);
        }

        var label = PixelFont.Tiny.Write(clip.Name, new Point(0, Height + 2), scale: 2);
        for (var y = label.Bounds.Top; y < Math.Min(label.Bounds.Bottom, tile.Height); y++)
        for (var x = 0; x < Math.Min(label.Bounds.Right, tile.Width); x++)
            tile[x, y] = label.Has(x, y) ? Heat[^1] : default;
        return tile;
    }

    /// <summary>The mean power near one frequency, in each column of time.</summary>
    static double[] Band(Clip clip, double hertz, int columns)
    {
        var powers = new double[columns];
        // Filter caps its tuning at this share of the rate, so higher rows would all repeat the
        // same band. They stay at nought, the darkest colour.
        if (hertz > clip.SampleRate * 0.45)
            return powers;
        var samples = clip.Samples;
        // Two filters in a row pick out a narrower band than one.
        var (first, second) = (new Filter(hertz, 12, clip.SampleRate), new Filter(hertz, 12, clip.SampleRate));
        // Serves both as columns per sample and as each sample's weight in a mean. With 19200
        // samples on 192 columns it is 0.01, and 100 samples fall in each column.
        var share = columns / (double)samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            var band = second.Pass(first.Pass(samples[i] / (float)short.MaxValue).Band).Band;
            powers[(int)(i * share)] += band * band * share;
        }
        return powers;
    }

    static Rgba Shade(double power)
    {
        // The standard loudness of -20 decibels is the top of the scale and -80 the bottom; -50
        // gives 0.5, halfway between the second and third colours. No power gives minus infinity,
        // which is clamped to 0. The upper limit stays below 1 so that the next colour always
        // exists.
        var heat = Math.Clamp(1 + (10 * Math.Log10(power) - Loudness.Standard) / RangeDecibels, 0, 0.999);
        var place = heat * (Heat.Length - 1);
        return Heat[(int)place].Towards(Heat[(int)place + 1], (float)(place % 1));
    }
}
