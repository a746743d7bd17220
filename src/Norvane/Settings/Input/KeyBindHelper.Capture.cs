/*
 * Captures a new key for one option and turns keys into text. StartCapture records the option's
 * id, PollCapture reports what the current frame brought, and the capture stays open until
 * StopCapture is called. Until the end of that frame, SuppressHotkeys silences this class's
 * shortcut queries and the keyboard presses that InputActionManager hands out.
 */
using System.Text.RegularExpressions;

namespace Norvane.Settings;

// Waiting for the player to press the new key, and naming it.
public static partial class KeyBindHelper
{
    static readonly HashSet<Key> reservedKeys = [Key.Escape];
    static Key[]? keyboardKeys;
    static int captureEndFrame = -1;

    public enum CaptureResult
    {
        None,
        Key,
        Cancelled,
    }

    public static string? CapturingOptionId { get; private set; }

    public static bool IsCapturing => CapturingOptionId is not null;

    /// <summary>Lasts through the frame a capture ends in, so the key just chosen does not also do its job.</summary>
    public static bool SuppressHotkeys => IsCapturing || captureEndFrame == Time.Frame;

    /// <summary>
    /// Matches the empty gap between a lower-case letter and a capital or digit, so LeftShift
    /// becomes "Left Shift" while F1 stays whole.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex pascalCaseSplit { get; }

    public static void StartCapture(string optionId) => CapturingOptionId = optionId;

    public static void StopCapture()
    {
        // Without this check, a stop with no capture open would mute the hotkeys for the current
        // frame.
        if (!IsCapturing)
            return;

        CapturingOptionId = null;
        captureEndFrame = Time.Frame;
    }

    public static CaptureResult PollCapture(out Key key)
    {
        key = Key.None;
        if (!IsCapturing || !GameInput.anyKeyDown)
            return CaptureResult.None;
        // Tested before the search below, so Escape cancels and is never returned as the chosen
        // key.
        if (GameInput.GetKeyDown(Key.Escape))
            return CaptureResult.Cancelled;

        // Two keys in one frame give the one with the lower value; a mouse button matches none,
        // and the capture goes on.
        key = Array.Find(KeyboardKeys(), GameInput.GetKeyDown);
        return key == Key.None ? CaptureResult.None : CaptureResult.Key;
    }

    /// <summary>
    /// Enum.GetValues repeats a value that has several names, hence Distinct. Callers get the
    /// cached array itself and must not change it.
    /// </summary>
    public static Key[] KeyboardKeys() =>
        keyboardKeys ??= [.. Enum.GetValues<Key>().Where(key => key is > Key.None and < Key.Mouse0).Distinct().Order()];

    public static bool IsReserved(Key key) => reservedKeys.Contains(key);

    /// <summary>The keys bound to the shortcuts, as the controls card writes them: "Q / E".</summary>
    public static string KeyNames(params string[] shortcuts) =>
        string.Join(" / ", shortcuts.Select(shortcut => KeyName(Get(shortcut))));

    public static string KeyName(Key key) =>
        key switch
        {
            Key.None => LocHelper.GetLocalizedMainMenu("option_key_none"),
            Key.Return => "Enter",
            >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
            >= Key.Keypad0 and <= Key.Keypad9 => $"Numpad {key - Key.Keypad0}",
            Key.KeypadPeriod => "Numpad .",
            Key.KeypadDivide => "Numpad /",
            Key.KeypadMultiply => "Numpad *",
            Key.KeypadMinus => "Numpad -",
            Key.KeypadPlus => "Numpad +",
            Key.KeypadEnter => "Numpad Enter",
            Key.RightControl => "Right Ctrl",
            Key.LeftControl => "Left Ctrl",
            Key.RightCommand => "Right Cmd",
            Key.LeftCommand => "Left Cmd",
            _ => pascalCaseSplit.Replace(key.ToString(), " "),
        };
}
