/*
 * Builds and fills the column that shows one faction's standing. Create lays out the card, gauge,
 * bars and marks; Init then writes the texts, sets the bar and adds a face for each perk.
 * GetBarHeight is the common scale for bars, marks and faces, so a bar's end can be read against
 * the perks beside it. Init adds faces without removing earlier ones, so it is meant to run once
 * for a column.
 */
using System.Globalization;

namespace Norvane.Counter;

/// <summary>One faction's column: a bar that grows up or down from the middle, with its perks beside it.</summary>
public sealed class ReputationElement : Component
{
    public const int Limit = 200;
    public const float BAR_HEIGHT = 262;

    private const float BarWidth = 24;
    private const float PerkX = -19;

    public required Label reputationTitle;
    public required Label reputationStatus;
    public required Label reputationNumber;
    public required Image greenImage;
    public required Image redImage;

    /// <summary>The zero line. What hangs from it is measured in pixels of art.</summary>
    public required Node gauge;

    public static ReputationElement Create(Node row)
    {
        var column = row.AddPanel(Skin.Game, "Faction", padding: 12).Sized(width: 178);
        var card = column.AddPlate("Card", SpriteSheets.Get(StorePanels.Sheet, "hint")).Node.Sized(height: 52);
        var title = card.AddLabel("", 21, alignment: Alignment.MiddleCenter, role: FontLoader.FontRole.Noto_Sans_Bold);
        title.OneLine().Node.Stretch(new Insets(10, 0));

        // The gauge is scaled by ArtScale, so the room kept for it in the column is scaled as
        // well.
        var room = new Node("Bar", column).Sized(height: BAR_HEIGHT * Theme.ArtScale + Theme.Margin);
        var gauge = new Node("Gauge", room).Pin(Anchor.Center, size: Vector2.Zero);
        gauge.Scale = new Vector2(Theme.ArtScale);
        var well = gauge.AddPlate("Well", Skin.Game.Well);
        well.SliceScale = 1;
        well.Node.AddFill("Track", Theme.Night).Node.Stretch(new Insets(2));
        well.Node.Pin(Anchor.Center, new Vector2(BarWidth / 4, 0), new Vector2(BarWidth + 4, BAR_HEIGHT + 4));

        var element = new ReputationElement
        {
            gauge = gauge,
            reputationTitle = title,
            greenImage = AddBar(well.Node, Theme.Good, Anchor.Bottom),
            redImage = AddBar(well.Node, Theme.Bad, Anchor.Top),
            reputationStatus = column.AddLabel(alignment: Alignment.MiddleCenter).OneLine(),
            reputationNumber = column.AddLabel("", Theme.SmallText, Theme.MutedInk, Alignment.MiddleCenter).OneLine(),
        };
        // Three marks, at -100, 0 and 100, which lie at heights -65.5, 0 and 65.5.
        for (var mark = -Limit / 2; mark <= Limit / 2; mark += Limit / 2)
        {
            var line = well.Node.AddFill("Mark", mark == 0 ? Theme.Ink : Skin.Game.Rule);
            line.Node.Pin(Anchor.Center, new Vector2(0, GetBarHeight(mark)), new Vector2(BarWidth, 1));
        }
        return column.Add(element);
    }

    /// <summary>
    /// Half the bar's height stands for 200 points, so 100 gives 65.5 and 200 gives 131. Negative
    /// values give negative heights, which place marks and perks below the zero line.
    /// </summary>
    public static float GetBarHeight(float value) => value / 100 * (BAR_HEIGHT / 4);

    public void Init(StoreReputation reputation)
    {
        reputationTitle.Text = reputation.factionDisplay;
        // The stored colour lacks the leading sign that the parser is given; if it cannot be read,
        // the title keeps its colour.
        if (Color.TryParse("#" + reputation.factionColor2, out var color))
            reputationTitle.Color = color;
        reputationStatus.Text = StoreReputation.GetReputationStatus(reputation.GetReputation());
        reputationNumber.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"{reputation.GetReputationExact():F2}/{Limit}"
        );
        UpdateBar(reputation.GetReputation());

        foreach (var perk in reputation.perks)
        {
            // Perks that share a threshold stand side by side.
            var neighbours = reputation
                .perks.TakeWhile(other => other != perk)
                .Count(other => other.perkThreshold == perk.perkThreshold);
            // Counting the earlier perks with an equal threshold moves each one further left by a
            // face's width: the third stands at -19 - 2 * 14 = -47.
            var place = new Vector2(PerkX - neighbours * PerkElement.Size, GetBarHeight(perk.perkThreshold));
            PerkElement.Create(gauge, place).Init(perk);
        }
    }

    public void UpdateBar(int value)
    {
        // A value beyond 200 either way leaves both bars as they were. Zero counts as red, with no
        // height.
        if (Math.Abs(value) > Limit)
            return;
        greenImage.Node.SetActive(value > 0);
        redImage.Node.SetActive(value <= 0);
        (value > 0 ? greenImage : redImage).Node.Size = new Vector2(BarWidth, GetBarHeight(Math.Abs(value)));
    }

    /// <summary>The title takes its colour in <see cref="Init"/>.</summary>
    public void SetTitleColor() { }

    private static Image AddBar(Node well, Color color, Vector2 foot)
    {
        // The pivot is set to the bar's foot on the zero line, so a change of height moves only
        // the far end: up for green, down for red.
        var bar = well.AddFill("Standing", color);
        bar.Node.Pin(Anchor.Center, size: Vector2.Zero).Pivot = foot;
        return bar;
    }
}
