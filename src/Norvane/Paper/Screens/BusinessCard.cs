/*
 * Lays out a card window from Stationery.Blank, with the trade's emblem on one side and a column
 * holding the localized name, the pitch and, where there is one, the number to dial.
 */
namespace Norvane.Paper;

/// <summary>A caller's card: who they are, what they are good for and the number to dial.</summary>
public static class BusinessCard
{
    public static Node Create(string trade, string nameKey, string pitchKey, long? number, Action onClose)
    {
        var card = Stationery.Blank(
            $"Business card {trade}",
            "",
            new Vector2(580, 320),
            new Vector2(0, 140),
            onClose,
            $"card_{trade}"
        );
        var emblem = SpriteSheets.Get(Stationery.Sheet, $"emblem_{trade}");
        // The emblem's centre lies 186 left of the card's, which is 104 in from the left edge (580
        // / 2 - 186).
        card.AddPicture("emblem", emblem).Node.Pin(Anchor.Center, new Vector2(-186, 0), emblem.Size * 4);

        var words = card.AddColumn(6, Alignment.MiddleLeft).Stretch(new Insets(196, 28, 32, 28));
        words.AddLabel("", 36, Theme.Gold, role: FontLoader.FontRole.Noto_Serif_Bold).Localized("UI", nameKey);
        words.AddLabel("", Theme.BodyText, Theme.Ink).Localized("UI", pitchKey);
        // The security card has no number, so it ends here without a dial row.
        if (number is null)
            return card;

        var line = words.AddRow(Theme.WideGap);
        line.AddLabel("", Theme.LargeText, Theme.Gold).Localized("UI", "ui_card_dial");
        line.AddLabel($"{number}", 56, Theme.Ink, role: FontLoader.FontRole.Tektur_Bold);
        return card;
    }
}
