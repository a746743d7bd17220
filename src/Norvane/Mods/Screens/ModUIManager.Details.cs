namespace Norvane.Mods;

// What the screen says of the chosen mod, and what the player can do to it.
public sealed partial class ModUIManager
{
    public void RefreshNotes()
    {
        if (handle is not { IsAlive: true })
            return;
        // A mod that hid or rewrote part of this screen while it ran may have left it telling less than the truth.
        var kept = ModStartWatch.KeptShutThisStart;
        Element("kept_note")
            ?.SetText(
                kept.Count == 0
                    ? ""
                    : UiOr(
                        "ui_mods_kept_now",
                        "A mod hid or rewrote parts of this screen while it ran, so it may not have shown everything. It is turned off from the next start: {0}.",
                        string.Join(", ", kept.Select(mod => ModLoader.ShownName(mod.Id, mod.Label)))
                    )
            )
            .SetVisible(kept.Count > 0);
        var unsaved = UnsavedNote();
        Element("restart_note")
            ?.SetText(unsaved ?? Ui("ui_mods_restart_note"))
            .SetVisible(unsaved is not null || ModLoader.RestartRequired);

        var downloads = ModWorkshop.PendingDownloads;
        Element("downloads_note")
            ?.SetText(downloads > 0 ? Ui("ui_mods_downloading", downloads) : "")
            .SetVisible(downloads > 0);

        string? trust =
            ModTrustList.KillSwitchActive
                ? UiOr(
                    "ui_mods_killswitch",
                    "Mod loading is paused by the developers. {0}",
                    ModTrustList.KillSwitchMessage
                )
            : ModTrustList.IsUnsignedDevList ? "Unsigned test trust list loaded (devMode, this session only)"
            : ModTrustList.IsStale
                ? UiOr(
                    "ui_mods_trust_list_stale",
                    "The mod safety list could not be refreshed recently; newly blocked mods may not be known yet."
                )
            : null;
        Element("trust_note")?.SetText(trust ?? "").SetVisible(trust is not null);
    }

    // A change the file would not take lasts only as long as the game: the player must not leave thinking it was kept.
    static string? UnsavedNote() =>
        ModLoader.UnsavedBecause switch
        {
            null => null,
            var why => UiOr(
                "ui_mods_unsaved",
                "This change could not be saved, {0}. It lasts only until the game closes.",
                why switch
                {
                    SettingsFile.Unwritten.DiskFull => UiOr("ui_mods_unsaved_disk_full", "as the disk is full"),
                    SettingsFile.Unwritten.NotAllowed => UiOr(
                        "ui_mods_unsaved_not_allowed",
                        "as the settings file or its folder is read-only"
                    ),
                    _ => UiOr("ui_mods_unsaved_unreachable", "as the settings file is in use or out of reach"),
                }
            ),
        };

    /// <summary>
    /// Each row's warning, and its name: an approval given here decides which of two alike names is the copy, led by
    /// its id, from that click on.
    /// </summary>
    public void RefreshRowIssues()
    {
        foreach (var row in rows.Where(row => row.element is { IsDestroyed: false }))
        {
            row.element.Init(row.mod.Id, ModLoader.ShownName(row.mod));
            var issue = GetModIssue(row.mod);
            row.warningIcon.SetActive(issue is not null);
            row.warningTooltip.text = issue;
            row.warningTooltip.lines = issue is null ? [] : WarningLines(row.mod);
        }
    }

    void ApplyFilter(string? text)
    {
        filter = text ?? "";
        ApplyFilterToRows();
        foreach (var scroll in new[] { inactiveScroll, activeScroll })
        {
            scroll?.StopMovement();
            scroll?.VerticalPosition = 1;
        }
    }

    void ApplyFilterToRows()
    {
        foreach (var row in rows.Where(row => row.element is { IsDestroyed: false }))
            row.element.Node.SetActive(Matches(row.mod));
    }

    internal bool Matches(LoadedMod mod) => !IsFiltering || Contains(mod.Read.Name, filter) || Contains(mod.Id, filter);

    static bool Contains(string? haystack, string needle) =>
        !string.IsNullOrEmpty(haystack) && haystack.Contains(needle, StringComparison.OrdinalIgnoreCase);

    public void ShowMod(LoadedMod? mod)
    {
        if (handle is not { IsAlive: true })
            return;
        ApplyPreview(mod);
        if (mod is null)
        {
            foreach (
                var id in new[]
                {
                    "detail_name",
                    "detail_author",
                    "detail_version",
                    "detail_game_versions",
                    "detail_description",
                }
            )
                Element(id)?.SetText("");
            Element("activate")?.SetText(Ui("ui_mods_activate")).SetInteractable(false);
            Element("settings")?.SetInteractable(false);
            Element("unsubscribe")?.SetInteractable(false);
            foreach (
                var id in new[]
                {
                    "detail_override",
                    "detail_capabilities",
                    "detail_trust",
                    "devmode",
                    "review",
                    "workshop_page",
                    "authors_words",
                }
            )
                Element(id)?.SetVisible(false);
            // The heading keeps its line, so the buttons below it stand where they will with a mod picked.
            Element("verdict_heading")?.SetVisible(true);
            ShowDependencies(null);
            return;
        }

        var manifest = mod.Read;
        Element("verdict_heading")?.SetVisible(true);
        Element("authors_words")?.SetVisible(true);
        Element("detail_name")
            ?.SetText(
                string.IsNullOrEmpty(manifest.Name) ? ""
                // Above the refusal, the name of a mod refused before its code was read may read as the verdict.
                : mod.ManifestUnread ? ModLoader.UnreadFolderNamed(mod)
                : mod.RefusedUnread ? $"{ModLoader.Plain(mod.Id)} ({ModLoader.Plain(manifest.Name)})"
                : ModLoader.ShownName(mod.Id, manifest.Name)
            )
            .SetTextColor(Color.White);
        Element("detail_author")?.SetText(InfoLine("ui_mods_author", ModLoader.PlainFirstLine(manifest.Author)));
        Element("detail_version")
            ?.SetText(InfoLine("ui_mods_mod_version", ModLoader.PlainFirstLine(manifest.ModVersion)));
        Element("detail_game_versions")?.SetText(InfoLine("ui_mods_game_versions", FormatGameVersions(manifest)));
        Element("detail_description")?.SetText(ModLoader.PlainParagraphs(manifest.Description));
        Element("activate")
            ?.SetText(Ui(IsActive(mod) ? "ui_mods_deactivate" : "ui_mods_activate"))
            .SetInteractable(true);
        Element("settings")?.SetInteractable(ModHasSettings(mod.Id));
        var overrides = !IsWorkshopMod(mod) && mod.ShadowedWorkshopId != 0;
        Element("detail_override")
            ?.SetText(overrides ? $"<color={COLOR_LABEL}>{Ui("ui_mods_local_override")}</color>" : "")
            .SetVisible(overrides);
        ShowTrust(mod);
        var subscription = SubscriptionId(mod);
        // Without the community site's address the item has no page to open.
        Element("workshop_page")?.SetVisible(subscription != 0 && ModWorkshop.ItemPageUrl(subscription).Length > 0);
        Element("unsubscribe")?.SetInteractable(subscription != 0 && ModWorkshop.IsAvailable);
        ShowDependencies(mod);
    }

    void ShowTrust(LoadedMod mod)
    {
        Element("detail_capabilities")?.SetText(CapabilitiesLine(mod)).SetVisible(true);

        var refused = ReviewRefusal(mod);
        var line =
            ModLoader.IsAskedAtNextStart(mod.Id) || ModLoader.IsDeveloperModeAskedAtNextStart(mod.Id)
                ? UiOr("ui_mods_trust_ask_at_start", "You will be asked about it when the game next starts.")
            : refused is null ? TrustLine(mod)
            : NotLoadedLine(mod) + "\n" + refused;
        // Said before anything is approved here: the folder this row stands for may not be the one the player knows.
        if (PassedOverLines(mod).ToList() is [_, ..] passedOver)
            line = string.Join("\n", [.. passedOver, .. line is null ? Array.Empty<string>() : [line]]);
        var text = line is null ? null : $"<color={COLOR_LABEL}>{line}</color>";
        if (TurnedOffLine(mod) is { } off)
            text = string.Join(
                "\n",
                [$"<color={COLOR_BAD}>{off}</color>", .. text is null ? Array.Empty<string>() : [text]]
            );
        // A mod that failed to start says why here too, not only on its row's icon.
        if (mod.LoadError is not null)
            text = string.Join(
                "\n",
                [$"<color={COLOR_BAD}>{LoadErrorLine(mod)}</color>", .. text is null ? Array.Empty<string>() : [text]]
            );
        // What the row's warning says of the folder's files is said here too, where it has the room.
        if (UnlistedLines(mod, UnlistedInDetails).ToList() is [_, ..] unlisted)
            text = string.Join(
                "\n",
                [
                    .. text is null ? Array.Empty<string>() : [text],
                    $"<color={COLOR_LABEL}>{string.Join("\n", unlisted)}</color>",
                ]
            );
        Element("detail_trust")?.SetText(text ?? "").SetVisible(text is not null);
        Element("review")
            ?.SetVisible(IsActive(mod) && mod.TrustState is ModTrustState.Unknown or ModTrustState.Changed)
            .SetInteractable(refused is null);
        if (mod.TrustState == ModTrustState.Blocked && !IsActive(mod))
            Element("activate")?.SetText(UiOr("ui_mods_blocked", "Blocked")).SetInteractable(false);
        // Files a start ended checking are not read again until they change, or until the player asks here.
        else if (ModLoader.KeptUnread(mod))
            Element("activate")?.SetText(CheckAgainText).SetInteractable(true);
        // A switched-off mod the check refuses as its files stand cannot be enabled: its button says so by its look,
        // beside the reason in its details, rather than only after a click.
        else if (!IsActive(mod) && (refused is not null || RefusedInItsDetails(mod)))
            Element("activate")?.SetInteractable(false);

        var record = ModLoader.ApprovalOf(mod);
        var local = record is not null && mod.Source == ModSource.Local && record.source == "Local";
        Element("devmode")
            ?.SetText(
                record is { developerMode: true }
                    ? UiOr("ui_mods_devmode_on", "Developer mode: on")
                    : UiOr("ui_mods_devmode_off", "Developer mode: off")
            )
            .SetVisible(local);
    }

    // Said until the player turns it on again, here and on its row: the title said it only once.
    static string? TurnedOffLine(LoadedMod mod) =>
        !IsActive(mod) && ModLoader.TurnedOffForStopping(mod.Id)
            ? UiOr("ui_mods_turned_off_stopped", "Turned off: last time, the game stopped or was held up in its code.")
            : null;

    // A review that the check would refuse as the files stand now can never be taken: the details say why in its
    // place, or, where a line of the manifest would do, what the author has to add (the capabilities line above
    // already names what the code uses and the manifest leaves out).
    static string? ReviewRefusal(LoadedMod mod)
    {
        // Asked of an inactive mod too: its Enable goes through the same check, so its row is not sent to a review.
        if (
            mod.TrustState is not (ModTrustState.Unknown or ModTrustState.Changed)
            || ModLoader.IsAskedAtNextStart(mod.Id)
            || ModLoader.CheckEnable(mod) is not { Refusal: { } refusal } check
        )
            return null;
        if (check.Undeclared.Count == 0)
            return refusal;
        return UiOr(
            "ui_mods_trust_declare",
            "To load it, its author must add these under Capabilities in its manifest.xml: {0}.",
            ModCapability.FormatIds(check.Undeclared)
        );
    }

    /// <summary>
    /// What the mod declares, beside what the scan made before any mod code ran found it uses. The manifest is the
    /// author's word; the scan is what the enable check goes by, so a capability the code uses and the manifest leaves
    /// out is named too, and a mod the scanner refuses says so instead of looking harmless.
    /// </summary>
    static string CapabilitiesLine(LoadedMod mod)
    {
        var (declared, scan) = ModLoader.ScanBeforeCode(mod);
        var used = scan?.Capabilities ?? [];
        var shown = ModCapability
            .Order([.. declared, .. used])
            .Select(id =>
                declared.Contains(id)
                    ? ModCapability.DisplayName(id)
                    : $"<color={COLOR_BAD}>{UiOr("ui_mods_capability_undeclared", "{0} (used, not declared)", ModCapability.DisplayName(id))}</color>"
            )
            .ToList();
        // Code that could not be read, or was never looked at, may use anything: it is never said to use nothing.
        var line = InfoLineOrDefault(
            "ui_mods_capabilities",
            "Capabilities: {0}",
            shown.Count > 0 ? string.Join(", ", shown)
                : scan is null || scan.Error is not null ? UiOr("ui_mods_capabilities_unknown", "not known")
                : UiOr("ui_mods_capabilities_none", "none")
        );
        var color = ModLoader.IsCheckedAgainAtNextStart(mod.Id) ? COLOR_LABEL : COLOR_BAD;
        return RefusedLine(mod) is { } refused ? line + $"\n<color={color}>{refused}</color>" : line;
    }

    // What the capabilities line shows in red: code using what its manifest leaves out, or refused by the scanner.
    static bool RefusedInItsDetails(LoadedMod mod)
    {
        var (declared, scan) = ModLoader.ScanBeforeCode(mod);
        return scan is not null && scan.Capabilities.Any(id => !declared.Contains(id)) || RefusedLine(mod) is not null;
    }

    static string CheckAgainText => LocHelper.GetShippedUIOrDefault("ui_mods_read_check_again", "Check it again");

    /// <summary>
    /// How much of the scanner's reason a row and its details show: the reason may name the mod's files, whose names are
    /// the author's, and the files are named again, cut short, on lines of their own.
    /// </summary>
    const int MostOfRefusalShown = 160;

    // A mod the scanner refused cannot be enabled, whether or not it ever was: its row is marked as its details are.
    static string? RefusedLine(LoadedMod mod)
    {
        if (ModLoader.IsCheckedAgainAtNextStart(mod.Id))
            return UiOr("ui_mods_checked_again_at_start", "Its files are checked again when the game next starts.");
        if (ModLoader.KeptUnread(mod))
            return UiOr(
                "ui_mods_kept_unread",
                "The game ended while it checked these files at an earlier start, so they are not checked again until they change. Use {0} to have them checked at the next start.",
                CheckAgainText
            );
        if (ModLoader.ScanBeforeCode(mod).Scan is not { Refused: true } scan)
            return null;
        var why = scan.Error is { } error
            ? ModLoader.PlainCut(error, MostOfRefusalShown)
            : ModRefusalWords.Reasons(scan.HardFlags);
        return UiOr("ui_mods_capabilities_refused", "Refused by the mod scanner: {0}", why);
    }

    void ShowDependencies(LoadedMod? mod)
    {
        if (dependenciesContainer is null || handle is null || CustomUIManager.InstanceOrNull is not { } kit)
            return;
        CustomUIBuilder.ClearContainer(dependenciesContainer);
        var more = 0;
        var needs = mod?.Read.PrerequisitesToTell(out more) ?? [];
        Element("dependencies_header")?.SetVisible(needs.Count > 0);
        dependenciesContainer.SetActive(needs.Count > 0);

        var builder = new CustomUIBuilder(kit, handle, dependenciesContainer);
        foreach (var id in needs)
        {
            var needed = Find(id);
            var fine = needed is not null && IsActive(needed) && needed.LoadError is null;
            builder
                .BeginRow(8, Alignment.MiddleLeft)
                .AddImage(Icon(IsWorkshopMod(needed) ? "store" : "file"), ROW_ICON_SIZE, ROW_ICON_SIZE)
                .Then(HideIfBlank)
                .AddLabel(ModLoader.Plain(needed is null ? id : needed.Read.Name))
                .AddFlexibleSpace()
                .AddImage(Icon(fine ? "check" : "cross"), ROW_ICON_SIZE, ROW_ICON_SIZE)
                .Then(HideIfBlank)
                .End();
        }
        if (more > 0)
            builder.BeginRow(8, Alignment.MiddleLeft).AddLabel(Ui("ui_mods_dependencies_more", more)).End();
        // Naming a mod it needs is what lets a mod stand in for that mod's items and entries: the player learns it here,
        // also when an update named one since they approved the mod.
        if (needs.Count > 0)
        {
            builder.AddLabel(Ui("ui_mods_dependencies_reach"));
            if (builder.Last?.text is { } reach)
                reach.Wrap = true;
        }
    }

    public void ToggleSelectedMod()
    {
        if (Find(selectedModID) is not { } mod || FindRow(mod.Id) is not { element.IsDestroyed: false } row)
            return;
        Node?[] controls = [Element("activate")?.Rect, row.element.Node];
        if (ModLoader.KeptUnread(mod))
        {
            if (!ModLoader.GrantedByThePlayer($"Checking '{mod.Id}' again", controls))
                return;
            var wasActive = IsActive(mod);
            ModLoader.CheckAgainAtNextStart(mod);
            foreach (var refusal in ModLoader.TakeRefusedTurningOn())
                TellRefusal(refusal);
            if (!wasActive && IsActive(mod))
                MoveRow(row, active: true);
            RefreshNotes();
            RefreshRowIssues();
            ShowMod(mod);
        }
        else if (!IsActive(mod))
            BeginEnable(mod, () => MoveRow(row, active: true), controls);
        else if (ModLoader.ByThePlayerOnTheWayOut($"Turning '{mod.Id}' off", controls))
        {
            ModLoader.SetModEnabled(mod.Id, enabled: false);
            MoveRow(row, active: false);
        }
    }

    /// <param name="controls">The controls whose click may switch on a mod that needs no question.</param>
    static void TellRefusal(string refusal)
    {
        if (MainMenuUIController.InstanceOrNull?.confirmPanelUIManager is { } confirm)
            confirm.OpenPanel(refusal, null, null, hideNoButton: true);
        else
            Debug.LogWarning("[ModUI] " + refusal);
    }

    void BeginEnable(LoadedMod mod, Action? onApproved, params Node?[] controls)
    {
        var check = ModLoader.CheckEnable(mod);
        var confirm = MainMenuUIController.InstanceOrNull?.confirmPanelUIManager;
        if (check.CheckedAtNextStart)
        {
            AskAtNextStart(
                mod,
                confirm,
                controls,
                UiOr(
                    "ui_mods_enable_check_at_start",
                    "{0} was not checked at this start. While mods run they can change what the game sees, so the game checks {0} first when it next starts, before any mod's code runs, and asks you about it then.",
                    Label(mod)
                )
            );
            return;
        }
        if (check.Refusal is { } refusal)
        {
            TellRefusal(refusal);
            RefreshRowIssues();
            ShowMod(mod);
            return;
        }

        void Approve(Node?[] by)
        {
            if (!ModLoader.GrantedByThePlayer($"Enabling '{mod.Id}'", by))
                return;
            ModLoader.ApproveAndEnable(mod, check);
            onApproved?.Invoke();
        }

        if (!check.NeedsPrompt)
            Approve(controls);
        else if (ModLoader.ModCodeRan)
            AskAtNextStart(
                mod,
                confirm,
                controls,
                UiOr(
                    "ui_mods_enable_ask_at_start",
                    "{0} asks for capabilities. While mods run they can change what this screen says, so the game asks you about {0} when it next starts, before any mod's code runs.",
                    Label(mod)
                )
            );
        else if (confirm is null)
            Debug.LogWarning(
                $"[ModUI] Cannot enable '{mod.Id}': it declares capabilities and there is no confirm panel to ask the player."
            );
        else
            confirm.OpenPanel(
                UiOr(
                    "ui_mods_enable_prompt",
                    "{0} asks for these capabilities:\n{1}\n\nA mod with these capabilities can do anything on this computer that you can. Only enable mods from authors you trust. Enable it?",
                    Label(mod),
                    ModCapability.AskedList(check.Declared)
                ),
                () => Approve([confirm.yesButton]),
                null
            );
    }

    // Mods' code can change what this screen and its question say: the player is asked at the next start instead,
    // on the title screen, in a start that loads no mod's code.
    void AskAtNextStart(LoadedMod mod, ConfirmPanelUIManager? confirm, Node?[] controls, string note)
    {
        if (!ModLoader.GrantedByThePlayer($"Enabling '{mod.Id}'", controls))
            return;
        ModLoader.AskAtNextStart(mod.Id);
        if (confirm is not null)
            confirm.OpenPanel(note, null, null, hideNoButton: true);
        RefreshNotes();
        ShowMod(mod);
    }

    public void ReviewSelectedMod()
    {
        if (Find(selectedModID) is not { } mod)
            return;
        BeginEnable(
            mod,
            () =>
            {
                RefreshNotes();
                RefreshRowIssues();
                ShowMod(mod);
            },
            Element("review")?.Rect
        );
    }

    public void ToggleDeveloperMode()
    {
        if (Find(selectedModID) is not { } mod || ModTrust.Get(mod.Id) is not { } record)
            return;
        var what = $"Developer mode of '{mod.Id}'";
        if (!ModLoader.GrantedByThePlayer(what, Element("devmode")?.Rect))
            return;
        var confirm = MainMenuUIController.InstanceOrNull?.confirmPanelUIManager;
        if (record.developerMode || ModLoader.IsDeveloperModeAskedAtNextStart(mod.Id))
        {
            // The button reads "off" while the question waits for the next start: taking it back is told, not silent.
            var takenBack = !record.developerMode;
            ModLoader.ForgetDeveloperModeQuestion(mod.Id);
            ModLoader.SetDeveloperMode(mod, false);
            if (takenBack)
            {
                Engine.Diagnostics.Log.Info(
                    $"[ModUI] Developer mode of '{mod.Id}': the question at the next start is taken back."
                );
                confirm?.OpenPanel(
                    UiOr(
                        "ui_mods_devmode_taken_back",
                        "You took back your request: the game will not ask you about developer mode for {0} when it next starts. Developer mode stays off.",
                        NamedInQuestion(mod)
                    ),
                    null,
                    null,
                    hideNoButton: true
                );
            }
            ShowMod(mod);
            return;
        }

        // Switched on, every later version of this folder loads unasked, whatever it declares: the player says so first.
        // A running mod could put words of its own in the question, or over it: the next start asks instead.
        if (ModLoader.ModCodeRan)
        {
            ModLoader.AskDeveloperModeAtNextStart(mod.Id);
            confirm?.OpenPanel(
                UiOr(
                    "ui_mods_devmode_ask_at_start",
                    "While mods run they can change what this screen says, so the game asks you about developer mode for {0} when it next starts, before any mod's code runs.",
                    NamedInQuestion(mod)
                ),
                null,
                null,
                hideNoButton: true
            );
            ShowMod(mod);
            return;
        }
        if (confirm is null)
        {
            Debug.LogWarning(
                $"[ModUI] Developer mode of '{mod.Id}' stays off: there is no confirm panel to ask the player."
            );
            return;
        }
        confirm.OpenPanel(
            DeveloperModeQuestion(mod),
            () =>
            {
                if (!ModLoader.GrantedByThePlayer(what, confirm.yesButton))
                    return;
                ModLoader.SetDeveloperMode(mod, true);
                ShowMod(mod);
            },
            null
        );
    }

    /// <summary>What the player is asked before a mod's developer mode is switched on, here or on the title.</summary>
    internal static string DeveloperModeQuestion(LoadedMod mod) =>
        NeededNow(mod)
        + "\n\n"
        + UiOr(
            "ui_mods_devmode_prompt",
            "Developer mode trusts every later change in the folder of {0}: its code and the capabilities it declares load at the next start with nothing asked. A mod in developer mode can then do anything on this computer that you can. Only turn it on for a mod you are writing yourself. Turn developer mode on?",
            NamedInQuestion(mod)
        );

    /// <summary>
    /// What the files in the mod's folder need as this start's check found them, before any mod's code ran: developer
    /// mode lets them in at the next start as they are, so the player reads what that means before saying yes.
    /// </summary>
    static string NeededNow(LoadedMod mod)
    {
        var name = NamedInQuestion(mod);
        // The look the loader took before any code ran, which the details' capabilities line reads too: a mod left off
        // for a start that never got past it was looked at all the same, though it went no further.
        if (ModLoader.ScanBeforeCode(mod).Scan is not { Error: null } scan)
            return UiOr(
                "ui_mods_devmode_needs_unchecked",
                "The files now in the folder of {0} could not be checked.",
                name
            );
        var needed = ModCapability.Order(scan.Capabilities).ToList();
        if (needed.Count == 0)
            return UiOr("ui_mods_devmode_needs_none", "The files now in the folder of {0} need no capabilities.", name);
        var approved = mod.TrustRecord?.detected ?? [];
        var unapproved = needed.Where(id => !approved.Contains(id, StringComparer.Ordinal)).ToList();
        var text = UiOr(
            "ui_mods_devmode_needs",
            "The files now in the folder of {0} need these capabilities:\n{1}",
            name,
            ModCapability.AskedList(needed)
        );
        return unapproved.Count == 0
            ? text
            : text
                + "\n"
                + UiOr(
                    "ui_mods_devmode_needs_unapproved",
                    "You have not approved these for it: {0}.",
                    string.Join(", ", unapproved.Select(ModCapability.DisplayName))
                );
    }

    /// <summary>
    /// A mod's name as the developer-mode question shows it: its id first, then a short line in quotes, so that no
    /// name can put sentences of its own among the question's, nor end in what reads as another mod's id.
    /// </summary>
    internal static string NamedInQuestion(LoadedMod mod) =>
        UiOr("ui_mods_devmode_named", "{1} (\"{0}\")", ModLoader.Quotable(mod.Label), ModLoader.Plain(mod.Id));

    public void OpenSelectedModSettings()
    {
        if (ModHasSettings(selectedModID) && Find(selectedModID) is { } mod)
            ModConfigWindow.Open(mod);
    }

    public void OpenModFolder()
    {
        if (!ModLoader.GrantedByThePlayer("Opening the Mods folder", Element("open_folder")?.Rect))
            return;
        var path = Path.GetFullPath(ModLoader.ModsPath);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            LogFolderNotOpened(path, failure);
            TellFolderNotMade(path, failure);
            return;
        }
        try
        {
            if (!App.Host.OpenLink(new Uri(path).AbsoluteUri))
                TellFolderNotOpened(path);
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidOperationException
                        or PlatformNotSupportedException
            )
        {
            LogFolderNotOpened(path, failure);
            TellFolderNotOpened(path);
        }
    }

    static void LogFolderNotOpened(string path, Exception failure) =>
        Debug.LogWarning(
            $"[ModUI] Could not open the Mods folder '{Norvane.Mods.ModLoader.OneLine(path)}': {failure.Message}"
        );

    // A folder that cannot be made is not a missing program: the player learns what stands in the way, and where.
    static void TellFolderNotMade(string path, Exception failure) =>
        Tell(
            File.Exists(path)
                ? UiOr(
                    "ui_mods_folder_is_a_file",
                    "The game could not make the Mods folder: a file stands in its place at:\n{0}\nMove or rename that file, then try again.",
                    ModLoader.Plain(path)
                )
                : UiOr(
                    "ui_mods_folder_not_made",
                    "The game could not make the Mods folder at:\n{0}\n{1}",
                    ModLoader.Plain(path),
                    ModLoader.Plain(failure.Message)
                )
        );

    // With no program to show folders, the player still learns where the folder is, to open it themselves.
    static void TellFolderNotOpened(string path)
    {
        var note = UiOr(
            "ui_mods_open_folder_failed",
            "The game could not open the Mods folder: this computer has no program set to show folders. You can open it yourself at:\n{0}",
            ModLoader.Plain(path)
        );
        Tell(note);
    }

    static void Tell(string note)
    {
        if (MainMenuUIController.InstanceOrNull?.confirmPanelUIManager is { } confirm)
            confirm.OpenPanel(note, null, null, hideNoButton: true);
    }

    void OnTrustListChanged()
    {
        RefreshNotes();
        RefreshRowIssues();
        if (selectedModID is not null)
            ShowMod(Find(selectedModID));
    }
}
