namespace Norvane.Tests.Ui;

public sealed class FlowLayoutTests : PixelStageTest
{
    [Theory]
    [InlineData(typeof(RefineFlowLayoutGroup), JustifyOptions.Left, 100, "40 40 40", "0,0 50,0 0,30")]
    [InlineData(typeof(RefineFlowLayoutGroup), JustifyOptions.Center, 100, "30 30", "15,0 55,0")]
    [InlineData(typeof(RefineFlowLayoutGroup), JustifyOptions.EvenlyDistributed, 100, "30 30 150", "0,0 70,0 0,30")]
    [InlineData(typeof(AdvancedHorizontalFlowLayoutGroup), JustifyOptions.Left, 100, "150 40 40", "0,0 0,40 50,40")]
    [InlineData(typeof(AdvancedHorizontalFlowLayoutGroup), JustifyOptions.EvenlyDistributed, 100, "40", "0,0")]
    [InlineData(typeof(AdvancedHorizontalLayoutGroup), JustifyOptions.Right, 200, "50 50", "90,0 150,0")]
    public void Children_are_set_in_justified_rows(
        Type kind,
        JustifyOptions justify,
        int width,
        string widths,
        string places
    )
    {
        var group = (JustifiedLayoutGroup)Activator.CreateInstance(kind)!;
        group.justifyContent = justify;
        var row = Row(group, width, widths);

        Assert.Equal(
            places,
            string.Join(' ', row.Children.Select(child => $"{child.AnchoredPosition.X},{0 - child.AnchoredPosition.Y}"))
        );
    }

    [Fact]
    public void A_pixel_row_rounds_its_children_and_a_fitter_stops_at_its_limit()
    {
        var row = Row(new PixelPerfectHorizontalLayoutGroup(), 100, "2.5 1 40");
        row.Add(
            new AdvancedSizeFitter
            {
                horizontalFitWithMax = AdvancedSizeFitter.FitModeWithMax.PreferredSizeWithMaxConstraint,
                maxWidth = 30,
            }
        );

        Assert.Equal([0, 2, 4], row.Children.Select(child => child.AnchoredPosition.X));
        Assert.Equal(30, row.Width);
    }

    static Node Row(LayoutGroup group, int width, string widths)
    {
        var row = new Node("Row").Place(0, 0, width, 100).Add(group).Node;
        foreach (var preferred in widths.Split(' ').Select(float.Parse))
            new Node("Child", row)
                .Pin(Anchor.TopLeft)
                .Add(new LayoutSize { PreferredWidth = preferred, PreferredHeight = 20 });
        Layout.Rebuild(row);
        return row;
    }
}
