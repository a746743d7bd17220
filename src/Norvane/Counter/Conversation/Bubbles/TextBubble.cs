namespace Norvane.Counter;

/// <summary>
/// A speech bubble that types its text out. The pointer passes through it, but while its line waits to go on, a click
/// on it goes on, as the advance key does.
/// </summary>
public sealed class TextBubble : Component, IPointerClickHandler
{
    public const float TextSize = 23;

    private static readonly Vector2 TailPlace = new(-6, -42);

    // A bubble that would lie over the shutter or the security button wraps its line narrower, and so grows down. The
    // steps are fine: from 280 straight to the narrowest, a two-sentence line stood eight short lines tall where a
    // width of 260 was clear of both buttons.
    private static readonly float[] Widths =
    [
        DialogBubbleWidth.WIDEST,
        370,
        340,
        310,
        280,
        272,
        268,
        256,
        248,
        240,
        232,
        NarrowestLine,
    ];

    /// <summary>The narrowest a line is wrapped to, where every wider place would lie over something.</summary>
    public const float NarrowestLine = 228;

    public required Label textfield;
    public required Image backgroundImage;
    public required Typewriter typewriter;

    /// <summary>How far in from the bubble's edge its rim and the shade inside it reach.</summary>
    public const float Rim = 6;

    // Above the rim and its shade, and as far in from the side: on the rim, the cue was crossed by the bubble's edge.
    private static readonly Vector2 CuePlace = new(-(Rim + 6), Rim + 3);
    private const float CueSize = 15;

    // The bottom margin holds the cue clear of the last line's descenders, by a gap that reads as one.
    private static readonly Insets Margins = new(16, 18, 16, CuePlace.Y + CueSize + 3 + 8);

    private Image? tail;

    /// <summary>The speaker's name plate on the bubble's upper edge, which hangs wherever the bubble does.</summary>
    public Node? plate;

    /// <summary>Names the advance key once a line is complete and another follows.</summary>
    public Label? cue;

    /// <summary>
    /// Under a line that goes on by itself, a rule along the bottom that shrinks as its time runs out: the key's cue
    /// alone was taken for a sign that the talk waited.
    /// </summary>
    public Image? clock;

    private const float ClockHeight = 3;
    private const float ClockGap = 10;

    /// <summary>What a click on the bubble does while its cue stands: the advance key's work.</summary>
    public Action? clicked;

    public static bool TypesOut => NorvaneOption.InstanceOrNull is not { enableTypewriterEffect: false };

    public bool IsTyping => Node.ActiveInHierarchy && typewriter.IsTyping;

    // What the bottom margin holds for the cue beyond a margin as deep as the top's.
    private static readonly float CueRoom = Margins.Bottom - Margins.Top;

    /// <summary>
    /// The height of the paper drawn: the lines typed so far, in the margins of the whole bubble, the cue's room below
    /// them only while the cue stands there. Kept all along, that room stood empty at the foot of a line as it typed,
    /// of the landlord's question and of a caller's on the phone, under which no cue comes.
    /// </summary>
    public float PaperHeight =>
        Math.Min(Node.Height, Margins.Vertical + textfield.VisibleHeight)
        - (cue is { Node.ActiveSelf: false } && !isCueComing ? CueRoom : 0);

    // The cue comes a moment after the line is whole, once the key would go on: its room is there from the start, or
    // the paper grew under a line that had stopped.
    private bool isCueComing;

    protected override void LateUpdate() => backgroundImage.Node.SizeDelta = new Vector2(0, PaperHeight);

    /// <summary>Mirrors what is measured for a speaker on the left, if the speaker stands on the right.</summary>
    public Vector2 Facing => new(Node.Pivot == Anchor.TopRight ? -1 : 1, 1);

    /// <param name="pivot">The point of the bubble that stays in its place while the rest grows with the text.</param>
    /// <param name="widest">How wide its line may run before it wraps, where nothing is in the way.</param>
    public static TextBubble Create(
        Node parent,
        string name,
        Vector2 place,
        Vector2 pivot,
        float widest = DialogBubbleWidth.WIDEST
    )
    {
        // The bubble keeps the place and the width of its whole line from the first letter, so that nothing moves
        // while it types; its paper reaches down only as far as the lines typed so far.
        var node = new Node(name, parent).Pin(Anchor.TopLeft, place);
        node.Pivot = pivot;
        node.SetActive(false);
        node.AsColumn().Padded(Margins).Fitted(width: true);
        var background = node.AddPlate("Paper", SpriteSheets.Get(DialogBubbleList.Sheet, "defaultp"));
        background.RaycastTarget = false;
        var paper = background.Node.OutsideLayout();
        (paper.AnchorMin, paper.AnchorMax, paper.Pivot) = (Anchor.TopLeft, Anchor.TopRight, new Vector2(0.5f, 1));
        paper.AnchoredPosition = Vector2.Zero;

        var text = node.AddLabel(size: TextSize, alignment: Alignment.UpperLeft);
        var width = text.Node.Add(
            new DialogBubbleWidth
            {
                tmp = text,
                layoutElement = text.Node.Add<LayoutSize>(),
                maxWidth = widest,
            }
        );
        float[] widths = [widest, .. Widths.Where(most => most < widest)];
        node.Add(
            new FloatingNote { isBubble = true, places = [.. widths.Select(most => (Action)(() => width.Limit(most)))] }
        );
        var typewriter = text.Node.Add<Typewriter>();
        typewriter.CharacterShown += Clack;
        return node.Add(
            new TextBubble
            {
                textfield = text,
                backgroundImage = background,
                typewriter = typewriter,
                cue = AddCue(node, text.Color),
                clock = AddClock(node, text.Color),
            }
        );
    }

    // In the bubble's bottom margin, so that it does not move the text when it comes and goes.
    private static Label AddCue(Node bubble, Color ink)
    {
        var cue = bubble.AddLabel(
            size: CueSize,
            color: ink with
            {
                A = 0.55f,
            },
            alignment: Alignment.LowerRight,
            name: "Cue"
        );
        cue.Wrap = false;
        cue.Node.OutsideLayout().Pin(Anchor.BottomRight, CuePlace, new Vector2(160, CueSize + 3));
        cue.Node.SetActive(false);
        return cue;
    }

    private static Image AddClock(Node bubble, Color ink)
    {
        var clock = new Node("Clock", bubble).OutsideLayout().Add(new Image { Color = ink with { A = 0.55f } });
        clock.RaycastTarget = false;
        clock.Node.Pin(
            Anchor.BottomLeft,
            new Vector2(Margins.Left, CuePlace.Y + CueSize / 2),
            new Vector2(0, ClockHeight)
        );
        clock.Node.Pivot = new Vector2(0, 0.5f);
        clock.Node.SetActive(false);
        return clock;
    }

    /// <summary>Shows or hides the cue that the advance key goes on to the next line.</summary>
    /// <param name="timeLeft">
    /// For a line that goes on by itself, the part of its time still to run, from 1 down to 0; null while it waits.
    /// </param>
    /// <param name="coming">Whether the cue, not shown yet, is to come under the line.</param>
    public void ShowCue(bool shown, float? timeLeft = null, bool coming = false)
    {
        isCueComing = shown || coming;
        if (cue is not null && cue.Node.ActiveSelf != shown)
        {
            if (shown)
            {
                cue.Text = LocHelper.GetLocalizedUI(
                    "ui_bubble_next",
                    KeyBindHelper.KeyName(KeyBindHelper.Get(KeyBindHelper.ADVANCE_DIALOGUE))
                );
                cue.Node.Width = MathF.Ceiling(cue.PreferredWidth);
            }
            cue.Node.SetActive(shown);
        }
        // A player who knew only the mouse clicked the bubble, the bell and the shutter, and stayed on the first line.
        var clickable = shown && clicked is not null;
        backgroundImage.RaycastTarget = clickable;
        Node.Get<FloatingNote>()?.takesClicks = clickable;
        ShowClock(shown ? timeLeft : null);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && cue is { Node.ActiveSelf: true })
            clicked?.Invoke();
    }

    private void ShowClock(float? timeLeft)
    {
        if (clock is null)
            return;
        clock.Node.SetActive(timeLeft is not null);
        if (timeLeft is not { } left || cue is null)
            return;
        var track = Node.Width - Margins.Left - Margins.Right - cue.PreferredWidth - ClockGap;
        clock.Node.Width = Math.Max(0, track) * Math.Clamp(left, 0, 1);
    }

    /// <param name="corner">The upper corner that is nearest the speaker, and has the tail.</param>
    public static TextBubble CreateWithTail(Node parent, string name, Vector2 place, Vector2 corner)
    {
        var bubble = Create(parent, name, place, corner);
        bubble.tail = bubble.Node.AddPicture("Tail", SpriteSheets.Get(DialogBubbleList.Sheet, "tail_default"));
        var tail = bubble.tail.Node.OutsideLayout().Pin(corner, TailPlace * bubble.Facing);
        (tail.Pivot, tail.Scale) = (Anchor.Center, bubble.Facing);
        return bubble;
    }

    /// <summary>
    /// Gives the bubble places to hang from besides its own, each tried at every width the bubble may wrap to, and what
    /// it keeps off wherever it hangs: a speaker with one place left their line over whatever lay there.
    /// </summary>
    /// <param name="hangings">Where the bubble may hang, best first, and which upper corner has the tail there.</param>
    public void HangFrom(IReadOnlyList<(Vector2 Place, Vector2 Corner)> hangings, Func<IEnumerable<Rect>> keptOff) =>
        HangFrom([.. hangings.Select(hanging => ((Func<Vector2>)(() => hanging.Place), hanging.Corner))], keptOff);

    /// <summary>As above, with places found as the bubble is put, beside something whose size changes.</summary>
    public void HangFrom(IReadOnlyList<(Func<Vector2> Place, Vector2 Corner)> hangings, Func<IEnumerable<Rect>> keptOff)
    {
        KeepOff(keptOff);
        var note = Node.Get<FloatingNote>()!;
        var widths = note.places;
        note.places =
        [
            .. from hanging in hangings
            from width in widths
            select (Action)(
                () =>
                {
                    Hang(hanging.Place(), hanging.Corner);
                    width();
                }
            ),
        ];
    }

    /// <summary>What the bubble keeps off wherever it hangs, besides the controls kept clear.</summary>
    public void KeepOff(Func<IEnumerable<Rect>> keptOff) => Node.Get<FloatingNote>()!.keptOff = keptOff;

    private void Hang(Vector2 place, Vector2 corner)
    {
        if (Node.Pivot == corner && Node.AnchoredPosition == place)
            return;
        Node.Pin(Anchor.TopLeft, place).Pivot = corner;
        if (tail is not null)
            (tail.Node.Pin(corner, TailPlace * Facing).Pivot, tail.Node.Scale) = (Anchor.Center, Facing);
        if (plate is not null)
            plate.Pin(Anchor.TopLeft, NamePlate.PlaceOn(this)).Pivot = corner with { Y = 0 };
    }

    public void Say(string text)
    {
        Node.SetActive(true);
        typewriter.Show(text);
        // The bubble stands at the size of the whole line at once: empty, under the last line's cue, it read as a line
        // with nothing to say for as long as a slow frame lasted.
        ShowCue(false);
        if (!TypesOut)
            typewriter.Skip();
        else if (text.Length > 0)
            textfield.VisibleCharacters = 1;
    }

    public void Hide()
    {
        typewriter.Stop();
        Node.SetActive(false);
    }

    /// <summary>Dresses the bubble and its name plate in one skin.</summary>
    public void Wear(string skin, Image plate)
    {
        var skins = DialogBubbleList.Instance;
        plate.Sprite = skins.GetSprite(skin);
        backgroundImage.Sprite = skins.GetSprite(skin + "p");
        tail?.Sprite = skins.GetSprite("tail_" + skin);
    }

    public void SetColor(Color color) => backgroundImage.Color = color;

    private static void Clack(char character)
    {
        var voice = StoreSoundPlayer.InstanceOrNull?.typewriterAudioSource;
        if (!char.IsWhiteSpace(character) && voice is { IsPlaying: false })
            voice.Play();
    }
}
