/*
 * Bakes small sound recipes in a temporary content folder and measures the resulting WAV files.
 * Bake writes the recipes to test.sound and runs the oven, Baked decodes a finished clip by name,
 * and Decibels and HertzAt reduce it to numbers the tests can compare. xUnit builds a new instance
 * for each test case, so no two cases share a folder, and Dispose deletes the whole tree. Within
 * one test, a second Bake overwrites the recipes but leaves the earlier output in place, which the
 * rebaking test relies on.
 */
using Norvane.Bakery;
using Norvane.Bakery.Sound;

namespace Norvane.Engine.Tests.Baking;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Ends in a semicolon so that more recipe text can follow it directly. Its 440 is also what
    /// degree 1 of the A keys sounds at below.
    /// </summary>
    const string Organ = "part organ; sine 440 hold attack .001 release .001;";

    readonly ContentFolders folders = new(Directory.CreateTempSubdirectory("norvane-sound").FullName);

    public void Dispose() => Directory.Delete(folders.Root, recursive: true);

    void Bake(string recipes)
    {
        Directory.CreateDirectory(folders.Source("sound"));
        File.WriteAllText(Path.Combine(folders.Source("sound"), "test.sound"), recipes.Replace(';', '\n'));
        Oven.Bake(folders);
    }

    string FileOf(string name) => Path.Combine(folders.Output("sound"), name + ".wav");

    Clip Baked(string name) => Wave.Decode(name, File.ReadAllBytes(FileOf(name)));

    static float[] SamplesOf(Clip clip) => Array.ConvertAll(clip.Samples, sample => sample / (float)short.MaxValue);

    /// <summary>
    /// Ten times the logarithm of the mean square equals twenty times that of the root mean square,
    /// so no square root is taken.
    /// </summary>
    static double Decibels(Clip clip) => 10 * Math.Log10(SamplesOf(clip).Average(sample => sample * sample));

    /// <summary>Counts the waves in half a second.</summary>
    static double HertzAt(Clip clip, double seconds)
    {
        // Counts steps from below zero to zero or above, one per wave, and doubles the count for a
        // full second: 150 in the half second gives 300. Results are therefore even numbers, which
        // is why callers allow a tolerance of 3. Silence gives 0.
        var samples = clip.Samples.Skip((int)(seconds * clip.SampleRate)).Take(clip.SampleRate / 2).ToList();
        return 2 * samples.Zip(samples.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });
    }

    [Fact]
    public void Sounds_come_out_equally_loud_but_for_their_level_and_never_clip()
    {
        Bake(
            """
            sound faint; sine 500 len 1 hold gain -40
            sound fierce; sine 500 len 1 hold times 9 gain 20
            sound under level -6; sine 500 len 1 hold
            sound spike level 12; noise 4000 len .004
            """
        );

        Assert.Equal(Decibels(Baked("faint")), Decibels(Baked("fierce")), tolerance: 0.1);
        Assert.Equal(Decibels(Baked("faint")) - 6, Decibels(Baked("under")), tolerance: 0.1);
        // Loudness.Ceiling is in decibels, so the peak is converted before the two are compared.
        Assert.Equal(Loudness.Ceiling, 20 * Math.Log10(Loudness.Peak(SamplesOf(Baked("spike")))), tolerance: 0.1);
    }

    [Theory]
    [InlineData("A-minor", "section s \"1\"; melody organ \"1 3 5, 1'\"", 440, 523, 330, 880)]
    [InlineData("A-major", "section s \"4\"; melody organ octave 5 \"3 - . 1,\"", 1109, 1109, 0, 440)]
    [InlineData("C-major", "backing b organ \"1 3 5 8\"; section s \"6\" b", 220, 262, 330, 440)]
    public void A_melody_follows_the_key_and_a_backing_the_chord(string key, string music, params int[] beats)
    {
        // At tempo 60 a beat lasts one second, so beat + 0.4 measures from 0.4 to 0.9 s inside
        // each beat, clear of the note changes. In A-minor "1 3 5, 1'" gives 440, 523, 330 and
        // 880: the comma drops an octave and the apostrophe adds one.
        Bake($"{Organ} score tune key {key} tempo 60; {music}; play s");

        Assert.All(beats, (hertz, beat) => Assert.Equal(hertz, HertzAt(Baked("tune"), beat + 0.4), tolerance: 3));
    }

    [Fact]
    public void A_loop_carries_what_rings_past_its_end_round_to_its_start()
    {
        // The tone starts at 1.2 and lasts 1.5, so it ends at 2.7, and 0.7 s of it must wrap
        // round. That covers the half second measured from 0.
        Bake("sound round loop 2; sine 300 len 1.5 hold at 1.2");

        Assert.Equal(2, Baked("round").Seconds);
        Assert.Equal(300, HertzAt(Baked("round"), 0), tolerance: 3);
    }

    [Fact]
    public void A_tape_is_the_same_music_through_its_own_effects()
    {
        Bake(
            $"{Organ} tape l; wow .25 .1; score tune key A-minor tempo 60 taped; section s \"1\"; melody organ \"1\"; play s"
        );

        // The taped version is baked as a second clip, named by the score's name followed by the
        // tape's.
        Assert.Equal(Baked("tune").Seconds, Baked("tunel").Seconds, tolerance: 0.05);
        Assert.Equal(440, HertzAt(Baked("tune"), 0.75), tolerance: 3);
        Assert.Equal(483, HertzAt(Baked("tunel"), 0.75), tolerance: 3);
    }

    [Fact]
    public void Changing_a_part_bakes_again_only_the_sounds_that_use_it()
    {
        // The sound named user reaches hum only through middle, so the change must be followed
        // across two uses. The part hum is appended last, after the part that refers to it.
        const string Sounds = "part middle; use hum pitch 2; sound user; use middle; sound other; noise 900;";
        Bake(Sounds + "part hum; sine 200 len 1 hold");
        // The old date serves as a marker: writing the file again would replace it.
        File.SetLastWriteTimeUtc(FileOf("other"), DateTime.UnixEpoch);

        Bake(Sounds + "part hum; sine 300 len 1 hold");

        // The doubled pitch turns the new 300 into 600; a stale clip would still give 400.
        Assert.Equal(600, HertzAt(Baked("user"), 0.2), tolerance: 3);
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(FileOf("other")));
    }

    [Theory]
    [InlineData("sine 440", 1, "expected a heading")]
    [InlineData("sound a; whistle 440", 2, "'whistle'")]
    [InlineData("sound a; sine 440 len -1", 2, "'len'")]
    [InlineData("sound a; sine 440 q 2", 2, "'q' means nothing")]
    [InlineData("sound a; reverb 1 .3", 1, "makes no sound")]
    [InlineData("sound a; use b", 2, "nothing is called 'b'")]
    [InlineData("sound a; use b; part b; use a", 4, "inside itself")]
    [InlineData("sound weld; sine 440; sound WELD", 3, "is taken")]
    [InlineData("score a key H-major", 1, "expected 'key'")]
    [InlineData("score a key C-major; section s \"1 4\"; melody b \"1 2\"", 3, "1 bars")]
    [InlineData("score a key C-major; backing b c \"1 z\"", 2, "'z' is not a note")]
    [InlineData("score a key C-major; play verse", 2, "has no 'verse'")]
    public void A_bad_recipe_is_named_by_file_and_line(string recipes, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Bake(recipes));

        Assert.Contains($"test.sound({line}): error:", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
