using static Norvane.Days.TransitStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Days;

// The line runs on past the places the player knows: a short page shows the stops still ahead, dark.
public static partial class TransitUI
{
    private const float UnknownStopAlpha = 0.3f;

    private static void BuildUnknownStops(float first, int count)
    {
        if (count >= SLOTS)
            return;
        var lastKnown = first + CARD_STEP * (count - 1);
        for (var x = first - CARD_STEP; x > -CARD_STEP / 2; x -= CARD_STEP)
            BuildUnknownStop(x);
        for (var x = lastKnown + CARD_STEP; x < CARD_STEP * (SLOTS - 0.5f); x += CARD_STEP)
            BuildUnknownStop(x);
    }

    private static void BuildUnknownStop(float x)
    {
        BuildStation(x, UnknownStopAlpha);
        var card = NewRect(frame!.cardsHost, "Unknown stop", x, 0, CARD_W, CARD_H);
        NewImage(card, "Plate", 0, 0, CARD_W, CARD_H, frame.cardPlate, Color.White.WithAlpha(UnknownStopAlpha));
        var (rim, tint) = frame.Outline(available: false, selected: false);
        NewImage(card, "Outline", 0, 0, CARD_W, CARD_H, rim, tint.WithAlpha(UnknownStopAlpha));
        var words = NewText(
            card,
            "Not yet known",
            CARD_DESC_X,
            0,
            CARD_DESC_W,
            CARD_H,
            FontRole.Noto_Sans_Normal,
            CARD_DESC_SIZE,
            CARD_DESC_TEXT.WithAlpha(0.6f),
            Alignment.MiddleCenter,
            wrap: true
        );
        words.Text = LocHelper.GetLocalizedUI("ui_transit_unknown_stop");
    }
}
