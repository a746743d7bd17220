namespace Norvane.Combat;

using EffectType = CombatAbilityEffect.EffectType;

// A bleed takes its health at the start of each of the fighter's turns, and the log tells only "received 2 damage.":
// a player watched the crew hurt turn after turn by nothing they could see. What hurts a fighter by itself is written
// under their feet, with the turns it has left, for as long as it lasts.
public partial class GameCharacterItem
{
    const int AilmentsBelowFeet = 108;
    const int AilmentsHeight = 12;

    TreeNodeRender? ailmentsTag;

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
        if (ailmentsTag.text.Text == words)
            return;
        ailmentsTag.text.Text = words;
        // The words run from the figure's cells towards the middle of the room, where there is floor for them: the crew
        // stand at its left edge and the foes, mirrored, at its right.
        var cells = shape.width * UISettings.current.gridSize;
        var towardsTheMiddle = !shape.flipped;
        ailmentsTag.rectangle.Pivot = new Vector2(towardsTheMiddle ? 0 : 1, 1);
        ailmentsTag.text.Alignment = towardsTheMiddle ? Alignment.MiddleLeft : Alignment.MiddleRight;
        ailmentsTag.Resize(cells * 3, AilmentsHeight);
        ailmentsTag.MoveTo(towardsTheMiddle ? 0 : cells, -AilmentsBelowFeet);
    }

    TreeNodeRender AilmentsTag()
    {
        // Beside the picture, not in it: whatever is laid in the picture is painted with it, as words cannot be.
        var tag = middle.AddText();
        var words = tag.text;
        (words.Wrap, words.RaycastTarget) = (false, false);
        (words.FontSize, words.AutoSize, words.MinFontSize) = (
            TreeNodeRender.TextSize * 0.75f,
            true,
            TreeNodeRender.TextSize * 0.5f
        );
        words.Color = RenderHandler.GetColorFromPalette(ColorPalette.VeryLightRed);
        return tag;
    }
}
