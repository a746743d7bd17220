namespace Norvane.Space;

// Hiding the menu and laying it out on the canvas, with the ship screen's whole-number scaling.
public sealed partial class MenuScene
{
    public void Reset()
    {
        selectState = 0;
        isActive = false;
        shipElement?.handler.SetParentTempRoot().MoveTo(0, 0);
        HideEverything();
        HideStamp();
        prevButton.Set("Back").SetColor(ButtonElement.Color.None);
        nextButton.Set("Next").SetColor(ButtonElement.Color.None);
        rightCharacterSelectWindow.Detach();
        stealShipElement.UnStealItem();
        WindowsHandler.HideAllMovable();
        foreach (var handler in ShipScene.Handlers)
            handler.Disable();
    }

    PixelWindow[] Panels =>
        [
            rightBarWindow,
            topBarWindow,
            nextButtonWindow,
            prevButtonWindow,
            difficultySelectWindow,
            factionSelectWindow,
            scenarioDescriptionWindow,
            shipNextButtonWindow,
            shipPrevButtonWindow,
            rightCharacterSelectWindow,
            kitNoteWindow,
            continueNoteWindow,
            shipWindow,
        ];

    void HideEverything()
    {
        foreach (var window in Panels)
            window.Hide();
        spaceBackground.Hide();
        titleArt.Hide();
    }

    public void Validate(bool force)
    {
        Debug.Log("Validated From MenuScene");
        if (!isActive)
            return;

        if (selectState != 0)
            UpdateTopBarText();
        var size = rightBarWindow.AvailableSize();
        if (!force && ((int)size.X, (int)size.Y) == (canvasWidth, canvasHeight))
            return;

        var (width, height) = ShipScene.FitScale();
        LayOut(width, height);
        (canvasWidth, canvasHeight) = (width, height);
    }

    void LayOut(int width, int height)
    {
        const int P = DEFAULT_PADDING;
        PixelWindow[] fitted = [rightBarWindow, topBarWindow, nextButtonWindow, prevButtonWindow, factionSelectWindow];
        foreach (var window in fitted)
            window.Validate();

        var (menuWidth, menuHeight) = rightBarWindow.Size();
        rightBarWindow.handler.MoveTo((width - menuWidth) / 8 * 7, -(height - menuHeight) / 2);
        PlaceTitle(width, height, (width - menuWidth) / 8 * 7);
        continueNoteWindow.Validate();
        var noteWidth = continueNoteWindow.Size().Width;
        var noteX = Math.Clamp((width - menuWidth) / 8 * 7 + (menuWidth - noteWidth) / 2, P, width - P - noteWidth);
        continueNoteWindow.handler.MoveTo(noteX, -((height - menuHeight) / 2 + menuHeight + P));

        var (topWidth, topHeight) = topBarWindow.Size();
        var topX = (width - topWidth) / 2;
        topBarWindow.handler.MoveTo(topX, -P);
        Beside(nextButtonWindow, topX + topWidth + P);
        Beside(prevButtonWindow, topX - P - prevButtonWindow.Size().Width);

        var below = P + topHeight + P;
        var descriptionWidth = width / 3;
        scenarioDescriptionWindow.ResizePixels(descriptionWidth, height - below - P);
        // The text is wrapped to the width it finds, so it is set again once the window has its own.
        if (Manager.selectedScenario is { } scenario)
            scenarioDescription.SetRichText(scenario.richTextDescription);
        scenarioDescriptionWindow.handler.MoveTo(P, -below);
        var middle = below + (height - below - P) / 2;
        shipPrevButtonWindow.Validate();
        shipNextButtonWindow.Validate();
        Centre(shipPrevButtonWindow, P + descriptionWidth + P, middle);
        Centre(shipNextButtonWindow, width - P - shipNextButtonWindow.Size().Width, middle);
        PlaceShip(
            P + descriptionWidth + P + shipPrevButtonWindow.Size().Width,
            width - P - shipNextButtonWindow.Size().Width,
            below,
            height,
            (topX, topX + topWidth)
        );
        if (selectState == 2)
            PlaceStamp(
                P + descriptionWidth + P + shipPrevButtonWindow.Size().Width,
                width - P - shipNextButtonWindow.Size().Width,
                height - P - StampGap
            );
        PlaceCrewPair(width, height, below);
        // The one faction on offer hangs P below the bar, as the ship and its crew do on the next steps: set in the
        // middle of the room it left a band of empty sky between the step's title and what it offers.
        FitPatch(height - below - P);
        var (factionWidth, _) = factionSelectWindow.Size();
        factionSelectWindow.handler.MoveTo((width - factionWidth) / 2, -below);
        ShipScene.PlaceBackground(spaceBackground, width, height);
        giant.Place(spaceBackground, width, Panels);

        void Beside(PixelWindow window, int x) =>
            window.handler.MoveTo(x, -(P + (topHeight - window.Size().Height) / 2));
    }

    static void Centre(PixelWindow window, int x, int middleY) =>
        window.handler.MoveTo(x, -(middleY - window.Size().Height / 2));

    void PlaceShip(int left, int right, int top, int height, (int Left, int Right) bar)
    {
        if (shipElement is null || selectState != 2)
            return;
        shipElement.Validate();
        var (shipWidth, shipHeight) = (shipElement.widthPixels, shipElement.heightPixels);
        var room = height - top;
        // A ship taller than the room below the bar rises until its engines are on screen, and passes under the bar.
        var y = shipHeight < room ? top + (room - shipHeight) / 2 : Math.Max(0, height - shipHeight);
        var x = left + (right - left - shipWidth) / 2;
        // Risen that high, it keeps to the bar's width, or its bow would reach into Next or Back beside the bar.
        if (y < top && shipWidth <= bar.Right - bar.Left)
            x = Math.Clamp(x, bar.Left, bar.Right - shipWidth);
        shipElement.handler.MoveTo(x, -y);
        shipElement.handler.rectangle.SiblingIndex = spaceBackground.handler.rectangle.SiblingIndex + 1;
    }

    void PlaceCrewPair(int width, int height, int top)
    {
        if (selectState is not (3 or 4))
            return;
        stealShipElement.Validate();
        shipWindow.Validate();
        var beside = selectState == 3 ? rightCharacterSelectWindow : kitNoteWindow;
        beside.Validate();
        var (shipWidth, shipHeight) = shipWindow.Size();
        if (beside == kitNoteWindow)
        {
            // The note stood half as tall as the ship beside it, a scrap in the sky at 1280 by 720: its glass runs down
            // to the ship's foot, or to the foot of the screen.
            PadKitNote(below: 0);
            kitNoteWindow.Validate();
            PadKitNote(
                below: Math.Max(0, Math.Min(shipHeight, height - top - DEFAULT_PADDING) - kitNoteWindow.Size().Height)
            );
            kitNoteWindow.Validate();
        }
        var left = (width - shipWidth - DEFAULT_PADDING - beside.Size().Width) / 2;
        shipWindow.handler.MoveTo(left, -top);
        beside.handler.MoveTo(left + shipWidth + DEFAULT_PADDING, -top);
    }

    // The glass's rim stands further in on the right than on the left: with padding alike, the longest lines ran up
    // against it.
    void PadKitNote(int below) =>
        kitNote.WrapLongLines().SetPadding(left: 6, right: 9, top: 5, bottom: NoteFoot + below);

    const int LeastPatchZoom = 2;

    // Past three the ribbon reached the rim of the panel, and the patch outweighed the words it stands under.
    internal const int MostPatchZoom = 3;

    /// <summary>
    /// A patch of one size stood small and lost in the sky: at 1280 by 720, where the canvas is drawn a pixel to a pixel
    /// and has a third more room than at 1920 by 1080, and below it at both. It is blown up as far as the room under
    /// the bar takes it whole with its words, at whole zooms, so that its pixels stay crisp.
    /// </summary>
    void FitPatch(int room)
    {
        var native = Math.Max(1, factionPatch.heightPixels / factionPatch.zoom);
        var frame = factionSelectWindow.Size().Height - faction.heightPixels;
        var fits = (room - frame - factionText.heightPixels - 2 * PatchGap) / native;
        ZoomPatch(Math.Clamp(fits, LeastPatchZoom, MostPatchZoom));
        factionSelectWindow.Validate();
    }

    void ZoomPatch(int zoom)
    {
        if (factionPatch.zoom == zoom && faction.GetElement(0, 1) == factionPatch)
            return;
        faction.Detach(factionPatch);
        factionPatch.zoom = zoom;
        // Plate on either side too: a patch wider than the words took the panel's whole width, its ribbon to the rim.
        faction.Attach(
            factionPatch,
            minimumWidth: factionPatch.widthPixels + 2 * PatchGap,
            minimumHeight: factionPatch.heightPixels + 2 * PatchGap
        );
    }
}
