namespace Norvane.Bakery.Sound;

/// <summary>How a layer comes and goes: it dies away over its length, or is held that long and then released.</summary>
readonly record struct Envelope(double Attack, bool IsHeld, double Release, Wobble Tremolo)
{
    /// <summary>A dying sound has fallen by this many nepers (52 dB) at its end.</summary>
    const double Fall = 6;

    public double Seconds(double length) => length + (IsHeld ? Release : Attack);

    public void Apply(Take take)
    {
        var samples = take.Samples;
        var (attack, release) = (take.Frames(Attack), take.Frames(IsHeld ? Release : 0.002));
        var decay = IsHeld ? 1 : Math.Exp(-Fall / Math.Max(samples.Length - attack, 1));
        var level = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            level *= i < attack ? 1 : decay;
            var edges = Edge(i, attack) * Edge(samples.Length - 1 - i, release);
            samples[i] *= (float)(level * edges * (1 + Tremolo.At(i, take.Rate)));
        }
    }

    // Equal power, so that held noise whose release overlaps its attack loops evenly.
    static double Edge(int frame, int frames) => frame >= frames ? 1 : Math.Sin(Math.PI / 2 * frame / frames);
}
