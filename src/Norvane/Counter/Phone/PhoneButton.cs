/*
 * Makes one key of the phone and sends its number to PhoneUIManager when it is clicked. Create
 * chooses the look by the number and ties both the sound and OnPressed to the button's click.
 * SimulateClick lets code press the key through the same pointer events, so that it looks and
 * sounds like a real press.
 */
using static Norvane.Counter.PhoneUIManager;

namespace Norvane.Counter;

/// <summary>A digit of the phone's keypad, or its hang-up key.</summary>
public sealed class PhoneButton : Component
{
    public const float SIMULATED_PRESS_SECONDS = 0.12f;
    public const string PRESS_SOUND = "effect_button3";

    public required int number;
    public required Button button;

    /// <summary>
    /// The pending release of the last simulated press, or null before the first one.
    /// </summary>
    private Routine? releaseRoutine;

    public static PhoneButton Create(Node panel, int number)
    {
        var button = number == HangUpKey ? AddHangUp(panel) : AddDigit(panel, number);
        var key = button.Node.Add(new PhoneButton { number = number, button = button });
        button.TakesFocus = false;
        button.Clicked += NorvaneAudioPlayer.VoiceOf(PRESS_SOUND).Play;
        button.Clicked += key.OnPressed;
        return key;
    }

    public void OnPressed() => PhoneUIManager.Instance.PressNumber(number);

    /// <summary>Presses the key where the player can see it, as a finger would.</summary>
    public void SimulateClick()
    {
        // The number must still get through when the button cannot be used, so it is sent
        // directly. The sound hangs on the click, and is therefore not heard on this path.
        if (!button.IsUsable)
        {
            OnPressed();
            return;
        }

        var press = new PointerEvent { Button = MouseButton.Left };
        button.OnPointerDown(press);
        button.OnPointerClick(press);
        // A repeated digit may come before the key is up again. Presses at 0 and 0.05 seconds drop
        // the first release, and the key comes up at 0.17.
        releaseRoutine?.Stop();
        releaseRoutine = After(Wait.RealSeconds(SIMULATED_PRESS_SECONDS), () => button.OnPointerUp(press));
    }

    protected override void OnDisable() => releaseRoutine?.Stop();

    private static Button AddDigit(Node panel, int digit)
    {
        var node = panel.AddPlate($"Key {digit}", Art("key")).Node;
        node.AddLabel($"{digit}", 32, StorePanels.PaperInk, Alignment.MiddleCenter, FontLoader.FontRole.Tektur_Bold)
            .Node.Stretch();
        return node.AsButton(new StateSprites(Art("key_hover"), Art("key_pressed")));
    }

    private static Button AddHangUp(Node panel)
    {
        var face = panel.AddPlate("Hang up", Art("hang_up"));
        face.Node.AddPicture("Handset", Art("handset_down")).Node.Pin(Anchor.Center);
        return face.Node.Add(new Button { TargetGraphic = face });
    }
}
