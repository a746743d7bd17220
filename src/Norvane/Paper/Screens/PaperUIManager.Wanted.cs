namespace Norvane.Paper;

public sealed partial class PaperUIManager
{
    // Where the wanted sheet was last laid for a deal.
    private Vector2? wantedLaidAt;

    private static Vector2 WantedHome => WantedUIManager.Home;

    /// <summary>
    /// Opened left of the hatch, the wanted sheet lay over the whole trade tablet, which is read with it while the
    /// client waits. While the tablet is up it is laid where it hides none of the tablet, the face it is held against,
    /// the papers open and the desk's controls, the security button with them: at three quarters of its size where only
    /// that finds such a place, below the face. Where even that finds none it stays at its place; one the player has
    /// moved it to is kept.
    /// </summary>
    private void LayTheWantedSheet()
    {
        var sheet = wantedPanel;
        if (Stationery.MovedByThePlayer(sheet, WantedHome, wantedLaidAt) || sheet.Get<StoreUI>() is not { } size)
            return;
        var chosen = size.HasChosenZoom ? size.GetSavedZoom() : 1;
        if (NegociationUIManager.InstanceOrNull?.frame?.panel is not { ActiveInHierarchy: true } tablet)
        {
            GoHome(sheet, size, chosen);
            return;
        }
        var kept = ClearPlace.KeptFrom(sheet);
        // The guides and the glass lying out are for goods, not faces: the sheet may lie over them.
        kept.AddRange(Stationery.KeptWhileReading(sheet, ReadTogether, lyingOut: []));
        kept.Add((ScreenArea.Of(tablet), TabletWeight));
        // The whole head, and the neck with it, that the faces on the sheet are held against: the portrait above its
        // lower third.
        if (StoreClientMono.InstanceOrNull is { } client && client.image.Node.ActiveInHierarchy)
        {
            var figure = ScreenArea.Of(client.image.Node);
            // The figure bobs by a few pixels as the client talks and waits: laid against the chin, the sheet took a strip
            // off the neck a moment later.
            var drawn = client.image.Sprite is { Width: > 0 } sprite
                ? figure.Width / sprite.Width * sprite.Height
                : figure.Height;
            var foot = figure.Y + drawn / 3 - drawn * BobbingShare;
            kept.Add((figure with { Y = foot, Height = figure.YMax - foot }, TabletWeight));
        }
        // The client's words, which the faces are weighed against as much as the face itself: laid over a bubble's edge,
        // the sheet hid the whole line for as long as it lay there, and laid under the talk, the bubble hid a face on
        // the sheet, the very one to be compared. It is laid smaller before either: with the head, the buttons and the
        // bubble beside them, at either screen size only a sheet of some three fifths of its size lies clear of all.
        // Where even that finds no place, the sheet lies under the talk and the words stay in front of it.
        var withTheWords = new List<(Rect area, float weight)>(kept);
        withTheWords.AddRange(TheClientsWords().Select(words => (words, TabletWeight)));
        // The goods laid on the counters, read against the sheet as the deal goes on: laid smaller below the face, the
        // sheet went down over them. Only the first sizes tried keep off them; where none does, it lies as before.
        // Kept off them at its full size, it went over the papers tray it came from and the desk: the first sizes keep
        // off all that is kept as firmly as off the tablet.
        var clearOfAll = withTheWords
            .Select(area => area with { weight = Math.Max(area.weight, TabletWeight) })
            .ToList();
        clearOfAll.AddRange(GoodsOnTheCounters().Select(goods => (goods, TabletWeight)));
        var sizes = size.HasChosenZoom
            ? [() => size.ApplyZoom(chosen)]
            : new Action[] { () => size.ApplyZoom(1), () => size.ApplyZoom(StoreUI.ThreeQuarters) };
        Action[] smaller =
        [
            .. sizes,
            .. (size.HasChosenZoom ? [] : SmallerShares).Select(share =>
                (Action)(() => size.ApplyScale(size.zoomScaleNormal * share))
            ),
        ];
        if (TryToLay(sheet, smaller, clearOfAll) || TryToLay(sheet, smaller, withTheWords))
        {
            size.underTheTalk = false;
            return;
        }
        if (TryToLay(sheet, sizes, kept))
        {
            size.underTheTalk = true;
            return;
        }
        GoHome(sheet, size, chosen);
    }

    private static IEnumerable<Rect> GoodsOnTheCounters()
    {
        if (NorvaneEntry.InstanceOrNull is not { } entry)
            yield break;
        foreach (var counter in new[] { entry.frontInvinvElement, entry.backInvinvElement })
        foreach (var item in counter.childItems)
            if (item is PixelElement { rectangle.ActiveInHierarchy: true } shown)
                yield return ScreenArea.Of(shown.rectangle);
    }

    // Below three quarters, the sizes tried for a sheet that keeps clear of the client's words; smaller than the last,
    // the faces on it are too small to compare.
    private static readonly float[] SmallerShares = [0.65f, 0.6f, 0.55f];

    // Lays the sheet at the first of the sizes that finds it a place hiding nothing weighing as much as the tablet.
    private bool TryToLay(Node sheet, Action[] sizes, List<(Rect area, float weight)> kept)
    {
        List<(Rect area, float weight)> heavy = [.. kept.Where(area => area.weight >= TabletWeight)];
        foreach (var resize in sizes)
        {
            sheet.AnchoredPosition = WantedHome;
            resize();
            Layout.Rebuild(sheet);
            var here = ScreenArea.Of(sheet);
            var clear = ClearPlace.Nearest(here, Screen.Bounds, kept) ?? here.Min;
            if (ClearPlace.HiddenAt(here with { X = clear.X, Y = clear.Y }, heavy) > 0)
                continue;
            sheet.WorldPosition += clear - here.Min;
            wantedLaidAt = sheet.AnchoredPosition;
            return true;
        }
        return false;
    }

    private static IEnumerable<Rect> TheClientsWords() =>
        FloatingNote
            .All.Where(note => note.isBubble)
            .Select(note => note.Area)
            .Concat(FloatingNote.SpeechToCome())
            .ToList();

    private void GoHome(Node sheet, StoreUI size, int level)
    {
        size.ApplyZoom(level);
        sheet.AnchoredPosition = WantedHome;
        wantedLaidAt = null;
        size.underTheTalk = false;
    }

    // How far the figure bobs, as a part of its height, and a little more.
    private const float BobbingShare = 1 / 30f;

    // Hiding any of the tablet weighs as much as hiding the funds on it: more than the stock, the counters or a panel.
    private const float TabletWeight = Stationery.FundsWeight;
}
