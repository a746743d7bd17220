using System.Runtime.CompilerServices;

namespace Norvane.Space;

// A fighter who dies goes from the line-up to the room's box as a card, and a pirate shot dead simply vanished from the
// scene, the poster behind him showing again. Whoever falls now falls where they stood, back and away from the foe, or
// forward where the rank behind would stand on them, and lies there in their own figure, dimmed, in a pool of their
// blood, for as long as the party is in that room and whenever it comes back.
public partial class RaidScene
{
    const string BodySheet = "Space/fight_scene";
    const string BodyName = "Body";
    const float FallSeconds = 0.4f;

    /// <summary>The figure dimmed as the lights of the room reach it on the floor, and no longer lit by its own.</summary>
    static readonly Color BodyTint = new(0.62f, 0.58f, 0.68f, 1);

    /// <summary>
    /// How someone lies: their figure's layers, the middle of the floor under them on the room's picture, the
    /// figure's size there, whether it was drawn mirrored, the turn it fell through (a quarter back from the foe), and
    /// who of the crew it was, if it was one of them.
    /// </summary>
    internal readonly record struct Body(
        Sprite[] Layers,
        Vector2 Floor,
        Vector2 Size,
        bool Mirrored,
        float Turn,
        string? CrewMember
    );

    readonly List<TreeNodeRender> bodiesOnShow = [];

    /// <summary>Where each of the fallen stood on the screen as they fell, for what is still said of them.</summary>
    readonly ConditionalWeakTable<GameCharacterItem, StrongBox<Rect>> fell = [];

    /// <summary>Where this fighter stood on the screen as they fell in the room on show, if they did.</summary>
    internal Rect? WhereFell(GameCharacterItem fighter) =>
        fell.TryGetValue(fighter, out var stood) ? stood.Value : null;

    /// <summary>The lowest feet that either side stood on in each room where someone fell.</summary>
    readonly Dictionary<Room, float> lowestFeet = [];

    /// <summary>The rooms where someone lies, of the station the ship is moored at.</summary>
    internal IReadOnlyCollection<Room> RoomsWithBodies =>
        [.. Raid.station?.GetAllRooms().Where(room => room.bodies.Count > 0) ?? []];

    /// <summary>The bodies lying in the room on show, as drawn.</summary>
    internal IReadOnlyList<Node> Bodies =>
        [.. bodiesOnShow.Where(body => body.rectangle.Name == BodyName).Select(body => body.rectangle)];

    /// <summary>
    /// Takes a fighter of the room's line-up as they stand, to lay them down once the living have taken their places:
    /// the crew closes ranks over the place of one who falls. Null where nothing is to be laid down.
    /// </summary>
    public Action? LayDown(GameCharacterItem fighter, Room? room)
    {
        if (room is null || fighter.isCard || !roomBackdrop.handler.rectangle.ActiveInHierarchy)
            return null;
        var figure = fighter.characterBackground;
        var whole = new[] { figure, fighter.characterBackgroundFront }
            .Where(layer => layer.image.Enabled && layer.image.Sprite is not null)
            .Select(layer => layer.image.Sprite!)
            .ToArray();
        if (whole.Length == 0)
            return null;
        var (layers, painted) = AsPainted(whole);
        var picture = roomBackdrop.handler.rectangle;
        var stood = figure.rectangle.ScreenRect();
        var size =
            figure.rectangle.SizeDelta
            * Vector2.Abs(figure.rectangle.WorldScale / picture.WorldScale)
            * new Vector2(painted, 1);
        var mirrored = figure.rectangle.WorldScale.X * picture.WorldScale.X < 0;
        // The crew stand on the left facing the foes on the right.
        var forward = fighter.IsTag("player") ? 1 : -1;
        // Once the first has fallen the rest close ranks, and a large crew drawn closer to fit the room then stands
        // as it would: the floor stays under the lowest feet that either side stood on in this room.
        fell.AddOrUpdate(fighter, new StrongBox<Rect>(stood));
        fallenThisFight.Add(fighter);
        var lowest = Math.Min(stood.Y, Floor(fighter));
        lowestFeet[room] = lowestFeet.TryGetValue(room, out var before) ? Math.Min(before, lowest) : lowest;
        return () =>
        {
            var (turn, ahead, feet) = WhereToLie(
                fighter,
                room,
                stood,
                stood.Width * painted,
                forward,
                PictureOnScreen()
            );
            var floor = picture.ScreenToLocal(new Vector2(stood.Center.X + ahead, feet));
            var body = new Body(layers, floor, size, mirrored, turn, forward > 0 ? fighter.identifier : null);
            room.bodies.Add(body);
            if (room == backdropRoom)
                Draw(body, falling: true);
        };
    }

    /// <summary>
    /// How many quarter widths of a figure further into the room, or nearer, one may lie beside those fallen before: a
    /// whole body's width back, a pirate lay up the lockers at the back of the room, in mid-air.
    /// </summary>
    const int MostRowsBack = 2;

    // Each lies where they stood, fallen back, away from the other side, or forward where that keeps them clear of the
    // room's box, of the living and their bars; and is moved along the floor, or a little further into the room or
    // nearer, only as far as keeping off one fallen before and on the picture needs. Kept clear of the living and of
    // the box as well, the fallen were carried across the room at 1920 by 1080, where the foes stand close and the box
    // comes back over the far side: a pirate who died at the right lay against the feet of the crew, and another on the
    // lockers past the one still standing beside him.
    (int Turn, float Ahead, float Feet) WhereToLie(
        GameCharacterItem fighter,
        Room lyingIn,
        Rect stood,
        float thick,
        int forward,
        Rect room
    )
    {
        var standing = StillStanding(fighter, withTheirBars: true);
        var fallen = Fallen(lyingIn);
        // The crew closing ranks over its fallen stands higher up the room: the floor stays under the lowest feet that
        // stood in it. Not under the nearest of the fallen: one who lay a little nearer took the floor with them, and
        // each after lay nearer still.
        var floor = Math.Min(Math.Min(stood.Y, Floor(fighter)), lowestFeet.GetValueOrDefault(lyingIn, float.MaxValue));
        var back = forward * 90;
        var box = RoomsBox();
        var step = stood.Width / 4;
        // As far as the picture goes either way, in quarter widths of a figure, for a floor full of the fallen.
        var most = (int)Math.Ceiling(room.Width / Math.Max(1, step));
        var ways =
            from rowsBack in Enumerable.Range(-MostRowsBack, 2 * MostRowsBack + 1)
            from staggers in Enumerable.Range(-most, 2 * most + 1)
            from turn in new[] { back, -back }
            let feet = floor + rowsBack * stood.Width / 4
            let ahead = staggers * step
            let lies = AtRest(new Vector2(stood.Center.X + ahead, feet), stood.Size with { X = thick }, turn)
            select (
                turn,
                ahead,
                feet,
                offThePicture: OutOf(room, lies) > 1,
                onTheFallen: fallen.Sum(other => Shared(other, lies)),
                moved: Math.Abs(ahead) + Math.Abs(feet - floor),
                cutByTheBox: PartlyUnder(box, lies) > 1,
                underTheLiving: standing.Sum(other => Shared(other, lies)),
                rowsBack
            );
        var best = ways.OrderBy(way => way.offThePicture)
            .ThenBy(way => way.onTheFallen > 1 ? way.onTheFallen : 0)
            .ThenBy(way => way.moved)
            .ThenBy(way => way.cutByTheBox)
            .ThenBy(way => way.underTheLiving)
            .ThenBy(way => way.turn != back)
            .ThenBy(way => way.rowsBack < 0)
            .First();
        return (best.turn, best.ahead, best.feet);
    }

    // The crew's figures are painted in the middle of pictures wider than they are, and more to one side: laid down
    // whole, the clear side under one of the crew held him up the cage wall at the waist of those standing, over his
    // blood on the floor. A body is laid down as it is painted, from its left to its right, on the floor.
    /// <summary>
    /// The layers of a figure cut to the columns where any of them is painted, and how much of the figure's width those
    /// are.
    /// </summary>
    static (Sprite[] Layers, float Share) AsPainted(Sprite[] layers)
    {
        var width = layers.Max(layer => layer.Width);
        var columns = Enumerable
            .Range(0, width)
            .Where(x => layers.Any(layer => Enumerable.Range(0, layer.Height).Any(y => layer.GetPixel(x, y).A > 0)))
            .ToList();
        if (columns.Count == 0 || columns.Count == width || layers.Any(layer => layer.Width != width))
            return (layers, 1);
        var (from, across) = (columns[0], columns[^1] - columns[0] + 1);
        Sprite[] cut =
        [
            .. layers.Select(layer => new Sprite(
                layer.Texture,
                new Rect(layer.Rect.X + from, layer.Rect.Y, across, layer.Rect.Height),
                layer.Name
            )),
        ];
        return (cut, across / (float)width);
    }

    // The picture is painted by the backdrop's own image; the element around it has no size of its own, so kept to it
    // a body could lie anywhere, off the picture's foot and past its ends.
    Rect PictureOnScreen() => roomBackdrop.background.rectangle.ScreenRect();

    /// <summary>
    /// Where a figure would lie on the screen, fallen through that turn about the feet it stood on: as long as it stood
    /// tall, as high as it stood wide.
    /// </summary>
    static Rect AtRest(Vector2 feet, Vector2 stood, float turn)
    {
        var centre = feet + new Vector2(0, stood.X / 2) + Upward(turn) * (stood.Y / 4);
        return new Rect(centre.X - stood.Y / 2, centre.Y - stood.X / 2, stood.Y, stood.X);
    }

    /// <summary>Where those who lie in a room lie on the screen, over the room's picture.</summary>
    List<Rect> Fallen(Room room)
    {
        var picture = roomBackdrop.handler.rectangle;
        var scale = Vector2.Abs(picture.WorldScale);
        return [.. room.bodies.Select(body => AtRest(picture.LocalToScreen(body.Floor), body.Size * scale, body.Turn))];
    }

    /// <summary>
    /// Where the room's box stands on the screen once the fight is won: it comes back at the top right, over the far
    /// side of the room, and cut in half the body of a pirate who had fallen back there. The floor below it is clear.
    /// </summary>
    Rect RoomsBox()
    {
        var perCanvas = LetterboxManager.GameAreaWidth / Math.Max(1f, canvasWidth);
        var right = LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth;
        var left = right - shownGroundWidth * perCanvas;
        var top = LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight;
        var bottom = top - (topBarWindow.heightPixels + shownGroundHeight) * perCanvas;
        return new Rect(left, bottom, right - left, Math.Max(0, top - bottom));
    }

    // The ranks stand one behind the other up the room's picture, and one of a back rank laid down at the height he
    // stood lay in mid-air before what is painted behind the front rank: the floor begins under the lowest feet of
    // either side, and every body lies on it.
    float Floor(GameCharacterItem fighter)
    {
        var feet = StillStanding(fighter).Select(living => living.Y).ToList();
        return feet.Count == 0 ? float.MaxValue : feet.Min();
    }

    /// <summary>
    /// How much of a body the room's box would cut off: none where it lies wholly under it, as the far side of the room
    /// is at 1920 by 1080, where the box comes back over the place where the foes stood and shows their cards. Kept
    /// clear of it there, four pirates who fell where they stood lay heaped before the lockers.
    /// </summary>
    static float PartlyUnder(Rect box, Rect body) =>
        Math.Min(Shared(box, body), body.Width * body.Height - Shared(box, body));

    /// <summary>How many square pixels of a rectangle lie outside another.</summary>
    static float OutOf(Rect within, Rect rect) => rect.Width * rect.Height - Shared(within, rect);

    /// <summary>
    /// The figures on the screen of the fighters of both sides still on their feet, but this one, and with them, where
    /// asked, the bars and icons beside each figure: a pirate's head lay under the bars of the one behind the desk.
    /// </summary>
    List<Rect> StillStanding(GameCharacterItem fighter, bool withTheirBars = false) =>
        [
            .. Raid
                .playerParty.GetCharacterItems()
                .Concat(Raid.currentRoom?.npcParty?.GetCharacterItems() ?? [])
                .Where(living => living != fighter && !living.isDead && !living.isCard)
                .SelectMany(living => withTheirBars ? WithItsBars(living) : [Figure(living)]),
        ];

    /// <summary>
    /// A figure and the bars and icons beside it, each no taller than the figure: a bar grows half a pixel a point, and
    /// is masked at the figure's height.
    /// </summary>
    internal static IEnumerable<Rect> WithItsBars(GameCharacterItem fighter)
    {
        var figure = Figure(fighter);
        return new[]
        {
            fighter.characterBackground,
            fighter.healthBarOutline,
            fighter.moraleBarOutline,
            fighter.healthIcon,
            fighter.moraleIcon,
        }
            .Where(node => node.rectangle.ActiveInHierarchy)
            .Select(node => node.rectangle.ScreenRect())
            .Select(part =>
            {
                var bottom = Math.Max(part.Y, figure.Y);
                return new Rect(part.X, bottom, part.Width, Math.Max(0, Math.Min(part.YMax, figure.YMax) - bottom));
            });
    }

    /// <summary>How many square pixels of the screen two rectangles share.</summary>
    internal static float Shared(Rect one, Rect other) =>
        Math.Max(0, Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X))
        * Math.Max(0, Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y));

    /// <summary>The ship leaves the station: its dead stay there with it, and the scene shows none of them.</summary>
    public void ForgetTheFallen()
    {
        lowestFeet.Clear();
        fell.Clear();
        fallenThisFight.Clear();
        ShowBodies();
    }

    /// <summary>The bodies of the room shown, and none of another's.</summary>
    void ShowBodies()
    {
        foreach (var body in bodiesOnShow)
            body.rectangle.Destroy();
        bodiesOnShow.Clear();
        lyingOnShow.Clear();
        foreach (var body in backdropRoom?.bodies ?? [])
            Draw(body, falling: false);
    }

    void Draw(Body body, bool falling)
    {
        var pool = Pool(body);
        var node = roomBackdrop.handler.AddChild();
        node.rectangle.Name = BodyName;
        node.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        node.rectangle.Scale = new Vector2(body.Mirrored ? -1 : 1, 1);
        Paint(node, body.Layers[0], body.Size);
        foreach (var layer in body.Layers.Skip(1))
        {
            var over = node.AddChild();
            over.rectangle.Pivot = new Vector2(0.5f, 0.5f);
            Paint(over, layer, body.Size);
            over.rectangle.LocalPosition = Vector2.Zero;
        }
        bodiesOnShow.Add(node);
        lyingOnShow.Add((body, pool, node));
        FrontOverBack();
        if (falling)
        {
            node.StartRoutine(Fall(node, body));
            pool.StartRoutine(Spread(pool));
        }
        else
            Lie(node, body, 1);
    }

    readonly List<(Body Body, TreeNodeRender Pool, TreeNodeRender Figure)> lyingOnShow = [];

    // One who lies further into the room lies behind those nearer, with the blood of each under its own body.
    void FrontOverBack()
    {
        foreach (var (_, pool, figure) in lyingOnShow.OrderByDescending(lying => lying.Body.Floor.Y))
        {
            pool.rectangle.SetAsLastSibling();
            figure.rectangle.SetAsLastSibling();
        }
    }

    const float SpreadSeconds = 2.5f;

    /// <summary>The blood under the body, on the deck under its middle, drawn at the figure's own scale.</summary>
    TreeNodeRender Pool(Body body)
    {
        var pool = roomBackdrop.handler.AddChild();
        pool.rectangle.Name = PoolName;
        var sprite = RenderHandler.LoadFromAtlas(BodySheet, PoolName);
        pool.ShowSprite(sprite);
        pool.image.Mode = ImageMode.Simple;
        pool.image.RaycastTarget = false;
        var perPixel = body.Size.X / body.Layers[0].Width;
        pool.Resize(sprite.Width * perPixel, sprite.Height * perPixel);
        pool.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        var under = body.Floor + Upward(body.Turn) * (body.Size.Y / 4);
        pool.rectangle.LocalPosition = under with { Y = body.Floor.Y + sprite.Height * perPixel / 4 };
        bodiesOnShow.Add(pool);
        return pool;
    }

    const string PoolName = "pool";

    // It runs from under the body and widens, slowing as it goes.
    static IEnumerator<Wait> Spread(TreeNodeRender pool)
    {
        var start = Time.UnscaledElapsed;
        for (var done = 0f; done < 1; done = (float)Math.Min(1, (Time.UnscaledElapsed - start) / SpreadSeconds))
        {
            var spread = 1 - (1 - done) * (1 - done);
            pool.rectangle.Scale = new Vector2(0.2f + 0.8f * spread, 0.4f + 0.6f * spread);
            yield return Wait.NextFrame;
        }
        pool.rectangle.Scale = Vector2.One;
    }

    static void Paint(TreeNodeRender node, Sprite sprite, Vector2 size)
    {
        node.ShowSprite(sprite);
        node.image.Mode = ImageMode.Simple;
        node.image.RaycastTarget = false;
        node.image.Color = BodyTint;
        node.Resize(size.X, size.Y);
    }

    // Over the fall the figure tips about its feet, faster as it goes, and comes to rest along the floor, its head a
    // little further back than its feet had stood, and no lower than the floor.
    static void Lie(TreeNodeRender node, Body body, float done)
    {
        var tipped = done * done;
        node.rectangle.Rotation = body.Turn * tipped;
        var aboutTheFeet = body.Floor + Upward(body.Turn * tipped) * (body.Size.Y / 2);
        var atRest = body.Floor + new Vector2(0, body.Size.X / 2) + Upward(body.Turn) * (body.Size.Y / 4);
        node.rectangle.LocalPosition = Vector2.Lerp(aboutTheFeet, atRest, tipped);
    }

    /// <summary>Where a figure's head points, turned so many degrees from upright.</summary>
    static Vector2 Upward(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    static IEnumerator<Wait> Fall(TreeNodeRender node, Body body)
    {
        var start = Time.UnscaledElapsed;
        for (var done = 0f; done < 1; done = (float)Math.Min(1, (Time.UnscaledElapsed - start) / FallSeconds))
        {
            Lie(node, body, done);
            yield return Wait.NextFrame;
        }
        Lie(node, body, 1);
    }
}
