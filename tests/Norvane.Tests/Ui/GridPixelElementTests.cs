namespace Norvane.Tests.Ui;

public sealed class GridPixelElementTests : PixelStageTest
{
    [Fact]
    public void Cells_stand_a_gap_apart_and_hidden_ones_take_no_room()
    {
        var middle = new ButtonElement("", 20, 5);
        var grid = new GridPixelElement(3, 1).SetSpacing(4, 4);
        Assert.Equal(
            [true, true, true, false],
            new PixelElement[] { Block(10, 5), middle, Block(30, 5), Block(1, 1) }.Select(grid.Attach)
        );
        Assert.Equal([0, 14, 38], grid.childInners.Select(cell => PlaceOf(cell).X));
        Assert.Equal((68, 5), (grid.widthPixels, grid.heightPixels));

        middle.Hide();
        grid.Validate();

        Assert.Equal(44, grid.widthPixels);
    }

    [Fact]
    public void A_change_deep_inside_reaches_the_window_whose_padding_spaces_the_cells()
    {
        var (outer, nested) = (new GridPixelElement(1, 2), new GridPixelElement(2, 1, isCentered: true));
        outer.Attach(Block(10, 10));
        Assert.True(outer.AttachPos(nested, x: 1, y: 0));
        Assert.False(new GridPixelElement(1, 1).Attach(nested));
        var window = Open(outer, title: null, canMove: false);

        nested.Attach(Block(10, 10), minimumWidth: 15, minimumHeight: 13);
        nested.Attach(Block(5, 5));

        Assert.Equal(new Vector2(2, -1), PlaceOf(nested.childInners[0]));
        Assert.Equal((2 + 15 + 2 + 5 + 2, 2 + 10 + 2 + 13 + 2), window.Size());
    }

    [Theory]
    [InlineData(true, 5, 5, 1)]
    [InlineData(true, 5, 3, 0)]
    [InlineData(false, 5, 3, 1)]
    public void An_item_goes_to_the_cell_of_highest_priority_and_to_the_later_of_equals(
        bool byPriority,
        int first,
        int second,
        int winner
    )
    {
        Shelf[] shelves = [new(first, room: 1), new(second, room: 1), new(priority: 9, room: 0)];
        var grid = new GridPixelElement(3, 1) { searchUsingPriority = byPriority };
        Array.ForEach(shelves, shelf => grid.Attach(shelf));

        Assert.Same(shelves[winner].Offer, Open(grid).TryFindOneValidInventorySlot(ItemDirectory.CreateEmptyItem()));
    }

    [Fact]
    public void What_a_machine_panel_stores_belongs_to_whichever_grid_or_window_holds_the_panel()
    {
        var shelf = new Shelf(priority: 0, room: 1);
        var (panel, grid) = (new Panel(shelf), new GridPixelElement(1, 1));

        grid.Attach(panel);
        Assert.Equal([grid], shelf.parents);
        Assert.Equal([shelf], grid.children);

        grid.Detach(panel);
        var window = Open(panel);
        Assert.Equal([window], shelf.parents);
        Assert.Same(shelf, window.child);

        window.Detach();
        Assert.Empty(shelf.parents);
        Assert.Null(panel.owner);
    }

    sealed class Shelf(int priority, int room) : ScrollElement, GraphNodeStorage
    {
        public SlotMarker Offer { get; } = new() { priority = priority, numTransfer = room };

        SlotMarker GraphNodeStorage.TryFindOneValidInventorySlot(GameItem item) => Offer;
    }

    sealed class Panel(Shelf shelf) : EmptyPixelElement, MachineryContainer
    {
        public MachineryStorageOwner? owner { get; set; }

        public void CollectStorage(List<GraphNodeStorage> list) => list.Add(shelf);
    }
}
