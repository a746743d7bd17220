namespace Norvane.Bakery.Art;

/// <summary>A material's five colours, dark to light.</summary>
sealed class Ramp(Rgba[] colours)
{
    public const int Tones = 5;
    public const int MiddleTone = 2;

    static readonly Rgba Lamplight = Rgba.FromHex(0xEDEBD8);

    public Rgba this[int tone] => colours[Math.Clamp(tone, 0, Tones - 1)];

    /// <summary>Lets a plain colour be shaded like a material: towards the outline's violet and the lamps' cream.</summary>
    public static Ramp Around(Rgba colour) =>
        new([
            colour.Towards(Rgba.Ink, 0.6f),
            colour.Towards(Rgba.Ink, 0.3f),
            colour,
            colour == Rgba.Ink ? colour : colour.Towards(Lamplight, 0.25f),
            colour == Rgba.Ink ? colour : colour.Towards(Lamplight, 0.55f),
        ]);
}
