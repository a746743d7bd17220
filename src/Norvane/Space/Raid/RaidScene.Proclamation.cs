namespace Norvane.Space;

// The fight just stopped: the room's box came back over the foes, and only a line at the foot of the room and the
// log said it had been won. Its end is proclaimed across the room, on a plate of the console's steel striped like
// the station's bulkheads, in the face of the windows' names, and held there while the room's box comes back
// beside it.
public partial class RaidScene
{
    const string ProclamationName = "Proclamation";
    const float ProclaimedSeconds = 3.5f;
    const float ProclamationFadeSeconds = 0.8f;

    /// <summary>The word's height, in pixels of the room's picture.</summary>
    const float ProclamationLetters = 30;

    /// <summary>Pixels of the plate's own picture round the word: its rim and its striped ends.</summary>
    const float PlateSides = 14;

    /// <summary>How far down the room the plate stands, from the bar along the top to the panels below.</summary>
    const float ProclamationDepth = 0.22f;

    /// <summary>How much larger than the room's own pixels the plate and its word stand: at their size the word was missed.</summary>
    const float ProclamationScale = 1.5f;

    /// <summary>How far the word's shadow lies below and right of it, in the plate's pixels.</summary>
    const float ShadowOffset = 1.5f;

    static readonly Color ShadowColour = new(0.02f, 0.02f, 0.05f, 0.9f);

    static TreeNodeRender Lettering(TreeNodeRender plate, string word, float size, Color colour)
    {
        var lettering = plate.AddText();
        lettering.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        var label = lettering.text;
        (label.Text, label.Wrap, label.RaycastTarget) = (word, false, false);
        label.Alignment = Alignment.MiddleCenter;
        label.FontSize = size;
        if (FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold) is { } face)
            label.Font = face;
        label.Color = colour;
        return lettering;
    }

    /// <summary>Proclaims the word over the room on show; false where no room is on show to proclaim it over.</summary>
    internal bool Proclaim(string word, SplashTextManager.TextMode textmode)
    {
        var backdrop = roomBackdrop.background;
        if (!backdrop.rectangle.ActiveInHierarchy || backdrop.image.Sprite is not { } picture)
            return false;
        var room = backdrop.rectangle.ScreenRect();
        var perPixel = room.Width / picture.Width * ProclamationScale;
        // In front of everything over the room, the round's words said after it among them: "Victory" was first drawn
        // under the bar that said how the fight was won.
        var layer = RenderHandler.current.overlayRoot;
        var perScreen = Math.Abs(
            (layer.rectangle.ScreenToLocal(Vector2.One) - layer.rectangle.ScreenToLocal(Vector2.Zero)).X
        );

        var plate = layer.AddChild();
        plate.rectangle.Name = ProclamationName;
        var sprite = RenderHandler.LoadFromAtlas(BodySheet, "end_plate");
        plate.ShowSprite(sprite);
        plate.image.Mode = ImageMode.Sliced;
        plate.image.RaycastTarget = false;
        plate.rectangle.Pivot = new Vector2(0.5f, 0.5f);

        // Green on the plate's grey steel read as grey, and faint: the word is cut into the plate, dark beneath.
        var shadow = Lettering(plate, word, ProclamationLetters * perPixel * perScreen, ShadowColour);
        var words = Lettering(plate, word, shadow.text.FontSize, colour: default);
        var label = words.text;
        label.Color = RenderHandler.GetColorFromPalette(SplashTextManager.RetrieveColor(textmode));

        var high = sprite.Height * perPixel * perScreen;
        var wide = label.PreferredWidth + 2 * PlateSides * perPixel * perScreen;
        plate.Resize(Math.Max(wide, sprite.Width * perPixel * perScreen), high);
        words.Resize(label.PreferredWidth, high);
        shadow.Resize(label.PreferredWidth, high);
        words.rectangle.LocalPosition = Vector2.Zero;
        shadow.rectangle.LocalPosition = new Vector2(ShadowOffset, -ShadowOffset) * perPixel * perScreen;
        var onScreen = new Vector2(Math.Max(wide, sprite.Width * perPixel * perScreen), high) / perScreen;
        proclaimed = (plate, word, picture, onScreen);
        StandTheProclamation();
        plate.StartRoutine(HoldThenFade(plate, label, shadow.text));
        return true;
    }

    /// <summary>The plate proclaimed last, its word, the room's picture it stands on and its size on the screen.</summary>
    (TreeNodeRender Plate, string Word, Sprite Picture, Vector2 Size)? proclaimed;

    // A lost fight ends the voyage, and the end's window came up over the room with the crew lost standing over it:
    // "Defeat" was left half under their figures, and dimmed with the room. While the end is up, the word stands over
    // the dimmed room beside them, clear of both. A fight won as the last of the crew bled out does not stand
    // "Victory" over the words that all of them have perished.
    internal void StandTheProclamation()
    {
        if (
            proclaimed is not var (plate, word, picture, size)
            || plate.rectangle.IsDestroyed
            || !roomBackdrop.background.rectangle.ActiveInHierarchy
        )
            return;
        var overTheEnd = OverlayHandler.current.confirmation.Window.IsVisible();
        if (overTheEnd && GameMaster.current.isVoyageOver && word != CombatManager.Lost)
        {
            plate.rectangle.Destroy();
            return;
        }
        var parent = RenderHandler.current.overlayRoot;
        if (plate.rectangle.Parent != parent.rectangle)
            plate.SetParent(parent);
        plate.rectangle.SetAsLastSibling();
        if (overTheEnd)
            stoodOverTheEnd = plate;
        var room = roomBackdrop.background.rectangle.ScreenRect();
        // Where the dock's windows, the crew and the round's words leave the word no room at its size, it stands at the
        // room's own size, which may find room.
        var (at, found) = PlainestOnTheWall(room, picture, size);
        var shrunk = 1f;
        if (!found && PlainestOnTheWall(room, picture, size / ProclamationScale) is (var smaller, true))
            (at, shrunk) = (smaller, 1 / ProclamationScale);
        plate.rectangle.Scale = Vector2.One * shrunk;
        plate.rectangle.LocalPosition = parent.rectangle.ScreenToLocal(at);
    }

    /// <summary>
    /// Windows over the room that the word keeps clear of, with a little room round them, and the round's words: the
    /// word stood on the bar that said how the fight was won.
    /// </summary>
    // Back at the dock after a won raid, "Victory" stood over the Ship window's Load Party and Access Ship: the
    // windows of the dock and of the room's floor are kept clear of as the round's words are.
    IEnumerable<Rect> OverTheRoom()
    {
        if (Banner.PlateOnShow is { } round)
            yield return new Rect(
                round.Min - Vector2.One * ClearOfWindows,
                round.Size + Vector2.One * 2 * ClearOfWindows
            );
        foreach (
            var window in new[] { shipWindow, groundLootWindow, undockNoteWindow }.Where(shown => shown.IsVisible())
        )
        {
            var frame = window.outsideBorder.rectangle.ScreenRect();
            yield return new Rect(
                frame.Min - Vector2.One * ClearOfWindows,
                frame.Size + Vector2.One * 2 * ClearOfWindows
            );
        }
        var end = OverlayHandler.current.confirmation.Window;
        if (!end.IsVisible())
            yield break;
        foreach (var rect in TheEndPicture.Standing().Append(end.outsideBorder.rectangle.ScreenRect()))
            yield return new Rect(
                rect.Min - Vector2.One * ClearOfWindows,
                rect.Size + Vector2.One * 2 * ClearOfWindows
            );
    }

    /// <summary>Screen pixels left between the word and a window over the room.</summary>
    const float ClearOfWindows = 8;

    // Over the room, high on its wall, in the middle of the floor left between the crew and the room's box, for the
    // box comes back at the top right as soon as the fight is won.
    Vector2 ProclamationPlace(Rect room)
    {
        var (left, right, top, bottom) = WallBetween(room);
        return new Vector2((left + right) / 2, top - (top - bottom) * ProclamationDepth);
    }

    /// <summary>The room's wall between the crew and the room's box, and from the bar along the top to the panels.</summary>
    (float Left, float Right, float Top, float Bottom) WallBetween(Rect room)
    {
        var perCanvas = LetterboxManager.GameAreaWidth / Math.Max(1f, canvasWidth);
        var screenRight = LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;
        var right = Math.Min(room.XMax, screenRight - shownGroundWidth * perCanvas);
        var crew = Raid
            .playerParty.GetCharacterItems()
            .Where(member => !member.isCard)
            .Select(member => member.characterBackground.rectangle.ScreenRect().XMax)
            .DefaultIfEmpty(Math.Max(room.X, LetterboxManager.GameAreaX))
            .Max();
        var left = crew < right ? crew : Math.Max(room.X, LetterboxManager.GameAreaX);
        var top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight - topBarWindow.heightPixels * perCanvas;
        var bottom = LetterboxManager.GameAreaY + placedPanelHeight * perCanvas;
        return (left, right, top, bottom);
    }

    /// <summary>How many places across the wall, and down its upper part, the plate is tried at.</summary>
    const int PlacesAcross = 16;

    const int PlacesDown = 6;

    /// <summary>How far down the room the lowest place tried is, from the bar along the top to the panels below.</summary>
    const float WallDepth = 0.5f;

    /// <summary>How much a screen pixel away from the middle of the wall counts, against a wall busier behind.</summary>
    const float AwayFromTheMiddle = 0.0005f;

    // Stood at one height in the middle, "Victory" lay over a cafeteria's "SERVERY" sign, a poster, a bunk's ladder and
    // a shirt on a hook: of the places on the wall between the crew and the room's box, clear of every fighter, it
    // stands where the picture behind it is plainest, the nearest the middle of them where two are alike.
    (Vector2 At, bool Found) PlainestOnTheWall(Rect room, Sprite picture, Vector2 size)
    {
        var middle = ProclamationPlace(room);
        var (left, right, top, bottom) = WallBetween(room);
        var fighters = Raid
            .playerParty.GetCharacterItems()
            .Concat(Raid.currentRoom?.npcParty?.GetCharacterItems() ?? [])
            .Where(fighter => !fighter.isCard && fighter.characterBackground.rectangle.ActiveInHierarchy)
            .SelectMany(fighter =>
                fighter.AilmentsOnScreen is { } words ? WithItsBars(fighter).Append(words) : WithItsBars(fighter)
            )
            .Concat(Bodies.Select(body => body.ScreenRect()))
            .Concat(OverTheRoom())
            .ToList();
        (Vector2 At, float Busy) Plainest(float from, float to, float lowest)
        {
            var best = (At: middle, Busy: float.MaxValue);
            for (var across = 0; across <= PlacesAcross; across++)
            for (var down = 0; down <= PlacesDown; down++)
            {
                var at = new Vector2(
                    from + size.X / 2 + (to - from - size.X) * across / PlacesAcross,
                    top - size.Y / 2 - (top - lowest - size.Y) * down / PlacesDown
                );
                var covered = new Rect(at - size / 2, size);
                if (to - from < size.X || top - lowest < size.Y || fighters.Any(covered.Overlaps))
                    continue;
                var busy = Busy(picture, room, covered) + Vector2.Distance(at, middle) * AwayFromTheMiddle;
                if (busy < best.Busy)
                    best = (at, busy);
            }
            return best;
        }
        var high = top - (top - bottom) * WallDepth;
        // At the dock the Ship window fills the wall between the crew and the room's box, and the word stood over its
        // buttons: it goes up over the crew's heads, where the whole wall left of the box leaves it room, or else
        // down beside the crew, under the room's box, where the round's words fill the wall over their heads.
        var screenRight = LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;
        var tries = new[]
        {
            Plainest(left, right, high),
            Plainest(Math.Max(room.X, LetterboxManager.GameAreaX), right, high),
            Plainest(left, Math.Min(room.XMax, screenRight), bottom),
        };
        var plainest = tries.FirstOrDefault(found => found.Busy < float.MaxValue, tries[0]);
        return (plainest.At, plainest.Busy < float.MaxValue);
    }

    /// <summary>How much the picture's light varies behind a part of the screen: its spread about its mean.</summary>
    static float Busy(Sprite picture, Rect room, Rect covered)
    {
        var (perX, perY) = (picture.Width / room.Width, picture.Height / room.Height);
        var (sum, squares, count) = (0f, 0f, 0);
        for (var y = (int)((covered.Y - room.Y) * perY); y < (int)((covered.YMax - room.Y) * perY); y += 2)
        for (var x = (int)((covered.X - room.X) * perX); x < (int)((covered.XMax - room.X) * perX); x += 2)
        {
            var pixel = picture.GetPixel(x, y);
            var light = (0.3f * pixel.R + 0.59f * pixel.G + 0.11f * pixel.B) / 255f;
            (sum, squares, count) = (sum + light, squares + light * light, count + 1);
        }
        if (count == 0)
            return float.MaxValue;
        var mean = sum / count;
        return MathF.Sqrt(Math.Max(0, squares / count - mean * mean));
    }

    // The round's words come up after the word, as "Victory! The room is yours.", and were laid over it.
    static void KeepInFrontAndClear(TreeNodeRender plate)
    {
        if (plate.rectangle.IsDestroyed)
            return;
        plate.rectangle.SetAsLastSibling();
        var scene = GameMaster.current.raidScene;
        if (scene.OverTheRoom().Any(plate.rectangle.ScreenRect().Overlaps))
            scene.StandTheProclamation();
    }

    static bool LeftBehindByTheEnd(TreeNodeRender plate) =>
        !plate.rectangle.IsDestroyed
        && stoodOverTheEnd == plate
        && !OverlayHandler.current.confirmation.Window.IsVisible();

    /// <summary>The word that has stood over the end's window, and goes with it.</summary>
    static TreeNodeRender? stoodOverTheEnd;

    static IEnumerator<Wait> HoldThenFade(TreeNodeRender plate, Label words, Label shadow)
    {
        for (var until = Time.UnscaledElapsed + ProclaimedSeconds; Time.UnscaledElapsed < until; )
        {
            if (LeftBehindByTheEnd(plate))
                break;
            // The end's window waits for the last death to be read, and "Defeat" stands on until it comes up, and
            // then beside it for its whole time.
            if (GameMaster.current.raidManager.TheEndWaits)
                until = Time.UnscaledElapsed + ProclaimedSeconds;
            KeepInFrontAndClear(plate);
            yield return Wait.NextFrame;
        }
        var start = Time.UnscaledElapsed;
        for (var left = 1f; left > 0; left = 1 - (float)((Time.UnscaledElapsed - start) / ProclamationFadeSeconds))
        {
            // Stood over the end's window, the word goes with it: after "Recall" it had stood over the voyage's menu.
            if (LeftBehindByTheEnd(plate))
                break;
            plate.image.Color = plate.image.Color with { A = left };
            words.Color = words.Color with { A = left };
            shadow.Color = shadow.Color with { A = ShadowColour.A * left };
            yield return Wait.NextFrame;
        }
        plate.rectangle.Destroy();
    }
}
