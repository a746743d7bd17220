using static Norvane.Settings.GameOptionRegistry;

namespace Norvane.Settings;

/// <summary>
/// The options window. Changes wait in its controls until the player applies them; closing it throws them away.
/// </summary>
public sealed partial class GameOptionUIManager : SceneService<GameOptionUIManager>, IPendingValues
{
    public const string WINDOW_ID = "game_options";

    /// <summary>An options panel that the scene built itself, which this only closes.</summary>
    public Node? optionPanel;

    readonly Dictionary<string, OverrideState> overriddenDropdowns = [];
    CustomUIWindow? window;

    /// <summary>The player applied, and has changed nothing since.</summary>
    bool hasApplied;

    /// <summary>The options whose writer threw at the last apply, with the value their control showed then.</summary>
    readonly Dictionary<string, object?> refusedAtApply = [];

    public bool IsOpen => window is { IsAlive: true, IsVisible: true };

    static IEnumerable<Entry> AllOptions => AllSections.SelectMany(OptionsOf);

    static IEnumerable<Entry> OptionsOf(Section section) => section.entries.Select(AsMade);

    public void OpenUI()
    {
        if (!CustomUIManager.Exists || !NorvaneOption.Exists)
        {
            var missing = CustomUIManager.Exists ? "NorvaneOption instance" : "CustomUIManager in the scene";
            Debug.LogError($"[GameOption] No {missing}, cannot open the options window");
            return;
        }

        window?.Close();
        toldThrown.Clear();
        NorvaneOption.Instance.SyncDisplayStateFromScreen();
        EnsureVanilla();
        RefreshMonitorInfo();
        ForgetPending();
        hasApplied = false;
        GameOptionRegistry.WhileTheWindowIsBuilt(() =>
        {
            window = BuildWindow();
            RefreshRules();
        });
    }

    public void CloseUI()
    {
        if (window is not null)
        {
            window.Close();
        }
        else if (optionPanel is { ActiveSelf: true })
        {
            optionPanel.SetActive(false);
            OnClosed();
        }
    }

    // What the controls show is the player's to apply: once mods run, only the player's own click on Apply does.
    public void OnApplySetting()
    {
        if (
            !IsOpen
            || NorvaneOption.InstanceOrNull is not { } settings
            || !ModLoader.ByThePlayer("Applying the options", ControlOf("apply")?.Rect)
        )
            return;

        EndCapture();
        var wasAutoAdvance = settings.autoNextDialog;
        var displayBefore = Display();

        refusedAtApply.Clear();
        foreach (var option in AllOptions.ToList())
            Apply(option);
        if (settings.ClampResolutionToAvailable() && !overriddenDropdowns.ContainsKey(OPTION_RESOLUTION))
            ControlOf(OPTION_RESOLUTION)?.SetIndex(settings.resolution, notify: false);

        settings.ApplySetting(applyResolution: Display() != displayBefore);
        settings.OnAutoAdvanceSettingApplied(wasAutoAdvance);
        NoteWhatDidNotTake();
        hasApplied = true;
        RefreshRules();

        (int, int, int) Display() => (settings.fullscreenMode, settings.resolution, settings.borderlessDivisor);
    }

    public bool GetBool(string optionId) => ControlOf(optionId)?.GetBool() ?? false;

    public float GetFloat(string optionId) => ControlOf(optionId)?.GetFloat() ?? 0;

    public int GetIndex(string optionId) => ControlOf(optionId)?.GetIndex() ?? -1;

    public Key GetKey(string optionId) => pendingKeys.GetValueOrDefault(optionId);

    protected override void Update()
    {
        PollKeyCapture();
        if (StoreUIManager.InstanceOrNull?.IsTyping() == false && KeyBindHelper.GetKeyDown(KeyBindHelper.OPEN_OPTIONS))
            OpenUI();
    }

    // A capture that outlived its scene would silence every shortcut for good.
    protected override void OnDestroy() => ForgetPending();

    /// <summary>
    /// Options may come from mods, and a broken one must not take the window down. A mod's callback runs as that
    /// mod's code, whatever method it was handed: what it asks of the game is asked by that mod.
    /// </summary>
    static T Safe<T>(Func<T>? getter, T fallback, string? addedBy)
    {
        try
        {
            return getter is null ? fallback : AsItsMods(getter, addedBy, getter) ?? fallback;
        }
        catch (Exception error)
        {
            TellThrown(error, addedBy);
            return fallback;
        }
    }

    // The window asks its options again frame after frame: each failure is told once while it is open, by the mod
    // whose code threw it, where the error shows whose it is.
    static readonly HashSet<string> toldThrown = [];

    static void TellThrown(Exception error, string? addedBy)
    {
        var by = ThrowerOf(error, addedBy);
        if (!toldThrown.Add($"{by?.ID}\n{error.GetType().FullName}\n{ModErrorText.Message(error)}"))
            return;
        Debug.LogError($"[GameOption] Option callback threw: {Failure(error, by)}");
    }

    // The mod whose code threw, where the error shows it; else the mod whose code added the option, whose callback may
    // be any code at all (a method of the runtime's, handed over as it is).
    static ModManifest? ThrowerOf(Exception error, string? addedBy) => ModRunWatch.ThrowerOf(error) ?? ModOf(addedBy);

    static ModManifest? ModOf(string? addedBy) =>
        string.IsNullOrEmpty(addedBy) ? null : ModLoader.Mods.FirstOrDefault(mod => mod.Id == addedBy)?.Manifest;

    // The mod whose code a callback of an option is: the one whose method it calls or whose code made it, else the
    // mod that added the option.
    static T AsItsMods<T>(Delegate callback, string? addedBy, Func<T> call) =>
        ModRunWatch.CallKept(callback, ModOf(addedBy), call);

    static void AsItsMods(Delegate? callback, string? addedBy, Action call) =>
        ModRunWatch.CallKept(callback, ModOf(addedBy), call);

    // The mod before anything of the error's, whose message is the mod's own words, cut short so that the line's name
    // is never lost past the log's cut; then the frames alone, the message said once.
    static string Failure(Exception error, ModManifest? by)
    {
        var whose = by is null ? "" : $"in the code of {ModLoader.LogLabel(by)}: ";
        var frames = Engine.Diagnostics.ErrorText.Frames(new System.Diagnostics.StackTrace(error, fNeedFileInfo: true));
        var line = ModLoader.Bounded(ModErrorText.Line(error), ModLoader.MostOfErrorShown);
        return frames.TrimEnd().Length == 0 ? whose + line : $"{whose}{line}\n{frames.TrimEnd()}";
    }

    CustomUIElement? ControlOf(string id) => IsOpen && window!.Get(id) is { IsAlive: true } element ? element : null;

    void Apply(Entry option)
    {
        if (ControlOf(option.id) is not { } control)
            return;
        // What another mod's code put in the control of a mod's option is not the player's to apply: the control
        // shows the option as it is again.
        if (control.ValueSetBy is ModManifest by && !ModLoader.MayActFor(by, option.source))
        {
            ShowAsItIs(option, control);
            return;
        }

        try
        {
            Write(option, control);
        }
        catch (Exception error)
        {
            refusedAtApply[option.id] = Shown(option, control);
            Debug.LogError(
                $"[GameOption] Setter of option '{Norvane.Mods.ModLoader.OneLine(option.id)}' threw: {Failure(error, ThrowerOf(error, option.addedBy))}"
            );
        }
    }

    // An option whose writer returned without taking the value still reads otherwise than its control: it is named as
    // one that did not take the change, as one that threw is, and not left to read as though nothing were applied.
    void NoteWhatDidNotTake()
    {
        foreach (var option in AllOptions.Where(option => !refusedAtApply.ContainsKey(option.id) && IsPending(option)))
        {
            if (ControlOf(option.id) is not { } control)
                continue;
            refusedAtApply[option.id] = Shown(option, control);
            Engine.Diagnostics.Log.Info(
                $"[GameOption] Option '{Norvane.Mods.ModLoader.OneLine(option.id)}' did not take the value it was given."
            );
        }
    }

    void ShowAsItIs(Entry option, CustomUIElement control)
    {
        switch (option.kind)
        {
            case Kind.Toggle:
                control.SetBool(Safe(option.getBool, false, option.addedBy));
                break;
            case Kind.Slider:
                control.SetFloat(Safe(option.getFloat, option.min, option.addedBy));
                break;
            case Kind.Dropdown when !overriddenDropdowns.ContainsKey(option.id):
                control.SetIndex(Safe(option.getIndex, 0, option.addedBy));
                break;
        }
    }

    void Write(Entry option, CustomUIElement control)
    {
        switch (option.kind)
        {
            case Kind.Toggle:
                var on = control.GetBool();
                AsItsMods(option.setBool, option.addedBy, () => option.setBool?.Invoke(on));
                break;
            case Kind.Slider:
                var value = control.GetFloat();
                AsItsMods(option.setFloat, option.addedBy, () => option.setFloat?.Invoke(value));
                break;
            case Kind.Dropdown:
                var write = overriddenDropdowns.TryGetValue(option.id, out var state) ? state.apply : option.setIndex;
                var index = control.GetIndex();
                AsItsMods(write, option.addedBy, () => write?.Invoke(index));
                break;
            case Kind.KeyBind when pendingKeys.TryGetValue(option.id, out var key):
                AsItsMods(option.setKey, option.addedBy, () => option.setKey?.Invoke(key));
                break;
        }
    }

    void OnClosed()
    {
        window = null;
        ForgetPending();
        StoreUIManager.InstanceOrNull?.SetTypewriterSpeed();
    }

    void ForgetPending()
    {
        KeyBindHelper.StopCapture();
        pendingKeys.Clear();
        overriddenDropdowns.Clear();
        refusedAtApply.Clear();
        KeyBindStatus = "";
        restoreCloseOnEscapeFrame = null;
    }
}
