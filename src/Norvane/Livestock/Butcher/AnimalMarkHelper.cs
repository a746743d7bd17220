/*
 * Puts a colour mark on animals and fish, kept as an ink id in a string tag on the creature, and
 * builds the pen that sets or clears it. The pen holds its mode in an integer tag: 0 to 4 index
 * the inks, and the value equal to the ink count is the eraser. Using the pen compares that mode
 * with GetColorIndex and ends in SetMark or ClearMark, which both refresh the item's overlay. Ids,
 * caption keys and palette entries share one index, so the three lists must keep the same order
 * and length.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

/// <summary>A pen of five inks and an eraser. A marked animal or fish is spared by the auto butcher.</summary>
public static class AnimalMarkHelper
{
    public const string IDENTIFIER = "marking_pen";
    public const string MARKING_PEN_TAG = "MARKING_PEN_TAG";
    public const string PEN_MODE_INT = "MARKING_PEN_MODE_INT";
    public const string ANIMAL_MARK_STRING = "ANIMAL_MARK_STRING";
    public const int PEN_VALUE = 50;
    public const string ATLAS = Sheet.Husbandry;
    public const string SPRITE = "marking_pen";
    public const float CAPTION_TEXT_BLEND = 0.35f;
    public const int MARK_SIZE_PX = 5;
    public const int MARK_INSET_PX = 2;

    /// <summary>The ink list alone is too narrow for the window's title.</summary>
    private const int TitleRoom = 96;

    /// <summary>
    /// These ids are what marked creatures store, so renaming one makes its existing marks read as
    /// unmarked, while reordering changes which ink a pen's stored mode selects.
    /// </summary>
    public static readonly IReadOnlyList<string> COLOR_IDS = ["red", "purple", "green", "blue", "orange"];

    /// <summary>
    /// Static fields are initialised in textual order, so this list has to stay below COLOR_IDS,
    /// which it reads.
    /// </summary>
    public static readonly IReadOnlyList<string> COLOR_CAPTION_KEYS =
    [
        .. COLOR_IDS.Select(id => $"mech_marking_pen_color_{id}"),
    ];

    public static readonly IReadOnlyList<ColorPalette> COLOR_PALETTE =
    [
        ColorPalette.Red,
        ColorPalette.Purple,
        ColorPalette.Green,
        ColorPalette.Blue,
        ColorPalette.Orange,
    ];

    public static int ERASER_MODE => COLOR_IDS.Count;

    public static string EraserCaption => GetLocalizedMechanic("mech_marking_pen_eraser");

    public static bool IsMarkable(GameItem? item) =>
        item is not null
        && (item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG) || item.IsTag(AquacultureHelper.FISH_ITEM_TAG));

    /// <summary>
    /// Gives -1 for a disabled tag, an empty string or an id that is not in COLOR_IDS, so callers
    /// need a single test for unmarked; "green" gives 2.
    /// </summary>
    public static int GetColorIndex(GameItem item)
    {
        var mark = item.GetTagReadonly(ANIMAL_MARK_STRING);
        if (!mark.IsEnabled() || mark.GetString() is not { Length: > 0 } id)
            return -1;
        return COLOR_IDS.ToList().IndexOf(id);
    }

    public static bool IsMarked(GameItem? item) => item is not null && GetColorIndex(item) >= 0;

    public static Color? GetMarkColor(GameItem item) =>
        GetColorIndex(item) is >= 0 and var index ? RenderHandler.GetColorFromPalette(COLOR_PALETTE[index]) : null;

    /// <summary>
    /// An index outside the inks, such as the eraser's 5, leaves the tag as it was and only
    /// refreshes the overlay.
    /// </summary>
    public static void SetMark(GameItem item, int colorIndex)
    {
        if (colorIndex >= 0 && colorIndex < COLOR_IDS.Count)
            item.SetTag(ANIMAL_MARK_STRING, COLOR_IDS[colorIndex]);
        (item as GameItemElement)?.UpdateMarkOverlay();
    }

    /// <summary>
    /// The tag is emptied as well as disabled, and either one is enough for GetColorIndex to return
    /// -1. A creature without the tag does not gain one.
    /// </summary>
    public static void ClearMark(GameItem item)
    {
        if (item.IsTag(ANIMAL_MARK_STRING))
            item.ModifyTag(ANIMAL_MARK_STRING, state => state.SetString("").Disable());
        (item as GameItemElement)?.UpdateMarkOverlay();
    }

    public static string ColorCaption(int index) => GetLocalizedMechanic(COLOR_CAPTION_KEYS[index]);

    public static Color GetCaptionColor(int colorIndex) =>
        Color.Lerp(
            RenderHandler.GetColorFromPalette(COLOR_PALETTE[colorIndex]),
            MachineryStyle.BODY_TEXT,
            CAPTION_TEXT_BLEND
        );

    public static GameItem CreateMarkingPen()
    {
        var inks = new MachineryRadioList([
            .. Enumerable.Range(0, COLOR_IDS.Count).Select(ColorCaption),
            EraserCaption,
        ]);
        for (var i = 0; i < COLOR_IDS.Count; i++)
            inks.Get(i)?.SetTextColor(GetCaptionColor(i));
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper
                .Panel(GetLocalizedMechanic("mech_marking_pen_label_ink"), inks, "mode", styleInventories: false)
                .SetMinWidth(TitleRoom)
        );
        var pen = Recipe
            .Plain(GetLocalizedItem("item_marking_pen_name"), ATLAS, SPRITE, PEN_VALUE)
            .DescribedAs(GetLocalizedItem("item_marking_pen_desc"))
            .SetContentWindow(window)
            .Tagged(MARKING_PEN_TAG, ToolboxHelper.TOOLBOX_ITEM_TAG);
        pen.SetTag(PEN_MODE_INT, 0);
        AudioHelper.InitPlasticContainer(pen);
        (pen.soundDragStart, pen.soundDragEnd) = ("injector_move2", "injector_move");
        // Wired only now because the handler captures the pen, which needs the window, and so the
        // ink list, to exist first.
        inks.group.onChanged = index => pen.SetTag(PEN_MODE_INT, index);
        pen.OnLoaded(self =>
        {
            self.EnableTag(ToolboxHelper.TOOLBOX_ITEM_TAG);
            // Clamping keeps the selection on an existing row: a stored 9 selects row 5, the
            // eraser.
            var mode = Math.Clamp(self.GetTagInt(PEN_MODE_INT), 0, ERASER_MODE);
            if (inks.selected != mode)
                inks.Select(mode);
        });
        pen.maySelectSlotItemFunc = pen.canSelectSlotItemFunc = (_, _, _) => true;
        return pen.UsedOn(
            (self, target) => Recipe.Owned(self) && Recipe.Owned(target) && IsMarkable(target),
            (self, target) =>
            {
                if (!IsMarkable(target))
                    return;
                var mode = self.GetTagInt(PEN_MODE_INT);
                // A second use of the same ink removes the mark: mode 1 on a purple creature
                // clears it, while mode 1 on a red one overwrites red with purple.
                if (mode >= ERASER_MODE || mode == GetColorIndex(target))
                    ClearMark(target);
                else
                    SetMark(target, mode);
                AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
            }
        );
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(MARKING_PEN_TAG))
            return;
        var mode = item.GetTagInt(PEN_MODE_INT);
        var ink = mode >= 0 && mode < COLOR_IDS.Count;
        builder.AddLine(
            GetLocalizedMechanic("mech_marking_pen_tooltip_ink", ink ? ColorCaption(mode) : EraserCaption),
            color: ink ? COLOR_PALETTE[mode] : ColorPalette.LightGray
        );
    }
}
