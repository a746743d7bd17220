namespace Norvane.Bakery.Sound;

/// <summary>A frequency, or a slide from one to another over the length of a layer.</summary>
readonly record struct Sweep(double From, double To)
{
    public double At(double progress) => From == To ? From : From * Math.Pow(To / From, progress);

    public static Sweep operator *(Sweep sweep, double pitch) => new(sweep.From * pitch, sweep.To * pitch);
}

enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>The raw materials of all sounds. Each fills a take, at about the same strength as the others.</summary>
static class Sources
{
    /// <summary>Sweeps move once in this many samples, which is too often to hear.</summary>
    const int Block = 16;

    /// <param name="fm">A second oscillator that bends the first. It dies away, as a struck thing's brightness does.</param>
    public static void Tone(Take take, Sweep hertz, Waveform wave, (double Ratio, double Depth) fm, Wobble vibrato)
    {
        var samples = take.Samples;
        double phase = 0,
            modulator = 0,
            step = 0,
            depth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                var progress = i / (double)samples.Length;
                step = Math.Min(hertz.At(progress) * (1 + vibrato.At(i, take.Rate)) / take.Rate, 0.49);
                depth = fm.Depth * Math.Exp(-4 * progress) / Math.Tau;
            }
            var bent = depth == 0 ? phase : phase + depth * Sine(modulator);
            samples[i] = (float)Shape(wave, bent - Math.Floor(bent), step);
            phase += step;
            modulator = (modulator + step * fm.Ratio) % 1;
        }
    }

    /// <summary>Noise around a frequency: a breath at a low <paramref name="q"/>, a whistle at a high one.</summary>
    public static void Noise(Take take, Sweep hertz, double q)
    {
        var samples = take.Samples;
        var (band, ceiling, strength) = (new Filter(), new Filter(), 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                var centre = hertz.At(i / (double)samples.Length);
                band.Tune(centre, q, take.Rate);
                ceiling.Tune(centre * 3, 0.7, take.Rate);
                strength = (float)Math.Sqrt(take.Rate * q / centre) / 2;
            }
            samples[i] = ceiling.Pass(band.Pass(take.Chance()).Band).Low * strength;
        }
    }

    /// <summary>The partials of something struck. Each is weaker than the one before, and dies sooner.</summary>
    public static void Ring(Take take, IEnumerable<double> partials)
    {
        var samples = take.Samples;
        foreach (var (index, hertz) in partials.Where(hertz => hertz < take.Rate * 0.45).Index())
        {
            var decay = Math.Exp(-2.0 * index / samples.Length);
            var turn = System.Numerics.Complex.FromPolarCoordinates(decay, Math.Tau * hertz / take.Rate);
            var wave = new System.Numerics.Complex(Math.Pow(0.7, index), 0);
            for (var i = 0; i < samples.Length; i++, wave *= turn)
                samples[i] += (float)wave.Imaginary;
        }
    }

    static double Sine(double phase) => MathF.Sin((float)phase * MathF.Tau);

    static double Shape(Waveform wave, double phase, double step) =>
        wave switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Triangle => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1,
            Waveform.Saw => Saw(phase, step),
            _ => (Saw(phase, step) - Saw((phase + 0.5) % 1, step)) * 0.7,
        };

    /// <summary>A ramp with its corners rounded, so that its overtones do not fold back out of tune.</summary>
    static double Saw(double phase, double step)
    {
        var (after, before) = (Math.Max(1 - phase / step, 0), Math.Max(1 - (1 - phase) / step, 0));
        return 2 * phase - 1 + after * after - before * before;
    }
}
