/*
 * Measures the sounds whose names hold the filter and draws them for the eye. Run prints one row
 * of length, loudness and peak for each clip, and after each page of rows writes that page's
 * spectrograms as one PNG into the folder.
 */
using Norvane.Bakery.Sound;

namespace Norvane.Tools;

public static class SoundsVerb
{
    /// <summary>
    /// With 200 clips the pages hold 96, 96 and 8, saved as sounds-1.png to sounds-3.png.
    /// </summary>
    const int ClipsToAPage = 96;

    [Verb(
        "sounds DIR [NAME]",
        "Prints the loudness and saves spectrograms of all sounds, or of those whose name holds NAME."
    )]
    public static int Run(Arguments arguments)
    {
        var (folder, filter) = (arguments.Required("DIR"), arguments.Optional() ?? "");
        arguments.End();
        var clips = Clips.Names.Where(name => name.Contains(filter)).Select(name => Clips.Find(name)!).ToList();
        if (clips.Count == 0)
            throw new UsageException($"No sound's name holds '{filter}'.");

        Console.WriteLine($"{"sound", -28} seconds loudness    peak");
        foreach (var (index, page) in clips.Chunk(ClipsToAPage).Index())
        {
            foreach (var clip in page)
            {
                var samples = Array.ConvertAll(clip.Samples, sample => sample / (float)short.MaxValue);
                // The peak is in decibels below full scale: 1.0 gives 0 and 0.5 gives about -6.
                var (loudness, peak) = (Loudness.Of(samples, clip.SampleRate), 20 * Math.Log10(Loudness.Peak(samples)));
                Console.WriteLine($"{clip.Name, -28} {clip.Seconds, 7:F2} {loudness, 8:F1} {peak, 7:F1}");
            }
            Spectrogram.Write(page, Path.Combine(folder, $"sounds-{index + 1}.png"));
        }
        return 0;
    }
}
