/*
 * Builds a button, a voyage console key and a lamp for each value of their colour enums, so a
 * colour added to an enum is covered without a change here. The pixel stage is opened before the
 * first element is made.
 */
namespace Norvane.Tools;

internal static class PixelWindowChecks
{
    /// <summary>Plates and lamps are named after their colour and state.</summary>
    [Check("pixel windows")]
    private static void SpritesByColour(ContentCheck check)
    {
        check.Game.OpenPixelStage();
        check.Try("the four-sprite button", () => _ = new AdvButtonElement(normalSprite: null, "Go"));
        // Disabling the button after making it takes it through a second state in the same colour.
        foreach (var color in Enum.GetValues<ButtonElement.Color>())
            check.Try($"the {color} button", () => new ButtonElement("Go", color: color).Disable());
        foreach (var color in Enum.GetValues<ButtonElement.Color>())
            check.Try($"the voyage's {color} key", () =>
                Norvane.Space.ConsoleFinish.Key(new ButtonElement("Go", color: color)).Disable()
            );
        foreach (var color in Enum.GetValues<IndicatorElement.IndicatorColor>())
            check.Try($"the {color} lamp", () => new PushButtonElement().SetColor(color).Light());
    }
}
