namespace Norvane.Bakery.Sound;

/// <summary>A slow swing to either side of nought.</summary>
readonly record struct Wobble(double Hertz, double Depth)
{
    public double At(int frame, int rate) => Depth == 0 ? 0 : Depth * Math.Sin(Math.Tau * Hertz * frame / rate);
}
