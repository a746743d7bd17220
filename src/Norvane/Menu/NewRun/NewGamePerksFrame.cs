/*
 * Lays out the perk screen once, in the constructor: instruction, paged grid, paged row of picks,
 * two counters and the continue button. What changes is left open here: NewGamePerksUI fills the
 * two slot hosts, writes the instruction and counter texts, and listens to the pagers and the
 * button. Positions inside a host are relative to it, so the constants for the grid, the row and
 * the panel are not interchangeable.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The fixed parts of the perk screen.</summary>
public sealed class NewGamePerksFrame : NewGamePanelFrame
{
    /// <summary>
    /// The sprite fields are initialised before the constructor body runs, and are shared by the
    /// slots that NewGamePerksUI creates.
    /// </summary>
    public readonly Sprite perkSlotNormal = SpriteSheets.Get(Sheet, "perk_slot");
    public readonly Sprite perkSlotHover = SpriteSheets.Get(Sheet, "perk_slot_hover");
    public readonly Sprite perkSlotLock = SpriteSheets.Get(Sheet, "lock");
    /// <summary>
    /// Passed to the tooltip; the lock drawn on a slot uses perkSlotLock.
    /// </summary>
    public readonly Sprite perkTooltipLock = SpriteSheets.Get(Sheet, "lock_red");
    public readonly Label instruction;
    public readonly Label availableLabel;
    public readonly Label selectedLabel;
    public readonly Label pointsCounter;
    public readonly Label perksCounter;
    /// <summary>
    /// Emptied and refilled on each rebuild, so nothing permanent may be put inside. The same goes
    /// for selectedSlots.
    /// </summary>
    public readonly Node availableSlots;
    public readonly Node selectedSlots;
    public readonly Pager pager;
    public readonly Pager selectedPager;

    private NewGamePerksFrame(Node parent)
    {
        // Comes first because the parts below are attached to the panel.
        BuildPanel(parent, "main_starting_perk");
        instruction = NewText(
                panel,
                "instruction",
                PERKS_INSTRUCTION_X,
                PERKS_INSTRUCTION_Y,
                PERKS_INSTRUCTION_W,
                PERKS_INSTRUCTION_H,
                FontRole.Noto_Sans_Normal,
                PERKS_INSTRUCTION_SIZE,
                DESCRIPTION,
                wrap: true
            )
            .DownTo(PERKS_INSTRUCTION_SIZE_MIN);

        availableLabel = AddArea(
            LocHelper.GetLocalizedMainMenu("main_available_perk"),
            PERKS_RULE_1_Y,
            PERKS_AVAILABLE_LABEL_Y
        );
        var grid = NewRect(panel, "grid", PERKS_GRID_X, PERKS_GRID_Y, PERKS_GRID_W, PERKS_GRID_H);
        // The slots get their own node beside the pager's arrows, so clearing the slots leaves the
        // arrows alone.
        availableSlots = NewRect(grid, "available", PERKS_SLOTS_X, 0, PERKS_SLOTS_W, PERKS_GRID_H);
        pager = new Pager(grid, "perks", prevX: 0, PERKS_NEXT_X, PERKS_ARROW_Y, PERKS_PAGE_SIZE);

        selectedLabel = AddArea(
            LocHelper.GetLocalizedMainMenu("main_selected_perk"),
            PERKS_RULE_2_Y,
            PERKS_SELECTED_LABEL_Y
        );
        // As wide as the panel and starting at 0, because NewGamePerksUI centres the picks by
        // PANEL_W.
        selectedSlots = NewRect(panel, "selected", 0, PERKS_SELECTED_ROW_Y, PANEL_W, PERK_SLOT_H);
        selectedPager = new Pager(
            panel,
            "selected",
            PERKS_SELECTED_PREV_X,
            PERKS_SELECTED_NEXT_X,
            PERKS_SELECTED_ARROW_Y,
            PERKS_SELECTED_PAGE_SIZE
        );

        // The two counters mirror each other about the panel's middle. With a panel of 600, a gap
        // of 20 and counters of 200, the left one spans 90 to 290 and the right one starts at 310.
        pointsCounter = AddCounter("points", (PANEL_W - PERKS_COUNTER_GAP) / 2 - PERKS_COUNTER_W);
        perksCounter = AddCounter("count", (PANEL_W + PERKS_COUNTER_GAP) / 2);
        AddContinueButton("new_continue");
    }

    public static Node Build(Node parent) => new NewGamePerksFrame(parent).Node;

    /// <summary>
    /// Draws a rule and a heading at separate heights. Trailing spaces and both ASCII and
    /// full-width colons are cut, so "Perks :" becomes "Perks".
    /// </summary>
    private Label AddArea(string heading, float ruleY, float labelY)
    {
        NewRule(panel, PERKS_LABEL_X, ruleY, PERKS_RULE_W);
        var label = NewText(
            panel,
            "heading",
            PERKS_LABEL_X,
            labelY,
            PERKS_LABEL_W,
            PERKS_LABEL_H,
            FontRole.Noto_Sans,
            PERKS_LABEL_SIZE,
            START_WITH
        );
        // The older screen shares these texts, and there they end in a colon.
        label.Text = heading.TrimEnd(' ', ':', '\uFF1A');
        return label;
    }

    /// <summary>
    /// Returns the label inside the box, so callers can change the text while the background stays
    /// fixed.
    /// </summary>
    private Label AddCounter(string name, float x)
    {
        var box = NewImage(
            panel,
            name,
            x,
            PERKS_COUNTERS_Y,
            PERKS_COUNTER_W,
            PERKS_COUNTER_H,
            sprite: null,
            PERKS_COUNTER_BG
        ).Node;
        return NewText(
            box,
            "text",
            0,
            0,
            PERKS_COUNTER_W,
            PERKS_COUNTER_H,
            FontRole.Noto_Sans,
            PERKS_COUNTER_TEXT_SIZE,
            PERKS_COUNTER_TEXT,
            Alignment.MiddleCenter
        );
    }
}
