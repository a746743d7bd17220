namespace Norvane.Mods;

/// <summary>
/// Tells the player on the title screen which mod kept the last start from finishing, or which mods ran in the starts
/// that kept ending with nothing to show why, and was left off for it, with the choice of turning it back on for the
/// next start.
/// </summary>
public static class ModStartNotice
{
    public const float PANEL_WIDTH = 760;
    public const float BUTTON_WIDTH = 260;

    static Node? notice;
    static Node? content;
    static CustomUIWindow? window;

    // The mods the notice up now tells of, as (id, label): should it be taken from the player, they are named again.
    static List<(string Id, string Label)> named = [];

    // A mod's code that destroys or hides the notice keeps the player from hearing which mods are off: after this many
    // frames of that, the mods of this start are noted, and the notice is put up again once.
    const int FramesTheNoticeMayBeAway = 30;
    static int framesAway;
    static bool putUpAgain;

    // The mod screen is opened after the notice, by the player or not: the notice stands aside while it is up, so as
    // not to lie over its rows and buttons, and is back, still waiting for its answer, once the screen is closed.
    static bool standingAside;

    // A window opened after the notice (the title's options, say) lies over it: the notice stands aside for it too.
    static long windowsOpenedBefore;

    /// <summary>The button that turns the mods back on, while the notice is up.</summary>
    internal static Node? TurnOnButton => IsOpen && offersTurnOn ? window?.Get("turn_on")?.Rect : null;

    // A notice of what cannot be turned back on (a folder's files that could not be checked) has no such button.
    static bool offersTurnOn;

    /// <summary>The button that leaves them off, while the notice is up.</summary>
    internal static Node? LeaveOffButton => IsOpen ? window?.Get("leave_off")?.Rect : null;

    public static bool IsOpen => notice is { IsDestroyed: false };

    /// <summary>The notice as a whole, while it is up.</summary>
    internal static Node? Shown => IsOpen ? notice : null;

    public static void ShowIfNeeded()
    {
        if (IsOpen)
            return;
        if (ModLoader.NextQuestion is { } asked)
            Ask(asked);
        else if (ModLoader.NextDeveloperModeQuestion is { } forDeveloperMode)
            AskDeveloperMode(forDeveloperMode);
        else if (
            ModStartWatch.StoppedLastStart is var (with, stopped)
            && ModStartWatch.AlsoRunningLastStart is [_, ..] also
        )
            ShowMany(
                [(with, stopped), .. also],
                ModStartWatch.StoppedAfterStarting
                        ? LocHelper.GetShippedUIOrDefault(
                            "ui_mods_run_stopped_with",
                            "Last time, the game stopped or was held up while the code of {0} was running, after it had started, and the code of {1} was running beside it or had called it. The game cannot tell which of them it was, so these mods have been turned off.",
                            ModLoader.QuotedName(with, stopped),
                            Labels(also)
                        )
                    : ModStartWatch.StoppedWaiting
                        ? LocHelper.GetShippedUIOrDefault(
                            "ui_mods_start_waited_with",
                            "The game did not finish starting last time: it was still starting {0}, which stood waiting, and the code of {1} had run on threads of its own before, where it may have left behind what {0} waited for. The game cannot tell which of them held it, so these mods have been turned off.",
                            ModLoader.QuotedName(with, stopped),
                            Labels(also)
                        )
                    : LocHelper.GetShippedUIOrDefault(
                        "ui_mods_start_stopped_with",
                        "The game did not finish starting last time: it was still starting {0}, and the code of {1} was running. These mods have been turned off.",
                        ModLoader.QuotedName(with, stopped),
                        Labels(also)
                    ),
                () => ModLoader.TurnBackOn(with),
                ForgetStopped
            );
        else if (ModStartWatch.StoppedLastStart is var (read, unread) && ModStartWatch.StoppedReading.Reading)
            TellOfUnreadFiles(
                read,
                unread,
                ModStartWatch.StoppedReading.WasOn,
                ModStartWatch.StoppedReading.OtherFolder
            );
        else if (ModStartWatch.StoppedLastStart is var (id, label))
            Show(
                [(id, label)],
                LocHelper.GetShippedUIOrDefault("ui_mods_start_title", "A mod was turned off"),
                ModStartWatch.StoppedAfterStarting
                    ? LocHelper.GetShippedUIOrDefault(
                        "ui_mods_run_stopped",
                        "Last time, the game stopped or was held up in the code of {0}, after it had started. That mod has been turned off.",
                        ModLoader.QuotedName(id, label)
                    )
                    : LocHelper.GetShippedUIOrDefault(
                        "ui_mods_start_stopped",
                        "The game did not finish starting last time: it was still starting {0}. That mod has been turned off.",
                        ModLoader.QuotedName(id, label)
                    ) + ChangedSinceApproved(id),
                LocHelper.GetShippedUIOrDefault("ui_mods_start_turn_on", "Turn it back on"),
                () => ModLoader.TurnBackOn(id),
                LocHelper.GetShippedUIOrDefault("ui_mods_start_leave_off", "Leave it off"),
                told: ForgetStopped
            );
        else if (ModStartWatch.KeptScreenShutLastStart is [_, ..] kept)
            ShowMany(
                kept,
                LocHelper.GetShippedUIOrDefault(
                    "ui_mods_kept_shut",
                    "Last time, a mod got in your way on the mod screen without you doing anything: it closed or hid the screen, its Mods button or one of its rows or buttons, or wrote its own words on it. These mods have been turned off: {0}.",
                    Labels(kept)
                ),
                ModLoader.TurnBackOnAfterScreenKeptShut,
                () => ModStartWatch.KeptScreenShutLastStart = []
            );
        else if (ModStartWatch.LeftOffAfterUncleanEnds is [_, ..] off)
            ShowMany(
                off,
                LocHelper.GetShippedUIOrDefault(
                    "ui_mods_ended_stopped",
                    "The last {0} times the game started, it closed unexpectedly or the mod screen was closed or hidden without you doing it, and nothing showed which mod did it. These mods have been turned off: {1}.",
                    ModStartWatch.UncleanEndsBeforeLeavingOff,
                    Labels(off)
                ),
                ModLoader.TurnBackOnAfterUncleanEnds,
                () => ModStartWatch.LeftOffAfterUncleanEnds = []
            );
        else if (ModLoader.LeftOutThisStart is [_, ..] leftOut)
            Show(
                [],
                LocHelper.GetShippedUIOrDefault("ui_mods_left_out_title", "Not loaded this time"),
                string.Join("\n\n", leftOut),
                turnOn: null,
                () => { },
                LocHelper.GetShippedUIOrDefault("ui_mods_read_understood", "Understood"),
                told: ModLoader.ForgetLeftOut
            );
    }

    /// <summary>
    /// A mod the player asked to enable while mods ran, put to them now: no mod's code has run in this start, so these
    /// words are the game's. Each answer brings the next question, then what else the title screen has to say.
    /// </summary>
    static void Ask(LoadedMod mod)
    {
        var check = ModLoader.CheckEnable(mod);
        void Answer(bool yes)
        {
            ModLoader.AnswerQuestion(mod, check, yes);
            Close();
            ShowIfNeeded();
        }
        if (check.Refusal is null && !check.NeedsPrompt)
        {
            Answer(yes: true);
            return;
        }
        var label = ModLoader.QuotedName(mod);
        var body = check.Refusal
            ?? LocHelper.GetShippedUIOrDefault(
                "ui_mods_enable_prompt",
                "{0} asks for these capabilities:\n{1}\n\nA mod with these capabilities can do anything on this computer that you can. Only enable mods from authors you trust. Enable it?",
                label,
                ModCapability.AskedList(check.Declared)
            );
        Show(
            [],
            LocHelper.GetShippedUIOrDefault("ui_mods_ask_title", "A mod asks for capabilities"),
            body
                + "\n\n"
                + LocHelper.GetShippedUIOrDefault(
                    "ui_mods_ask_held",
                    "No mod's code runs this time, so what you read here is the game's own. Your mods start again next time."
                ),
            check.Refusal is null ? LocHelper.GetShippedUIOrDefault("ui_mods_ask_enable", "Enable it") : null,
            () => ModLoader.AnswerQuestion(mod, check, yes: true),
            LocHelper.GetShippedUIOrDefault("ui_mods_start_leave_off", "Leave it off"),
            () => Answer(yes: false),
            // A yes goes through the turning-on button, which closes the notice once its action is done: the next
            // question comes after that close, as the told notice's next word, not inside the action, where the close
            // would take it away unseen until the start after.
            told: () => { }
        );
    }

    /// <summary>
    /// Developer mode, which the player asked for while mods ran, put to them now in the words the mod screen would
    /// have used, with no mod's code running to change them.
    /// </summary>
    static void AskDeveloperMode(LoadedMod mod)
    {
        void Answer(bool yes)
        {
            ModLoader.AnswerDeveloperModeQuestion(mod, yes);
            Close();
            ShowIfNeeded();
        }
        Show(
            [],
            LocHelper.GetShippedUIOrDefault("ui_mods_ask_devmode_title", "Developer mode"),
            ModUIManager.DeveloperModeQuestion(mod)
                + "\n\n"
                + LocHelper.GetShippedUIOrDefault(
                    "ui_mods_ask_held",
                    "No mod's code runs this time, so what you read here is the game's own. Your mods start again next time."
                ),
            LocHelper.GetShippedUIOrDefault("ui_mods_ask_devmode_on", "Turn it on"),
            () => ModLoader.AnswerDeveloperModeQuestion(mod, yes: true),
            LocHelper.GetShippedUIOrDefault("ui_mods_start_leave_off", "Leave it off"),
            () => Answer(yes: false),
            told: () => { }
        );
    }

    // The start ended in the game's own reading of the mod's files, before any of its code ran: the files are to blame,
    // and they stay unread until they change, or until the player asks for them to be checked again.
    // Files of a folder that is not the copy the player approved are that folder's alone: it is named, and the approved
    // mod is not.
    static void TellOfUnreadFiles(string id, string label, bool wasOn, string? otherFolder) =>
        Show(
            otherFolder is null ? [(id, label)] : [],
            LocHelper.GetShippedUIOrDefault("ui_mods_read_title", "A mod's files could not be checked"),
            otherFolder is not null
                    ? LocHelper.GetShippedUIOrDefault(
                        "ui_mods_read_stopped_other_folder",
                        "The game did not finish starting last time: it was still checking the files of the folder {0}, which has the id of {1} but is not the copy you approved on this computer. None of that folder's code had run, and its files are not checked again until they change.",
                        ModLoader.Plain(Path.GetFileName(Path.TrimEndingDirectorySeparator(otherFolder))),
                        ModLoader.QuotedName(id, label)
                    )
                        + (
                            ApprovedCopyFound(id)
                                ? " "
                                    + LocHelper.GetShippedUIOrDefault(
                                        "ui_mods_read_stopped_approved_kept",
                                        "The copy you approved is not turned off for it."
                                    )
                                : ""
                        )
                : wasOn
                    ? LocHelper.GetShippedUIOrDefault(
                        "ui_mods_read_stopped_on",
                        "The game did not finish starting last time: it was still checking the files of {0}, and none of that mod's code had run. That mod has been turned off, and its files are not checked again until they change or you choose Check it again.",
                        ModLoader.QuotedName(id, label)
                    )
                : LocHelper.GetShippedUIOrDefault(
                    "ui_mods_read_stopped",
                    "The game did not finish starting last time: it was still checking the files of {0}, and none of that mod's code had run. Its files are not checked again until they change or you choose Check it again.",
                    ModLoader.QuotedName(id, label)
                ),
            // Files of the mod's own folder may be asked for again: a start killed while it waited on an honest mod's
            // check is no verdict on its files.
            turnOn: otherFolder is null
                ? LocHelper.GetShippedUIOrDefault("ui_mods_read_check_again", "Check it again")
                : null,
            () => ModLoader.CheckAgain(id),
            LocHelper.GetShippedUIOrDefault("ui_mods_read_understood", "Understood"),
            told: () => (ModStartWatch.StoppedLastStart, ModStartWatch.StoppedReading) = (null, default)
        );

    // A mod left off whose files changed since the player approved it does not start when turned back on: the notice
    // says so before the player chooses, and the mod screen then offers its review.
    static string ChangedSinceApproved(string id) =>
        ModLoader.Mods.FirstOrDefault(mod => mod.Id == id) is { TrustState: ModTrustState.Changed }
            ? " "
                + LocHelper.GetShippedUIOrDefault(
                    "ui_mods_start_stopped_changed",
                    "Its files have changed since you approved it, so turned back on it does not start until you approve it again with Review and enable on the mod screen."
                )
            : "";

    // Whether the copy of the mod that the player approved is among the folders found: one renamed or taken away since
    // is not there to be kept on.
    static bool ApprovedCopyFound(string id) =>
        ModLoader.Mods.Any(mod => mod.Id == id && ModLoader.ApprovalOf(mod) is not null);

    static void ForgetStopped() => (ModStartWatch.StoppedLastStart, ModStartWatch.AlsoRunningLastStart) = (null, []);

    static string Labels(IEnumerable<(string Id, string Label)> mods) =>
        string.Join(", ", mods.Select(mod => ModLoader.QuotedName(mod.Id, mod.Label)));

    static void ShowMany(IEnumerable<(string Id, string Label)> mods, string body, Action turnBackOn, Action told) =>
        Show(
            mods,
            LocHelper.GetShippedUIOrDefault("ui_mods_ended_title", "Mods were turned off"),
            body,
            LocHelper.GetShippedUIOrDefault("ui_mods_ended_turn_on", "Turn them back on"),
            turnBackOn,
            LocHelper.GetShippedUIOrDefault("ui_mods_ended_leave_off", "Leave them off"),
            told: told
        );

    static void Show(
        IEnumerable<(string Id, string Label)> mods,
        string title,
        string body,
        string? turnOn,
        Action turnBackOn,
        string leaveOff,
        Action? leftOff = null,
        Action? told = null
    )
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogWarning("[ModUI] Cannot tell which mods were left off this start: no CustomUIManager");
            return;
        }

        named = [.. mods];
        offersTurnOn = turnOn is not null;
        windowsOpenedBefore = kit.Openings;
        notice = Widgets.CreateCanvas("Mod start notice", KitLayers.DialogOrder);
        content = new Node("content", notice)
            .Pin(Anchor.Top, new Vector2(220, -120), new Vector2(PANEL_WIDTH, 0))
            .Fitted();
        var builder = kit.BuildInto(content, KitRecipes.Meta, "mod_start_notice")!;
        window = builder.Handle;
        builder
            .BeginPanel(PANEL_WIDTH, -1, Alignment.UpperLeft, padding: 24, spacing: 12, id: "frame")
            .AddHeader(title, "title")
            .AddWarning(body, "body")
            .BeginRow(12, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .Then(row =>
            {
                if (turnOn is not null)
                    row.AddButton(turnOn, () => TurnBackOn(turnBackOn, told), "turn_on").FixLastWidth(BUTTON_WIDTH);
            })
            .AddButton(leaveOff, leftOff ?? (() => Answered(told)), "leave_off")
            .FixLastWidth(BUTTON_WIDTH)
            .AddFlexibleSpace()
            .End()
            .End();
        StandAsideWhileAnotherScreenIsUp();
    }

    /// <summary>Hides the notice while the mod screen or a window opened after it is up, and shows it again once they are gone.</summary>
    internal static void StandAsideWhileAnotherScreenIsUp()
    {
        if (notice is not { IsDestroyed: false })
            return;
        var screenUp =
            ModUIManager.InstanceOrNull is { panel.ActiveInHierarchy: true }
            || CustomUIManager.InstanceOrNull?.IsOpenSince(windowsOpenedBefore) == true;
        if (screenUp == standingAside)
            return;
        standingAside = screenUp;
        notice.SetActive(!screenUp);
    }

    /// <summary>It starts again with the next start, as every change on the mod screen does.</summary>
    static void TurnBackOn(Action turnBackOn, Action? told)
    {
        if (!ModLoader.GrantedByThePlayer("Turning mods back on", TurnOnButton))
            return;
        Close();
        turnBackOn();
        if (ModLoader.TakeRefusedTurningOn() is [_, ..] refused)
            // What would break the mod screen's rule stays off, told in its words before the notice's next word.
            Show(
                [],
                LocHelper.GetShippedUIOrDefault("ui_mods_turn_on_refused_title", "Not turned back on"),
                string.Join("\n\n", refused),
                turnOn: null,
                () => { },
                LocHelper.GetShippedUIOrDefault("ui_mods_read_understood", "Understood"),
                told: told
            );
        else
            Answered(told);
    }

    // One start may have left mods off for more than one reason: each answer brings the notice of the next.
    static void Answered(Action? told)
    {
        Close();
        if (told is null)
            return;
        told();
        ShowIfNeeded();
    }

    public static void Close()
    {
        if (notice is { IsDestroyed: false })
            notice.Destroy();
        (notice, content, named, framesAway, standingAside) = (null, null, [], 0, false);
    }

    internal static void ResetProcessState()
    {
        (notice, content, window, named, framesAway, putUpAgain, standingAside) = (
            null,
            null,
            null,
            [],
            0,
            false,
            false
        );
    }

    /// <summary>
    /// Once per frame, from the mod system's own frame: the notice goes only at the player's answer. One that a mod's
    /// code destroys, hides, shrinks or moves away has the mods of this start noted as keeping the mod screen from the
    /// player, and the mods it told of named with them at the next start.
    /// </summary>
    internal static void Watch()
    {
        StandAsideWhileAnotherScreenIsUp();
        if (notice is null || standingAside || !ModLoader.ModCodeRan || !IsTakenAway())
        {
            framesAway = 0;
            return;
        }
        if (++framesAway < FramesTheNoticeMayBeAway)
            return;
        var told = named;
        Debug.LogWarning("[ModUI] The notice of mods left off was taken from the player.");
        ModStartWatch.ScreenKeptFromPlayer(by: ModScreenSight.TakerOf(notice), alsoName: told);
        Close();
        if (putUpAgain)
            return;
        putUpAgain = true;
        ShowIfNeeded();
    }

    static bool IsTakenAway() =>
        notice is not { IsDestroyed: false, ActiveInHierarchy: true }
        || content is null
        || ModScreenSight.IsAway(content, onScreen: true)
        || LeaveOffButton is not { } leaveOff
        || ModScreenSight.IsAway(leaveOff, onScreen: true);
}
