namespace Norvane.Settings;

// Choosing a new key for a shortcut.
public sealed partial class GameOptionUIManager
{
    static int consumedEscapeFrame = -1;

    readonly OrderedDictionary<string, Key> pendingKeys = [];
    int lastCapturePollFrame = -1;
    int? restoreCloseOnEscapeFrame;
    bool closeOnEscapeBeforeCapture;

    /// <summary>Shown beside the heading of the keys while it is not empty.</summary>
    public static string KeyBindStatus { get; private set; } = "";

    /// <summary>Whether this frame's Escape cancelled a capture, and so is not the store's to act on.</summary>
    public static bool ConsumedEscapeThisFrame() => consumedEscapeFrame == Time.Frame;

    public void OnKeyBindClicked(string optionId)
    {
        if (!IsOpen)
            return;

        var isSecondClick = KeyBindHelper.CapturingOptionId == optionId;
        EndCapture();
        if (!isSecondClick)
            BeginCapture(optionId);
    }

    /// <summary>Runs once a frame however often it is called, so the store can call it before looking at Escape.</summary>
    public void PollKeyCapture()
    {
        if (lastCapturePollFrame == Time.Frame)
            return;

        lastCapturePollFrame = Time.Frame;
        if (Time.Frame >= restoreCloseOnEscapeFrame)
        {
            restoreCloseOnEscapeFrame = null;
            window?.closeOnEscape = closeOnEscapeBeforeCapture;
        }

        if (!IsOpen)
            KeyBindHelper.StopCapture();

        switch (KeyBindHelper.PollCapture(out var key))
        {
            case KeyBindHelper.CaptureResult.Key:
                Offer(KeyBindHelper.CapturingOptionId!, key);
                break;
            case KeyBindHelper.CaptureResult.Cancelled:
                consumedEscapeFrame = Time.Frame;
                EndCapture();
                break;
        }
    }

    void BeginCapture(string optionId)
    {
        KeyBindHelper.StartCapture(optionId);
        if (restoreCloseOnEscapeFrame is null)
            closeOnEscapeBeforeCapture = window!.closeOnEscape;
        restoreCloseOnEscapeFrame = null;
        window!.closeOnEscape = false;

        SetStatus(LocHelper.GetLocalizedMainMenu("option_keybind_status_waiting"));
        ControlOf(optionId)?.SetText(LocHelper.GetLocalizedMainMenu("option_keybind_press_key"));
    }

    void Offer(string optionId, Key key)
    {
        if (pendingKeys.FirstOrDefault(other => other.Key != optionId && other.Value == key).Key is { } takenBy)
        {
            var label = GameOptionRegistry.Lookup(takenBy) is { } option
                ? LabelOf(GameOptionRegistry.AsMade(option))
                : takenBy;
            SetStatus(
                LocHelper.GetLocalizedMainMenu("option_keybind_status_conflict", KeyBindHelper.KeyName(key), label)
            );
            return;
        }

        pendingKeys[optionId] = key;
        EndCapture();
    }

    void EndCapture()
    {
        if (KeyBindHelper.CapturingOptionId is not { } optionId)
            return;

        KeyBindHelper.StopCapture();
        // Not yet: the Escape that cancelled the capture would close the window too.
        restoreCloseOnEscapeFrame = Time.Frame + 1;
        ControlOf(optionId)?.SetText(KeyBindHelper.KeyName(GetKey(optionId)));
        SetStatus("");
    }

    void SetStatus(string text)
    {
        KeyBindStatus = text;
        RefreshRules();
    }
}
