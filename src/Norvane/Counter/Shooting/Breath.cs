namespace Norvane.Counter;

static class Breath
{
    /// <summary>How far breathing carries a held thing. The two axes drift out of step, so it never looks mechanical.</summary>
    public static Vector2 Sway(float frequency, float across, float up)
    {
        var phase = MathF.Tau * frequency * Time.Now;
        return new Vector2(across * MathF.Sin(0.7f * phase), up * MathF.Sin(phase));
    }
}
