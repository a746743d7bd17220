/*
 * Gathers the colours that the menu's panels share and maps perk types and tag tones to them.
 * Builders read the fields through a static using, so a changed value reaches each place that uses
 * that name. Several names hold equal values but are independent: changing one leaves its twins
 * alone.
 */
namespace Norvane.Menu;

/// <summary>The colours and measures of the menu's panels.</summary>
public static partial class NewGameStyle
{
    /// <summary>
    /// The optional second argument is the opacity, here 80 percent, so what lies behind the panel
    /// still shows through.
    /// </summary>
    public static readonly Color SHADE = Color.Hex(0x292334, 0.8f);
    public static readonly Color HEADER_TEXT = Color.Hex(0x292234);
    /// <summary>
    /// At 10 percent opacity a rule takes on much of the colour beneath it. NewRule uses this for
    /// its lines.
    /// </summary>
    public static readonly Color SEPARATOR = Color.Hex(0x8ABFBB, 0.1f);
    public static readonly Color TITLE = Color.Hex(0xFFFFFF);
    public static readonly Color DESCRIPTION = Color.Hex(0xA8AEA5);
    public static readonly Color START_WITH = Color.Hex(0xC4C4B0);
    public static readonly Color BULLET = Color.Hex(0x8ABFBB);
    public static readonly Color BULLET_TEXT = Color.Hex(0xD9D9D9);

    /// <summary>
    /// The three tag colours are reached through TagColor. The two WARNING colours below repeat two
    /// of these values under their own names, so a new tag colour doesn't carry over to them.
    /// </summary>
    public static readonly Color TAG_POSITIVE = Color.Hex(0x9CDB73);
    public static readonly Color TAG_WARNING = Color.Hex(0xDBA873);
    public static readonly Color TAG_DANGER = Color.Hex(0xCC4849);
    public static readonly Color WARNING = Color.Hex(0xDBA873);
    public static readonly Color WARNING_DANGER = Color.Hex(0xCC4849);

    public static readonly Color BUTTON_BG = Color.Hex(0x292234);
    /// <summary>
    /// NewGameCommonButton uses this for both frames and the label, and the same colour with a
    /// lower alpha when disabled. Changing it therefore recolours the text too.
    /// </summary>
    public static readonly Color BUTTON_BORDER_COLOR = Color.Hex(0x8ABFBB);
    public static readonly Color BUTTON_HOVER = Color.Hex(0xFFF09B);

    public static readonly Color PERK_TOOLTIP_OUTER = Color.Hex(0x292234, 0.75f);
    public static readonly Color PERK_TOOLTIP_BG = Color.Hex(0x292234);
    public static readonly Color PERK_TOOLTIP_BORDER_COLOR = Color.Hex(0x8ABFBB);
    public static readonly Color PERK_TOOLTIP_NAME = Color.Hex(0xD5D2B8);
    public static readonly Color PERK_TOOLTIP_COST = Color.Hex(0xFFF09B);
    public static readonly Color PERK_TOOLTIP_RULE = Color.Hex(0x414554);
    public static readonly Color PERK_TOOLTIP_BULLET = Color.Hex(0x8ABFBB);
    public static readonly Color PERK_TOOLTIP_LINE = Color.Hex(0xC4C4B0);
    public static readonly Color PERK_TOOLTIP_LOCKED = Color.Hex(0xCF6F6F);
    public static readonly Color PERKS_COUNTER_BG = Color.Hex(0x0F0F0F, 0.2f);
    public static readonly Color PERKS_COUNTER_TEXT = Color.Hex(0xC4C4B0);
    public static readonly Color PERKS_COUNTER_VALUE = Color.Hex(0xFFF09B);
    public static readonly Color PERKS_COUNTER_OVER = Color.Hex(0xCC4849);

    public static readonly Color PERK_POSITIVE = Color.Hex(0x9CDB73);
    public static readonly Color PERK_NEGATIVE = Color.Hex(0xCC4849);
    public static readonly Color PERK_NEUTRAL = Color.Hex(0xDBA873);
    public static readonly Color PERK_LOCKED = Color.Hex(0x88948A);

    /// <summary>
    /// A new plate starts with this border; marking a plate as selected means recolouring the image
    /// that BuildPlate returns.
    /// </summary>
    public static readonly Color DIFF_PLATE_BORDER_COLOR = Color.Hex(0x8ABFBB);
    public static readonly Color DIFF_PLATE_BORDER_SELECTED = Color.Hex(0xFFF09B);
    public static readonly Color DIFF_TITLE = Color.Hex(0xFEFEFE);
    public static readonly Color DIFF_SUBTITLE = Color.Hex(0xC4C4B0);
    public static readonly Color DIFF_CHECKBOX_BG = Color.Hex(0x292234);
    public static readonly Color DIFF_CHECKBOX_BORDER = Color.Hex(0x8ABFBB);
    /// <summary>
    /// Shown only while the pointer is on a checkbox that can be used; NewGameCheckbox switches
    /// between this and the resting border.
    /// </summary>
    public static readonly Color DIFF_CHECKBOX_BORDER_HOVER = Color.Hex(0xE0D09B);
    public static readonly Color DIFF_CHECKBOX_MARK_COLOR = Color.Hex(0x8ABFBB);
    public static readonly Color DIFF_OPTION_LABEL = Color.Hex(0x8ABFBB);

    public static readonly Color CREDITS_SECTION_TITLE = Color.Hex(0xD9D9D9);
    public static readonly Color CREDITS_TEXT = Color.Hex(0xA8AEA5);
    public static readonly Color CREDITS_SCROLL_TRACK = Color.Hex(0x8ABFBB);
    public static readonly Color CREDITS_SCROLL_HANDLE_BG = Color.Hex(0x292234);
    public static readonly Color CREDITS_SCROLL_HANDLE_BORDER = Color.Hex(0x8ABFBB);

    /// <summary>
    /// A type other than negative or neutral gets the positive colour, including one added to the
    /// enum later, so a new type that should look different needs its own arm. PERK_LOCKED is not
    /// chosen here, since being locked is not a type.
    /// </summary>
    public static Color PerkColor(StartingPerk.StartingPerkType type) =>
        type switch
        {
            StartingPerk.StartingPerkType.NEGATIVE => PERK_NEGATIVE,
            StartingPerk.StartingPerkType.NEUTRAL => PERK_NEUTRAL,
            _ => PERK_POSITIVE,
        };

    /// <summary>
    /// Danger and Warning are named and the rest fall through to positive, so an unknown tone
    /// doesn't throw but shows as a good one.
    /// </summary>
    public static Color TagColor(StartingScenario.TagTone tone) =>
        tone switch
        {
            StartingScenario.TagTone.Danger => TAG_DANGER,
            StartingScenario.TagTone.Warning => TAG_WARNING,
            _ => TAG_POSITIVE,
        };
}
