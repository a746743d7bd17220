namespace Norvane.Combat;

// Beside the crew's line-up the words of Albert, at its back, stood past the soldier beside him, and their lead to
// Albert's feet ran across the soldier. Where the lead from beside the line-up would cross another fighter, the words
// stand over the fighter's head instead, where nobody stands between them and whom they name.
public partial class GameCharacterItem
{
    /// <summary>Screen pixels between the top of a figure and words written over it.</summary>
    const float OverHeadGap = 1;

    /// <summary>Screen pixels between the points at which a lead is looked along for another fighter.</summary>
    const float LeadLookStep = 3;

    /// <summary>How many heights of the words up or down from the feet they may stand beside the line-up.</summary>
    const int MostRowsBeside = 5;

    /// <summary>Where the words were last asked to stand, among whom, and where they went: the line-up stands still
    /// for most frames, and looking along the lead at every one of them is not needed.</summary>
    (Rect Words, Rect[] Standing, Rect? Went) lastPlaced = (default, [], null);

    void OverTheHeadIfTheLeadCrosses(TreeNodeRender tag, TreeNodeRender lineUp, List<GameCharacterItem> others)
    {
        var words = tag.rectangle.ScreenRect();
        Rect[] standing = [Figure(this), .. others.Select(Figure)];
        if (lastPlaced.Words != words || !lastPlaced.Standing.SequenceEqual(standing))
            lastPlaced = (words, standing, WhereTheWordsGo(words, lineUp, others));
        if (lastPlaced.Went is not { } went)
            return;
        var pivot = tag.rectangle.Pivot;
        tag.rectangle.LocalPosition = tag.rectangle.Parent!.ScreenToLocal(
            new Vector2(went.X + pivot.X * went.Width, went.Y + pivot.Y * went.Height)
        );
    }

    /// <summary>Where words that stand beside the line-up go instead, or null where they stay.</summary>
    Rect? WhereTheWordsGo(Rect words, TreeNodeRender lineUp, List<GameCharacterItem> others)
    {
        if (!LeadCrosses(words, others))
            return null;
        // The party's window begins under the bar along the top, where its line-up hangs.
        var ceiling = lineUp.rectangle.ScreenRect().YMax;
        var figure = Figure(this);
        var overTheHead = new Rect(
            Math.Clamp(figure.Center.X - words.Width / 2, 0, Math.Max(0, Screen.Width - words.Width)),
            OverTheHeadAt(),
            words.Width,
            words.Height
        );
        // Or on the far side of the fighter, away from the middle of the room, where the back of a line-up stands.
        var farSide = words with
        {
            X = shape.flipped ? figure.XMax + OverHeadGap : figure.X - OverHeadGap - words.Width,
        };
        var beside =
            from side in new[] { words, farSide }
            from rows in Enumerable.Range(0, MostRowsBeside + 1)
            from sign in new[] { -1, 1 }
            where rows > 0 || sign > 0
            select side with
            {
                Y = side.Y + sign * rows * (side.Height + AilmentsApart),
            };
        var clear = beside
            .Skip(1)
            .Prepend(overTheHead)
            .FirstOrDefault(place =>
                place.YMax <= ceiling
                && place.X >= 0
                && place.XMax <= Screen.Width
                && !others.Exists(other => other.PaintsIn(place))
                && (place == overTheHead || !LeadCrosses(place, others))
            );
        return clear.Width > 0 ? clear : null;
    }

    /// <summary>Screen pixels kept between the words of two rows beside the line-up.</summary>
    const float AilmentsApart = 2;

    /// <summary>The top of the figure as painted, under the clear pixels above its head in its picture.</summary>
    float HeadTop()
    {
        var figure = Figure(this);
        if (characterBackground.image.Sprite is not { } sprite || sprite.Height <= 0)
            return figure.YMax;
        return figure.Y + (PaintedRows(sprite) / (float)sprite.Height) * figure.Height;
    }

    static readonly Dictionary<Sprite, int> paintedRows = [];

    /// <summary>How many rows of a picture, counted from its foot, reach up to its highest painted pixel.</summary>
    static int PaintedRows(Sprite sprite)
    {
        if (paintedRows.TryGetValue(sprite, out var rows))
            return rows;
        rows = sprite.Height;
        while (rows > 0 && !Enumerable.Range(0, sprite.Width).Any(x => sprite.GetPixel(x, rows - 1).A > 0))
            rows--;
        return paintedRows[sprite] = rows;
    }

    /// <summary>Whether words stand over this fighter's head, so near that they need no lead.</summary>
    bool AilmentsOverTheHead(Rect words, Rect figure) =>
        words.XMax > figure.X && words.X < figure.XMax && Math.Abs(words.Y - OverTheHeadAt()) <= LeadlessGap;

    /// <summary>Where the foot of words over the head stands: above where the turn's arrow comes, whoever's turn it is.</summary>
    float OverTheHeadAt() => Math.Max(HeadTop(), ArrowBand().YMax) + OverHeadGap;

    /// <summary>Whether the lead from words at this place to the feet would cross another fighter's figure.</summary>
    bool LeadCrosses(Rect words, List<GameCharacterItem> others)
    {
        var figure = Figure(this);
        var from = new Vector2(figure.Center.X > words.Center.X ? words.XMax : words.X, words.Center.Y);
        var to = new Vector2(figure.Center.X, figure.Y + LeadAboveTheSoles * figure.Height);
        var length = Vector2.Distance(from, to);
        for (var along = 0f; along <= length; along += LeadLookStep)
        {
            var at = Vector2.Lerp(from, to, along / Math.Max(1, length));
            if (others.Exists(other => other.PaintsAt(at)))
                return true;
        }
        return false;
    }

    /// <summary>Whether this fighter's figure paints any point of a rectangle on the screen, looked at a few pixels apart.</summary>
    public bool PaintsIn(Rect area)
    {
        for (var x = area.X; x <= area.XMax; x += LeadLookStep)
        for (var y = area.Y; y <= area.YMax; y += LeadLookStep)
            if (PaintsAt(new Vector2(x, y)))
                return true;
        return false;
    }

    /// <summary>
    /// The figure as painted, a row every few pixels up the screen from its feet: how far it reaches left and right on
    /// that row. Rows with nothing painted are left out.
    /// </summary>
    internal List<(float Y, float Left, float Right)> PaintedOutline()
    {
        var figure = Figure(this);
        var drawnAs = (figure, characterBackground.image.Sprite, characterBackgroundFront.image.Sprite, shape.flipped);
        if (outline is { } known && known.DrawnAs == drawnAs)
            return known.Rows;
        var rows = new List<(float, float, float)>();
        for (var y = figure.Y; y <= figure.YMax; y += LeadLookStep)
        {
            var (left, right) = (float.MaxValue, float.MinValue);
            for (var x = figure.X; x <= figure.XMax; x += LeadLookStep)
                if (PaintsAt(new Vector2(x, y)))
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            if (left <= right)
                rows.Add((y, left, right));
        }
        outline = (drawnAs, rows);
        return rows;
    }

    /// <summary>The outline last looked at, and the figure as it was drawn then: most words said of a fighter find it
    /// standing as it did for the last.</summary>
    ((Rect, Sprite?, Sprite?, bool) DrawnAs, List<(float Y, float Left, float Right)> Rows)? outline;

    /// <summary>Whether this fighter's figure paints a point of the screen: its picture's pixel there is not clear.</summary>
    bool PaintsAt(Vector2 screenPoint) =>
        new[] { characterBackground, characterBackgroundFront }.Any(layer => Paints(layer, screenPoint));

    static bool Paints(TreeNodeRender layer, Vector2 screenPoint)
    {
        if (!layer.rectangle.ActiveInHierarchy || !layer.image.Enabled || layer.image.Sprite is not { } sprite)
            return false;
        var rect = layer.rectangle.Rect;
        var local = layer.rectangle.ScreenToLocal(screenPoint);
        if (!rect.Contains(local) || rect.Width <= 0 || rect.Height <= 0)
            return false;
        var pixel = new Vector2(
            (local.X - rect.X) / rect.Width * sprite.Width,
            (local.Y - rect.Y) / rect.Height * sprite.Height
        );
        return sprite.AlphaAt(pixel) > 0;
    }
}
