/*
 * Checks which sound plays on which channel, how music and its end are reported, and how a
 * client's steps are timed. The constructor registers one clip before the launch and one after it,
 * and tests use both. Clips are silent and last exactly one second, so the waits can be reckoned
 * from that.
 */
namespace Norvane.Tests.Settings;

public sealed class SoundTests : IDisposable
{
    readonly TestGame game = new();

    public SoundTests()
    {
        AudioDirectory.RegisterModClip("mod:ping", OneSecond("ping"));
        game.Launch(() => { });
        AudioDirectory.RegisterModClip("mod:pong", OneSecond("pong"));
    }

    static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sound_cuts_off_only_its_own_channel()
    {
        Audio.Play("mod:ping");
        Audio.Play2("mod:ping");
        // Replaces the first ping on the same channel, while the one started with Play2 plays on.
        Audio.Play("mod:pong");

        Assert.Equal("pong", Audio.audioSource.Clip?.Name);
        Assert.True(Audio.audioSource.IsPlaying && Audio.audioSource2.IsPlaying);
    }

    [Fact]
    public void An_items_sounds_fall_back_until_one_exists()
    {
        // Names are tried in order: null is passed over, "MOD:PING" fails because case matters,
        // and "mod:pong" plays, so "mod:ping" is not reached.
        Assert.True(Audio.TryPlayOne(null, "MOD:PING", "mod:pong", "mod:ping"));

        game.AssertLogged("Audio identifier MOD:PING was not found!");
        Assert.Equal("pong", Audio.audioSource.Clip?.Name);
        Assert.False(Audio.TryPlayOne());
    }

    [Fact]
    public void The_next_scene_has_its_own_voices_and_still_the_mods_clips()
    {
        var before = Audio;
        game.LoadScene(() => { });

        // The manager is gone with its scene until Instance is asked for again, which the next
        // line does.
        Assert.False(AudioManager.Exists);
        Assert.True(Audio.Play("mod:pong"));
        Assert.NotSame(before.audioSource, Audio.audioSource);
    }

    [Fact]
    public void The_end_of_a_track_is_reported_unless_the_wait_was_called_off()
    {
        var ends = 0;
        Audio.PlayAndCallback(() => ends++);
        // With no music started, waiting for an end reports nothing.
        game.Wait(2);
        Audio.PlayMusic("mod:ping");
        game.Wait(0.9f);
        Assert.Equal(0, ends);
        // 0.9 + 0.2 = 1.1 seconds, just past the end of the one-second clip.
        game.Wait(0.2f);
        Assert.Equal(1, ends);

        Audio.PlayMusic("mod:ping");
        Audio.PlayAndCallback(() => ends++);
        game.Wait(0.5f);
        // The wait is called off before the music is paused, so the silence is not taken for the
        // end of the track.
        AudioManager.StopAudioCoroutine();
        Audio.PauseMusic();
        game.Wait(2);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_client_walks_in_five_steps()
    {
        var player = new Node("Sounds").Add<NorvaneAudioPlayer>();
        (player.audioStep1.Clip, player.audioStep2.Clip) = (OneSecond("left"), OneSecond("right"));
        var steps = new List<string>();
        Mixer.Started += clip => steps.Add(clip.Name);

        player.PlayWalking();
        game.Wait(2.3f);

        Assert.Equal(["left", "left", "right", "left", "right"], steps);
    }

    /// <summary>
    /// 8000 samples at 8000 a second make one second.
    /// </summary>
    static Clip OneSecond(string name) => new(name, sampleRate: 8000, channels: 1, new short[8000]);
}
