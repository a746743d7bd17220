namespace Norvane.Counter;

/// <summary>The small window in which the mentor lets a new player choose how fast people talk.</summary>
public sealed class DialogSettingUIManager : SceneService<DialogSettingUIManager>
{
    public readonly Node optionPanel;
    public readonly Slider dialogueSpeedSlider;
    public readonly Slider dialogueVolumeSlider;
    public readonly Toggle typewriterEffectToggle;
    public readonly Toggle autoNextDialogToggle;
    private readonly Button applyButton;

    public DialogSettingUIManager()
    {
        // Over the bed in the corner, which is no use before the evening: the next client stands in the doorway, the
        // first hints point at the counters, the stock and the papers, and the mentor has just sent the player to the
        // calendar and the board of who is expected on the wall by the door.
        var window = StorePanels.Window(
            "Dialogue settings",
            "",
            new Vector2(560, 410),
            new Vector2(664, -319),
            CloseUI
        );
        window.Title.Localized("UI", "ui_dialog_settings_title");
        optionPanel = window.Panel;
        // It opens by itself as the mentor goes, often under a key pressed to hurry her: it says what it is there for.
        window.Content.AddLabel().Localized("UI", "ui_dialog_settings_lead");

        dialogueSpeedSlider = AddSlider(window.Content, "Speed", "ui_dialog_settings_speed");
        dialogueVolumeSlider = AddSlider(window.Content, "Volume", "ui_dialog_settings_volume");
        typewriterEffectToggle = AddToggle(window.Content, "ui_dialog_settings_typewriter");
        autoNextDialogToggle = AddToggle(window.Content, "ui_dialog_settings_auto");
        window
            .Content.AddLabel(size: Theme.SmallText, color: Theme.MutedInk)
            .Localized("UI", "ui_dialog_settings_note");
        window.Content.AddSpring();
        applyButton = window.Content.AddTextButton("ui_dialog_settings_apply", ApplyAndClose);
    }

    /// <summary>
    /// Opens once the counter is clear, so as not to stand over a mentor who is still on her way out, and once no paper
    /// is read: opened with her note, it stood over the page the keeper had just asked for.
    /// </summary>
    public void OpenWhenTheCounterIsClear()
    {
        IsAboutToOpen = true;
        After(Wait.Until(() => !IsSomeoneAtTheCounter && !IsAPaperRead), OpenUI);
    }

    private static bool IsAPaperRead => PaperUIManager.InstanceOrNull is { IsReading: true };

    // A paper opened as the window came, by a double-click begun before it, went under it or over it: one window at a
    // time. The window steps aside, as it was set, and comes back once the paper is put away.
    protected override void Update()
    {
        if (!optionPanel.ActiveSelf || !IsAPaperRead)
            return;
        optionPanel.SetActive(false);
        IsAboutToOpen = true;
        After(Wait.Until(() => !IsAPaperRead), () =>
        {
            IsAboutToOpen = false;
            StorePanels.Show(optionPanel);
            MoveOffOpenWindows();
        });
    }

    /// <summary>
    /// Asked for and still waiting for the counter to clear: what would speak beside it waits too, or it would be
    /// hidden under the window a moment after it came.
    /// </summary>
    public bool IsAboutToOpen { get; private set; }

    /// <summary>On show, or about to be.</summary>
    public bool IsAsking => IsAboutToOpen || optionPanel.ActiveInHierarchy;

    private static bool IsSomeoneAtTheCounter => StoreUIManager.InstanceOrNull?.clientObject.Node.ActiveSelf == true;

    public void OpenUI()
    {
        IsAboutToOpen = false;
        StorePanels.Show(optionPanel);
        MoveOffOpenWindows();
        var options = NorvaneOption.Instance;
        dialogueSpeedSlider.SetSilently(options.dialogSpeed);
        dialogueVolumeSlider.SetSilently(options.dialogVolume);
        typewriterEffectToggle.SetSilently(options.enableTypewriterEffect);
        autoNextDialogToggle.SetSilently(options.autoNextDialog);
    }

    /// <summary>It opens by itself, so it stands aside from whatever the player has open.</summary>
    private void MoveOffOpenWindows()
    {
        Layout.Rebuild(optionPanel);
        var here = ScreenArea.Of(optionPanel);
        if (ClearPlace.Nearest(here, Screen.Bounds, ClearPlace.KeptFrom(optionPanel)) is { } clear)
            optionPanel.WorldPosition += clear - here.Min;
    }

    /// <summary>
    /// The mentor's question stays in front of a tablet that comes out for the next client until it is answered: under
    /// the tablet it would be lost all day and stand there again when the tablet goes at closing.
    /// </summary>
    public void KeepInFront()
    {
        if (optionPanel.ActiveSelf)
            PaperPanelFocusStamp.BumpPanel(optionPanel);
    }

    public void OnApplySetting()
    {
        if (!ModLoader.ByThePlayer("Applying the dialogue settings", applyButton.Node))
            return;
        var options = NorvaneOption.Instance;
        var wasAutomatic = options.autoNextDialog;
        options.dialogSpeed = dialogueSpeedSlider.Value;
        options.dialogVolume = dialogueVolumeSlider.Value;
        options.enableTypewriterEffect = typewriterEffectToggle.Value;
        options.autoNextDialog = autoNextDialogToggle.Value;
        options.ApplySetting(applyResolution: false);
        options.OnAutoAdvanceSettingApplied(wasAutomatic);
    }

    public void CloseUI()
    {
        optionPanel.SetActive(false);
        StoreUIManager.Instance.SetTypewriterSpeed();
    }

    private static Slider AddSlider(Node content, string name, string key)
    {
        var row = new Node(name, content).AsRow();
        row.AddLabel().Localized("UI", key).Node.Sized(width: 200);
        return row.AddSlider(Skin.Game);
    }

    private static Toggle AddToggle(Node content, string key)
    {
        var toggle = content.AddToggle(Skin.Game);
        toggle.Node.GetInChildren<Label>(includeInactive: true)?.Localized("UI", key);
        return toggle;
    }

    private void ApplyAndClose()
    {
        OnApplySetting();
        CloseUI();
    }
}
