namespace Norvane.Tools;

/// <summary>
/// A bare scene with the store's four grids and the item handlers, but none of the store's rules, for trying out the
/// handling of items by itself.
/// </summary>
public sealed class Stockroom
{
    readonly GameSession game;

    public Stockroom(GameSession game)
    {
        this.game = game;
        game.Launch(() =>
        {
            PixelStage.Build();
            ItemHandlers.Build().Select.auto = false;
            var node = new Node("Stockroom");
            node.Add(new GraphHandler());
            node.Add(new SampleGoods());
            node.Add(new PinKey());
        });

        FrontCounter = Show(new GameGridInventory(18, 4), left: 336, top: 170);
        BackCounter = Show(new GameGridInventory(18, 4), left: 336, top: 250);
        Showcase = Show(new GameGridInventory(7, 5), left: 140, top: 170);
        Stock = Show(new GameGridInventory(24, 10), left: 288, top: 350);
        Places = new(WindowOf(Stock), WindowOf(Showcase), WindowOf(FrontCounter), WindowOf(BackCounter), BackCounter);
        ItemHandlers.Instance.Places = () => Places;
        game.Step();
    }

    public GameGridInventory Stock { get; }
    public GameGridInventory BackCounter { get; }
    public GameGridInventory FrontCounter { get; }
    public GameGridInventory Showcase { get; }
    public TransferPlaces Places { get; set; }

    /// <summary>The text of the tooltip or hint beside the pointer; empty when there is none.</summary>
    public string Hint =>
        OverlayHandler.current.GetTooltipWindow() is var tooltip && tooltip.IsVisible()
            ? game.Read(tooltip.handler)
            : "";

    public static PixelWindow WindowOf(DrawnInventory inventory) => inventory.handler.FindParentWindow()!;

    /// <summary>Shows an inventory in a fixed window, so many window pixels from the top left.</summary>
    public static T Show<T>(T inventory, int left, int top)
        where T : DrawnInventory
    {
        var window = new PixelWindow(canMove: false);
        window.Attach(inventory);
        window.Show().handler.MoveTo(left, -top);
        return inventory;
    }

    /// <summary>The point on screen at so many cells from a grid's top left corner.</summary>
    public static Vector2 At(DrawnInventory grid, float columns, float rows) =>
        grid.handler.rectangle.LocalToScreen(new Vector2(columns, -rows) * UISettings.current.gridSize);

    /// <summary>Makes one of the <see cref="SampleGoods"/> and sets it down in the stock, or in another inventory.</summary>
    public GameItemElement Put(
        string identifier,
        int x,
        int y,
        GameInventory? into = null,
        int units = 1,
        bool owned = true
    )
    {
        var item = SampleGoods.Make(identifier, units, owned);
        (into ?? Stock).AcceptAt(item, new GridShapeBuilder().SetPosition(x, y));
        return item;
    }

    /// <summary>Picks an item up and holds it still over a point, until its twin has settled there.</summary>
    public void Carry(GameItemElement item, Target to)
    {
        var destination = game.PointOn(to);
        game.MouseDown(item.background);
        game.DragTo(destination);
        game.Wait(0.4f);
    }

    public void Drop(GameItemElement item, Target at)
    {
        Carry(item, at);
        game.MouseUp();
    }

    /// <summary>The store screen's part in pin mode.</summary>
    sealed class PinKey : Component
    {
        protected override void Update() => ItemPinHelper.HandleInput();
    }
}
