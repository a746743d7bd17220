/*
 * Checks how voices are mixed, limited and timed, and how sound files are decoded. xUnit makes a
 * new instance per test, so each has its own headless host, started before the first voice and
 * disposed after the last check.
 */
namespace Norvane.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Voices_add_up_by_their_volumes_and_end_or_loop()
    {
        // One stereo frame of 8192 is 0.25 of full scale, so this clip sounds in the first output
        // frame and then ends.
        var once = Play(new Clip("tap", Mixer.SampleRate, channels: 2, [8192, -8192]));
        // At half the output rate each frame advances half a sample: 0, 0.25, 0.5, 0.25, 0 before
        // the volume halves them. The fourth value blends the last sample with the first, because
        // the clip loops.
        var hum = Play(new Clip("hum", Mixer.SampleRate / 2, channels: 1, [0, 16384]));
        (hum.Loop, hum.Volume) = (true, 0.5f);
        var output = new float[10];

        Mixer.Mix(output);

        Assert.Equal([0.25f, -0.25f, 0.125f, 0.125f, 0.25f, 0.25f, 0.125f, 0.125f, 0, 0], output);
        Assert.Equal((false, true), (once.IsPlaying, hum.IsPlaying));
    }

    // The device's thread mixes under the lock that every sound started on the frame waits for: what it mixes is
    // bounded, and the mixing is the host's alone, so no code of a mod's can hold the frame's sounds up for long.
    [Fact]
    public void The_voices_sounding_at_once_are_bounded_and_only_the_host_mixes()
    {
        var hum = new Clip("hum", Mixer.SampleRate, channels: 1, new short[100]);
        // ToList starts every voice here; a lazy query would start them anew on each enumeration.
        var voices = Enumerable.Range(0, Mixer.MaxVoices + 20).Select(_ => Play(hum)).ToList();
        voices.ForEach(voice => voice.Loop = true);

        Assert.Equal(Mixer.MaxVoices, voices.Count(voice => voice.IsPlaying));
        // Reaching the limit must not silence the first voice to make room.
        Assert.True(voices[0].IsPlaying);
        Assert.DoesNotContain(
            typeof(Mixer).GetMembers(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static),
            member => member.Name == nameof(Mixer.Mix)
        );
        Assert.Contains(host.Logged, entry => entry.Message.Contains("sounds at once"));
    }

    [Fact]
    public void Without_a_device_a_voice_ends_on_time_counting_its_pitch_and_pauses()
    {
        // 200 samples at rate 100 last two seconds, or one at pitch 2. Half is played before the
        // pause, 0.45 more leaves it sounding, and the last 0.1 passes the end.
        var voice = Play(new Clip("two seconds", 100, channels: 1, new short[200]));
        voice.Pitch = 2;
        host.Run(0.5f);
        voice.Pause();
        host.Run(5);
        Assert.False(voice.IsPlaying);

        voice.Resume();
        host.Run(0.45f);
        Assert.True(voice.IsPlaying);
        host.Run(0.1f);
        Assert.False(voice.IsPlaying);
    }

    [Theory]
    [InlineData("tone.wav")]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void A_sound_file_decodes_to_the_tone_it_holds(string name)
    {
        var clip = SoundFile.Decode(name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", name)));

        // The checks use ranges because lossy formats such as MP3 do not give back exact samples.
        var loudest = clip.Samples.Max(sample => (int)sample) / 32768f;
        Assert.InRange(clip.Seconds, 0.09f, 0.2f);
        Assert.InRange(loudest, 0.4f, 0.6f);
    }

    /// <summary>
    /// The first two cases begin with real format signatures, so recognising the signature alone is
    /// not enough to accept a file.
    /// </summary>
    [Theory]
    [InlineData("RIFF....WAVEnothing")]
    [InlineData("OggS and nothing else")]
    [InlineData("a shopping list")]
    public void A_file_that_is_no_sound_is_reported_as_malformed(string contents) =>
        Assert.Throws<MalformedDataException>(() =>
            SoundFile.Decode("odd", System.Text.Encoding.ASCII.GetBytes(contents))
        );

    private static Voice Play(Clip clip)
    {
        // Playback starts at once; tests set loop, volume or pitch on the returned voice
        // afterwards.
        var voice = new Node(clip.Name).Add(new Voice());
        voice.Play(clip);
        return voice;
    }
}
