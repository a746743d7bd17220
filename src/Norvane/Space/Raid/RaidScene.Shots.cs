using Norvane.Combat;

namespace Norvane.Space;

// With three pirates facing the crew, only the figure over the one struck told of a blow, and a player could not say
// who had shot whom. Each blow at the other side is drawn across the room from the one who strikes to the one struck,
// for as long as the hit's figure floats: a flash at the muzzle, the tracer flying and its trail cooling, and sparks
// where it strikes. A miss flies just over the head of the one missed and a little way on, and strikes nothing.
public partial class RaidScene
{
    public const string TracerName = "Tracer";
    public const string FlashName = "Muzzle flash";
    public const string SparksName = "Sparks";
    const float FlightSeconds = 0.15f;
    const float FlashSeconds = 0.12f;

    /// <summary>As long as a hit's figure floats over the one struck.</summary>
    const float ShotSeconds = 1.5f;

    /// <summary>How high up a figure a blow leaves and strikes it: at the chest.</summary>
    const float Chest = 0.6f;

    /// <summary>How far past the one missed a shot flies, in widths of their figure: short of the rank behind.</summary>
    const float Overshoot = 0.75f;

    /// <summary>How far over the head of the one missed a shot passes, in heights of their figure.</summary>
    const float OverTheHead = 0.06f;

    readonly List<TreeNodeRender> shotsOnShow = [];

    /// <summary>The tracers, flashes and sparks of the blows on show.</summary>
    public IReadOnlyList<Node> Shots =>
        [.. shotsOnShow.Where(shot => !shot.rectangle.IsDestroyed).Select(shot => shot.rectangle)];

    /// <summary>Draws a blow across the room from the one who strikes to the one struck, or past them.</summary>
    public void Shoot(GameCharacterItem shooter, GameCharacterItem target, bool hit, bool blade)
    {
        if (!isActive || !Standing(shooter) || !Standing(target))
            return;
        if (roomBackdrop.background.image.Sprite is not { } picture)
            return;
        var room = roomBackdrop.background.rectangle.ScreenRect();
        var layer = SplashTextManager.Layer();
        var perScreen = Math.Abs(
            (layer.rectangle.ScreenToLocal(Vector2.One) - layer.rectangle.ScreenToLocal(Vector2.Zero)).X
        );
        var perPixel = room.Width / picture.Width * perScreen;
        var from = layer.rectangle.ScreenToLocal(Muzzle(shooter, towards: target));
        var aimed = Figure(target);
        var struck = new Vector2(aimed.Center.X, aimed.Y + aimed.Height * Chest);
        var to = layer.rectangle.ScreenToLocal(hit ? struck : PastTheHead(Muzzle(shooter, towards: target), aimed));

        var tracer = Piece(layer, blade ? "shot_blade" : "shot_tracer", TracerName, perPixel, new Vector2(1, 0.5f));
        tracer.rectangle.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        var flash = blade ? null : Piece(layer, "shot_flash", FlashName, perPixel, new Vector2(0.5f, 0.5f));
        flash?.rectangle.LocalPosition = from;
        var spark = hit ? Piece(layer, "shot_spark", SparksName, perPixel, new Vector2(0.5f, 0.5f)) : null;
        spark?.rectangle.LocalPosition = to;
        spark?.rectangle.SetActive(false);
        tracer.StartRoutine(Fly(tracer, flash, spark, from, to));
    }

    // A miss that flew on as far again as its way ended over the head of someone in the rank behind, and was read as
    // a shot at them: it passes just over the head of the one it missed, and a little way on.
    static Vector2 PastTheHead(Vector2 muzzle, Rect missed)
    {
        var overTheHead = new Vector2(missed.Center.X, missed.YMax + missed.Height * OverTheHead);
        return overTheHead + Vector2.Normalize(overTheHead - muzzle) * (missed.Width * Overshoot);
    }

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    static bool Standing(GameCharacterItem fighter) =>
        !fighter.isCard && !fighter.isDeadLogic && fighter.characterBackground.rectangle.ActiveInHierarchy;

    /// <summary>The front of the figure, facing whom it aims at, at the height of its chest.</summary>
    static Vector2 Muzzle(GameCharacterItem shooter, GameCharacterItem towards)
    {
        var stands = Figure(shooter);
        var right = Figure(towards).Center.X > stands.Center.X;
        var front = stands.Width * 0.2f;
        return new Vector2(right ? stands.XMax - front : stands.X + front, stands.Y + stands.Height * Chest);
    }

    TreeNodeRender Piece(TreeNodeRender layer, string sprite, string name, float perPixel, Vector2 pivot)
    {
        var piece = layer.AddChild();
        piece.rectangle.Name = name;
        var drawn = RenderHandler.LoadFromAtlas(BodySheet, sprite);
        piece.ShowSprite(drawn);
        (piece.image.Mode, piece.image.RaycastTarget) = (ImageMode.Simple, false);
        piece.rectangle.Pivot = pivot;
        piece.Resize(drawn.Width * perPixel, drawn.Height * perPixel);
        shotsOnShow.RemoveAll(shot => shot.rectangle.IsDestroyed);
        shotsOnShow.Add(piece);
        return piece;
    }

    // The head flies from the muzzle to its end, drawing its trail behind it; the trail and the sparks then cool and
    // fade while the figure floats.
    static IEnumerator<Wait> Fly(
        TreeNodeRender tracer,
        TreeNodeRender? flash,
        TreeNodeRender? spark,
        Vector2 from,
        Vector2 to
    )
    {
        var thick = tracer.rectangle.Height;
        var least = tracer.rectangle.Width;
        for (var gone = 0f; gone < ShotSeconds; gone += Time.Delta)
        {
            var flown = Math.Min(1, gone / FlightSeconds);
            var head = Vector2.Lerp(from, to, flown);
            tracer.rectangle.LocalPosition = head;
            tracer.Resize(Math.Max(Math.Min(least, Vector2.Distance(from, to)), Vector2.Distance(from, head)), thick);
            var cooling = flown < 1 ? 1 : 1 - (gone - FlightSeconds) / (ShotSeconds - FlightSeconds);
            tracer.image.Color = tracer.image.Color with { A = Math.Clamp(cooling, 0, 1) };
            flash?.rectangle.SetActive(gone < FlashSeconds);
            if (spark is not null)
            {
                spark.rectangle.SetActive(flown >= 1);
                spark.image.Color = spark.image.Color with { A = Math.Clamp(cooling * 1.5f, 0, 1) };
            }
            yield return Wait.NextFrame;
        }
        foreach (var piece in new[] { tracer, flash, spark })
            piece?.rectangle.Destroy();
    }
}
