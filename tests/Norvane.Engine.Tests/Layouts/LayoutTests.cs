/*
 * Checks the sizes and places that row, column and grid layouts give their children, and when
 * layouts run. Some tests call Layout.Rebuild for a result at once; the others change something
 * and step the desk, which brings the layout up to date within that frame.
 */
namespace Norvane.Engine.Tests.Layouts;

public sealed class LayoutTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData(40, 0, "5+20 35+10")]
    [InlineData(100, 0, "5+60 75+20")]
    [InlineData(150, 0, "5+100 115+30")]
    [InlineData(250, 0, "55+100 165+30")]
    [InlineData(250, 1, "5+100 115+130")]
    public void A_row_gives_minimums_then_preferences_then_the_rest_to_the_flexible(
        float width,
        float flexible,
        string places
    )
    {
        // At width 100, padding and spacing leave 80. The minimums take 30, and the other 50
        // covers half of the 100 still wanted, giving 60 and 20. At 40 the minimums are kept
        // although they overflow. At 250 there are 100 to spare: B takes them if flexible,
        // otherwise the row is centred and starts at 55.
        var row = desk.Place("Row", width: width);
        row.Add(
            new RowLayout
            {
                Spacing = 10,
                Padding = new Insets(5),
                ChildAlignment = Alignment.MiddleCenter,
            }
        );
        new Node("A", row).Add(new LayoutSize { MinWidth = 20, PreferredWidth = 100 });
        new Node("B", row).Add(
            new LayoutSize
            {
                MinWidth = 10,
                PreferredWidth = 30,
                FlexibleWidth = flexible,
            }
        );

        Layout.Rebuild(row);

        Assert.Equal(places, string.Join(' ', row.Children.Select(child => $"{child.OffsetMin.X}+{child.Width}")));
    }

    [Fact]
    public void A_fitted_list_follows_its_texts_and_children_by_the_next_frame()
    {
        var list = desk.Place("List", width: 100);
        list.Add(new ColumnLayout { Spacing = 4 });
        list.Add(new SizeFitter { Vertical = Fit.Preferred });
        var row = new Node("Row", list).Add<RowLayout>().Node;
        var label = new Node("Text", row).Add(
            new Label
            {
                Text = "aaa",
                Font = Fonts.Mono,
                FontSize = 20,
                Wrap = true,
            }
        );
        var footer = new Node("Footer", list).Add(new LayoutSize { PreferredHeight = 10 });
        var line = 20 * Fonts.Mono.LineHeight;

        // The 14 is the spacing of 4 plus the footer's 10. A footer that is hidden or ignored
        // takes its spacing with it, so only the line remains.
        AssertHeight(line + 14);
        label.Text = "aaaaa bbbbb ccccc";
        AssertHeight(3 * line + 14);
        list.Width = 400;
        AssertHeight(line + 14);
        footer.Node.SetActive(false);
        AssertHeight(line);
        footer.Node.SetActive(true);
        footer.Ignore = true;
        AssertHeight(line);
        footer.Ignore = false;
        row.Destroy();
        AssertHeight(10);

        void AssertHeight(float height)
        {
            // Exactly one frame may pass between a change and its effect on the height.
            desk.Step();
            Assert.Equal(height, list.Height, tolerance: 0.01f);
        }
    }

    [Fact]
    public void Children_that_keep_their_own_size_push_the_others_along()
    {
        var column = desk.Place("Column", height: 300);
        // The column places its children but leaves their heights alone, so the second keeps its
        // 20 and moves down to -70 when the first grows.
        column.Add(new ColumnLayout { ControlHeight = false });
        var (first, second) = (new Node("A", column) { Height = 30 }, new Node("B", column) { Height = 20 });
        desk.Step();

        first.Height = 70;
        desk.Step();

        Assert.Equal((-70f, 20f), (second.OffsetMax.Y, second.Height));
    }

    [Theory]
    [InlineData(0, 30, -30, 50)]
    [InlineData(2, 0, -60, 80)]
    public void A_hidden_grid_can_be_laid_out_and_measured_at_once(int columns, float lastX, float lastY, float height)
    {
        // With no column count, as many cells as fit are used: 3 × 20 + 2 × 10 fills the 80
        // exactly. Five cells then make two rows, 50 high, and the last stands in the second
        // column. Two columns make three rows, 80 high.
        var grid = desk.Place("Grid", width: 80);
        grid.SetActive(false);
        grid.Add(
            new GridLayout
            {
                CellSize = new Vector2(20),
                Spacing = new Vector2(10),
                Columns = columns,
            }
        );
        var cells = Enumerable.Range(0, 5).Select(_ => new Node("Cell", grid)).ToList();

        Layout.Rebuild(grid);

        Assert.Equal((lastX, lastY), (cells[^1].OffsetMin.X, cells[^1].OffsetMax.Y));
        Assert.Equal(height, Layout.SizeOf(grid, Axis.Vertical).Preferred);
    }

    [Fact]
    public void Many_changes_cost_one_layout_and_a_still_frame_none()
    {
        var group = desk.Place("Group").Add<CountingGroup>();
        var label = new Node("Text", group.Node).Add<Label>();
        desk.Step();
        // Building the group has already cost a layout, so the count starts again here. The
        // hundred changes fall before one step, and the four steps after it must add nothing.
        group.Passes = 0;

        for (var count = 0; count < 100; count++)
            label.Text = $"{count} credits";
        desk.Step(frames: 5);

        Assert.Equal(1, group.Passes);
    }

    private sealed class CountingGroup : LayoutGroup
    {
        public int Passes { get; set; }

        protected override SizeRequest MeasureChildren(Axis axis) => default;

        /// <summary>
        /// A layout arranges both axes, so counting just the vertical one makes a full pass count
        /// as 1.
        /// </summary>
        protected override void ArrangeChildren(Axis axis) => Passes += axis == Axis.Vertical ? 1 : 0;
    }
}
