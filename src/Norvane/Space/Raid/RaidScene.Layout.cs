namespace Norvane.Space;

// The windows tile a canvas of about 960 by 540: the bar along the top, the parties in the middle, and along the
// bottom the panels of the view, with the right bar's buttons in the corner.
public partial class RaidScene
{
    const int MostPanelHeight = 201;

    int placedGroundWidth = -1;

    /// <summary>How wide the room's box last stood on the screen, which it does again as soon as a fight is won.</summary>
    int shownGroundWidth;

    /// <summary>How high the room's box last stood, down from the bar along the top.</summary>
    int shownGroundHeight;
    int placedPanelHeight = -1;

    public void Validate(bool force)
    {
        Debug.Log("Validated From RaidScene");
        if (!isActive)
            return;
        var (width, height) = ShipScene.LogicalSize(RenderHandler.current.windowUICanvas);
        UpdateShipButtons();
        FollowRoom();
        FollowShown();
        PromptTheTurn();
        HoldTheKitWhileItChanges();
        TellAilments();
        OverlayHelper.UpdateTopRightElement(timeElement);
        storesElement.Refresh(GameMaster.current.shipManager);
        OpenedWindows.KeepOnScreen();
        // A floor that grows after the layout, as a station's dock does once its goods are laid out, would push its
        // window off the right edge: it is laid out again.
        if (
            !force
            && width == canvasWidth
            && height == canvasHeight
            && groundLootWindow.widthPixels == placedGroundWidth
        )
            return;
        (width, height) = ShipScene.FitScale();
        LayOut(width, height);
        (canvasWidth, canvasHeight) = (width, height);
        UpdateArrow();
    }

    void LayOut(int width, int height)
    {
        BarInset.Apply(
            new(rightBarWindow, keyColumn, waits, buttonUntil, defaultButtonWidth - buttonFast.widthPixels),
            topBarWindow,
            storesWindow
        );
        var top = topBarWindow.heightPixels;
        var right = rightBarWindow.widthPixels;
        var panel = Math.Min(height - top - groundLootWindow.heightPixels, MostPanelHeight);
        var half = (width - right) / 2;
        var padding = topBarWindow.LeftPadding() * 4;

        newsElement.SetFixedSize(
            width - padding - logElement.widthPixels - timeElement.widthPixels,
            logElement.heightPixels
        );
        topBarWindow.Validate();
        Place(topBarWindow, 0, 0);
        // Over the bar's cable trunk, at its end beside the clock.
        var (bar, stores) = (topBarWindow.handler.rectangle, storesWindow.handler.rectangle);
        if (stores.SiblingIndex < bar.SiblingIndex)
            stores.SiblingIndex = bar.SiblingIndex;
        storesWindow.Validate();
        var storesAt = width - topBarWindow.LeftPadding() - timeElement.widthPixels - storesWindow.widthPixels;
        Place(storesWindow, storesAt, 0);
        Place(groundLootWindow, width - groundLootWindow.widthPixels, -top);
        placedGroundWidth = groundLootWindow.widthPixels;
        if (groundLootWindow.IsVisible())
            (shownGroundWidth, shownGroundHeight) = (placedGroundWidth, groundLootWindow.heightPixels);
        shipWindow.ResizePixels(defaultShipButtonWidth, groundLootWindow.heightPixels);
        Place(shipWindow, width - groundLootWindow.widthPixels - shipWindow.widthPixels, -top);
        Place(rightBarWindow, width - right, rightBarWindow.heightPixels - height);
        Fit(playerPartyWindow, half, height - top - panel, 0, -top);
        Fit(npcPartyWindow, half, height - top - panel, half, -top);
        rightBarWindowFill.ResizePixels(right, panel - rightBarWindow.heightPixels);
        Place(
            rightBarWindowFill,
            width - right,
            rightBarWindow.heightPixels - height + rightBarWindowFill.heightPixels
        );
        FitChoices(panel);
        Place(portraitWindow, 0, panel - height);
        dialogueWindow.ResizePixels(width - right - responseWindow.widthPixels - portraitWindow.widthPixels, panel);
        Place(dialogueWindow, portraitWindow.widthPixels, dialogueWindow.heightPixels - height);
        Place(
            responseWindow,
            dialogueWindow.widthPixels + portraitWindow.widthPixels,
            dialogueWindow.heightPixels - height
        );
        Fit(selectionAbilityWindow, AbilityPanelWidth, panel, 0, panel - height);
        placedPanelHeight = panel;
        Fit(
            selectionInventoryWindow,
            width - right - selectionAbilityWindow.widthPixels,
            panel,
            selectionAbilityWindow.widthPixels,
            panel - height
        );
        PlaceUndockNote(storesAt, top);
        FitShownCard();
        PlaceBackdrop(width, height - panel);
        ShowHints();
    }

    // Under the ship's keys the note lay over the port painted on the dock's wall, and over the heads of a party of four
    // at 1920 by 1080, where the screen is laid out at half its pixels and the people stand higher up it. It stands on
    // the bar along the top instead, over its cable trunk beside the stores, in two lines, where it hides nothing of the
    // room. Beside the keys it took the band of wall where a long warning goes up over the party.
    void PlaceUndockNote(int storesAt, int top)
    {
        var (bar, note) = (topBarWindow.handler.rectangle, undockNoteWindow.handler.rectangle);
        if (note.SiblingIndex < bar.SiblingIndex)
            note.SiblingIndex = bar.SiblingIndex;
        undockNoteWindow.Validate();
        Place(
            undockNoteWindow,
            Math.Max(0, storesAt - undockNoteWindow.widthPixels),
            -Math.Max(0, (top - undockNoteWindow.heightPixels) / 2)
        );
    }

    // Two lines on the bar, clear of its lights at 1920 by 1080.
    const int OnTheBarWidth = 264;

    // The answers scroll, so their window shows as many whole rows as the panels along the bottom have room for: at
    // its own twelve it stood taller than them, and its foot went off the screen.
    void FitChoices(int panel)
    {
        var chrome = responseWindow.TopPadding() + responseWindow.BottomPadding();
        var cell = UISettings.current.gridSize;
        var rows = Math.Max(1, (panel - chrome) / cell);
        responseWindow.ResizePixels(responseWindow.widthPixels, rows * cell + chrome);
    }

    static void Fit(PixelWindow window, int width, int height, int x, int y)
    {
        window.ResizePixels(width, height);
        Place(window, x, y);
    }

    static void Place(PixelWindow window, int x, int y) => window.handler.MoveTo(x, y);
}
