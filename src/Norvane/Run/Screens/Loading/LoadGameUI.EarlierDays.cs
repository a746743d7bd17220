/*
 * Draws the box of earlier days under an expanded plate and holds the layout helpers that plate
 * and rows have in common. BuildExpanded hangs the box from the plate's root and stacks one row to
 * a history entry, with the day, money, date and a load button. ExpandedBoxHeight is the one
 * source of the box's height: BuildExpanded sizes the box by it and the list shifts the later
 * plates by it, so a change to the row constants reaches both.
 */
using System.Globalization;

namespace Norvane.Run;

public static partial class LoadGameUI
{
    // The box of earlier days that hangs from an expanded plate, and the pieces that its rows share with the plate.
    private sealed partial class Plate
    {
        /// <summary>The box's top edge lies on the plate's bottom edge.</summary>
        public const float BoxOverlap = 2;

        private const float RowWidth = 716;
        private const float RowHeight = 64;
        private const float RowGap = 10;
        private const float BoxInset = 18;

        private Node? expanded;

        /// <summary>
        /// Counts one gap fewer than rows, plus the inset above and below: 3 rows give 74 * 3 - 10
        /// + 36 = 248. An empty history would still give 26, but Expand turns that case into no
        /// expansion.
        /// </summary>
        public static float ExpandedBoxHeight(int rows) => (RowHeight + RowGap) * rows - RowGap + 2 * BoxInset;

        /// <summary>
        /// Runs from Show when the plate has a history. The box is kept in the expanded field so
        /// that Hide can destroy it; a second call without Hide between would lose the first box.
        /// </summary>
        private void BuildExpanded(List<SaveHistoryEntry> history)
        {
            expanded = Place(
                root.AddPlate("Expanded", Skin.Meta.Well).Node,
                12,
                Height - BoxOverlap,
                Width - 24,
                ExpandedBoxHeight(history.Count)
            );
            // The row's place in the history sets its height in the box: position 2 starts at 18 +
            // 74 * 2 = 166.
            foreach (var (position, day) in history.Index())
            {
                var row = Place(
                    new Node($"Day {day.dayCount}", expanded),
                    70,
                    BoxInset + (RowHeight + RowGap) * position,
                    RowWidth,
                    RowHeight
                );
                Place(InfoLabel(row), 0, 18, 308, 27).Text = DayAndMoney(day.dayCount, day.credit);
                Place(SmallPrint(row, "Date"), 228, 19, 260, 25).Text = Dated(day.saveDateTime);
                Place(row.AddFill("Rule", Skin.Meta.Rule).Node, 504, 0, 2, RowHeight);
                // The day's file and version are fixed when the row is built, while slotId is read
                // from the plate at the click.
                AddLoadButton(row, "Load", LocHelper.GetLocalizedMainMenu("load_button"), 522, 12, () =>
                    OnLoadClicked(slotId, day.file, day.version)
                );
                // Lies at 68 to 70 in the gap from 64 to 74, so 4 units stay free on both sides.
                // The last row has no gap below and gets no line.
                if (position < history.Count - 1)
                    Place(row.AddFill("RowSeparator", Skin.Meta.Rule).Node, 0, RowHeight + 4, RowWidth, 2);
            }
        }

        private static string DayAndMoney(int day, int credit) =>
            $"{LocHelper.GetLocalizedMechanic("mech_day_label", day)} | {LocHelper.GetLocalizedUI("network_ui_cost", credit)}";

        /// <summary>
        /// The invariant culture keeps the slashes and colons as written; another culture may put
        /// its own separators in their place.
        /// </summary>
        private static string Dated(DateTime time) =>
            time.ToString("dd/MM/yyyy - HH:mm:ss", CultureInfo.InvariantCulture);

        private static Label InfoLabel(Node parent) => parent.AddLabel(color: Theme.Gold, name: "Info").OneLine();

        private static Label SmallPrint(Node parent, string name) =>
            parent
                .AddLabel(size: Theme.SmallText, color: Theme.MutedInk, alignment: Alignment.MiddleRight, name: name)
                .OneLine();

        private static void AddLoadButton(Node parent, string name, string caption, float x, float y, Action load) =>
            ModLoader.MarkDoor(
                Place(parent.AddButton(Skin.Meta, caption, load, name).Node, x, y, 192, 42),
                MainMenuUIController.RunDoor
            );

        /// <summary>By the upper left corner, with y downwards.</summary>
        private static Node Place(Node node, float x, float y, float width, float height) =>
            node.Pin(Anchor.TopLeft, new Vector2(x, -y), new Vector2(width, height));

        private static Label Place(Label label, float x, float y, float width, float height)
        {
            Place(label.Node, x, y, width, height);
            return label;
        }
    }
}
