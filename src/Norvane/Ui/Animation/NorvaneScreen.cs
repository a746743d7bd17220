namespace Norvane.Ui;

/// <summary>Makes a screen in the room glow.</summary>
public sealed class NorvaneScreen : Component
{
    public WorldSprite? screen;

    /// <summary>Its channels may be above 1.</summary>
    public Color glowColor = new(0, 2, 2);

    public void SetGlow(Color hdrColor) => screen?.Effects.Glow = hdrColor;

    protected override void Start()
    {
        screen ??= Node.Get<WorldSprite>();
        SetGlow(glowColor);
    }
}
