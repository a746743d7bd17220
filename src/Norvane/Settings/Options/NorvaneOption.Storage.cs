using System.Runtime.CompilerServices;

namespace Norvane.Settings;

// Each setting is a key of its own in the settings file, named after its field.
public sealed partial class NorvaneOption
{
    /// <summary>
    /// Whether the key is one of the player's own options in the settings file: a setting, a key binding, the language
    /// or the welcome's mark. Only the options, the bindings, the language and the title's welcome keep them.
    /// </summary>
    public static bool IsOptionKey(string key) =>
        OptionKeys.Contains(key)
        || key.StartsWith(KeyBindHelper.SAVE_KEY_PREFIX, StringComparison.Ordinal)
        || key is LocHelper.LOCALE_SAVE_KEY or WelcomeKey;

    /// <summary>The mark the title's welcome leaves once the player has seen it.</summary>
    public const string WelcomeKey = "welcomeVersion";

    static readonly HashSet<string> OptionKeys = new(StringComparer.Ordinal)
    {
        nameof(masterVolume),
        nameof(musicVolume),
        nameof(backgroundVolume),
        nameof(fullscreenMode),
        nameof(resolution),
        nameof(borderlessDivisor),
        nameof(dialogSpeed),
        nameof(dialogVolume),
        nameof(enableTypewriterEffect),
        nameof(autoNextDialog),
        nameof(autoCallNext),
        nameof(fpsCapWhileMinimized),
        nameof(enableFpsCap),
        nameof(instantDismissCustomer),
        nameof(instantCallSecurity),
        nameof(instantCallNextCustomer),
        nameof(swapDragRotateFlip),
        nameof(disableSortMenu),
        nameof(sortAutoRotate),
        nameof(singleClickInteract),
        nameof(singleClickActivate),
        nameof(autoOpenNegotiationUI),
        nameof(newspaperToTrash),
        nameof(singleClickChoice),
        nameof(saveHistoryDays),
        nameof(showModSourceInTooltip),
        nameof(showModSourceInRecorder),
        nameof(consentAnalytics),
        nameof(optionSave),
        nameof(hasWishlistRecommended),
    };

    /// <summary>Reads every setting; a key that is missing or unreadable gives its default.</summary>
    public void SetDefault()
    {
        var isFirstRun = !SettingsFile.Has(nameof(optionSave));
        if (!KeyValueFile.Default.Exists)
            Norvane.Engine.Diagnostics.Log.Info("[Settings] There is no settings file; starting with the defaults.");
        optionSave = SettingsFile.Read(nameof(optionSave), false);
        Debug.Log(isFirstRun ? "Option NOT loaded" : "Option loaded");

        StoredSettings(new Transfer(Saving: false), isFirstRun, GameOptionUIManager.MapResolution());
        hasWishlistRecommended = SettingsFile.Read(nameof(hasWishlistRecommended), false);
        ClampResolutionToAvailable();
    }

    /// <summary>For the cassette player's volume knob, which changes nothing else.</summary>
    public void SaveMusicVolume() => SettingsFile.Write(nameof(musicVolume), musicVolume);

    void Save()
    {
        SettingsFile.Together(() =>
        {
            StoredSettings(new Transfer(Saving: true));
            KeyBindHelper.Save();
            SettingsFile.Write(nameof(optionSave), true);
        });
        Debug.Log("Option Saved");
    }

    // One list serves reading and writing, so that a setting cannot be saved and then not loaded.
    void StoredSettings(Transfer file, bool isFirstRun = false, int fittingResolution = 0)
    {
        file.Key(ref masterVolume, 0.5f);
        file.Key(ref musicVolume, 0.5f);
        file.Key(ref backgroundVolume, 0.5f);
        file.Key(ref fullscreenMode, Borderless);
        file.Key(ref resolution, fittingResolution);
        file.Key(ref borderlessDivisor, 1);
        file.Key(ref dialogSpeed, 0.5f);
        file.Key(ref dialogVolume, 0.5f);
        file.Key(ref enableTypewriterEffect, true);
        file.Key(ref autoNextDialog, true);
        file.Key(ref autoCallNext, false);
        file.Key(ref fpsCapWhileMinimized, false);
        file.Key(ref enableFpsCap, true);
        // Someone who played before the instant buttons existed is used to holding them, and keeps that.
        file.Key(ref instantDismissCustomer, isFirstRun);
        file.Key(ref instantCallSecurity, false);
        file.Key(ref instantCallNextCustomer, isFirstRun);
        file.Key(ref swapDragRotateFlip, false);
        file.Key(ref disableSortMenu, false);
        file.Key(ref sortAutoRotate, false);
        file.Key(ref singleClickInteract, false);
        file.Key(ref singleClickActivate, false);
        file.Key(ref autoOpenNegotiationUI, true);
        file.Key(ref newspaperToTrash, false);
        file.Key(ref singleClickChoice, true);
        file.Key(ref saveHistoryDays, SAVE_HISTORY_DAYS_DEFAULT);
        file.Key(ref showModSourceInTooltip, true);
        file.Key(ref showModSourceInRecorder, true);
        file.Key(ref consentAnalytics, false);
    }

    readonly record struct Transfer(bool Saving)
    {
        public void Key<T>(ref T setting, T whenMissing, [CallerArgumentExpression(nameof(setting))] string key = "")
            where T : notnull
        {
            if (Saving)
                SettingsFile.Write(key, setting);
            else
                setting = SettingsFile.Read(key, whenMissing);
        }
    }
}
