namespace Norvane.Space;

// The side panels show one character's inventory and abilities; the right bar and the ship panel act.
public partial class RaidScene
{
    const int ArrowUp = 20;

    public void StealCharacterInventory(GameCharacterItem? character)
    {
        if (character is null)
            return;
        if (currentCharacter is { } shown)
            RestoreCharacterInventory(shown);

        stealInventorySelectElement.StealItem(character);
        currentCharacter = character;
        NoteKitOwner(character);
        FitShownCard();
        selectionInventoryWindow.SetTitle("Inventory (" + character.name + ")");
        if (AbilitiesOf(character) is { } abilities)
        {
            stealAbilitySelectElement.Attach(abilities);
            stealAbilitySelectElement.Validate();
            KeepAbilitiesInSight(abilities);
        }
        selectionAbilityWindow.SetTitle(character.name);
        UpdateArrow();
        ShowHints();
    }

    public void RestoreCharacterInventory(GameCharacterItem? character)
    {
        if (character is null || character != currentCharacter)
            return;
        stealInventorySelectElement.UnStealItem(character);
        character.LaySlotsSideBySide(false);
        selectionInventoryWindow.SetTitle("Inventory (None)");
        stealAbilitySelectElement.Detach(AbilitiesOf(character));
        stealAbilitySelectElement.Validate();
        selectionAbilityWindow.SetTitle("Abilities");
        currentCharacter = null;
        UpdateArrow();
        ShowHints();
    }

    /// <summary>
    /// Keeps the shown card within the panel's height: in the panel its pockets always stand beside its weapons. The
    /// panel is as tall as the last room's floor leaves it, and a card laid out to each height stood in a column in one
    /// fight and in pairs in the next: a player looked for the knife where it had been.
    /// </summary>
    void FitShownCard()
    {
        if (currentCharacter is not { } shown)
            return;
        var window = selectionInventoryWindow;
        shown.LaySlotsSideBySide(true);
        stealInventorySelectElement.Validate();
        // The window grew round the taller card: it goes back to the panel's height.
        if (placedPanelHeight > 0)
            window.ResizePixels(window.widthPixels, placedPanelHeight);
        stealInventorySelectElement.Validate();
    }

    public void RestoreCharacterInventory() => RestoreCharacterInventory(currentCharacter);

    /// <summary>Shows the first of the crew standing in the room, where nobody is shown yet.</summary>
    // "Inventory (None)" stood under a trade until the player guessed to click one of the crew, and the barter's hint
    // said to pay under Sell with goods that nothing on the screen showed.
    public void ShowSomeoneToPayWith()
    {
        if (currentCharacter is null && isActive)
            StealCharacterInventory(Raid.playerParty.GetCharacterItems().FirstOrDefault(member => !member.isDeadLogic));
    }

    /// <summary>Points at the character whose panels are shown, from just above its right shoulder.</summary>
    // The line closes up when a member falls or leaves, and the one shown moves with it: the arrow goes along.
    Vector2? arrowedAt;

    void FollowShown()
    {
        if (currentCharacter is GameItemElement { } shown && shown.middle.rectangle.WorldPosition != arrowedAt)
            UpdateArrow();
    }

    public void UpdateArrow()
    {
        arrowedAt = (currentCharacter as GameItemElement)?.middle.rectangle.WorldPosition;
        if (currentCharacter is not GameItemElement { } shown || Raid.FoesAreActing)
        {
            selectArrow.rectangle.SetActive(false);
            return;
        }
        // The picture, not the element's own node, stands in the member's cells. Centred over it: set off to the
        // right, the arrow over one of three ashore stood beside the next one's bars.
        selectArrow.SetParent(shown.middle, worldPositionStays: false);
        selectArrow.MoveTo((shown.middle.rectangle.Width - selectArrow.rectangle.Width) / 2, ArrowUp);
        selectArrow.SetParent(RenderHandler.current.overlayRoot, worldPositionStays: true);
        selectArrow.rectangle.SetActive(true);
    }

    /// <summary>Loading needs someone to load, and undocking someone alive aboard to fly the ship.</summary>
    public void UpdateShipButtons()
    {
        var canLoad = Raid.playerParty.GetCharacterItems().Count > 0;
        if (canLoad == loadButton.isDisabled)
        {
            loadButton.SetColor(canLoad ? ButtonElement.Color.Green : ButtonElement.Color.None);
            loadButton.SetDisabled(!canLoad);
        }
        var ship = GameMaster.current.shipManager.ship;
        var canUndock = GraphUtils.FindChildrenType<GameCharacterItem>(ship).Exists(character => !character.isDead);
        if (canUndock == undockButton.isDisabled)
        {
            undockButton.SetColor(canUndock ? ButtonElement.Color.Red : ButtonElement.Color.None);
            undockButton.SetDisabled(!canUndock);
            // A click that does nothing says why when the pointer rests on it.
            undockButton.SetDescription(canUndock ? null : UndockRefused());
        }
        var ashore = !canUndock && Raid.playerParty.GetCharacterItems().Exists(member => !member.isDead);
        if (!(ashore && shipWindow.IsVisible()))
            undockNoteWindow.Hide();
        else if (!undockNoteWindow.IsVisible())
        {
            // Shown, a window stands in the corner: it is laid out on the bar along the top again.
            undockNoteWindow.Show();
            canvasWidth = -1;
        }
    }

    // "Nobody alive is aboard" was read as the crew dead, when they were only ashore.
    string UndockRefused() =>
        Raid.playerParty.GetCharacterItems().Exists(member => !member.isDead)
            ? "Nobody is aboard to fly the ship: the party is ashore, so load the party first."
            : "Nobody alive is aboard to fly the ship.";

    // The abilities are bare pictures side by side: a tooltip over the next one is taken for that one's.
    static void KeepAbilitiesInSight(GameGridInventory abilities)
    {
        foreach (var ability in abilities.childItems)
            if (ability is PixelElement drawn)
                drawn.rectangle.GetOrAdd<KeepClear>().ofTooltipsOnly = true;
    }

    static GameGridInventory? AbilitiesOf(GameCharacterItem character) =>
        GraphUtils.FindChildType<GameGridInventory>(character.examineWindow);

    static void PassTime(int turns) => PassTime(turns, afterwards: null);

    /// <summary>Searching finds nothing by itself: it is the same stretch of time as waiting, and any turn may bring an event.</summary>
    // It says so, or the twenty minutes pass in the dark and the button seems to have done nothing.
    static void Search() => PassTime(turns: 1, afterwards: () =>
        {
            CombatLog.log(SearchedNothing, ColorPalette.LightGray);
            Banner.Show(SearchedNothing, ColorPalette.LightGray);
        });

    public const string SearchedNothing =
        "Twenty minutes of searching turns up nothing that the room did not already show.";

    static void PassTime(int turns, Action? afterwards)
    {
        if (GameMaster.current.InCombat())
            return;
        var crew = GameMaster.current.raidManager.GetAllPlayerCharacters();
        DeadlyWait.AskFirst(crew, turns, () => OverlayHandler.current.FadeBlock(
                0.2f,
                0.6f,
                fadeMiddleAction: () =>
                {
                    GameMaster.current.turnManager.NextNTurns(turns);
                    afterwards?.Invoke();
                    // Thirst and power go over whatever else the wait had to say: the log keeps that.
                    ThirstWarning.RemindAfterWait(
                        GameMaster.current.raidManager.GetAllPlayerCharacters(),
                        GameMaster.current.shipManager
                    );
                },
                darkness: 1
            ));
    }

    static void ShowLog()
    {
        var log = OverlayHandler.current.logWindow;
        log.Show();
        log.ToFront(force: true);
        log.Center();
    }

    static void AccessShip()
    {
        if (GameMaster.current.shipManager.ship is { } ship)
            ItemMouseDoubleClickHandler.current?.OpenContentAction(ship, GameInput.mousePosition);
    }

    static void LoadParty()
    {
        if (GameMaster.current.shipManager.ship is not { } ship)
            return;
        foreach (var member in Raid.playerParty.GetCharacterItems())
            Raid.BringAboard(ship, member);
    }

    static void Undock() =>
        OverlayHelper.CheckUndockValidParty(() =>
            OverlayHelper.ConfirmUndock(() =>
                OverlayHelper.WarnUndockMissingCharacters(() =>
                    OverlayHandler.current.FadeBlock(
                        0.2f,
                        0.6f,
                        fadeMiddleAction: () => GameMaster.current.shipManager.Undock(),
                        fadeBeginAction: () => AudioManager.Instance.Play(AudioHelper.SHIP_UNDOCK),
                        darkness: 1
                    )
                )
            )
        );
}
