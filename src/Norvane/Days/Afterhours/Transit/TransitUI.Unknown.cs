/*
 * Fills a page that has fewer known places than slots with shuttered cards. ShowPage calls
 * BuildUnknownStops after the known cards are laid out; it steps outward from them on both sides
 * and has BuildUnknownStop draw each card. These cards are not added to cards, so RefreshSelection
 * passes them by.
 */
using static Norvane.Days.TransitStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Days;

// The line runs on past the places the player knows: a short page shows the stops still ahead, their shutters down.
public static partial class TransitUI
{
    private const float UnknownRimAlpha = 0.6f;
    private const float UnknownWordsAlpha = 0.8f;

    /// <summary>
    /// Known cards are centred, so positions can fall on half steps. With five slots and two known
    /// places, first is 1.5 steps: the left loop places a card at 0.5 and stops at -0.5, the right
    /// one places 3.5 and stops at 4.5.
    /// </summary>
    private static void BuildUnknownStops(float first, int count)
    {
        if (count >= SLOTS)
            return;
        // With no known places this lies one step before first, so the right loop begins at first
        // and the two loops do not overlap.
        var lastKnown = first + CARD_STEP * (count - 1);
        for (var x = first - CARD_STEP; x > -CARD_STEP / 2; x -= CARD_STEP)
            BuildUnknownStop(x);
        for (var x = lastKnown + CARD_STEP; x < CARD_STEP * (SLOTS - 0.5f); x += CARD_STEP)
            BuildUnknownStop(x);
    }

    private static void BuildUnknownStop(float x)
    {
        BuildStation(x, known: false);
        var card = NewRect(frame!.cardsHost, "Unknown stop", x, 0, CARD_W, CARD_H);
        BuildPlates(card);
        if (frame.unknownSign is { } sign)
            NewImage(
                card,
                "Sign",
                (CARD_W - sign.Size.X * Theme.ArtScale) / 2,
                (CARD_HEADER_H - sign.Size.Y * Theme.ArtScale) / 2,
                sign.Size.X * Theme.ArtScale,
                sign.Size.Y * Theme.ArtScale,
                sign,
                Color.White
            );
        // Zero means there is no picture, and the words then get the full height of the card.
        var wordsTop = 0f;
        if (frame.unknownStop is { } shutter)
        {
            NewImage(card, "Image", CARD_IMAGE_X, CARD_IMAGE_Y, CARD_IMAGE_W, CARD_IMAGE_H, shutter, Color.White);
            wordsTop = CARD_STATUS_Y;
        }
        var (rim, tint) = frame.Outline(available: false, selected: false);
        NewImage(card, "Outline", 0, 0, CARD_W, CARD_H, rim, tint.WithAlpha(UnknownRimAlpha));
        var words = NewText(
            card,
            "Not yet known",
            CARD_DESC_X,
            wordsTop,
            CARD_DESC_W,
            CARD_H - wordsTop - (wordsTop > 0 ? CARD_EVENTS_BOTTOM : 0),
            FontRole.Noto_Sans_Normal,
            CARD_DESC_SIZE,
            CARD_DESC_TEXT.WithAlpha(UnknownWordsAlpha),
            Alignment.MiddleCenter,
            wrap: true
        );
        words.Text = LocHelper.GetLocalizedUI("ui_transit_unknown_stop");
    }
}
