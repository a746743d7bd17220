namespace Norvane.Combat;

// Daniel's words stood some 300 pixels from him, beside the line-up, at the end of a lead drawn across the floor, and
// Benjamin's, over his head, lay on the arrow that named his turn. Where the words stand far from the fighter or on
// anything they must not cover, they go to the nearest place round the figure that is clear of it all.
public partial class GameCharacterItem
{
    /// <summary>How far, in heights of the figure, the words may stand from it.</summary>
    const float AilmentsNearAsHeights = 1 / 3f;

    /// <summary>How long, in heights of the figure, a lead from the words to the feet may run.</summary>
    const float LongestLeadAsHeights = 0.7f;

    /// <summary>Steps along the figure, in widths of the words, at which places under the feet and over the head are tried.</summary>
    const int AlongSteps = 16;

    /// <summary>Whether the words at this place stand near this fighter, clear of every other one's figure, with a short lead that crosses none.</summary>
    public bool AilmentsMayStandAt(Rect words, List<GameCharacterItem> fighters)
    {
        var figure = Figure(this);
        // Under the feet of another, even where nothing of them is painted, the words read as theirs.
        // The turn's arrow comes over each fighter's head in turn.
        if (
            Gap(words, figure) > AilmentsNearAsHeights * figure.Height
            || fighters.Exists(each => each.ArrowBand().Overlaps(words))
            || PaintsIn(words)
            || fighters.Exists(other => other != this && Figure(other).Overlaps(words))
        )
            return false;
        if (NeedsNoLead(words, figure))
            return true;
        var others = fighters.FindAll(other => other != this);
        return LeadLength(words, figure) <= LongestLeadAsHeights * figure.Height && !LeadCrosses(words, others);
    }

    /// <summary>The places round the figure where words of this size might stand, nearest first.</summary>
    public IEnumerable<Rect> PlacesForAilments(Rect words)
    {
        var figure = Figure(this);
        var (width, height) = (words.Width, words.Height);
        var under = figure.Y - height;
        var over = OverTheHeadAt();
        var step = height / 4;
        var reach = AilmentsNearAsHeights * figure.Height;
        var places = new List<Rect>();
        // Under the feet and over the head, above where the turn's arrow comes, slid along from one end of the figure
        // to the other, and a little away.
        for (var away = 0f; away <= reach; away += step)
        for (var along = 0; along <= AlongSteps; along++)
        {
            var x = figure.X - width + along * (figure.Width + width) / AlongSteps;
            places.Add(new Rect(x, under - away, width, height));
            places.Add(new Rect(x, over + away, width, height));
        }
        // Beside the figure, from under the ankles up.
        var ankles = figure.Y + LeadAboveTheSoles * figure.Height - height / 2;
        for (var y = ankles - reach; y <= ankles + figure.Height / 2; y += step)
        {
            places.Add(new Rect(figure.XMax + BesideGap, y, width, height));
            places.Add(new Rect(figure.X - BesideGap - width, y, width, height));
        }
        return places
            .Where(place => place.X >= 0 && place.XMax <= Screen.Width)
            .OrderBy(place => NeedsNoLead(place, figure) ? 0 : 1)
            .ThenBy(place => Gap(place, figure) + Math.Abs(place.Center.X - figure.Center.X) / figure.Width);
    }

    /// <summary>How high over the top of a figure's picture, in heights of the figure, the turn's arrow reaches.</summary>
    const float ArrowBandAsHeights = 0.2f;

    /// <summary>
    /// Where the turn's arrow stands over this fighter when it is their turn, and a little round it: across the middle of
    /// the figure, from the top of its picture up.
    /// </summary>
    internal Rect ArrowBand()
    {
        var figure = Figure(this);
        var height = ArrowBandAsHeights * figure.Height;
        return new Rect(figure.Center.X - height / 2, figure.YMax, height, height);
    }

    bool NeedsNoLead(Rect words, Rect figure) =>
        words.XMax > figure.X
        && words.X < figure.XMax
        && (Math.Abs(words.YMax - figure.Y) <= LeadlessGap || AilmentsOverTheHead(words, figure));

    static float LeadLength(Rect words, Rect figure)
    {
        var from = new Vector2(figure.Center.X > words.Center.X ? words.XMax : words.X, words.Center.Y);
        return Vector2.Distance(from, new Vector2(figure.Center.X, figure.Y + LeadAboveTheSoles * figure.Height));
    }

    static float Gap(Rect one, Rect other) =>
        Math.Max(
            Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax)),
            Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax))
        );
}
