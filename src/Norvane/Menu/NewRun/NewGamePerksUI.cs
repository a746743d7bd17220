/*
 * Runs the perk screen. Open builds the frame, sorts the catalogue and calls Rebuild, which a page
 * turn or a slot click calls again to recreate both rows, the counters and the state of the
 * continue button. The picks live in NewGameData through SelectedPerks, so this class keeps only
 * the sorted catalogue, the tooltip and the first-run flag. Hovering a slot drives the tooltip,
 * and continuing closes the window before the menu takes over.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;

namespace Norvane.Menu;

/// <summary>The second step toward a new run: its perks. A player's first run has none.</summary>
public static partial class NewGamePerksUI
{
    public const string WINDOW_ID = "new_game_perks";

    private static readonly PanelWindow<NewGamePerksFrame> window = new(
        WINDOW_ID,
        nameof(NewGamePerksUI),
        "perk screen",
        kit => kit.newGamePerksTemplate
    );
    /// <summary>
    /// Sorted once per Open, so page turns and clicks do not reorder the grid.
    /// </summary>
    private static List<StartingPerk> sorted = [];
    /// <summary>
    /// Belongs to the frame's node, so each Open that gets a frame makes a new one.
    /// </summary>
    private static NewGamePerkTooltip? tooltip;
    /// <summary>
    /// Read once in Open; BuildSlot uses it to fade slots and leave them without a click handler.
    /// </summary>
    private static bool firstRun;

    public static bool IsOpen => window.IsOpen;

    public static void Open()
    {
        // Without a frame nothing below runs, so earlier picks are not cleared and no handler is
        // added.
        if (window.Create(goBack: NewGameSpecializationUI.Open) is not { } frame)
            return;

        firstRun = NewGameData.IsFirstRun;
        if (firstRun)
            SelectedPerks.Clear();
        (frame.instruction.Text, frame.instruction.Color) = firstRun
            ? (LocHelper.GetLocalizedMainMenu("main_perk_blocker"), WARNING_DANGER)
            : (LocHelper.GetLocalizedMainMenu("new_perk_instruction"), DESCRIPTION);
        // A first run takes no perks, but counts the points all the same: a perk's "-2 pts" is read against them.

        frame.pager.Turned += Rebuild;
        frame.selectedPager.Turned += Rebuild;
        frame.continueButton.button.Clicked += OnContinueClicked;
        tooltip = NewGamePerkTooltip.Create(frame.Node, frame.perkTooltipLock);
        // Must precede Rebuild, which pages through this list.
        sorted = InDisplayOrder(StartingPerkList.Catalogue, perk => perk);
        Rebuild();
        window.Show();
    }

    /// <summary>Goes back to the scenarios.</summary>
    public static void Close() => window.Close();

    public static void CloseWithoutReturning() => window.CloseWithoutReturning();

    private static void Rebuild()
    {
        if (window.Frame is not { } frame)
            return;

        ClearChildren(frame.availableSlots);
        foreach (var (place, perk) in frame.pager.Show(sorted).Index())
        {
            // Turns the place on the page into a cell: with 5 columns, place 7 is row 1, column 2.
            var (row, column) = Math.DivRem(place, PERKS_COLUMNS);
            BuildSlot(frame, perk, column * PERK_STEP_X, row * PERK_STEP_Y, inSelectedRow: false);
        }

        ClearChildren(frame.selectedSlots);
        var picked = frame.selectedPager.Show(SelectedPerks);
        // Centres the picks on the page: n slots span one slot plus n - 1 steps. With a panel of
        // 600, slots of 40, steps of 50 and 3 picks, left is 230 and the last slot ends at 370,
        // leaving 230 on the right. With no picks the value is unused.
        var left = (PANEL_W - PERK_SLOT_SIZE - (picked.Count - 1) * PERK_STEP_X) / 2;
        foreach (var (place, perk) in picked.Index())
            BuildSlot(frame, perk, left + place * PERK_STEP_X, y: 0, inSelectedRow: true);
        // Read after Show has received the current picks, since adding or removing one can change
        // the page count. A single page needs no arrows.
        frame.selectedPager.prevButton.Node.SetActive(frame.selectedPager.PageCount > 1);
        frame.selectedPager.nextButton.Node.SetActive(frame.selectedPager.PageCount > 1);

        RefreshCounters(frame);
        // On a first run the picks were cleared, so 0 points and 0 perks pass both limits and the
        // player can go on.
        frame.continueButton.SetInteractable(CanStart());
    }

    private static void BuildSlot(NewGamePerksFrame frame, StartingPerk perk, float x, float y, bool inSelectedRow)
    {
        // Taken and locked apply to the grid only. A slot in the selected row is neither, so it
        // still answers a click that removes the perk.
        var taken = !inSelectedRow && IsSelected(perk.id);
        var locked = !inSelectedRow && !taken && IsLocked(perk);
        var answers = !firstRun && !taken && !locked;

        var host = inSelectedRow ? frame.selectedSlots : frame.availableSlots;
        var plate = NewImage(
            host,
            $"perk_{perk.id}",
            x,
            y,
            PERK_SLOT_SIZE,
            PERK_SLOT_H,
            frame.perkSlotNormal,
            Color.White
        );
        var slot = plate.Node;
        var icon = NewImage(
            slot,
            "icon",
            0,
            0,
            PERK_ICON_SIZE,
            PERK_ICON_SIZE,
            StartingPerkIconLoader.IconOf(perk),
            locked ? PERK_LOCKED : PerkColor(perk.type)
        );
        FitPixelArt(icon, 0, 0, PERK_SLOT_SIZE, PERK_ICON_SIZE);
        if (locked)
            NewImage(slot, "lock", PERK_LOCK_X, PERK_LOCK_Y, PERK_LOCK_W, PERK_LOCK_H, frame.perkSlotLock, Color.White);
        if (taken || firstRun)
            slot.Add(new FadeGroup { Alpha = PERK_TAKEN_ALPHA });
        // Hover is relayed even when the click is null, so a locked or taken perk can still be
        // read about.
        Relay(slot, OnSlotHover, answers ? () => OnSlotClicked(perk) : null);

        void OnSlotHover(bool entering)
        {
            plate.Sprite = entering && answers ? frame.perkSlotHover : frame.perkSlotNormal;
            // The grid passes the clashing pick so the tooltip can name it; the selected row
            // passes null and shows no lock.
            if (entering)
                tooltip?.Show(perk, inSelectedRow ? null : LockedBy(perk));
            else
                tooltip?.Hide();
        }
    }

    private static void OnSlotClicked(StartingPerk perk)
    {
        // One handler serves both rows: if nothing was removed, the perk was not picked yet and is
        // added. Matching is by id, so it does not depend on being the same instance.
        if (SelectedPerks.RemoveAll(picked => picked.id == perk.id) == 0)
            SelectedPerks.Add(perk);
        PlayClick();
        // Rebuild destroys the slot under the pointer, and the tooltip is otherwise hidden only by
        // that slot's own hover-out.
        tooltip?.Hide();
        Rebuild();
    }

    private static void RefreshCounters(NewGamePerksFrame frame)
    {
        // Two perks costing 2 each leave -1 of the 3 points, shown in the warning colour. If one
        // of them has a maxSlot of 1 and the other 0, the count reads 2/5.
        var (left, count, most) = (MAX_PERK_POINT - UsedPoints(), SelectedPerks.Count, MaxPerkCount());
        frame.pointsCounter.Text = LocHelper.GetLocalizedMainMenu(
            "new_perk_points_available",
            Value($"{left}", over: left < 0)
        );
        frame.perksCounter.Text = LocHelper.GetLocalizedMainMenu(
            "new_perk_count",
            Value($"{count}/{most}", over: count > most)
        );

        // The colour goes into the text as a tag because only the number changes colour, not the
        // localized words around it.
        static string Value(string text, bool over) =>
            $"<color=#{(over ? PERKS_COUNTER_OVER : PERKS_COUNTER_VALUE).ToHex()}>{text}</color>";
    }

    private static void OnContinueClicked()
    {
        if (!CanStart() || MainMenuUIController.InstanceOrNull is not { } menu)
            return;

        CloseWithoutReturning();
        menu.OnPerksContinue();
    }
}
