namespace Norvane.Bakery.Sound;

/// <summary>A mono recording in the making. It grows to hold whatever is laid on it.</summary>
sealed class Take(int rate, Random dice)
{
    float[] buffer = [];
    int length;

    public int Rate => rate;
    public Random Dice => dice;
    public Span<float> Samples => buffer.AsSpan(0, length);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public int Frames(double seconds) => (int)Math.Round(seconds * rate);

    public Take Blank(double seconds = 0)
    {
        var blank = new Take(rate, dice);
        blank.Resize(Frames(seconds));
        return blank;
    }

    /// <summary>A number between -1 and 1.</summary>
    public float Chance() => dice.NextSingle() * 2 - 1;

    public void Resize(int frames)
    {
        if (frames > buffer.Length)
            Array.Resize(ref buffer, Math.Max(frames, buffer.Length * 2));
        if (frames < length)
            Samples[frames..].Clear();
        length = frames;
    }

    public void Lay(Take other, double at, float gain)
    {
        var start = Math.Max(Frames(at), 0);
        Resize(Math.Max(length, start + other.length));
        var (from, onto) = (other.buffer, buffer);
        for (var i = 0; i < other.length; i++)
            onto[start + i] += from[i] * gain;
    }

    public void Scale(float gain)
    {
        foreach (ref var sample in Samples)
            sample *= gain;
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the recording loops without a seam.</summary>
    public void Loop(double seconds)
    {
        var frames = Frames(seconds);
        for (var i = frames; i < length; i++)
            buffer[i % frames] += buffer[i];
        Resize(frames);
    }

    /// <summary>Cuts the tail where it can no longer be heard, and closes it without a click.</summary>
    public void Trim()
    {
        var floor = Loudness.Peak(Samples) * Gain(-60);
        var end = length;
        while (end > 0 && Math.Abs(buffer[end - 1]) < floor)
            end--;
        Resize(end);
        var fade = Math.Min(Frames(0.004), end);
        for (var i = 0; i < fade; i++)
            buffer[end - 1 - i] *= i / (float)fade;
    }

    /// <summary>The same recording at half the sample rate. What is too high for that must be filtered out first.</summary>
    public Take Halved()
    {
        var half = new Take(rate / 2, dice);
        half.Resize(length / 2);
        for (var i = 0; i < half.length; i++)
            half.buffer[i] = (buffer[2 * i] + buffer[2 * i + 1]) / 2;
        return half;
    }
}
