using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>A hit on the ship during an encounter, told to the player as it lands.</summary>
public static class SpaceBattleHelper
{
    /// <summary>
    /// Applies the hit to the hull and reports it. A hull broken up ends the voyage.
    /// </summary>
    /// <returns>Whether the ship was destroyed.</returns>
    public static bool TakingHit(int damage)
    {
        var (destroyed, integrity, _, taken) = GameMaster.current.shipManager.DamageHullVerbose(damage);
        if (taken < 1)
            Say(
                "Your ship was hit, but thanks to its armour, it wasn't damaged at all. It still has an integrity of "
                    + integrity
                    + ".",
                LightGreen
            );
        else
            Say(
                "Your ship was hit and took " + taken + " damage! It now has an integrity of " + integrity + ".",
                LightRed
            );
        if (destroyed)
        {
            Say("Your ship has taken a critical amount of damage and is destroyed!", LightRed);
            ShowShipLost();
        }
        else
        {
            Say("Your ship escapes! You may now select another destination from the Navigation System.", LightGreen);
            // The Navigation System was found empty behind those words, still charging since the jump here.
            if (!NavigationHelper.CanScan())
                Say(OverlayHandler.RechargeHint(), LightYellow);
        }
        return destroyed;
    }

    /// <summary>
    /// The crew cannot go on in a wreck: the last window of the voyage follows, on the next frame, once the choice
    /// has brought the event window back, so that this one stays on top.
    /// </summary>
    public static void ShowShipLost() =>
        OverlayHandler.current.StartRoutine(
            MetaHelper.WaitAndDo(0, () =>
                RaidManager.ShowTheEnd("Your ship has broken apart, and nobody aboard survived it.")
            )
        );

    static void Say(string text, ColorPalette color) =>
        OverlayHandler.current.PushEventRichText(new RichTextBuilder(100).Add(text, color));
}
