namespace Norvane.Combat;

using EffectType = CombatAbilityEffect.EffectType;

// A bleed takes its health at the start of each of the fighter's turns, and the log tells only "received 2 damage.":
// a player watched the crew hurt turn after turn by nothing they could see. What hurts a fighter by itself is written
// at their feet, with the turns it has left, for as long as it lasts: the fighter's name first, wherever the words
// stand, and on a strip of the console's dark enamel, for in small light letters on a pale wall they were lost.
public partial class GameCharacterItem
{
    const int AilmentsBelowFeet = 108;
    const int AilmentsHeight = 14;

    /// <summary>Room round the words on their strip of enamel, across and up and down.</summary>
    const int AilmentsPadX = 4;
    const int AilmentsPadY = 1;

    TreeNodeRender? ailmentsTag;

    // Where the words start, under the feet; the words themselves lie over the whole line-up, as the crew stand in
    // staggered ranks and the figure in front drew over the feet behind it, and the words with them.
    TreeNodeRender? ailmentsFoot;

    static bool HurtsByItself(CombatAbilityEffect effect) =>
        !effect.isInvisible
        && effect.abilityEffectType is EffectType.bleeding or EffectType.toxin or EffectType.burning;

    /// <summary>What hurts this fighter by itself turn after turn, as the words under them read; empty when nothing.</summary>
    public string Ailments() =>
        string.Join(", ", abilityEffects.Where(HurtsByItself).Select(effect => $"{effect.name} ({effect.duration})"));

    /// <summary>Writes the ailments under a standing figure; a card, the dead and the well bear none.</summary>
    public void ShowAilments()
    {
        var words = isCard || isDeadLogic ? "" : Ailments();
        if (ailmentsTag is null)
        {
            if (words.Length == 0)
                return;
            ailmentsTag = AilmentsTag();
        }
        ailmentsTag.rectangle.SetActive(words.Length > 0);
        if (words.Length == 0)
        {
            ailmentsLead?.rectangle.SetActive(false);
            return;
        }
        if (ailmentsWords != words)
        {
            ailmentsWords = words;
            Reword(ailmentsTag);
        }
        OverTheLineUp(ailmentsTag);
    }

    /// <summary>Where the words of what hurts this fighter stand on the screen, when they are on show.</summary>
    public Rect? AilmentsOnScreen =>
        ailmentsTag is { } tag && tag.rectangle.ActiveInHierarchy ? tag.rectangle.ScreenRect() : null;

    /// <summary>Moves the words on show up or down the screen, their foot to this height.</summary>
    public void MoveAilmentsTo(float screenY)
    {
        if (ailmentsTag?.rectangle is not { Parent: { } parent } words)
            return;
        var now = parent.ScreenToLocal(new Vector2(0, words.ScreenRect().Y));
        var then = parent.ScreenToLocal(new Vector2(0, screenY));
        words.LocalPosition += new Vector2(0, then.Y - now.Y);
    }

    /// <summary>Moves the words on show along the screen, their left edge to this place.</summary>
    public void MoveAilmentsAcrossTo(float screenX)
    {
        if (ailmentsTag?.rectangle is not { Parent: { } parent } words)
            return;
        var now = parent.ScreenToLocal(new Vector2(words.ScreenRect().X, 0));
        var then = parent.ScreenToLocal(new Vector2(screenX, 0));
        words.LocalPosition += new Vector2(then.X - now.X, 0);
    }

    /// <summary>Whether the words run from the figure leftwards, towards the middle of the room, as the foes' do.</summary>
    public bool AilmentsRunLeftwards => shape.flipped;

    /// <summary>What hurts this fighter, as last written; the words on show name the fighter before it.</summary>
    string? ailmentsWords;

    void Reword(TreeNodeRender tag)
    {
        // The words run from the figure's cells towards the middle of the room, where there is floor for them: the crew
        // stand at its left edge and the foes, mirrored, at its right.
        var cells = shape.width * UISettings.current.gridSize;
        var towardsTheMiddle = !shape.flipped;
        tag.rectangle.Pivot = new Vector2(towardsTheMiddle ? 0 : 1, 1);
        (ailmentsFoot ??= middle.AddChild()).Resize(0, 0).MoveTo(towardsTheMiddle ? 0 : cells, -AilmentsBelowFeet);
        ailmentsFoot.rectangle.Pivot = tag.rectangle.Pivot;
        Letter(tag, Named());
    }

    // Laid after every figure of the line-up, and kept at the feet as the figure moves.
    void OverTheLineUp(TreeNodeRender tag)
    {
        if (handler.parent is not { } lineUp || ailmentsFoot is null)
            return;
        if (tag.parent != lineUp)
            tag.SetParent(lineUp);
        var after = lineUp.rectangle.Children;
        if (after.Skip(tag.rectangle.SiblingIndex + 1).Any(node => node.Name != AilmentsName))
            tag.rectangle.SetAsLastSibling();
        tag.rectangle.WorldPosition = ailmentsFoot.rectangle.WorldPosition;
        Letter(tag, Named());
        if (OthersInLine().Count == 0)
            return;
        BesideTheLineUp(tag);
        var others = ((GameCharacterRaidInventory)parentInventory!).GetCharacterItems().FindAll(other => other != this);
        OverTheHeadIfTheLeadCrosses(tag, lineUp, others);
    }

    const string LeadName = "Lead";

    // Words beside the line-up stood over a cell of the room, far from the pirate they were about, and were read as
    // nobody's: wherever they stand clear of the feet of the one they name, a thin line leads from them to those feet.
    /// <summary>Leads the words on show to the fighter's feet, once they have taken their place.</summary>
    public void LeadAilmentsToTheFeet()
    {
        if (ailmentsTag is not { } tag || !tag.rectangle.ActiveInHierarchy)
            return;
        var (words, figure) = (tag.rectangle.ScreenRect(), Figure(this));
        if (NeedsNoLead(words, figure) || handler.parent is not { } lineUp)
        {
            ailmentsLead?.rectangle.SetActive(false);
            return;
        }
        var lead = ailmentsLead ??= Lead();
        // Drawn behind the line-up, the lead from a back-rank fighter's words ran wholly behind the figures and bars of
        // the front rank, and the words read as theirs. It lies over every figure, under every fighter's words.
        if (lead.parent != lineUp)
            lead.SetParent(lineUp);
        UnderTheWords(lead, lineUp);
        lead.rectangle.SetActive(true);
        var towardsTheFighter = figure.Center.X > words.Center.X;
        var from = lineUp.rectangle.ScreenToLocal(
            new Vector2(towardsTheFighter ? words.XMax : words.X, words.Center.Y)
        );
        var to = lineUp.rectangle.ScreenToLocal(
            new Vector2(figure.Center.X, figure.Y + LeadAboveTheSoles * figure.Height)
        );
        lead.rectangle.LocalPosition = from;
        var length = Vector2.Distance(from, to);
        lead.Resize(length, LeadThickness + 2 * LeadEdge);
        var light = lead.rectangle.Children[0].Get<TreeNodeRender>()!;
        light.Resize(length, LeadThickness);
        light.rectangle.LocalPosition = new Vector2(lead.rectangle.Rect.X, lead.rectangle.Rect.Center.Y);
        lead.rectangle.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
    }

    /// <summary>Lays the lead after every figure of the line-up and before the first fighter's words.</summary>
    static void UnderTheWords(TreeNodeRender lead, TreeNodeRender lineUp)
    {
        var siblings = lineUp.rectangle.Children;
        var at = lead.rectangle.SiblingIndex;
        var wordsBefore = siblings.Take(at).Any(node => node.Name == AilmentsName);
        if (!wordsBefore && siblings.Skip(at + 1).All(node => node.Name is AilmentsName or LeadName))
            return;
        lead.rectangle.SetAsLastSibling();
        for (var index = 0; index < siblings.Count; index++)
            if (siblings[index].Name == AilmentsName)
            {
                lead.rectangle.SiblingIndex = index;
                return;
            }
    }

    TreeNodeRender? ailmentsLead;

    /// <summary>Where the line from the words of what hurts this fighter to their feet stands, when one is drawn.</summary>
    public Rect? AilmentsLeadOnScreen =>
        ailmentsLead is { } lead && lead.rectangle.ActiveInHierarchy ? lead.rectangle.ScreenRect() : null;

    // A light line on a dark edge, as it crosses light coats and dark walls alike.
    static TreeNodeRender Lead()
    {
        var lead = TreeNodeRender.Instantiate();
        Line(lead, ColorPalette.Black);
        var light = lead.AddChild();
        Line(light, ColorPalette.VeryLightRed);
        return lead;

        static void Line(TreeNodeRender line, ColorPalette colour)
        {
            line.rectangle.Name = LeadName;
            line.ShowSprite(RenderHandler.current.fill);
            (line.image.Mode, line.image.RaycastTarget) = (ImageMode.Simple, false);
            line.image.Color = RenderHandler.GetColorFromPalette(colour) with { A = LeadOpacity };
            line.rectangle.Pivot = new Vector2(0, 0.5f);
        }
    }

    // The figures stand a little above the foot of their pictures, and a lead ending there ended in the air under the
    // feet, on the cap of the one in the rank below.
    /// <summary>Where on the figure the lead from its words ends: at the ankles, a little above the soles.</summary>
    const float LeadAboveTheSoles = 0.13f;

    /// <summary>How far from the soles, in screen pixels, words still stand at the feet and need no lead.</summary>
    const float LeadlessGap = 4;

    const float LeadThickness = 2;

    /// <summary>The dark edge on either side of the lead's light line.</summary>
    const float LeadEdge = 1;
    const float LeadOpacity = 1;

    /// <summary>The words, on a strip no wider than they are, so that what it covers is what they do.</summary>
    static void Letter(TreeNodeRender tag, string words)
    {
        var letters = tag.rectangle.Children[0].Get<TreeNodeRender>()!;
        if (letters.text.Text != words)
        {
            letters.text.Text = words;
            letters.Resize(letters.text.PreferredWidth, AilmentsHeight);
            tag.Resize(letters.text.PreferredWidth + 2 * AilmentsPadX, AilmentsHeight + 2 * AilmentsPadY);
        }
        letters.rectangle.LocalPosition = tag.rectangle.Rect.Center;
    }

    // The ranks stand so close that one's feet are at the next one's head, and the words under a pirate's feet lay on
    // the face of the one in front of him and were read as his. Where they would lie on another fighter they stand on
    // the floor beside the line-up, at the height of the fighter's feet, and name whose they are.
    void BesideTheLineUp(TreeNodeRender tag)
    {
        Letter(tag, Named());
        var lineUp = ((GameCharacterRaidInventory)parentInventory!).GetCharacterItems().ConvertAll(Figure);
        var towardsTheMiddle = !shape.flipped;
        var edge = towardsTheMiddle ? lineUp.Max(figure => figure.XMax) : lineUp.Min(figure => figure.X);
        var foot = ailmentsFoot!.rectangle.ScreenRect().Center;
        var parent = tag.rectangle.Parent!;
        tag.rectangle.LocalPosition = parent.ScreenToLocal(
            new Vector2(edge + (towardsTheMiddle ? 1 : -1) * BesideGap, foot.Y)
        );
    }

    string Named() => $"{name}: {ailmentsWords}";

    /// <summary>Screen pixels between the line-up and words beside it.</summary>
    const float BesideGap = 4;

    static Rect Figure(GameCharacterItem fighter) => fighter.characterBackground.rectangle.ScreenRect();

    /// <summary>The other standing fighters of this one's line-up whose figures the words under its feet lie on.</summary>
    List<GameCharacterItem> OthersInLine()
    {
        if (parentInventory is not GameCharacterRaidInventory party || ailmentsTag is null)
            return [];
        var words = ailmentsTag.rectangle.ScreenRect();
        return party.GetCharacterItems().FindAll(other => other != this && Figure(other).Overlaps(words));
    }

    const string AilmentsName = "Ailments";

    public override void Destroy()
    {
        ailmentsTag?.rectangle.Destroy();
        ailmentsLead?.rectangle.Destroy();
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
        var letters = tag.AddText();
        letters.rectangle.Pivot = new Vector2(0.5f, 0.5f);
        var words = letters.text;
        (words.Wrap, words.RaycastTarget, words.Alignment) = (false, false, Alignment.MiddleCenter);
        (words.FontSize, words.AutoSize, words.MinFontSize) = (
            TreeNodeRender.TextSize * 0.9f,
            true,
            TreeNodeRender.TextSize * 0.5f
        );
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.VeryLightRed);
        return tag;
    }

    const string EnamelSheet = "Backgrounds/raid_panels";
    const string EnamelSprite = "console_tag";
}
