using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// The crew a voyage lost, standing greyed in a row over the window that tells of its end. The end was a plain
/// question box, the one moment that closes a voyage said in the same box as every "are you sure".
/// </summary>
public static class TheEndPicture
{
    /// <summary>Window pixels a figure is drawn for each of its own.</summary>
    const float Enlarged = 1;

    /// <summary>Window pixels round the figures and between them.</summary>
    const float Pad = 6;
    const float Gap = 4;

    /// <summary>
    /// Window pixels between the window's top, or its title tab where that stands higher, and the frame of the crew:
    /// set four pixels over the window, the frame sat on its tab and crowded it.
    /// </summary>
    const float Clearance = 12;

    const string PlateSheet = "Backgrounds/raid_panels";
    const string PlateSprite = "console_plate";

    // A shade darker than the window's own plate, so that the figures stand out of it.
    static readonly Color PlateTint = new(0.6f, 0.6f, 0.7f, 1);

    // The dead are drawn in ash: the colour of their clothes is washed out, the shape of them is not.
    static readonly Color Ash = new(0.42f, 0.42f, 0.5f, 1);
    const float Ashen = 0.7f;

    /// <summary>The card of a crew lost: their ship adrift with every lamp out, and one of their helmets before it.</summary>
    public const string CrewLostCard = "event_crew_lost";

    /// <summary>The card as the end's window shows it, inside its frame beside the words.</summary>
    public const string CrewLostCardPath = "EventCards/" + CrewLostCard;

    /// <summary>Stands the crew over the end's window, for as long as it is up.</summary>
    public static void Show(IReadOnlyList<GameCharacterItem> lost)
    {
        var window = OverlayHandler.current.confirmation.Window;
        if (!window.IsVisible())
            return;
        var figures = lost.Select(Layers).Where(layers => layers.Count > 0).ToList();
        if (figures.Count == 0)
            return;

        // Set in a plate of the console's hull, as the window under it is.
        var plate = TreeNodeRender.Instantiate().SetParentOverlayRoot();
        plate.ShowSprite(RenderHandler.LoadFromAtlas(PlateSheet, PlateSprite));
        (plate.image.Mode, plate.image.Tint, plate.image.RaycastTarget) = (ImageMode.Tiled, PlateTint, false);
        var frame = window.outsideBorder.rectangle.ScreenRect();
        var overlay = plate.rectangle.Parent!;
        var perScreen = Math.Abs((overlay.ScreenToLocal(Vector2.One) - overlay.ScreenToLocal(Vector2.Zero)).X);
        // In the window's own pixels, so that the figures keep their size beside it at every scale of the screen.
        var pixel = frame.Width / Math.Max(1, window.outsideBorder.rectangle.Size.X);
        var (pad, gap, clearance) = (Pad * pixel, Gap * pixel, Clearance * pixel);
        var tallest = figures.Max(layers => layers.Max(sprite => sprite.Height)) * Enlarged * pixel;
        MadeRoomFor(window, tallest + clearance + gap + 2 * pad, pixel, gap);
        var top = TopOf(window);
        var room = UnderTheBars() - top - clearance - gap - 2 * pad;
        var size = Math.Min(1, Math.Max(0.25f, room / tallest)) * Enlarged * pixel;
        var widths = figures.Select(layers => layers.Max(sprite => sprite.Width) * size).ToList();
        var (width, height) = (
            widths.Sum() + gap * (figures.Count - 1) + 2 * pad,
            figures.Max(layers => layers.Max(sprite => sprite.Height)) * size + 2 * pad
        );
        plate.rectangle.Pivot = new Vector2(0.5f, 0);
        plate.rectangle.LocalPosition = overlay.ScreenToLocal(
            new Vector2(window.outsideBorder.rectangle.ScreenRect().Center.X, top + clearance)
        );
        plate.Resize(width * perScreen, height * perScreen);

        var x = pad;
        foreach (var (layers, drawn) in figures.Zip(widths))
        {
            foreach (var sprite in layers)
            {
                var figure = plate.AddChild();
                figure.ShowSprite(sprite);
                figure.image.RaycastTarget = false;
                (figure.image.Effects.SolidColor, figure.image.Effects.SolidBlend) = (Ash, Ashen);
                figure.rectangle.Pivot = new Vector2(0, 0);
                figure.rectangle.AnchorMin = figure.rectangle.AnchorMax = new Vector2(0, 0);
                figure.rectangle.AnchoredPosition = new Vector2(x, pad) * perScreen;
                figure.Resize(sprite.Width * size * perScreen, sprite.Height * size * perScreen);
            }
            x += drawn + gap;
        }
        plate.StartRoutine(TakeDownWith(window, plate));
        standing = plate;
    }

    static TreeNodeRender? standing;

    /// <summary>
    /// Moves the end's window, and the lost crew over it, along the screen as little as keeps them off the fighters
    /// still standing, where the screen has room for that: centred, they hid two of the three pirates who had won.
    /// Where no place along the screen is clear they stay where they are.
    /// </summary>
    public static void StandOff(IReadOnlyCollection<Rect> fighters)
    {
        var window = OverlayHandler.current.confirmation.Window;
        if (fighters.Count == 0 || !window.IsVisible() || window.rectangle.Parent is not { } parent)
            return;
        var frame = window.outsideBorder.rectangle.ScreenRect();
        var whole = Standing().Aggregate(frame, Around);
        var pixel = frame.Width / Math.Max(1, window.outsideBorder.rectangle.Size.X);
        var margin = Gap * pixel;
        var (left, right) = (
            LetterboxManager.GameAreaX + margin,
            LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth - margin
        );
        bool Clear(float by) =>
            whole.X + by >= left
            && whole.XMax + by <= right
            && !fighters.Any(fighter =>
                fighter.XMax + margin > whole.X + by
                && fighter.X - margin < whole.XMax + by
                && fighter.YMax > whole.Y
                && fighter.Y < whole.YMax
            );
        var steps = (int)Math.Ceiling((right - left) / Math.Max(1, pixel));
        var shift = Enumerable
            .Range(0, steps + 1)
            .SelectMany(step => new[] { step * pixel, -step * pixel })
            .Cast<float?>()
            .FirstOrDefault(by => Clear(by!.Value));
        if (shift is not { } by || by == 0)
            return;
        window.rectangle.LocalPosition += parent.ScreenToLocal(new Vector2(by, 0)) - parent.ScreenToLocal(Vector2.Zero);
        if (standing is { rectangle.IsDestroyed: false, rectangle.Parent: { } overlay } plate)
            plate.rectangle.LocalPosition +=
                overlay.ScreenToLocal(new Vector2(by, 0)) - overlay.ScreenToLocal(Vector2.Zero);
    }

    static Rect Around(Rect one, Rect other)
    {
        var (x, y) = (Math.Min(one.X, other.X), Math.Min(one.Y, other.Y));
        return new Rect(x, y, Math.Max(one.XMax, other.XMax) - x, Math.Max(one.YMax, other.YMax) - y);
    }

    /// <summary>Where the crew lost stand over the end's window, while they do.</summary>
    public static IEnumerable<Rect> Standing() =>
        standing is { rectangle.IsDestroyed: false } plate ? [plate.rectangle.ScreenRect()] : [];

    // At 1920 by 1080 the window, centred, stood so high that a lone crewman lost ashore was drawn at a third of his
    // height under the bar, smaller than on a screen of 1280 by 720. The window goes down, in whole pixels of its own
    // and no lower than the foot of the screen, as far as the crew need to stand at their full height over it.
    static void MadeRoomFor(PixelWindow window, float needed, float pixel, float margin)
    {
        var frame = window.outsideBorder.rectangle.ScreenRect();
        var lowest = frame.Y - (LetterboxManager.GameAreaY + margin);
        var drop = MathF.Floor(Math.Min(needed - (UnderTheBars() - TopOf(window)), lowest) / pixel) * pixel;
        if (drop <= 0 || window.rectangle.Parent is not { } parent)
            return;
        window.rectangle.LocalPosition +=
            parent.ScreenToLocal(new Vector2(0, -drop)) - parent.ScreenToLocal(Vector2.Zero);
    }

    /// <summary>The top of the window on the screen, with its title tab.</summary>
    static float TopOf(PixelWindow window)
    {
        var top = window.outsideBorder.rectangle.ScreenRect().YMax;
        var tab = window.topTitleBackground.rectangle;
        return tab.ActiveInHierarchy ? Math.Max(top, tab.ScreenRect().YMax) : top;
    }

    // Ashore the crew stood up over the room's top bar, and its "Energy Credits" read "dits: 209".
    static float UnderTheBars()
    {
        float top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight;
        if (GameMaster.InstanceOrNull is not { } root)
            return top;
        foreach (
            var bar in new[]
            {
                root.shipScene.topBarWindow,
                root.shipScene.storesWindow,
                root.raidScene.topBarWindow,
                root.raidScene.storesWindow,
            }
        )
            if (bar.IsVisible())
                top = Math.Min(top, bar.outsideBorder.rectangle.ScreenRect().Y);
        return top;
    }

    static IEnumerator<Wait> TakeDownWith(PixelWindow window, TreeNodeRender plate)
    {
        while (window.IsVisible())
            yield return Wait.NextFrame;
        plate.rectangle.Destroy();
    }

    // A figure of the raid is two layers, its back and its front; a card only the one.
    static List<Sprite> Layers(GameCharacterItem member) =>
        [
            .. new[] { member.characterBackground, member.characterBackgroundFront }
                .Where(layer => layer.image.Enabled && layer.image.Sprite is not null)
                .Select(layer => layer.image.Sprite!),
        ];
}
