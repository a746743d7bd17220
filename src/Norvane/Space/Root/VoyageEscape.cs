namespace Norvane.Space;

/// <summary>
/// Escape's last say in a voyage: once no window, right-click menu, drag or selection has taken it and nothing is
/// taken up to be used, it leaves for the voyage's menu,
/// whose "Continue" picks the voyage up where it stood when Escape was pressed, as a second Escape does.
/// </summary>
public sealed class VoyageEscape : EmptyActionHandler
{
    private readonly Key[] listened = new Key[1];
    private bool isPressed;

    public override IReadOnlyList<Key> keyListeners => Listening(listened, Key.Escape);

    public override void OnEventPress(HashSet<Key> keysPressed) => isPressed |= keysPressed.Contains(Key.Escape);

    public override bool OnEventUpdate()
    {
        var wasPressed = isPressed;
        isPressed = false;
        if (!wasPressed || OverlayHandler.current.isFadeBlock || GameOptionUIManager.ConsumedEscapeThisFrame())
            return false;
        if (!IsUnderWay)
            return GameMaster.InstanceOrNull?.menuScene.ResumeOnEscape() == true;
        // A right-click menu is closed as a window is; leaving under it left it drawn over the voyage's menu.
        if (ItemContextHandler.current?.Cancel() == true)
            return true;
        // An ability or item taken up to be used is put down first, as an open window would be closed.
        if (ItemSelectHandler.current is { currentItem: not null } hand)
        {
            hand.EndSelect();
            return true;
        }
        // A talk with the people of a peaceful room is put away like a window: the party stays in the room.
        if (GameMaster.current.raidScene.IsPeacefulTalk)
        {
            GameMaster.current.raidScene.LeaveTheTalk();
            return true;
        }

        if (GameMaster.current.isVoyageOver)
            Leave();
        else if (GameMaster.current.InCombat())
            AskBeforeBreakingOff(LeftBehind());
        else if (LeftBehind() is { Count: > 0 } left)
            AskBeforeLeaving(left);
        // "Continue" puts the ship back in orbit: a player who left a hallway for a store run came back expecting to
        // stand in it again, and learnt otherwise only once back.
        else if (GameMaster.current.InRaid())
            AskBeforeLeaving([]);
        else
            Leave();
        return true;
    }

    static void Leave() => OverlayHandler.current.FadeBlock(fadeMiddleAction: LeaveForTheMenu);

    /// <summary>
    /// A fight is not kept for "Continue": the party is brought aboard and the ship put in orbit. A player who left in
    /// the middle of one learnt that only on coming back, and felt the game had played his fight for him.
    /// </summary>
    // Those who have fallen in the fight stay where they lie, and the words said nothing of them.
    static void AskBeforeBreakingOff(List<GameCharacterItem> left)
    {
        var station = GameMaster.current.raidManager.station?.stationName ?? "the station";
        var words = new RichTextBuilder(OverlayHelper.CONFIRMATION_TEXT_WIDTH)
            .AddLine(
                "Leaving for the voyage's menu breaks this fight off: your raid withdraws to the ship, "
                    + $"which waits in orbit of {station}."
            )
            .AddLine("\"Continue\" picks the voyage up from there, with the fight over.");
        if (left.Count > 0)
            words.AddLine(LeftOnTheStation(left));
        OverlayHandler.current.ShowConfirmation(
            BreakOffTitle,
            words.Build(),
            yesAction: () =>
            {
                leftAshore = left.Count > 0 ? LeftOnTheStation(left) : null;
                Leave();
            },
            yes: "Leave"
        );
    }

    public const string BreakOffTitle = "Leave the Fight?";

    /// <summary>
    /// The crew ashore whom the way back leaves on the station: the fallen lie on a room's floor, out of the party that
    /// comes back aboard. Undocking names them first; Escape had left them with nothing said.
    /// </summary>
    static List<GameCharacterItem> LeftBehind()
    {
        var root = GameMaster.current;
        if (!root.InRaid() || root.shipManager.ship is not { } ship)
            return [];
        var party = root.raidManager.playerParty.GetCharacterItems();
        return root
            .raidManager.GetAllPlayerCharacters()
            .FindAll(member => !party.Contains(member) && !GraphUtils.FindParentEquals(member, ship));
    }

    static void AskBeforeLeaving(List<GameCharacterItem> left)
    {
        var station = GameMaster.current.raidManager.station?.stationName ?? "the station";
        OverlayHandler.current.ShowConfirmation(
            LeaveStationTitle,
            new RichTextBuilder(OverlayHelper.CONFIRMATION_TEXT_WIDTH)
                .AddLine(
                    "Leaving for the voyage's menu brings your party back aboard, and the ship leaves the "
                        + $"dock: it waits in orbit of {station}."
                )
                .AddLine(left.Count > 0 ? LeftOnTheStation(left) : ComesBackInOrbit)
                .Build(),
            yesAction: () =>
            {
                leftAshore = left.Count > 0 ? LeftOnTheStation(left) : null;
                Leave();
            },
            yes: "Leave"
        );
    }

    public const string LeaveStationTitle = "Leave the Station?";

    public const string ComesBackInOrbit =
        "\"Continue\" picks the voyage up from there, in orbit: the room the party stands in is not kept.";

    public static string LeftOnTheStation(IEnumerable<GameCharacterItem> left) =>
        "Left on the station, with their kit: "
        + string.Join(
            " and ",
            left.Select(member => member.isDeadLogic ? $"{member.GetDisplayName()} (dead)" : member.GetDisplayName())
        )
        + ". "
        + FoundAgain;

    public const string FoundAgain = "Docking there again finds them where they were left.";

    /// <summary>Who stayed on the station when the party came back aboard, said again once "Continue" is pressed.</summary>
    static string? leftAshore;

    /// <summary>What leaving did to the party ashore, which "Continue" says once the ship is back in orbit.</summary>
    static (string Title, string Words)? withdrawn;

    static readonly (string Title, string Words) BrokeOff = (
        "Fight Broken Off",
        "Your raid broke off the fight and withdrew to the ship."
    );

    public const string BackAboard =
        "Your party came back aboard, and the ship left the station's dock: it waits in orbit.";

    // The snapshot is otherwise the ship as it left its last stop: continuing from that would undo every trade and
    // find made since, while the station kept its side of them. A voyage that has ended keeps the one it had, so
    // that "Continue" is still a second try, and so does one whose boarding party finds no room back aboard.
    private static void LeaveForTheMenu()
    {
        var root = GameMaster.current;
        var isOver = root.isVoyageOver;
        var wasFighting = root.InCombat();
        var wasAshore = root.InRaid();
        // Outside a fight, what a turn still has to show (the station's wounded bleeding on) is over at once, or
        // it would hold the menu's clicks until it had played.
        if (!wasFighting)
            ActionQueue.current.PlayOutAtOnce();
        root.QuitToMenu();
        if (isOver || root.shipManager.ship is not { } ship)
            return;
        root.menuScene.pausedAVoyage = true;
        // A party brought back from a room it had cleared was gone from it with nothing said.
        withdrawn =
            wasFighting ? (BrokeOff.Title, Told(BrokeOff.Words))
            : wasAshore ? ("Back Aboard", Told(BackAboard))
            : null;
        leftAshore = null;
        if (root.raidManager.WithdrawToShip(ship))
            VoyageSnapshot.Take();
    }

    static string Told(string words) => leftAshore is null ? words : $"{words} {leftAshore}";

    /// <summary>A new voyage has nothing to be told about the one before it.</summary>
    public static void Forget() => (withdrawn, leftAshore) = (null, null);

    /// <summary>A fight is never picked up again: the party is aboard, in orbit of the station it fought on.</summary>
    public static void TellWhatHappened()
    {
        if (withdrawn is not var (title, words))
            return;
        withdrawn = null;
        OverlayHandler.current.ShowConfirmation(
            title,
            // Broken as the question was: on one line it stretched the window two thirds across the screen.
            new RichTextBuilder(OverlayHelper.CONFIRMATION_TEXT_WIDTH)
                .AddLine(words)
                .Build(),
            showYes: false,
            no: "Close",
            noColor: ButtonElement.Color.Blue
        );
    }

    public override void OnEventReset() => isPressed = false;

    // The menu and its setup steps have their own Back and Cancel.
    private static bool IsUnderWay => GameMaster.InstanceOrNull is { menuScene.isActive: false };
}
