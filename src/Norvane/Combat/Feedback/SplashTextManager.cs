namespace Norvane.Combat;

/// <summary>
/// The words and numbers that float up over a fighter, or over the fight as a whole, in a colour that tells what
/// happened, and fade away. Each lives on its own nodes for a second and a half, on a layer of the overlay under every
/// window opened there, so that a fighter's "Died" never lies over the words of the notice that tells of it.
/// </summary>
public sealed class SplashTextManager
{
    public enum TextMode
    {
        Normal,
        Stun,
        Miss,
        Bleed,
        Buffed,
        Debuffed,
        Heal,
        ArmorDamage,
        Damage,
    }

    const float LifeSeconds = 1.5f;
    const float StepSeconds = 0.01f;
    const int FadeFrom = 51;
    const int FadeUntil = 149;
    const int Steps = 150;
    const float FadePerStep = 0.01f;
    const int Spread = 10;
    const float Size = 1500;

    /// <summary>Room kept between a floating text and the edge of the game area, in screen pixels.</summary>
    const float Margin = 4;

    /// <summary>Room round the words on their plate, in the overlay's units.</summary>
    const float BackingPad = 6;

    static readonly Color BackingColour = new(0.05f, 0.03f, 0.08f, 0.6f);

    /// <summary>
    /// Screen pixels between two plates on show at once, one risen over the other or beside it: two pixels apart,
    /// "Brace", "Buffed x2", the turn's name and "Buffed x1" round one pirate's head read as one heap of words.
    /// </summary>
    const float StackGap = 6;

    /// <summary>How many plates on show a new one may rise over before it stays where it is.</summary>
    const int MostRisen = 12;

    public const string LayerName = "Floating Texts";

    /// <summary>The plates on show, the latest last, so that a new text can rise clear of them.</summary>
    readonly List<TreeNodeRender> plates = [];

    /// <summary>The plates of the words said of a fighter, with whom they were said of.</summary>
    readonly List<(TreeNodeRender Plate, string Words, GameCharacterItem Of)> saidOf = [];

    /// <summary>The plates of the words said of a fighter on show, with the words and whom they were said of.</summary>
    internal IReadOnlyList<(Node Plate, string Words, GameCharacterItem Of)> SaidOf =>
        [
            .. saidOf
                .Where(said => !said.Plate.rectangle.IsDestroyed)
                .Select(said => (said.Plate.rectangle, said.Words, said.Of)),
        ];

    /// <summary>Whether words said of a fighter still wait for room by them.</summary>
    internal bool Waiting => waiting.Count > 0;

    /// <summary>The nodes of the last turn named over a fighter, taken away as soon as the turn passes on.</summary>
    readonly List<TreeNodeRender> turnNamed = [];

    /// <summary>Every node of the floating texts on show: plates, shadows and words.</summary>
    readonly List<TreeNodeRender> onShow = [];

    public static SplashTextManager Instance { get; } = new();

    /// <summary>The floating texts still on show, each one's words once.</summary>
    internal IReadOnlyList<string> Floating =>
        [.. onShow.Where(node => !node.rectangle.IsDestroyed && node.isText).Select(node => node.text.Text).Distinct()];

    /// <summary>
    /// Takes away every floating text at once: the fight is over, and the last blow's figures and the turn's name
    /// still hung over the room that came back, across the words that said it was won.
    /// </summary>
    public void TakeAwayAll()
    {
        foreach (var node in onShow.Where(node => !node.rectangle.IsDestroyed))
            node.rectangle.Destroy();
        onShow.Clear();
        plates.Clear();
        saidOf.Clear();
        turnNamed.Clear();
        cue.Clear();
        waiting.Clear();
        turnShown = null;
    }

    /// <summary>Over the fighter's card; nothing when there is no fighter.</summary>
    public void DisplayFloatText(CombatEntity? entity, string text, TextMode textmode)
    {
        if (entity is not GameItemElement card)
            return;
        var size = IsFigure(text, textmode) ? FigureSize : 1;
        if (
            card is GameCharacterItem fighter
            && (waiting.Any(word => word.Of == fighter) || !RoomBy(fighter, text, size))
        )
        {
            waiting.Add((fighter, text, textmode, size, Turn: false));
            if (waiting.Count == 1)
                Layer().StartRoutine(ShowTheWaiting());
            return;
        }
        Over(card, text, textmode, size: size);
    }

    /// <summary>
    /// Words said of a fighter that found no free place by them: a fatal blow's four, or a grenade's damage and debuff
    /// over a whole side, were laid over each other and could not be read. They follow one another, each as soon as
    /// there is room for it by its fighter, in the order they were said.
    /// </summary>
    readonly List<(GameCharacterItem Of, string Text, TextMode Mode, float Size, bool Turn)> waiting = [];

    /// <summary>How often the words waiting for room by their fighter look for it again.</summary>
    const float WaitingStep = 0.05f;

    IEnumerator<Wait> ShowTheWaiting()
    {
        while (waiting.Count > 0)
        {
            yield return Wait.Seconds(WaitingStep);
            var fighters = waiting.Select(word => word.Of).Distinct().ToList();
            foreach (var fighter in fighters)
            {
                var next = waiting.First(word => word.Of == fighter);
                if (
                    fighter.isDead
                    && fighter.characterBackground.rectangle is not { ActiveInHierarchy: true }
                    && WhereFell(fighter) is null
                )
                {
                    waiting.RemoveAll(word => word.Of == fighter);
                    continue;
                }
                if (!RoomBy(fighter, next.Text, next.Size))
                    continue;
                waiting.Remove(next);
                var shown = Over(fighter, next.Text, next.Mode, size: next.Size);
                if (next.Turn)
                    turnNamed.AddRange(shown);
            }
        }
    }

    /// <summary>
    /// Whether these words would find a free place by the fighter now; also where nothing could ever free one, so that
    /// words are never held back for a place that will not come.
    /// </summary>
    static bool RoomBy(GameCharacterItem fighter, string text, float size)
    {
        if (fighter.characterBackground.rectangle is not { ActiveInHierarchy: true })
            return true;
        var trial = Text(text, size);
        var plate = Backing(trial, under: trial);
        var edges = (LetterboxManager.GameAreaX, LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth);
        var free = ByTheFigure(plate, fighter, edges, freeOnly: true) is not null;
        // Where no place by the fighter can ever be free, they are said at once where they keep off the other words,
        // and wait for such a place while the words on show leave none.
        var ever =
            free
            || ByTheFigure(plate, fighter, edges, clearOfWords: false, freeOnly: true) is null
                && (
                    ByTheFigure(plate, fighter, edges, freeOnly: true, anywhereApart: true) is not null
                    || ByTheFigure(plate, fighter, edges, clearOfWords: false, freeOnly: true, anywhereApart: true)
                        is null
                );
        plate.rectangle.Destroy();
        trial.rectangle.Destroy();
        return ever;
    }

    /// <summary>Screen pixels between a standing fighter's head and the words said of them.</summary>
    const float OverTheHead = 3;

    /// <summary>
    /// By a fighter standing in the room, where they are drawn: round the middle of their card the words lay on their
    /// face, and in a full room on the legs of the one in the rank below, and were read as his. A card that is not a
    /// figure in a room has them round its middle.
    /// </summary>
    TreeNodeRender[] Over(GameItemElement card, string text, TextMode textmode, float size = 1)
    {
        if (card is GameCharacterItem { characterBackground.rectangle: { ActiveInHierarchy: true } figure } fighter)
            return Show(figure.ScreenRect().Center, text, textmode, spread: 0, size: size, by: fighter);
        if (card is GameCharacterItem fallen && WhereFell(fallen) is { } stood)
            return Show(stood.Center, text, textmode, spread: 0, size: size);
        return Show(card.GetRotatorCenteredPosition(), text, textmode, size: size);
    }

    // The killing blow's number is said after the one it killed has been laid down and has left the line-up, and it
    // came up by his card, over the head of one of the crew at the far side of the room: it floats where he fell.
    static Rect? WhereFell(GameCharacterItem fighter) =>
        fighter.isDead && GameMaster.InstanceOrNull?.raidScene is { isActive: true } screen
            ? screen.WhereFell(fighter)
            : null;

    /// <summary>
    /// Where words of this size are read as said of the fighter: over their head, one over another up the wall, or
    /// beside the head where that is taken. The first place, nearest the head, that keeps off every fighter's figure,
    /// the fallen, the station's strip, the turn's arrow, the words of what bleeds anyone and the words already on show;
    /// one beside the head lies nearer this fighter than any other, within half a figure of them. Never on a body, the
    /// fighter's own or another's: "Buffed x3" and "Charlotte's Turn", sent down onto her when her head was taken,
    /// were drawn one over the other across her chest. Null where no such place is free.
    /// </summary>
    static Vector2? ByTheFigure(
        TreeNodeRender plate,
        GameCharacterItem fighter,
        (float Left, float Right) edges,
        bool clearOfWords = true,
        bool freeOnly = false,
        bool anywhereApart = false
    )
    {
        var size = OnScreen(plate);
        var drawn = fighter.characterBackground.rectangle.ScreenRect();
        var arrow = TurnArrowOver(drawn);
        var top = Math.Max(drawn.YMax, arrow?.YMax ?? drawn.YMax) + OverTheHead;
        var others = OthersStanding(fighter);
        var fallen = FallenInTheRoom();
        var taken = others
            .Concat(fallen)
            .Concat(
                Instance
                    .plates.Where(shown => clearOfWords && !shown.rectangle.IsDestroyed)
                    .Select(Screen)
                    .Select(shown => Widened(shown, StackGap - 0.5f))
            )
            .Concat(clearOfWords ? AilmentsOnShow() : [])
            .Concat(TurnArrow() is { } pointer ? [pointer] : [])
            // A blow's number over a head in the top of the room went under the words of the round said there.
            .Concat(Banner.PlateOnShow is { } round ? [round] : [])
            .ToList();
        var ceiling = Ceiling();
        var rise = size.Y + StackGap;
        var head = drawn.YMax - size.Y / 2;
        // Over a fighter at the edge of the room the words are drawn in from it, as far as they must.
        var middle =
            edges.Right - edges.Left < size.X + 2 * Margin
                ? drawn.Center.X
                : Math.Clamp(drawn.Center.X, edges.Left + size.X / 2 + Margin, edges.Right - size.X / 2 - Margin);
        // Over the head, and one more risen over that; else beside it, as high as over it or down the figure half a
        // plate at a time, the nearest the head first; else higher up the wall over the head.
        var over = Enumerable
            .Range(0, MostRisen)
            .Select(step => new Vector2(middle, top + size.Y / 2 + step * rise))
            .ToList();
        var beside = Enumerable
            .Range(-2, 2 * MostRisen)
            .OrderBy(Math.Abs)
            .Select(step => head - step * rise / 2)
            .SelectMany(y =>
                new[]
                {
                    new Vector2(drawn.XMax + BesideGap + size.X / 2, y),
                    new Vector2(drawn.X - BesideGap - size.X / 2, y),
                }
            );
        // Words in a column over the head are the fighter's however wide they are; elsewhere they stand within half a
        // figure, nearer this fighter than any other.
        // Over one at the edge of the room they are drawn in from the edge, and still span the head, nearer it than
        // any other.
        bool OverTheHeadOf(Rect footprint) =>
            footprint.Y >= drawn.YMax - OverTheHead
            && footprint.X <= drawn.Center.X
            && footprint.XMax >= drawn.Center.X
            && others.All(other =>
                Math.Abs(footprint.Center.X - drawn.Center.X) < Math.Abs(footprint.Center.X - other.Center.X)
            )
            && footprint.Y - drawn.YMax <= drawn.Height * ColumnAsHeights;
        bool Clear(Rect footprint, IEnumerable<Rect> keptOff) =>
            footprint.X >= edges.Left
            && footprint.XMax <= edges.Right
            && footprint.YMax <= ceiling
            && footprint.Y >= drawn.Y
            && (
                OverTheHeadOf(footprint)
                || (
                    Apart(footprint, drawn) <= drawn.Height / 2
                    && others.All(other => Apart(footprint, drawn) < Apart(footprint, other))
                )
            )
            && !keptOff.Any(footprint.Overlaps)
            && !OnTheBody(footprint);
        var outline = fighter.PaintedOutline();
        // Within a step of the rows looked at, so that words fitted between two of them do not slip onto the body.
        bool OnTheBody(Rect footprint) =>
            footprint.Overlaps(drawn)
            && outline.Exists(row =>
                row.Y >= footprint.Y - OutlineStep
                && row.Y <= footprint.YMax + OutlineStep
                && row.Right + OutlineStep >= footprint.X
                && row.Left - OutlineStep <= footprint.XMax
            );
        bool Free(Rect footprint) => Clear(footprint, taken);
        // Up the column over the head first, as far as words there are still read as the fighter's: taken two high
        // and then beside the head, a pirate's words lay round his head on both sides, and a turn's name beside him
        // read as said of the cell between him and the next.
        var column = over.TakeWhile(centre => centre.Y + size.Y / 2 - drawn.YMax <= drawn.Height * ColumnAsHeights);
        var place = column
            .Concat(beside)
            .Concat(over.Skip(column.Count()))
            .Select(centre => new Rect(centre - size / 2, size))
            .Where(Free)
            .Select(footprint => (Rect?)footprint)
            .FirstOrDefault();
        if (place is { } found)
            return found.Center;
        // Three or four words at once, a fatal blow's or a grenade's over a whole side, left none of those free: any
        // free place round the fighter within half a figure of them, the nearest the head first.
        var free = Around(drawn, size)
            .Select(centre => new Rect(centre - size / 2, size))
            .Where(Free)
            .Select(footprint => (Rect?)footprint)
            .FirstOrDefault();
        if (free is not null || (freeOnly && !anywhereApart))
            return free?.Center;
        // Words read as the fighter's nowhere, as "Technical Equipment Proficiency" between the head and a round's
        // words hung low, were laid over the turn named over the same head: they stand where they keep off every
        // other word and figure, over the head, beside it or round it, the nearest the head first.
        bool UpTheWall(Rect footprint) =>
            footprint.X >= edges.Left
            && footprint.XMax <= edges.Right
            && footprint.YMax <= ceiling
            && footprint.Y >= drawn.Y
            && !taken.Any(footprint.Overlaps)
            && !OnTheBody(footprint);
        var apart = over.Concat(beside)
            .Concat(Around(drawn, size))
            .Select(centre => new Rect(centre - size / 2, size))
            .Where(UpTheWall)
            .Select(footprint => (Rect?)footprint)
            .FirstOrDefault();
        if (apart is not null || freeOnly)
            return apart?.Center;
        // Where nothing is free even of the words on show, over the head, where no body is, and clear of the words of
        // what bleeds anyone where it can be.
        var overTheHead = over.Select(centre => new Rect(centre - size / 2, size)).ToList();
        return overTheHead
            .Where(footprint => Clear(footprint, others.Concat(fallen).Concat(AilmentsOnShow())))
            .Concat(overTheHead.Where(footprint => Clear(footprint, others.Concat(fallen))))
            .Select(footprint => (Vector2?)footprint.Center)
            .FirstOrDefault()
            // Never behind the round's words: drawn down from them over the head, where a tall round leaves no room.
            ?? over[0] with
            {
                Y = Math.Min(over[0].Y, ceiling - size.Y / 2),
            };
    }

    /// <summary>Screen pixels between the rows and points at which a figure's outline is looked at.</summary>
    const float OutlineStep = 3;

    /// <summary>How high up the wall over a fighter's head, in heights of the figure, words said of them may rise.</summary>
    const float ColumnAsHeights = 1.25f;

    /// <summary>Where the fallen lie in the room on show.</summary>
    static List<Rect> FallenInTheRoom() =>
        GameMaster.InstanceOrNull?.raidScene is { isActive: true } scene
            ? [.. scene.Bodies.Select(body => body.ScreenRect())]
            : [];

    /// <summary>Screen pixels between the places tried round a fighter when none of those by the head is free.</summary>
    const float AroundStep = 2;

    /// <summary>
    /// Where words of this size lie within half a figure of the fighter, from their feet to over their head, the
    /// nearest their head first.
    /// </summary>
    static IEnumerable<Vector2> Around(Rect drawn, Vector2 size)
    {
        var reach = drawn.Height / 2;
        var head = new Vector2(drawn.Center.X, drawn.YMax);
        var feet = drawn.Y;
        var across = (int)((drawn.Width + 2 * reach) / AroundStep);
        var up = (int)((drawn.YMax + reach - feet) / AroundStep);
        return Enumerable
            .Range(0, across + 1)
            .SelectMany(i =>
                Enumerable
                    .Range(0, up + 1)
                    .Select(j => new Vector2(drawn.X - reach + i * AroundStep, feet + j * AroundStep))
            )
            .Where(centre => Apart(new Rect(centre - size / 2, size), drawn) <= reach)
            .OrderBy(centre => Vector2.Distance(centre, head));
    }

    /// <summary>A rectangle of the screen grown by so many pixels on every side.</summary>
    static Rect Widened(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>Screen pixels between a fighter's figure and the words beside it.</summary>
    const float BesideGap = 4;

    /// <summary>The figures of the fighters of both sides still on their feet in the room, but this one.</summary>
    static List<Rect> OthersStanding(GameCharacterItem? fighter) =>
        [
            .. InTheRoom()
                .Where(other =>
                    other != fighter
                    && !other.isDead
                    && !other.isCard
                    && other.characterBackground.rectangle.ActiveInHierarchy
                )
                .Select(other => other.characterBackground.rectangle.ScreenRect()),
        ];

    // The bleed's "2" at the start of Benjamin's turn came up on "Benjamin: Light Bleeding (7)" and hid his name: what
    // is said of a fighter keeps off the words of what bleeds or poisons anyone in the room, as it does other words.
    /// <summary>Where the words of what hurts the fighters of both sides by itself stand on the screen.</summary>
    static IEnumerable<Rect> AilmentsOnShow() =>
        InTheRoom()
            .Select(fighter => fighter.AilmentsOnScreen)
            .Where(words => words.HasValue)
            .Select(words => words!.Value);

    /// <summary>The fighters of both sides of the room the party is in; none away from a boarded station.</summary>
    static IEnumerable<GameCharacterItem> InTheRoom() =>
        GameMaster.InstanceOrNull?.raidManager is not { } raid
            ? []
            : raid.playerParty.GetCharacterItems().Concat(raid.currentRoom?.npcParty?.GetCharacterItems() ?? []);

    /// <summary>
    /// How high up the screen floating words may stand: under the station's strip, and under the round's words hung
    /// from it, however many lines they run to; a long round hid "Daniel's Turn" behind it.
    /// </summary>
    static float Ceiling() =>
        Banner.PlateOnShow is { } round ? Math.Min(RoomCeiling(), round.Y - StackGap) : RoomCeiling();

    /// <summary>The foot of the station's strip along the top of the room; no ceiling away from a boarded station.</summary>
    static float RoomCeiling() =>
        GameMaster.InstanceOrNull?.raidScene is { isActive: true } scene
            ? scene.topBarWindow.outsideBorder.rectangle.ScreenRect().Y
            : float.MaxValue;

    /// <summary>How far apart two rectangles of the screen lie, 0 where they touch.</summary>
    static float Apart(Rect one, Rect other)
    {
        var across = Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax));
        var up = Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax));
        return MathF.Sqrt(across * across + up * up);
    }

    static Rect Screen(TreeNodeRender node) => node.rectangle.ScreenRect();

    /// <summary>
    /// How much bigger than the words around it a hit's or a heal's figure stands over a fighter: in the same small
    /// letters as "Debuffed x3" and the turn's name, a shot's "21" over the pirate chief went unseen.
    /// </summary>
    const float FigureSize = 1.75f;

    static bool IsFigure(string text, TextMode textmode) =>
        textmode is TextMode.Damage or TextMode.ArmorDamage or TextMode.Heal && int.TryParse(text, out _);

    /// <summary>
    /// The top of the arrow that points at the one whose turn it is, when it stands over this figure: the words over
    /// their head lay under it, and it cut "Charlotte's Turn" in two.
    /// </summary>
    static Rect? TurnArrowOver(Rect figure) =>
        TurnArrow() is { } pointer
        && pointer.XMax > figure.X
        && pointer.X < figure.XMax
        && pointer.Y <= figure.YMax + pointer.Height
            ? pointer
            : null;

    static Rect? TurnArrow() =>
        GameMaster.InstanceOrNull?.raidScene
            is { isActive: true, selectArrow.rectangle: { ActiveInHierarchy: true } arrow }
            ? arrow.ScreenRect()
            : null;

    /// <summary>
    /// Names the fighter's turn over them, in place of the turn named before; where the words said of them leave no
    /// room by them yet, as soon as they do.
    /// </summary>
    public void DisplayTurnText(CombatEntity? entity, string text)
    {
        TakeAwayTurnText();
        if (entity is not GameItemElement card)
            return;
        turnShown = entity.name;
        if (card is GameCharacterItem fighter && !RoomBy(fighter, text, 1))
        {
            waiting.Insert(0, (fighter, text, TextMode.Heal, 1, Turn: true));
            if (waiting.Count == 1)
                Layer().StartRoutine(ShowTheWaiting());
            return;
        }
        turnNamed.AddRange(Over(card, text, TextMode.Heal));
    }

    /// <summary>Whose turn was last named over the fight: the show may lag behind whose turn it is already.</summary>
    string? turnShown;

    /// <summary>The nodes of the last word said at the pointer, taken away when another is said.</summary>
    readonly List<TreeNodeRender> cue = [];

    /// <summary>
    /// A click while the fight's show plays is not taken, and was lost without a word: the player thought the game had
    /// missed it. The words at the pointer say whose turn is still playing.
    /// </summary>
    /// <param name="kept">
    /// What the click takes up once the turn just named has begun: "Wait" read as though the click had been lost.
    /// </param>
    public void DisplayBusy(Vector2 pointer, GameItem? kept = null)
    {
        foreach (var node in cue.Where(node => !node.rectangle.IsDestroyed))
            node.rectangle.Destroy();
        cue.Clear();
        var words =
            kept is not null ? TakenUpInAMoment(kept)
            : turnShown is null ? "Wait: the fight is playing out"
            : $"Wait: {turnShown}'s turn is playing";
        var edges = (LetterboxManager.GameAreaX, LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth);
        cue.AddRange(Show(pointer + new Vector2(0, BusyAbove), words, TextMode.Stun, edges, spread: 0));
    }

    public string TakenUpInAMoment(GameItem kept) =>
        $"{kept.GetDisplayName()} is taken up as {(turnShown is null ? "the turn" : turnShown + "'s turn")} begins";

    /// <summary>Screen pixels between the pointer and the words said there, so that the pointer does not cover them.</summary>
    const float BusyAbove = 24;

    /// <summary>
    /// A turn's name still floated over its fighter while the next one played, and the player took the kit shown for
    /// that fighter's.
    /// </summary>
    public void TakeAwayTurnText()
    {
        waiting.RemoveAll(word => word.Turn);
        foreach (var node in turnNamed.Where(node => !node.rectangle.IsDestroyed))
            node.rectangle.Destroy();
        turnNamed.Clear();
    }

    /// <summary>About the whole fight: up on the left of the game area (screen space runs upward).</summary>
    public void DisplayFloatText(string text, TextMode textmode) =>
        Show(
            new Vector2(
                LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth / 4,
                LetterboxManager.GameAreaY + LetterboxManager.GameAreaHeight / 4 * 3
            ),
            text,
            textmode
        );

    /// <summary>
    /// The end of a fight: proclaimed over the room of a boarded station where one is on show, and elsewhere floated
    /// over the fight as any word about the whole of it.
    /// </summary>
    public void DisplayFightEnd(string text, TextMode textmode)
    {
        if (GameMaster.InstanceOrNull?.raidScene is { isActive: true } scene && scene.Proclaim(text, textmode))
            return;
        DisplayFloatText(text, textmode);
    }

    /// <summary>Round a point of the screen, kept between these two edges of it where the words fit there.</summary>
    public void DisplayFloatText(string text, TextMode textmode, Vector2 centre, float left, float right) =>
        Show(centre, text, textmode, (left, right), spread: 0);

    public static ColorPalette RetrieveColor(TextMode textmode) =>
        textmode switch
        {
            TextMode.Stun => ColorPalette.LightYellow,
            TextMode.Miss => ColorPalette.VeryLightGray,
            TextMode.Buffed => ColorPalette.LightOrange,
            TextMode.Debuffed => ColorPalette.Gray,
            TextMode.Heal => ColorPalette.LightGreen,
            TextMode.ArmorDamage => ColorPalette.VeryLightCyan,
            _ => ColorPalette.VeryLightRed,
        };

    /// <summary>
    /// A text shown while others still float near it, "Stunned" as a pirate's turn is named over him, a fighter's
    /// damage over a friend's buff, rises over them rather than lying across their words. Alone, it keeps its place.
    /// </summary>
    // "Turn 3 Started" came up on "Daniel: Light Bleeding (8)" and touched the foot of a long round's words, and a
    // word risen over the others went behind them: words about the fight keep off what is said of each fighter's
    // ailments, the fighters, the turn's arrow and the round's words, going down under them where rising cannot.
    static Vector2 ClearOfThoseOnShow(TreeNodeRender plate, Vector2 anchor)
    {
        Instance.plates.RemoveAll(shown => shown.rectangle.IsDestroyed);
        var size = OnScreen(plate);
        var ceiling = Ceiling();
        List<Rect> keptOff =
        [
            .. AilmentsOnShow(),
            .. OthersStanding(null),
            .. TurnArrow() is { } pointer ? [pointer] : Array.Empty<Rect>(),
        ];
        var risen = anchor;
        for (var step = 0; step < MostRisen; step++)
        {
            var footprint = new Rect(risen - size / 2, size);
            var under = Instance
                .plates.Select(shown => shown.rectangle.ScreenRect())
                .Concat(keptOff)
                .Where(shown => shown.Overlaps(footprint))
                .Select(shown => (Rect?)shown)
                .FirstOrDefault();
            if (under is not { } below)
                break;
            risen = risen with { Y = below.YMax + StackGap + size.Y / 2 };
        }
        if (risen.Y + size.Y / 2 <= ceiling)
            return risen;
        // Under the ceiling, down from where the words were to stand, a step at a time.
        var taken = Instance
            .plates.Select(shown => Widened(shown.rectangle.ScreenRect(), StackGap - 0.5f))
            .Concat(keptOff);
        for (var y = Math.Min(anchor.Y, ceiling - size.Y / 2); y >= size.Y / 2; y -= AroundStep)
        {
            var footprint = new Rect(new Vector2(anchor.X, y) - size / 2, size);
            if (!taken.Any(footprint.Overlaps))
                return footprint.Center;
        }
        return risen;
    }

    static Vector2 OnScreen(TreeNodeRender node)
    {
        var parent = node.rectangle.Parent;
        var local = node.rectangle.SizeDelta;
        return parent is null ? local : Vector2.Abs(parent.LocalToScreen(local) - parent.LocalToScreen(Vector2.Zero));
    }

    static TreeNodeRender[] Show(
        Vector2 centre,
        string text,
        TextMode textmode,
        (float Left, float Right)? within = null,
        int spread = Spread,
        float size = 1,
        GameCharacterItem? by = null
    )
    {
        var anchor = centre + new Vector2(Dice.Range(-spread, spread), Dice.Range(-spread, spread));
        var shadows = new[] { Text(text, size), Text(text, size) };
        foreach (var shadow in shadows)
            shadow.text.Color = RenderHandler.GetColorFromPalette(ColorPalette.VeryDarkRed);
        var main = Text(text, size);
        if (textmode != TextMode.Normal)
            main.text.Color = RenderHandler.GetColorFromPalette(RetrieveColor(textmode));
        var edges = within ?? (LetterboxManager.GameAreaX, LetterboxManager.GameAreaX + LetterboxManager.GameAreaWidth);
        anchor = Within(main, anchor, edges);
        var plate = Backing(main, under: shadows[0]);
        anchor = by is null ? ClearOfThoseOnShow(plate, anchor) : ByTheFigure(plate, by, edges)!.Value;
        Place(plate, anchor);
        Instance.plates.Add(plate);
        Instance.saidOf.RemoveAll(said => said.Plate.rectangle.IsDestroyed);
        if (by is not null)
            Instance.saidOf.Add((plate, text, by));
        Place(shadows[0], anchor + new Vector2(-2, 2));
        Place(shadows[1], anchor + new Vector2(2, -2));
        Place(main, anchor);
        Instance.onShow.RemoveAll(node => node.rectangle.IsDestroyed);
        Instance.onShow.AddRange([plate, .. shadows, main]);
        return [plate, .. shadows, main];
    }

    // A name over a fighter at the edge of the room would run off the screen, and "Albert's Turn" read "lbert's".
    static Vector2 Within(TreeNodeRender node, Vector2 anchor, (float Left, float Right) edges)
    {
        var parent = node.rectangle.Parent;
        var perLocal = parent is null
            ? 1
            : 1 / (parent.ScreenToLocal(Vector2.One) - parent.ScreenToLocal(Vector2.Zero)).X;
        // The plate under the words is what reaches furthest.
        var half = Math.Abs((node.text.PreferredWidth / 2 + BackingPad) * perLocal) + Margin;
        var (left, right) = edges;
        if (right - left < 2 * half)
            return anchor;
        return anchor with { X = Math.Clamp(anchor.X, left + half, right - half) };
    }

    /// <summary>
    /// A dim plate behind the words and their shadows: over a fighter's bars and sprite the words alone would be lost
    /// in the colours under them. The fighter shows through it, so that a buff said over a pirate still lets him be
    /// told from his neighbours.
    /// </summary>
    static TreeNodeRender Backing(TreeNodeRender words, TreeNodeRender under)
    {
        var plate = TreeNodeRender.Instantiate().SetParent(Layer());
        plate.rectangle.SiblingIndex = under.rectangle.SiblingIndex;
        plate.ShowSprite(RenderHandler.current.fill);
        plate.image.Mode = ImageMode.Simple;
        plate.image.Color = BackingColour;
        plate.Resize(words.text.PreferredWidth + 2 * BackingPad, words.text.PreferredHeight + BackingPad);
        plate.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        plate.StartRoutine(Fade(plate));
        plate.StartRoutine(DestroyLater(plate));
        return plate;
    }

    static TreeNodeRender Text(string text, float size)
    {
        var node = TreeNodeRender.InstantiateText().SetParent(Layer());
        node.text.Text = text;
        node.text.FontSize *= size;
        node.text.Alignment = Alignment.MiddleCenter;
        node.text.Wrap = false;
        node.Resize(Size, Size);
        node.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        node.StartRoutine(Fade(node));
        node.StartRoutine(DestroyLater(node));
        return node;
    }

    /// <summary>
    /// The overlay's lowest layer, made on first use: the questions, the notices and the event window are opened over
    /// it, and the carried item, the turn's arrow and the tooltips too.
    /// </summary>
    internal static TreeNodeRender Layer()
    {
        var overlay = RenderHandler.current.overlayRoot;
        if (overlay.rectangle.Find(LayerName)?.Get<TreeNodeRender>() is not { } layer)
        {
            layer = overlay.AddChild();
            layer.rectangle.Name = LayerName;
        }
        layer.rectangle.SetAsFirstSibling();
        return layer;
    }

    static void Place(TreeNodeRender node, Vector2 screenPoint)
    {
        var parent = node.rectangle.Parent;
        node.rectangle.LocalPosition = parent is null ? screenPoint : parent.ScreenToLocal(screenPoint);
    }

    /// <summary>Fully there for half a second, then fading a step at a time until it is taken away.</summary>
    static IEnumerator<Wait> Fade(TreeNodeRender node)
    {
        for (var step = 1; step <= Steps && !node.rectangle.IsDestroyed; step++)
        {
            if (step is >= FadeFrom and <= FadeUntil)
                FadeStep(node);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    static void FadeStep(TreeNodeRender node)
    {
        if (node.isText)
            node.text.Color = node.text.Color with { A = node.text.Color.A - FadePerStep };
        else
            // The plate starts dimmer than the words, and fades in the same steps so that both are gone together.
            node.image.Color = node.image.Color with
            {
                A = Math.Max(0, node.image.Color.A - BackingColour.A * FadePerStep),
            };
    }

    static IEnumerator<Wait> DestroyLater(TreeNodeRender node)
    {
        yield return Wait.Seconds(LifeSeconds);
        node.rectangle.Destroy();
    }
}
