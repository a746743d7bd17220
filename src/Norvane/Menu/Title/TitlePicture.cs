namespace Norvane.Menu;

/// <summary>The station from outside: its beacons blink, a sign stutters, and traffic comes and goes.</summary>
public sealed class TitlePicture : Component
{
    public const string Sheet = "Menu/title";

    /// <summary>In screen units. Every other place here is in the picture's own pixels.</summary>
    public const float LogoCentreX = 420;

    private const float PictureWidth = Theme.ScreenWidth / Theme.ArtScale;

    /// <summary>Each moves one part to where it is at a given time.</summary>
    private readonly List<Action<float>> motions = [];

    public static void Build(Node canvas)
    {
        var root = new Node("Title picture", canvas).Pin(
            Anchor.Center,
            size: new Vector2(Theme.ScreenWidth, Theme.ScreenHeight)
        );
        root.Add<RectMask>();
        root.Add<TitlePicture>().Compose();
    }

    protected override void Update()
    {
        foreach (var motion in motions)
            motion(Time.UnscaledNow);
    }

    private static void Put(Node part, float x, float y) =>
        part.Place(MathF.Round(x) * Theme.ArtScale, MathF.Round(y) * Theme.ArtScale, part.Width, part.Height);

    private void Compose()
    {
        Add(SpriteSheets.Get(Sheet, "sky"), 0, 0);
        (int X, int Y)[] stars =
        [
            (52, 28),
            (392, 44),
            (455, 150),
            (910, 96),
            (838, 30),
            (36, 250),
            (372, 268),
            (560, 36),
        ];
        foreach (var (index, (x, y)) in stars.Index())
            Blink(Add(SpriteSheets.Get(Sheet, "glint"), x, y), period: 2.3f + 0.7f * index, lit: 0.3f);

        // The lanes keep above and below the column of buttons, which a passing ship would seem to sail through.
        Fly(SpriteSheets.Get(Sheet, "hauler"), y: 496, speed: -7, startX: 470);
        Add(SpriteSheets.Get(Sheet, "station"), 420, 20);
        (int X, int Y)[] beacons = [(676, 22), (438, 196), (914, 196), (676, 508)];
        foreach (var (index, (x, y)) in beacons.Index())
            Blink(Add(SpriteSheets.Get(Sheet, "beacon"), x, y), period: 1.9f + 0.2f * index, lit: 0.35f);
        var sign = Add(SpriteSheets.Get(Sheet, "sign"), 702, 372);
        motions.Add(now => sign.SetActive(now % 4.3f > 0.5f || now % 0.16f < 0.08f));
        Fly(SpriteSheets.Get(Sheet, "shuttle"), y: 186, speed: 26, startX: 470);
        Fly(SpriteSheets.Get(Sheet, "tug"), y: 92, speed: -14, startX: 850);

        var logo = SpriteSheets.Get(Sheet, "logo");
        Add(logo, LogoCentreX / Theme.ArtScale - logo.Size.X / 2, 66);
    }

    private Node Add(Sprite sprite, float x, float y)
    {
        var part = Node.AddPicture(sprite.Name, sprite).Node;
        Put(part, x, y);
        return part;
    }

    /// <param name="lit">The share of each period for which it shows.</param>
    private void Blink(Node light, float period, float lit) =>
        motions.Add(now => light.SetActive(now / period % 1 < lit));

    private void Fly(Sprite ship, float y, float speed, float startX)
    {
        // It stays out of sight for a while before it comes round again.
        const float Offstage = 160;
        const float Lap = PictureWidth + 2 * Offstage;
        var part = Add(ship, startX, y);
        motions.Add(now => Put(part, ((startX + Offstage + speed * now) % Lap + Lap) % Lap - Offstage, y));
    }
}
