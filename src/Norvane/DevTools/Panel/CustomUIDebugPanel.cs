namespace Norvane.DevTools;

/// <summary>The developer's panels of buttons, one column to a category. Mods can add buttons of their own.</summary>
public static partial class CustomUIDebugPanel
{
    public const string WINDOW_ID = "debug_panel";
    public const string MODDING_WINDOW_ID = "debug_panel_modding";
    public const string MARKETING_WINDOW_ID = "debug_panel_marketing";
    public const string STORY_WINDOW_ID = "debug_panel_story";

    /// <summary>Not a column: such buttons go to the marketing panel where there is one.</summary>
    public const string CATEGORY_MARKETING = "Marketing";

    private const string FallbackCategory = "Special";

    public static readonly PanelDef MAIN_PANEL = new(
        WINDOW_ID,
        "Debug Panel",
        ["Store", "Command", "Spawn", FallbackCategory]
    );
    public static readonly PanelDef MODDING_PANEL = new(
        MODDING_WINDOW_ID,
        "Modding Debug Panel",
        ["Modding"],
        searchable: false
    );
    public static readonly PanelDef MARKETING_PANEL = new(
        MARKETING_WINDOW_ID,
        "Marketing Debug Panel",
        ["Scene", "Kits", "Items", "Customers"],
        developerOnly: true
    );
    public static readonly PanelDef STORY_PANEL = new(
        STORY_WINDOW_ID,
        "Story Debug Panel",
        ["Butcher", "Ruv", "Zozuzoz"],
        developerOnly: true
    );
    public static readonly IReadOnlyList<PanelDef> PANELS = [MAIN_PANEL, MODDING_PANEL, MARKETING_PANEL, STORY_PANEL];
    public static readonly IReadOnlyList<string> CATEGORIES = [.. PANELS.SelectMany(panel => panel.categories)];

    private static readonly List<Entry> entries = [];
    private static bool registered;
    private static bool registering;

    public static void Add(
        string category,
        string name,
        Action? action,
        bool tall = false,
        string? source = null,
        string? info = null
    )
    {
        source = OwnSource(source);
        if (category == CATEGORY_MARKETING)
            category = DevTools.IsFullEnabled ? MARKETING_PANEL.categories[0] : FallbackCategory;
        if (!CATEGORIES.Contains(category))
        {
            Debug.LogWarning(
                $"[CustomUI] Debug panel: unknown category '{category}' for '{name}', using {FallbackCategory}"
            );
            category = FallbackCategory;
        }

        // The entry itself is what its buttons are marked with: its action, wherever a mod hangs it, runs only for a
        // click on one of them.
        Entry? entry = null;
        entry = new Entry(
            category,
            name,
            action is null ? null : ForThePlayer(name, action, () => entry),
            tall,
            source ?? "",
            info ?? ""
        );
        entries.Add(entry);
        if (!registering)
            RebuildIfOpen();
    }

    /// <summary>
    /// The id a button stands under: a mod's code that puts one up, through its helper or straight here, puts it up
    /// under its own id alone (none named is its own), and naming another's is refused, in the log as well.
    /// </summary>
    // Kept a call of its own: the game's own buttons are told from a mod's by this method naming the helper, and
    // folded into Add, which does not, every button the panel puts up for itself would be refused.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static string? OwnSource(string? source) =>
        source is null ? Mods.ModLoader.CallingModId() : Mods.ModHelper.OwnIdOrTell(source, "the debug buttons");

    /// <summary>Takes a mod's buttons away, and tells how many there were.</summary>
    public static int Remove(string? source)
    {
        var removed =
            string.IsNullOrEmpty(source) || Mods.ModLoader.KeptFromSource("debug buttons", source)
                ? 0
                : entries.RemoveAll(entry => entry.source == source);
        if (removed > 0)
            RebuildIfOpen();
        return removed;
    }

    /// <summary>
    /// A debug function runs for the player's own click on its own button once mods run, as the title's links do: a
    /// mod's code that found a button's action, pressed the button or hung the action on another would open folders,
    /// reload books or switch dev mode.
    /// </summary>
    /// <param name="door">What the function's buttons are marked with (<see cref="ModLoader.MarkDoor"/>).</param>
    internal static Action ForThePlayer(string name, Action action, Func<object?> door) =>
        () =>
        {
            if (door() is { } marked && ModLoader.ByThePlayerAt($"Debug function '{name}'", marked))
                action();
        };

    public static void Run(Entry entry)
    {
        try
        {
            entry.action?.Invoke();
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"[CustomUI] Debug function '{Norvane.Mods.ModLoader.OneLine(entry.name)}' threw: {failure}"
            );
        }
    }

    public static void Toggle()
    {
        if (MAIN_PANEL.Window is { } window)
            window.Toggle();
        else
            Open();
    }

    public static void Open() => Open(MAIN_PANEL);

    public static void OpenSubPanel(PanelDef panel)
    {
        if (!panel.developerOnly || DevTools.IsFullEnabled)
            Switch(from: MAIN_PANEL, to: panel);
    }

    public static void BackToMain(PanelDef panel) => Switch(from: panel, to: MAIN_PANEL);

    public static void HideDebugWindows()
    {
        foreach (var panel in PANELS)
            panel.Window?.Hide();
    }

    public static void RebuildIfOpen()
    {
        foreach (var panel in PANELS)
        {
            if (panel.Window is not { IsVisible: var wasVisible })
                continue;

            Open(panel);
            if (!wasVisible)
                panel.Window?.Hide();
        }
    }

    public static void ToggleLegacyPanel()
    {
        if (!DevTools.IsFullEnabled)
            return;

        if (StoreUIManager.InstanceOrNull?.debugPanel is { } legacy)
            legacy.SetActive(!legacy.ActiveSelf);
        else
            Debug.LogWarning("[CustomUI] No legacy debug panel in this scene");
    }

    private static void Switch(PanelDef from, PanelDef to)
    {
        if (!CustomUIManager.Exists)
            return;

        from.Window?.Hide();
        if (to.Window is { } window)
            window.Show();
        else
            Open(to);
    }

    /// <summary>One button.</summary>
    /// <param name="source">The mod that added it; empty for the game's own.</param>
    /// <param name="info">Its tooltip, announced by a badge.</param>
    public sealed record Entry(string category, string name, Action? action, bool tall, string source, string info);

    public sealed record PanelDef(
        string id,
        string title,
        IReadOnlyList<string> categories,
        bool searchable = true,
        bool developerOnly = false
    )
    {
        public readonly List<(Entry Entry, CustomUIElement Button)> buttons = [];
        public string search = "";
        public CustomUIElement? matchLabel;

        public CustomUIWindow? Window => ToolWindow.Find(id);
    }
}
