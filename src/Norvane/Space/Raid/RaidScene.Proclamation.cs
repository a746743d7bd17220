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

    /// <summary>Proclaims the word over the room on show; false where no room is on show to proclaim it over.</summary>
    internal bool Proclaim(string word, SplashTextManager.TextMode textmode)
    {
        var backdrop = roomBackdrop.background;
        if (!backdrop.rectangle.ActiveInHierarchy || backdrop.image.Sprite is not { } picture)
            return false;
        var room = backdrop.rectangle.ScreenRect();
        var perPixel = room.Width / picture.Width;
        var layer = SplashTextManager.Layer();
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

        var words = plate.AddText();
        words.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        var label = words.text;
        (label.Text, label.Wrap, label.RaycastTarget) = (word, false, false);
        label.Alignment = Alignment.MiddleCenter;
        label.FontSize = ProclamationLetters * perPixel * perScreen;
        if (FontLoader.FontFor(FontLoader.FontRole.Tektur_Bold) is { } face)
            label.Font = face;
        label.Color = RenderHandler.GetColorFromPalette(SplashTextManager.RetrieveColor(textmode));

        var high = sprite.Height * perPixel * perScreen;
        var wide = label.PreferredWidth + 2 * PlateSides * perPixel * perScreen;
        plate.Resize(Math.Max(wide, sprite.Width * perPixel * perScreen), high);
        words.Resize(label.PreferredWidth, high);
        words.rectangle.LocalPosition = Vector2.Zero;
        plate.rectangle.LocalPosition = layer.rectangle.ScreenToLocal(ProclamationPlace(room));
        plate.StartRoutine(HoldThenFade(plate, label));
        return true;
    }

    // Over the room, high on its wall, in the middle of the floor left between the crew and the room's box, for the
    // box comes back at the top right as soon as the fight is won.
    Vector2 ProclamationPlace(Rect room)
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
        return new Vector2((left + right) / 2, top - (top - bottom) * ProclamationDepth);
    }

    static IEnumerator<Wait> HoldThenFade(TreeNodeRender plate, Label words)
    {
        yield return Wait.RealSeconds(ProclaimedSeconds);
        var start = Time.UnscaledElapsed;
        for (var left = 1f; left > 0; left = 1 - (float)((Time.UnscaledElapsed - start) / ProclamationFadeSeconds))
        {
            plate.image.Color = plate.image.Color with { A = left };
            words.Color = words.Color with { A = left };
            yield return Wait.NextFrame;
        }
        plate.rectangle.Destroy();
    }
}
