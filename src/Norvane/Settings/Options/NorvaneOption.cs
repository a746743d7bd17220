/*
 * Holds the player's settings as plain fields and pushes them into the screen, the frame cap, the
 * sound, the dialog speed and the analytics. Start reads the fields from the settings file and
 * applies them; later the options window writes the fields and calls ApplySetting, which ends by
 * saving. The static properties let other code read a setting without an instance, falling back to
 * the default a missing key would give. Objects that belong to one scene are looked up at each
 * call and skipped while absent, so a scene that arrives later needs its values pushed again.
 */
namespace Norvane.Settings;

/// <summary>The player's settings. Made with the first scene, read on its first frame and kept for the process.</summary>
public sealed partial class NorvaneOption : SceneService<NorvaneOption>
{
    public const int SAVE_HISTORY_DAYS_DEFAULT = 3;
    public const int SAVE_HISTORY_DAYS_MAX = 10;

    // These values hold only until the first frame; what a missing key gives is in StoredSettings.
    public float masterVolume = 1;
    /// <summary>
    /// A field's name is also its key in the settings file, so renaming one orphans the stored
    /// value. A new setting needs its line in both StoredSettings and OptionKeys.
    /// </summary>
    public float musicVolume = 0.5f;
    public float backgroundVolume = 0.5f;
    public int fullscreenMode;
    public int resolution;
    public int borderlessDivisor = 1;
    public float dialogSpeed = 1;
    public float dialogVolume = 1;
    public bool enableTypewriterEffect = true;
    public bool autoNextDialog = true;
    public bool autoCallNext;
    public bool optionSave;
    public bool hasWishlistRecommended;
    public bool consentAnalytics;
    public bool fpsCapWhileMinimized;
    public bool enableFpsCap = true;
    public bool instantDismissCustomer;
    public bool instantCallSecurity;
    public bool instantCallNextCustomer;
    public bool swapDragRotateFlip;
    public bool disableSortMenu;
    public bool sortAutoRotate;
    public bool singleClickInteract;
    public bool singleClickActivate;
    public bool autoOpenNegotiationUI = true;
    public bool newspaperToTrash;
    public bool singleClickChoice = true;
    public bool showModSourceInTooltip = true;
    public bool showModSourceInRecorder = true;
    public int saveHistoryDays = SAVE_HISTORY_DAYS_DEFAULT;

    /// <summary>
    /// The field itself may hold a number out of range; only this reading is bounded: a stored 0
    /// gives 1, and 25 gives 10.
    /// </summary>
    public static int SaveHistoryDays =>
        Math.Clamp(InstanceOrNull?.saveHistoryDays ?? SAVE_HISTORY_DAYS_DEFAULT, 1, SAVE_HISTORY_DAYS_MAX);

    public static bool SortMenuDisabled => InstanceOrNull?.disableSortMenu ?? false;
    public static bool SortAutoRotate => InstanceOrNull?.sortAutoRotate ?? false;
    public static bool SingleClickInteract => InstanceOrNull?.singleClickInteract ?? false;
    public static bool SingleClickActivate => InstanceOrNull?.singleClickActivate ?? false;
    public static bool AutoOpenNegotiationUI => InstanceOrNull?.autoOpenNegotiationUI ?? true;
    public static bool NewspaperToTrash => InstanceOrNull?.newspaperToTrash ?? false;
    public static bool SingleClickChoice => InstanceOrNull?.singleClickChoice ?? true;
    public static bool ShowModSourceInTooltip => InstanceOrNull?.showModSourceInTooltip ?? true;
    public static bool ShowModSourceInRecorder => InstanceOrNull?.showModSourceInRecorder ?? true;

    /// <summary>The settings must be read before anything else starts and applies them.</summary>
    public override int ExecutionOrder => -100;

    /// <summary>
    /// The offset keeps text moving at the slider's low end: 0 gives 0.2, 0.5 gives 1.2 and 1 gives
    /// 2.2.
    /// </summary>
    float TypingSpeed => dialogSpeed * 2 + 0.2f;

    /// <summary>Puts every setting into effect, wherever its subject exists in this scene, and saves them all.</summary>
    public void ApplySetting(bool applyResolution)
    {
        if (applyResolution)
            ApplyScreen();
        ApplyFpsCap();
        ApplyVolumes();
        StoreUIManager.InstanceOrNull?.dialogSpeed = TypingSpeed;

        // The call's result is discarded, so saving does not wait for analytics to finish
        // starting.
        if (consentAnalytics)
            _ = NorvaneAnalytics.InitAnalytics();
        else
            NorvaneAnalytics.StopAnalytics();

        // Start passes through here too, so the first launch already stores its defaults, and the
        // next one no longer counts as a first run.
        Save();
    }

    public void OnArriveGameScene()
    {
        if (StoreUIManager.InstanceOrNull is { } store)
            store.dialogSpeed = TypingSpeed;
        else
            Debug.Log("Dialog Speed Not Set");
    }

    /// <summary>
    /// Sets the volume only; keeping it takes SaveMusicVolume or a full ApplySetting.
    /// </summary>
    public void ApplyMusicVolume()
    {
        StoreSoundPlayer.InstanceOrNull?.musicAudioSource?.Volume = musicVolume;
        MainMenuUIController.InstanceOrNull?.themeSource?.Volume = musicVolume;
    }

    public void ApplyBackgroundVolume()
    {
        StoreSoundPlayer.InstanceOrNull?.ambianceAudioSource?.Volume = backgroundVolume;
        AudioManager.InstanceOrNull?.audioSourceAmbient.Volume = backgroundVolume;
    }

    /// <param name="wasEnabled">What <see cref="autoNextDialog"/> was before the apply.</param>
    public void OnAutoAdvanceSettingApplied(bool wasEnabled)
    {
        // Only a change acts: with the same value before and after, neither branch runs.
        if (autoNextDialog && !wasEnabled)
            ResumeDialogIfAutoAdvanceEnabled();
        else if (wasEnabled && !autoNextDialog)
            TutorialUIManager.InstanceOrNull?.ArmAdvanceDialogHint();
    }

    public void ResumeDialogIfAutoAdvanceEnabled()
    {
        if (!autoNextDialog)
            return;

        DialogUIManager.InstanceOrNull?.ResumeIfWaitingForAdvance();
        DialoguePhoneUIManager.InstanceOrNull?.ResumeIfWaitingForAdvance();
    }

    protected override void Awake() => Node.KeepAcrossScenes();

    protected override void Start()
    {
        // Reading must come first: ApplySetting saves the fields, and would otherwise overwrite
        // the player's file with the initial values above.
        SetDefault();
        ApplySetting(applyResolution: true);
    }

    // Settings that went back to their defaults unasked would look like the game forgetting them.
    protected override void Update()
    {
        if (SettingsFile.TakeResetNews() is { } keptAs)
            SaveNotice.SettingsReset(keptAs);
    }

    void ApplyVolumes()
    {
        Mixer.MasterVolume = masterVolume;
        if (StoreSoundPlayer.InstanceOrNull is { } player)
        {
            Debug.Log("Setting Applied in store scene");
            player.typewriterAudioSource?.Volume = dialogVolume;
        }
        ApplyMusicVolume();
        ApplyBackgroundVolume();
    }
}
