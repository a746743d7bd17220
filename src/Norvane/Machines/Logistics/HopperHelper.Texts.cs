/*
 * Builds the wording for hoppers, both the window's captions and the lines of the item tooltip.
 * Captions get their text from Mechanic, which looks up a localization key and fills in the
 * arguments; window and tooltip share several of them and so read alike. CreateTooltip splits by
 * kind: an intake lists its link and settings, an outlet names the intakes linked to it. The
 * values come from the clamped getters, so a text shows the setting that a run would use.
 */
namespace Norvane.Machines;

public static partial class HopperHelper
{
    /// <summary>
    /// Goes by the run window, not the order itself: orders 6 to 10 share the name for window 2.
    /// </summary>
    public static string WindowName(int order) =>
        Mechanic(
            WindowOf(order) switch
            {
                1 => "mech_hopper_window_before_machines",
                2 => "mech_hopper_window_after_machines",
                _ => "mech_hopper_window_after_everything",
            }
        );

    public static string Unlinked() => Mechanic("mech_hopper_unlinked");

    public static string LinkedTo(string labels) => Mechanic("mech_hopper_linked_to", labels);

    public static string KeepLine(int keep) => Mechanic("mech_hopper_keep", keep);

    /// <summary>
    /// Zero gets a wording of its own instead of a line with the number 0.
    /// </summary>
    public static string KeepText(GameItem intake) =>
        GetKeep(intake) == 0 ? Mechanic("mech_hopper_keep_none") : KeepLine(GetKeep(intake));

    public static string OnAddCaption() => Mechanic("mech_hopper_toggle_on_add");

    public static string OnMoveCaption() => Mechanic("mech_hopper_toggle_on_move");

    public static string PickHint() => Mechanic("mech_hopper_pick_hint");

    public static string AddItemsCaption() => Mechanic("mech_hopper_btn_add_items");

    public static string FilterCaption(int mode) =>
        Mechanic(
            mode switch
            {
                FILTER_BLOCK => "mech_hopper_filter_block",
                FILTER_ALLOW => "mech_hopper_filter_allow",
                _ => "mech_hopper_filter_all",
            }
        );

    public static string OrderText(GameItem intake) =>
        Mechanic("mech_hopper_run_order", GetOrder(intake), WindowName(GetOrder(intake)));

    /// <summary>
    /// GetFilterMode clamps to the three known modes, so the last arm stands for FILTER_BLOCK. The
    /// count is of listed kinds, not of units.
    /// </summary>
    public static string FilterSummary(GameItem intake) =>
        GetFilterMode(intake) switch
        {
            FILTER_ALL => Mechanic("mech_hopper_moves_everything"),
            FILTER_ALLOW => Mechanic("mech_hopper_moves_only_listed", GetFilterList(intake).Count),
            _ => Mechanic("mech_hopper_moves_except_listed", GetFilterList(intake).Count),
        };

    /// <summary>
    /// Build registers the toggles under these ids and ChooseFilter finds them again by the same
    /// call; FILTER_ALLOW gives "filter_1".
    /// </summary>
    public static string FilterToggleId(int mode) => "filter_" + mode;

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        // Lets the method be called for items of other kinds, whose tooltip stays unchanged.
        if (!IsHopper(item))
            return;
        EnsureLabel(item);
        builder.AddSpacer();
        if (IsIntake(item))
            IntakeLines(builder, item);
        else if (FindIntakesOf(item) is { Count: > 0 } intakes)
            Line(builder, LinkedTo(string.Join(", ", intakes.Select(Label))), ColorPalette.LightCyan);
        else
            Line(builder, Unlinked(), ColorPalette.LightGray);
    }

    private static void IntakeLines(RichTextBuilder builder, GameItem intake)
    {
        if (FindOutlet(intake) is { } outlet)
            Line(builder, LinkedTo(Label(outlet)), ColorPalette.LightCyan);
        else
            Line(builder, Unlinked(), ColorPalette.LightGray);
        Line(builder, OrderText(intake), ColorPalette.LightCyan);
        Line(builder, FilterSummary(intake), ColorPalette.LightCyan);
        // Keep and the two triggers appear just when they are in effect, while link, order and
        // filter are stated in each case.
        if (GetKeep(intake) > 0)
            Line(builder, KeepLine(GetKeep(intake)), ColorPalette.LightCyan);
        if (IsOnAdd(intake))
            Line(builder, OnAddCaption(), ColorPalette.LightCyan);
        if (IsOnMove(intake))
            Line(builder, OnMoveCaption(), ColorPalette.LightCyan);
    }

    private static void Line(RichTextBuilder builder, string text, ColorPalette color)
    {
        // An empty text is left out, so it does not show up as a blank line.
        if (text.Length > 0)
            builder.AddLine(text, color: color);
    }

    private static string Mechanic(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedMechanic(key, arguments);
}
