namespace Norvane.Combat;

using EffectType = CombatAbilityEffect.EffectType;

// A bleed takes its health at the start of each of the fighter's turns, and the log tells only "received 2 damage.":
// a player watched the crew hurt turn after turn by nothing they could see. What hurts a fighter by itself is written
// under them, with the turns it has left, for as long as it lasts: the fighter's name over it, on a strip of the
// console's dark enamel, for in small light letters on a pale wall they were lost.
// Words moved about the room to keep clear of whatever was said or drawn there stood at a different height by every
// fighter, one on the cell bars, one under the posters far above its pirate, and jumped again after a win: each
// fighter's words stand in the one place that is theirs, on the floor right under the feet of the line-up, where
// nothing said over the fighters reaches.
public partial class GameCharacterItem
{
    const int AilmentsHeight = 14;

    /// <summary>Room round the words on their strip of enamel, across and up and down.</summary>
    const int AilmentsPadX = 4;
    const int AilmentsPadY = 1;

    TreeNodeRender? ailmentsTag;

    static bool HurtsByItself(CombatAbilityEffect effect) =>
        !effect.isInvisible
        && effect.abilityEffectType is EffectType.bleeding or EffectType.toxin or EffectType.burning;

    /// <summary>What hurts this fighter by itself turn after turn, as the words under them read; empty when nothing.</summary>
    public string Ailments() =>
        string.Join(
            AilmentsApart,
            abilityEffects.Where(HurtsByItself).Select(effect => $"{effect.name} ({effect.duration})")
        );

    /// <summary>
    /// The words written under a fighter who is hurt by something: their name, and under it what hurts them, a line
    /// for each, so that two bleeds take no more of the floor across than one.
    /// </summary>
    public static string AilmentsTold(string name, string ailments) =>
        $"{name}\n{ailments.Replace(AilmentsApart, AilmentsApart.TrimEnd() + "\n", StringComparison.Ordinal)}";

    const string AilmentsApart = ", ";

    /// <summary>
    /// Writes the ailments under a standing figure; a card, the dead and the well bear none. They stand where
    /// <see cref="PlaceAilments"/> puts them.
    /// </summary>
    public void ShowAilments()
    {
        var words = isCard ? "" : AilmentsAsTold;
        if (ailmentsTag is null)
        {
            if (words.Length == 0)
                return;
            ailmentsTag = AilmentsTag();
        }
        ailmentsTag.rectangle.SetActive(words.Length > 0);
        if (words.Length == 0)
            return;
        ailmentsWords = words;
        OverTheLineUp(ailmentsTag);
        Letter(ailmentsTag, AilmentsTold(name, words));
    }

    /// <summary>Where the words of what hurts this fighter stand on the screen, when they are on show.</summary>
    public Rect? AilmentsOnScreen =>
        ailmentsTag is { } tag && tag.rectangle.ActiveInHierarchy ? tag.rectangle.ScreenRect() : null;

    /// <summary>What hurts this fighter, as last written.</summary>
    string? ailmentsWords;

    // Laid after every figure of the line-up, so that the figure in front never draws over the words of another.
    void OverTheLineUp(TreeNodeRender tag)
    {
        if (handler.parent is not { } lineUp)
            return;
        if (tag.parent != lineUp)
            tag.SetParent(lineUp);
        var after = lineUp.rectangle.Children;
        if (after.Skip(tag.rectangle.SiblingIndex + 1).Any(node => node.Name != AilmentsName))
            tag.rectangle.SetAsLastSibling();
    }

    /// <summary>The size of the words' letters in the room, before any are made smaller to fit.</summary>
    const float AilmentsLetters = TreeNodeRender.TextSize * 0.9f;

    /// <summary>Room between two of the words' lines, a share of their letters' size.</summary>
    const float AilmentsLeading = AilmentsHeight / AilmentsLetters;

    /// <summary>How many of the room's units one pixel of the screen spans here.</summary>
    static float AilmentsPerPixel(Node parent) =>
        Math.Max(Math.Abs((parent.ScreenToLocal(Vector2.One) - parent.ScreenToLocal(Vector2.Zero)).X), float.Epsilon);

    /// <summary>The least share of their own size the words may be lettered at and still read on this screen.</summary>
    public float AilmentsLeastShare()
    {
        if (ailmentsTag is not { rectangle.Parent: { } parent })
            return 1;
        return Math.Min(1, PixelWindow.ReadableWords * AilmentsPerPixel(parent) / AilmentsLetters);
    }

    /// <summary>
    /// Letters the words on show at this share of their own size, and says how wide they then stand on the screen;
    /// none when none are on show.
    /// </summary>
    public float SizeAilments(float share)
    {
        if (ailmentsTag is not { rectangle: { ActiveInHierarchy: true, Parent: { } parent } } tag)
            return 0;
        var letters = tag.rectangle.Children[0].Get<TreeNodeRender>()!;
        var size = AilmentsLetters * share;
        if (letters.text.FontSize != size)
            letters.text.FontSize = size;
        var lines = letters.text.Text.Count(letter => letter == '\n') + 1;
        var width = letters.text.PreferredWidth;
        var height = Math.Max(letters.text.PreferredHeight, lines * size * AilmentsLeading);
        letters.Resize(width, height);
        tag.Resize(width + 2 * AilmentsPadX, height + 2 * AilmentsPadY);
        tag.rectangle.Pivot = new Vector2(0.5f, 1);
        letters.rectangle.LocalPosition = tag.rectangle.Rect.Center;
        return (width + 2 * AilmentsPadX) / AilmentsPerPixel(parent);
    }

    /// <summary>Stands the words on show, as lettered, with their top at this height and their middle here across.</summary>
    public void PlaceAilments(float top, float across)
    {
        if (ailmentsTag is not { rectangle: { ActiveInHierarchy: true, Parent: { } parent } } tag)
            return;
        tag.rectangle.LocalPosition = parent.ScreenToLocal(new Vector2(across, top));
        var letters = tag.rectangle.Children[0].Get<TreeNodeRender>()!;
        letters.rectangle.LocalPosition = tag.rectangle.Rect.Center;
    }

    /// <summary>
    /// The middle of the figure across the screen, as painted: the crew's pictures are wider than the figures in them.
    /// </summary>
    public float PaintedMiddle()
    {
        var rows = PaintedOutline();
        return rows.Count == 0 ? Figure(this).Center.X : (rows.Min(row => row.Left) + rows.Max(row => row.Right)) / 2;
    }

    /// <summary>The words, a line for the name and one for what hurts them.</summary>
    static void Letter(TreeNodeRender tag, string words)
    {
        var letters = tag.rectangle.Children[0].Get<TreeNodeRender>()!;
        if (letters.text.Text != words)
            letters.text.Text = words;
    }

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    const string AilmentsName = "Ailments";

    public override void Destroy()
    {
        ailmentsTag?.rectangle.Destroy();
        base.Destroy();
    }

    TreeNodeRender AilmentsTag()
    {
        // Beside the picture, not in it: whatever is laid in the picture is painted with it, as words cannot be.
        var tag = middle.AddChild();
        tag.rectangle.Name = AilmentsName;
        tag.ShowSprite(RenderHandler.LoadFromAtlas(EnamelSheet, EnamelSprite));
        tag.image.Mode = ImageMode.Sliced;
        tag.image.RaycastTarget = false;
        // A fighter's card stood over the end of these words: the tooltips keep off them, as off the figures and bars.
        tag.rectangle.Add(new KeepClear { ofTooltipsOnly = true });
        var letters = tag.AddText();
        letters.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        var words = letters.text;
        (words.Wrap, words.RaycastTarget, words.Alignment) = (false, false, Alignment.MiddleCenter);
        (words.FontSize, words.AutoSize) = (AilmentsLetters, false);
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.VeryLightRed);
        return tag;
    }

    const string EnamelSheet = "Backgrounds/raid_panels";
    const string EnamelSprite = "console_tag";
}
