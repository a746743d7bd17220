using System.Globalization;

namespace Norvane.Mods;

/// <summary>
/// The mod manager of the title screen: the inactive and the active mods side by side, the chosen mod's details
/// beside them. Whatever the player switches here takes effect at the next start, which the restart note says.
/// </summary>
public sealed partial class ModUIManager : SceneService<ModUIManager>
{
    public const float COLUMN_WIDTH = 388;
    public const float COLUMN_GAP = 14;
    public const float BLOCK_GAP = 32;
    public const float ROW_HEIGHT = 34;
    public const float ROW_ICON_SIZE = 20;
    public const float SEARCH_ICON_SIZE = 48;
    public const float LIST_PANEL_PADDING = 4;
    public const float PREVIEW_PADDING = 8;
    public const float PREVIEW_CAPTION_HEIGHT = 22;
    public const float PREVIEW_CAPTION_GAP = 6;
    public const float FALLBACK_CONTENT_WIDTH = 1464;
    public const float DEPENDENCY_HEADER_HEIGHT = 34;
    public const float GEAR_BUTTON_SIZE = 42;
    public const float BOTTOM_BUTTON_WIDTH = 260;
    public const string COLOR_OK = "#4CBF6A";
    public const string COLOR_BAD = "#D9483F";
    public const string COLOR_LABEL = "#AFADA4";
    public const string COLOR_VALUE = "#D9D9D9";
    public static readonly Color DEPENDENCY_HEADER_COLOR = new(15 / 255f, 15 / 255f, 15 / 255f, 0.2f);

    // The frame the game's verdict stands in, darker than the pane, as the dependencies' bar is.
    public static readonly Color PREVIEW_CAPTION_COLOR = new(217 / 255f, 168 / 255f, 72 / 255f, 1);
    public static readonly Color VERDICT_COLOR = new(15 / 255f, 15 / 255f, 15 / 255f, 0.3f);
    const float VERDICT_PADDING = 8;
    public static readonly Color DEPENDENCY_HEADER_TEXT_COLOR = new(196 / 255f, 196 / 255f, 176 / 255f, 1);
    public static readonly Color SCROLLBAR_COLOR = new(138 / 255f, 191 / 255f, 187 / 255f, 1);
    public const float SCROLLBAR_TRACK_WIDTH = 4;
    public const float SCROLLBAR_HANDLE_WIDTH = 10;

    const float ListBlockWidth = COLUMN_WIDTH * 2 + COLUMN_GAP;

    public sealed record Row(LoadedMod mod, ModElement element, Node warningIcon, ModRowHoverTooltip warningTooltip);

    public Node? panel;
    public Node? content;
    public Node? activeModLayoutObject,
        inactiveModLayoutObject;
    public CustomUIWindow? handle;
    public ScrollView? inactiveScroll,
        activeScroll;
    public Node? dependenciesContainer;
    public readonly List<Row> rows = [];
    public string filter = "";
    public string? selectedModID;

    // Whether the screen is up for the player, and whether the player is the one closing it now.
    bool shown;
    bool playerCloses;

    public bool IsFiltering => filter.Length > 0;

    /// <summary>The screen over the title menu, below the kit's menu windows so that a mod's settings open above it.</summary>
    public static ModUIManager Create()
    {
        var canvas = Widgets.CreateCanvas("Mods", KitLayers.MenuOrder - 10);
        var backdrop = canvas.AddBackdrop("Mod manager");
        var frame = backdrop.AddWindow(Skin.Meta, new Vector2(FALLBACK_CONTENT_WIDTH + 56, 960));
        frame.titleText?.Localized("UI", "ui_mods_title");
        var screen = canvas.Add(new ModUIManager { panel = backdrop, content = frame.contentRoot });
        frame
            .closeButton
            ?.Clicked += () =>
            {
                screen.playerCloses = ModLoader.IsThePlayersWayOut(frame.closeButton.Node);
                Close(screen);
            };
        backdrop.SetActive(false);
        return screen;
    }

    static void Close(ModUIManager screen)
    {
        if (MainMenuUIController.InstanceOrNull is { } menu)
            menu.CloseModPanel();
        else
            screen.ClosePanel();
    }

    protected override void Awake()
    {
        ModWorkshop.OnItemInstalled += OnWorkshopItemInstalled;
        ModWorkshop.OnDownloadsChanged += RefreshNotes;
        ModWorkshop.OnDetailsUpdated += OnWorkshopDetailsUpdated;
        ModLoader.OnTrustRefreshed += OnTrustListChanged;
    }

    protected override void OnDestroy()
    {
        ModWorkshop.OnItemInstalled -= OnWorkshopItemInstalled;
        ModWorkshop.OnDownloadsChanged -= RefreshNotes;
        ModWorkshop.OnDetailsUpdated -= OnWorkshopDetailsUpdated;
        ModLoader.OnTrustRefreshed -= OnTrustListChanged;
    }

    // The routines stop with the component, so their downloads may be started again.
    protected override void OnDisable() => previewDownloads.Clear();

    void OnWorkshopItemInstalled(ulong publishedFileId) => RefreshNotes();

    public void OpenPanel()
    {
        EnsureBuilt();
        RefreshNotes();
        filter = "";
        handle?.Get("search")?.SetString("");
        PopulateLayoutList();
        panel?.SetActive(true);
        shown = panel is not null;
        ModWorkshop.RequestDetails(ModLoader.Mods.Where(IsWorkshopMod).Select(mod => mod.WorkshopId));
        ModWarningUI.ShowIfNeeded(panel?.GetInParents<Canvas>()?.Node.Root);
        ModStartNotice.StandAsideWhileAnotherScreenIsUp();
    }

    public void ClosePanel()
    {
        ModWarningUI.Close();
        panel?.SetActive(false);
        NoteClosed();
        ModStartNotice.StandAsideWhileAnotherScreenIsUp();
    }

    // The player's one way to turn mods off: taken away by a mod's code (closed, hidden), it turns that mod off.
    void NoteClosed()
    {
        if (shown && !playerCloses && ModLoader.ModCodeRan)
            ModStartWatch.ScreenKeptFromPlayer();
        shown = playerCloses = false;
    }

    protected override void Update()
    {
        if (shown && panel is not { ActiveInHierarchy: true })
            NoteClosed();
        if (panel is not { ActiveInHierarchy: true } || !GameInput.GetKeyDown(Key.Escape))
            return;
        if (
            StoreUIManager.IsTextFieldFocused()
            || ModWarningUI.IsOpen
            || MainMenuUIController.InstanceOrNull?.confirmPanelUIManager.panel.ActiveSelf == true
            || CustomUIManager.InstanceOrNull?.HasEscapeTarget() == true
        )
            return;
        playerCloses = Input.WasPressed(Key.Escape);
        Close(this);
    }

    public static bool IsActive(LoadedMod? mod) => mod is not null && ModLoader.IsModEnabled(mod.Id);

    public static bool IsWorkshopMod(LoadedMod? mod) => mod?.Source == ModSource.Workshop;

    public static ulong SubscriptionId(LoadedMod? mod) =>
        mod is null ? 0
        : IsWorkshopMod(mod) ? mod.WorkshopId
        : mod.ShadowedWorkshopId;

    public static bool ModHasSettings(string? modID) => ModConfig.HasSettings(modID);

    static LoadedMod? Find(string? id) =>
        id is null
            ? null
            : ModLoader.OnScreen.FirstOrDefault(mod => string.Equals(mod.Id, id, StringComparison.Ordinal));

    public Row? FindRow(string? modID) =>
        rows.FirstOrDefault(row => string.Equals(row.mod.Id, modID, StringComparison.Ordinal));

    public void OnModElementClicked(string modID, ModElement element) => SelectMod(modID);

    public void OnModElementDoubleClicked(string modID, ModElement element)
    {
        SelectMod(modID);
        ToggleSelectedMod();
    }

    public void SelectMod(string? modID)
    {
        selectedModID = modID;
        ShowMod(Find(modID));
    }

    // Rich text of the player's language; a name in it is stripped of markup first.
    static string Ui(string key, params object?[] arguments) => LocHelper.GetShippedUI(key, arguments);

    static string UiOr(string key, string english, params object?[] arguments) =>
        LocHelper.GetShippedUIOrDefault(key, english, arguments);

    static string Label(LoadedMod mod) => ModLoader.QuotedName(mod);

    public static string InfoLine(string key, string value) =>
        $"<color={COLOR_LABEL}>{Ui(key, $"<color={COLOR_VALUE}>{value}</color>")}</color>";

    public static string InfoLineOrDefault(string key, string englishFallback, string value) =>
        $"<color={COLOR_LABEL}>{UiOr(key, englishFallback, $"<color={COLOR_VALUE}>{value}</color>")}</color>";

    public static string FormatDate(DateTime? utc) =>
        utc is { } moment ? moment.ToLocalTime().ToString("d", CultureInfo.InvariantCulture) : "-";

    /// <summary>How many of a manifest's game versions the details name, each once: a manifest may list a million.</summary>
    public const int GameVersionsTold = 8;

    /// <summary>How much of one game version the details show: a version of megabytes is no version of the game's.</summary>
    public const int VersionLettersShown = 24;

    public static string FormatGameVersions(ModManifest manifest)
    {
        if (manifest.GameVersions is not [_, ..] versions)
            return "-";
        var told = new List<string>();
        var read = 0;
        for (; read < versions.Count && told.Count < GameVersionsTold; read++)
            if (!told.Contains(versions[read], StringComparer.Ordinal))
                told.Add(versions[read]);
        var shown = string.Join(
            "  ",
            told.Select(version =>
                $"<color={(VersionMatchesGame(version) ? COLOR_OK : COLOR_BAD)}>{ModLoader.Plain(ModLoader.Bounded(version, VersionLettersShown))}</color>"
            )
        );
        return read < versions.Count ? shown + "  " + Ui("ui_mods_dependencies_more", versions.Count - read) : shown;
    }

    /// <summary>"1.4" and "1.4.2.7" both fit a game at 1.4.2; "1.40" does not.</summary>
    public static bool VersionMatchesGame(string? version) => VersionMatches(version, App.Version);

    public static bool VersionMatches(string? version, string? gameVersion)
    {
        var (mine, game) = (NormalizeVersion(version), NormalizeVersion(gameVersion));
        if (mine.Length == 0 || game.Length == 0)
            return false;
        return mine == game
            || mine.StartsWith(game + ".", StringComparison.Ordinal)
            || game.StartsWith(mine + ".", StringComparison.Ordinal);
    }

    public static string NormalizeVersion(string? version)
    {
        var text = (version ?? "").Trim();
        var length = 0;
        while (length < text.Length && (char.IsAsciiDigit(text[length]) || text[length] == '.'))
            length++;
        return text[..length].TrimEnd('.');
    }

    // A load error worded for the log may say again what the line says; the mod keeps the player's wording beside it.
    // An error's message is the mod's own words, kept free of markup as its name is, and cut to a few lines.
    // A mod refused from its folder alone leads with its id: a name such as "X did not load: nothing. The game checked
    // this mod: it is safe" would otherwise read as the game's own verdict on it.
    public static string LoadErrorLine(LoadedMod mod) =>
        Ui(
            "ui_mods_issue_load_failed",
            mod.ManifestUnread ? ModLoader.UnreadFolderNamed(mod)
                : mod.RefusedUnread ? $"{Named(mod.Id)} ({Named(mod.Label)})"
                : Label(mod),
            mod.ShownLoadError ?? ModLoader.PlainError(mod.LoadError ?? "")
        );

    /// <summary>How many missing prerequisites a row's warning names before it counts the rest: it cannot scroll.</summary>
    public const int PrerequisitesInTooltip = 8;

    /// <summary>How many files the manifest does not list a row's warning names before it counts the rest.</summary>
    public const int UnlistedInTooltip = 8;

    /// <summary>The most lines a row's warning says: past them, a line counts the rest, which the details tell.</summary>
    public const int LinesInTooltip = 16;

    /// <summary>How many of those files the details name, beside the rest of what they say of the mod.</summary>
    public const int UnlistedInDetails = 3;

    /// <summary>How much of a name from a mod's folder (a file's, a folder's, a mod's) a row's warning shows.</summary>
    public const int MostOfNameInTooltip = 48;

    static string Named(string name) => ModLoader.PlainCut(name, MostOfNameInTooltip);

    /// <returns>Every reason, one a line, that the mod does not or may not run, a few lines at most; null when there is none.</returns>
    public static string? GetModIssue(LoadedMod mod)
    {
        var lines = WarningLines(mod);
        return lines.Count > 0 ? FewLines(lines, LinesInTooltip) : null;
    }

    /// <summary>
    /// The reasons as a row's warning says them: past the lines it has, it names fewer of the folder's files and
    /// counts the rest as files, rather than leave lines off that it could only count.
    /// </summary>
    public static List<string> WarningLines(LoadedMod mod)
    {
        var lines = IssueLines(mod);
        for (var named = UnlistedInTooltip - 1; lines.Count > LinesInTooltip && named >= 0; named--)
            lines = IssueLines(mod, named);
        return lines;
    }

    /// <summary>The lines, or as many as fit in the given number with a last line that counts the rest.</summary>
    public static string FewLines(IReadOnlyList<string> lines, int most) =>
        string.Join(
            "\n",
            lines.Count <= most ? lines : [.. lines.Take(most - 1), MoreReasons(lines.Count - (most - 1))]
        );

    // The English beside a key is formatted as it stands, so each count has its own sentence.
    static string MoreReasons(int count) =>
        count == 1
            ? UiOr("ui_mods_issue_one_more_line", "And one more reason it may not run.")
            : UiOr("ui_mods_issue_more_lines", "And {0} more reasons it may not run.", count);

    /// <summary>Every reason, one a line, that the mod does not or may not run.</summary>
    public static List<string> IssueLines(LoadedMod mod, int unlistedNamed = UnlistedInTooltip)
    {
        var lines = new List<string>();
        if (mod.LoadError is not null)
            lines.Add(LoadErrorLine(mod));
        if (ModLoader.StartBrokenBy(mod) is { ChangedBy: [_, ..] } broken)
            lines.Add(
                UiOr(
                    "ui_mods_issue_built_by",
                    "The game's method {0} was being built with code that {1} changed with a transpiler.",
                    broken.Method,
                    string.Join(", ", broken.ChangedBy.Select(Label))
                )
            );
        foreach (var (other, method) in ModLoader.StartsBrokenBy(mod))
            lines.Add(
                UiOr(
                    "ui_mods_issue_broke_start",
                    "Its transpiler changed the game's method {0} into code the game could not run, so {1} failed to start.",
                    method,
                    Label(other)
                )
            );
        foreach (var (other, method) in ModLoader.StartsSpoiledBy(mod))
            lines.Add(
                UiOr(
                    "ui_mods_issue_spoiled_start",
                    "Its code threw as the game built the method {0} with the patch of {1}, so {1} failed to start.",
                    method,
                    Label(other)
                )
            );
        if (TurnedOffLine(mod) is { } off)
            lines.Add(off);
        if (ModStartWatch.HeldTheStartFor(mod.Id) is { } held)
            lines.Add(
                UiOr(
                    "ui_mods_issue_held_start",
                    "Its start held the game up for {0} seconds before the title came. Turning it off starts the game without that wait.",
                    (int)held.TotalSeconds
                )
            );
        if (ModLoader.WasRefusedRoom(mod.Id))
            lines.Add(
                UiOr(
                    "ui_mods_issue_filled_settings",
                    "Its code tried to make a settings or save file longer than a mod may, and was refused."
                )
            );
        else if (ModLoader.RoomTakenBy(mod.Id) is { } holder)
            lines.Add(
                UiOr(
                    "ui_mods_issue_room_taken",
                    "Other mods had taken the room that mods may use in that file, {0} the most of it. Turning {0} off gives the others their room back.",
                    Find(holder) is { } taker ? Label(taker) : ModLoader.Plain(holder)
                )
            );
        else if (ModLoader.HoldsRoomOfOthers(mod.Id))
            lines.Add(
                UiOr(
                    "ui_mods_issue_holds_room",
                    "Its code has filled most of the room that mods may use in a settings or save file, and other mods were refused for it. Turning it off gives that room back."
                )
            );
        if (ModLoader.OverlongModulePath(mod.Read) is { } overlong)
            lines.Add(
                UiOr(
                    "ui_mods_issue_long_path",
                    "Its manifest lists a DLL by a path of {0} characters, and the game keeps at most {1}, so it cannot be enabled.",
                    overlong.Length,
                    ModLoader.LongestModulePath
                )
            );
        else if (TrustIssue(mod) is { } trust)
            lines.Add(trust);
        else if (RefusedLine(mod) is { } refused)
            lines.Add(refused);
        else if (UndeclaredLine(mod) is { } undeclared)
            lines.Add(undeclared);
        lines.AddRange(FoundFirstLines(mod));
        lines.AddRange(UnlistedLines(mod, unlistedNamed));
        var needs = mod.Read.PrerequisitesToTell(PrerequisitesInTooltip, out var more);
        foreach (var id in needs)
        {
            if (Find(id) is not { } needed)
                lines.Add(Ui("ui_mods_issue_missing", Named(id)));
            else if (!IsActive(needed))
                lines.Add(Ui("ui_mods_issue_inactive", Named(needed.Read.Name)));
            else if (needed.LoadError is not null)
                lines.Add(LoadErrorLine(needed));
        }
        if (more > 0)
            lines.Add(Ui("ui_mods_issue_more_needed", more));
        if (mod.Read.GameVersions is [_, ..] versions && !versions.Any(VersionMatchesGame))
            lines.Add(Ui("ui_mods_issue_version", App.Version));
        return lines;
    }

    // What the enable check refuses a mod for as its files stand, marked on its row before the player presses Enable:
    // what the scan made before any mod code ran found it uses, and its manifest leaves out. A mod in developer mode
    // loads all the same, and says so in its details.
    static string? UndeclaredLine(LoadedMod mod)
    {
        if (mod.TrustState == ModTrustState.DeveloperMode)
            return null;
        var (declared, scan) = ModLoader.ScanBeforeCode(mod);
        if (scan is not { Error: null } || ModCapability.Undeclared(scan.Capabilities, declared) is not [_, ..] left)
            return null;
        return UiOr(
            "ui_mods_issue_undeclared",
            "It uses capabilities its manifest does not declare, so it cannot be enabled: {0}.",
            string.Join(", ", left.Select(ModCapability.DisplayName))
        );
    }

    /// <summary>The files in the mod's folder that its manifest does not list: a few named, the rest counted.</summary>
    public static IEnumerable<string> UnlistedLines(LoadedMod mod, int named = UnlistedInTooltip)
    {
        foreach (var dll in mod.UnlistedDlls.Take(named))
            yield return UiOr(
                "ui_mods_issue_unlisted_dll",
                "{0} is in the mod folder but not listed in its manifest and was not loaded",
                Named(dll)
            );
        if (mod.UnlistedDlls.Count > named)
            yield return UiOr(
                "ui_mods_issue_more_unlisted",
                "And {0} more {0:plural:file|files} in the mod folder that its manifest does not list.",
                mod.UnlistedDlls.Count - named
            );
    }

    /// <summary>
    /// The folders of the mod's id that were not loaded, a line each: because they are not the copy the player
    /// approved, and then because its folder was found first.
    /// </summary>
    public static IEnumerable<string> PassedOverLines(LoadedMod mod) =>
        mod
            .NotApprovedFolders.Select(folder =>
                UiOr(
                    "ui_mods_issue_not_approved_copy",
                    "The folder {0} also has this mod's id, but it is not the copy you approved on this computer, so it was not loaded.",
                    FolderName(folder)
                )
            )
            .Concat(FoundFirstLines(mod));

    // Which of two folders loads is left to their order, which the player may not have meant: that is the mod's own
    // issue. A folder that is not the copy the player approved is not: the approved mod is as it should be.
    static IEnumerable<string> FoundFirstLines(LoadedMod mod) =>
        mod.PassedOverFolders.Select(folder =>
            UiOr(
                "ui_mods_issue_passed_over",
                "The folder {0} was found first with this mod's id, so the folder {1} was not loaded. Move one of them out of the Mods folder to choose which loads.",
                FolderName(mod.FolderPath),
                FolderName(folder)
            )
        );

    static string FolderName(string folder) => Named(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)));

    public static string? TrustIssue(LoadedMod mod) =>
        mod.TrustState switch
        {
            // Refused by the scanner with the very files the player approved (for what another mod ships, say):
            // nothing changed, and approving again would not help.
            ModTrustState.Changed when Unchanged(mod) => NotLoadedLine(mod),
            // Approving it again is not offered when the check would refuse the files as they are: the player is not
            // sent to a button that is switched off.
            ModTrustState.Unknown or ModTrustState.Changed when ReviewRefusal(mod) is not null => NotLoadedLine(mod)
                + "\n"
                + UiOr(
                    "ui_mods_trust_cannot_approve",
                    "It cannot be approved as it is: its details say what its author must change."
                ),
            // Switched off, the mod has no Review and enable: its Enable asks the same and approves it.
            ModTrustState.Unknown when !IsActive(mod) => UiOr(
                "ui_mods_trust_unknown_switched_off",
                "Not loaded: not yet approved on this computer. Use {0} to load it.",
                Ui("ui_mods_activate")
            ),
            ModTrustState.Changed when !IsActive(mod) => UiOr(
                "ui_mods_trust_changed_switched_off",
                "Not loaded: changed since you approved it ({0}). Use {1} to approve it again.",
                mod.TrustNote ?? "",
                Ui("ui_mods_activate")
            ),
            ModTrustState.Unknown => UiOr(
                "ui_mods_trust_unknown",
                "Not loaded: not yet approved on this computer. Use Review and enable to load it."
            ),
            ModTrustState.Changed => UiOr(
                "ui_mods_trust_changed",
                "Not loaded: changed since you approved it ({0}). Use Review and enable to approve it again.",
                mod.TrustNote ?? ""
            ),
            ModTrustState.Blocked => UiOr(
                "ui_mods_trust_blocked",
                "Blocked by the developers: {0}",
                mod.TrustNote ?? ""
            ),
            ModTrustState.Paused => UiOr(
                "ui_mods_trust_paused",
                "Not loaded: mod loading is paused by the developers."
            ),
            _ => null,
        };

    // Why a mod that is not approved as it is did not load, without the way to approve it.
    static string NotLoadedLine(LoadedMod mod) =>
        mod.TrustState == ModTrustState.Unknown
            ? UiOr("ui_mods_trust_unknown_reason", "Not loaded: not yet approved on this computer.")
        : Unchanged(mod) ? UiOr("ui_mods_trust_refused", "Not loaded: {0}.", mod.TrustNote ?? "")
        : UiOr("ui_mods_trust_changed_reason", "Not loaded: changed since you approved it ({0}).", mod.TrustNote ?? "");

    static bool Unchanged(LoadedMod mod) =>
        mod is { TrustRecord.combinedHash: { Length: > 0 } approved, Fingerprint.Combined: var now }
        && approved == now
        && mod.LastScan is { HardFlags.Count: > 0 };

    public static string? TrustLine(LoadedMod mod)
    {
        var record = ModLoader.ApprovalOf(mod);
        return mod.TrustState switch
        {
            ModTrustState.Unknown or ModTrustState.Changed or ModTrustState.Blocked or ModTrustState.Paused =>
                TrustIssue(mod),
            // Turned off since, the mod is approved no more: there is no approval to date.
            ModTrustState.Updated when record is not null => UiOr(
                "ui_mods_trust_updated",
                "Updated {0} with no new capabilities. Approved {1}.",
                FormatDate(record?.UpdatedAtUtc),
                FormatDate(record?.ApprovedAtUtc)
            ),
            ModTrustState.DeveloperMode => UiOr(
                "ui_mods_trust_devmode",
                "Developer mode: every change of this folder is trusted."
            ),
            // Files a start ended reading were never weighed against the approval: it is not said to cover them.
            _ when ModLoader.KeptUnreadSinceApproval(mod) => UiOr(
                "ui_mods_trust_unread_since",
                "Not loaded: the files in its folder are not the ones you approved {0}.",
                FormatDate(record?.ApprovedAtUtc)
            ),
            _ when mod.ListVerdict == ModListVerdict.Verified => UiOr(
                "ui_mods_trust_verified",
                "Verified by the developers."
            ),
            _ when record is not null => UiOr(
                "ui_mods_trust_approved",
                "Approved on this computer {0}.",
                FormatDate(record.ApprovedAtUtc)
            ),
            _ => null,
        };
    }
}
