namespace Norvane.Engine.Audio;

/// <summary>Plays one clip at a time. It falls silent when it is disabled or destroyed.</summary>
public sealed class Voice : Component
{
    private Clip? clip;
    private double frame;
    private bool isPaused;

    /// <summary>The owner the mixer counts the voice under while it sounds.</summary>
    internal object? SoundingFor;

    /// <summary>Changing the clip stops the voice.</summary>
    public Clip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            clip = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => !isPaused && Mixer.Holds(this);

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get => clip is null ? 0 : (float)(frame / clip.SampleRate);
        set
        {
            lock (Mixer.Gate)
                frame = clip is null ? 0 : Math.Clamp(value * (double)clip.SampleRate, 0, clip.Frames);
        }
    }

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Stop();
        if (clip is { Frames: > 0 } && !IsDestroyed)
            Mixer.Add(this, clip);
    }

    public void Play(Clip? other)
    {
        Clip = other;
        Play();
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    public void Stop()
    {
        Mixer.Remove(this);
        (frame, isPaused) = (0, false);
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves on without sounding. Answers whether there is more to play.</summary>
    internal bool Skip(double seconds) => isPaused || MoveOn(seconds * clip!.SampleRate * MathF.Max(Pitch, 0));

    /// <summary>Adds the next stretch to interleaved stereo. Answers whether there is more to play.</summary>
    internal bool MixInto(Span<float> output, float masterVolume)
    {
        if (isPaused)
            return true;
        var (samples, channels, frames) = (clip!.Samples, clip.Channels, clip.Frames);
        var gain = Volume * masterVolume / 32768;
        var step = MathF.Max(Pitch, 0) * (double)clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var here = Math.Min((int)frame, frames - 1);
            var next =
                here + 1 < frames ? here + 1
                : Loop ? 0
                : here;
            for (var side = 0; side < 2; side++)
            {
                var channel = Math.Min(side, channels - 1);
                var sample = float.Lerp(
                    samples[here * channels + channel],
                    samples[next * channels + channel],
                    (float)(frame - here)
                );
                output[i + side] += sample * gain;
            }
            if (!MoveOn(step))
                return false;
        }
        return true;
    }

    private bool MoveOn(double frames)
    {
        frame += frames;
        if (frame < clip!.Frames)
            return true;
        frame = Loop ? frame % clip.Frames : 0;
        return Loop;
    }
}
