/*
 * Gives every clip a Voice on a node of its own, built by VoiceOf as the service is constructed,
 * so playing a sound needs no lookup. Callers use the short methods or play a public field
 * directly. Only PlayWalking keeps state: it schedules a run of steps that count themselves
 * through stepPlaying.
 */
namespace Norvane.Settings;

/// <summary>The store's own sounds. Each has a voice to itself, so none of them cuts off another.</summary>
public sealed class NorvaneAudioPlayer : SceneService<NorvaneAudioPlayer>
{
    /// <summary>
    /// Seconds between two steps; with LaterSteps at 4, a walk sounds at 0, 0.55, 1.1, 1.65 and 2.2
    /// seconds.
    /// </summary>
    const float StepSeconds = 0.55f;
    const int LaterSteps = 4;

    public readonly Voice audioButton1 = VoiceOf(AudioHelper.EFFECT_BUTTON1);
    public readonly Voice audioButton2 = VoiceOf(AudioHelper.EFFECT_BUTTON2);
    public readonly Voice audioButton3 = VoiceOf(AudioHelper.EFFECT_BUTTON3);
    public readonly Voice audioButton4 = VoiceOf(AudioHelper.EFFECT_BUTTON4);
    public readonly Voice audioBeatVictory = VoiceOf("beat_victory");
    public readonly Voice audioRegister = VoiceOf("cash_register");
    public readonly Voice audioStep1 = VoiceOf("footstep1");
    public readonly Voice audioStep2 = VoiceOf("footstep2");
    public readonly Voice audioClickClick = VoiceOf("click_click");
    public readonly Voice audioNegativeTwoBeep = VoiceOf("negative_two_beep");
    public readonly Voice audioExposeScam = VoiceOf("expose_scam");
    public readonly Voice audioLabeler = VoiceOf("labeler");
    public readonly Voice audioFail = VoiceOf("fail");
    public readonly Voice audioBedroll = VoiceOf("bedroll");
    public readonly Voice audioLampClick = VoiceOf("lamp_click");
    public readonly Voice audioLampSnap = VoiceOf("lamp_snap");
    public readonly Voice audioWriting = VoiceOf("writing");
    public readonly Voice flip1 = VoiceOf("page_flip");
    public readonly Voice alarm2 = VoiceOf("alarm_short");
    public readonly Voice airlock_ext_open = VoiceOf("airlock_open");
    public readonly Voice airlock_ext_close = VoiceOf("airlock_close");
    public readonly Voice cross = VoiceOf("cross_out");
    public readonly Voice dumpWater = VoiceOf(AudioHelper.DUMP_WATER);
    public readonly Voice wirecutter = VoiceOf("wirecutter");
    public readonly Voice ratchet = VoiceOf("ratchet");
    public readonly Voice ratchet2 = VoiceOf("ratchet2");
    public readonly Voice welder = VoiceOf("welder");

    /// <summary>
    /// Counts the delayed steps that have sounded in the present walk; odd counts play audioStep1
    /// and even counts audioStep2.
    /// </summary>
    int stepPlaying;

    public void Play() => audioButton1.Play();

    public void PlayMatched() => audioButton3.Play();

    public void PlayUnMatched() => audioButton4.Play();

    public void PlayBeatVictory() => audioBeatVictory.Play();

    public void PlayRegister() => audioRegister.Play();

    /// <summary>
    /// The first step sounds at once and the loop schedules the others together, which is why each
    /// delay is multiplied by its step number. The callbacks count through stepPlaying instead of
    /// reading the loop variable: a for loop has one variable for all its lambdas, and it would
    /// already stand at 5 when they run.
    /// </summary>
    public void PlayWalking()
    {
        audioStep1.Play();
        stepPlaying = 0;
        for (var step = 1; step <= LaterSteps; step++)
            After(Wait.Seconds(StepSeconds * step), () => (++stepPlaying % 2 == 1 ? audioStep1 : audioStep2).Play());
    }

    /// <summary>The voice's node is named after its clip.</summary>
    public static Voice VoiceOf(string clip) => new Node(clip).Add(new Voice { Clip = Clips.Find(clip) });
}
