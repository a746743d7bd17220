using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

// The questions asked before the ship docks, undocks or jumps. A refusal is a "Problem" with nothing to confirm.
public static partial class OverlayHelper
{
    static OverlayHandler Overlay => OverlayHandler.current;

    public static void CheckDockValidParty(Action next) =>
        CheckValidParty(next, "This ship cannot dock without a valid party inside.");

    public static void CheckUndockValidParty(Action next) =>
        CheckValidParty(next, "This ship cannot undock without a valid party inside.");

    // Those carried by another character do not count: a body over a shoulder cannot fly the ship.
    static void CheckValidParty(Action? next, string refusal)
    {
        var aboard = GraphUtils.FindChildrenType<GameCharacterItem>(GameMaster.current.shipManager.ship);
        if (aboard.Exists(character => !character.isDead))
            next?.Invoke();
        else
            Problem(refusal);
    }

    /// <param name="whoIsThere">Who the crew will meet aboard the station, said before they go.</param>
    public static void ConfirmDock(Action next, string? whoIsThere = null) =>
        Confirm(
            next,
            "Are you sure you want to dock the ship?",
            [
                .. whoIsThere is null ? Array.Empty<string>() : [whoIsThere],
                "Docking the ship will use a turn.",
                // It had said "immediately", which read as no time at all beside the turn it takes.
                "Your ship will land and arrive at the hangar within that turn.",
            ]
        );

    public static void ConfirmUndock(Action next) =>
        Confirm(
            next,
            "Are you sure you want to undock the ship?",
            "Any character or item left behind may be lost forever!"
        );

    public static void WarnUndockMissingCharacters(Action next)
    {
        var ship = GameMaster.current.shipManager.ship;
        var leftBehind = GameMaster
            .current.raidManager.GetAllPlayerCharacters()
            .FindAll(character => !GraphUtils.FindParentEquals(character, ship));
        if (leftBehind.Count == 0)
        {
            next?.Invoke();
            return;
        }

        var text = Question().AddLine("Warning: some characters will be left behind!", color: LightRed, bold: true);
        text.AddLine();
        // The two a fight had killed were named as if they stood alive somewhere on the station.
        foreach (var character in leftBehind)
            text.AddLine(character.isDeadLogic ? $"{character.GetDisplayName()} (dead)" : character.GetDisplayName());
        text.AddLine();
        text.AddLine("Are you sure you want to continue?");
        Overlay.ShowConfirmation("Confirmation", text.Build(), yesAction: next);
    }

    /// <param name="destination">
    /// Said in the question, with what the jump costs, so that a misclick on the wrong card is caught before the jump.
    /// </param>
    public static void CheckFuelConfirmation(Action next, int distance, params string[] destination)
    {
        if (!PropulsionHelper.HasEnoughFuel(distance))
        {
            Problem("Not enough fuel to jump to this destination!");
            return;
        }
        Confirm(
            () =>
            {
                AudioHelper.ShuttleJump();
                next?.Invoke();
            },
            "Are you sure you want to leave?",
            [
                .. destination,
                "This action will end the current turn.",
                "Any item or character left here might be lost forever!",
            ]
        );
    }

    /// <summary>A wait that will cost lives is taken only once the player has read whose and said yes.</summary>
    public static void ConfirmDeadlyWait(Action next, IEnumerable<string> consequences) =>
        Confirm(next, "Wait all the same? Thirst will kill in this wait.", [.. consequences]);

    static IEnumerable<string> Destination(string? name) => string.IsNullOrEmpty(name) ? [] : [$"Destination: {name}"];

    static RichTextBuilder Question() => new(CONFIRMATION_TEXT_WIDTH);

    /// <summary>The question in bold, an empty line, then what it means.</summary>
    static void Confirm(Action? next, string question, params string[] consequences)
    {
        var text = Question().AddLine(question, bold: true);
        text.AddLine();
        foreach (var line in consequences)
            text.AddLine(line);
        Overlay.ShowConfirmation("Confirmation", text.Build(), yesAction: next);
    }

    static void Problem(string refusal) =>
        Overlay.ShowConfirmation(
            "Problem",
            Question().AddLine(refusal, bold: true).Build(),
            showYes: false,
            canYes: false
        );
}
