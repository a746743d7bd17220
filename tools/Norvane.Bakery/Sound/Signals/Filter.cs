namespace Norvane.Bakery.Sound;

/// <summary>A state-variable filter: it stays stable while its frequency is swept.</summary>
struct Filter
{
    float damping;
    float a1;
    float a2;
    float a3;
    float state1;
    float state2;

    public Filter(double hertz, double q, int rate) => Tune(hertz, q, rate);

    public void Tune(double hertz, double q, int rate)
    {
        var g = (float)Math.Tan(Math.PI * Math.Min(hertz / rate, 0.45));
        damping = (float)(1 / q);
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public (float Low, float Band, float High) Pass(float input)
    {
        // The tiny offset keeps silence from decaying into denormal numbers, which are very slow.
        var difference = input + 1e-15f - state2;
        var band = a1 * state1 + a2 * difference;
        var low = state2 + a2 * state1 + a3 * difference;
        (state1, state2) = (2 * band - state1, 2 * low - state2);
        return (low, band * damping, input - damping * band - low);
    }
}
