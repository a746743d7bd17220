/*
 * Entry point for floating combat text, reached through a shared static instance.
 */
namespace Norvane.Combat;

public sealed partial class SplashTextManager
{
    public enum TextMode
    {
        Normal,
        Stun,
        Miss,
        Bleed,
        Buffed,
        Debuffed,
        Heal,
        ArmorDamage,
        Damage,
    }

    /// <summary>
    /// Created once by the static initializer; the get-only property cannot be pointed at another
    /// instance.
    /// </summary>
    public static SplashTextManager Instance { get; } = new();

    public void DisplayFloatText(CombatEntity entity, string text, TextMode textmode) { }

    public void DisplayFloatText(string text, TextMode textmode) { }
}
