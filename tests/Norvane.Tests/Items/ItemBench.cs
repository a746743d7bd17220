/*
 * Gives the item tests their common ground: a launched game, a shelf of 10 by 10 and short ways to
 * make and place items. Items come from the catalogue that BenchDirectory fills, and then enter an
 * inventory either through Put and Shelve, which obey the rules and fail the test on any
 * remainder, or through Plant, which asks nobody. A test that needs the store calls TinyStore
 * itself.
 */
namespace Norvane.Tests.Items;

/// <summary>A game with windows, sound, a shelf and a small catalogue, but no store.</summary>
public abstract class ItemBench : IDisposable
{
    protected readonly TestGame game = new();
    protected readonly GameGridInventory shelf;

    protected ItemBench()
    {
        // The scene with the catalogue has to exist before a test makes its first item. xUnit
        // builds a new instance for each test case, so the shelf starts empty.
        game.Launch(BuildScene);
        shelf = new GameGridInventory(10, 10);
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void BuildScene()
    {
        PixelStage.Build();
        new Node("Catalogue").Add<BenchDirectory>();
    }

    protected static GameItem Make(string identifier, bool owned = true) => DirectoryMaster.Item(identifier, owned);

    protected static GameItem Put(GameItem item, GraphNodeStorage into)
    {
        // The call returns the units left over, so zero means that the whole stack went in.
        Assert.Equal(0, GraphUtils.TryAcceptAll(into, item));
        return item;
    }

    protected GameItem Shelve(string identifier, bool owned = true) => Put(Make(identifier, owned), shelf);

    /// <summary>
    /// Meant for items with a grid inside, such as a bag or crate. The mark at the end silences the
    /// compiler and checks nothing.
    /// </summary>
    protected static GameGridInventory Inside(GameItem container) =>
        GraphUtils.FindChildType<GameGridInventory>(container)!;

    /// <summary>Puts an item in as a loot table or a load does, past every rule.</summary>
    protected static GameItem Plant(GameItem item, GameItem container, int x = 0)
    {
        // The cell is dictated, not searched for, so a second item planted in the same container
        // needs an x of its own.
        GraphUtils.PlaceAtShape(item, Inside(container), At(x, 0));
        return item;
    }

    /// <summary>
    /// Describes only a pose. No cells are set, and the item placed with it keeps its own outline.
    /// </summary>
    protected static GridShape At(int x, int y, int orientation = 0) =>
        new GridShapeBuilder().SetPosition(x, y).SetOrientation(orientation);

    /// <summary>A store whose every inventory has a single cell.</summary>
    protected static NorvaneEntry TinyStore()
    {
        // NorvaneTryAdd finds this store without being handed it, so a test may ignore the return
        // value. With single cells, one stack fills an inventory and the spill to the next is easy
        // to count.
        var store = new Node("Store", active: false).Add<NorvaneEntry>();
        (store.invElement, store.backInvinvElement) = (new(1, 1), new(1, 1));
        (store.showcaseElement, store.frontInvinvElement) = (new(1, 1), new(1, 1));
        (store.afterhourWindow, store.afterhourInventory) = DirectoryUtils.CreateInventoryWindow(1, 1);
        store.swapBufferElement = new();
        return store;
    }

    protected static string Tooltip(Action<RichTextBuilder, GameItem> section, GameItem item)
    {
        // The section gets a builder of its own, so text from other sections cannot satisfy an
        // assertion.
        var builder = new RichTextBuilder();
        section(builder, item);
        return builder.Build().nakedText;
    }

    protected sealed class BenchDirectory : ItemDirectory
    {
        public override void InitDirectory()
        {
            // The entries are factories, so that two bags do not end up sharing one window.
            Add("pebble", () => Empty().SetName("Pebble"));
            Add("sheet", Sheet);
            Add("bag", Bag);
            Add("crate", Crate);
        }

        /// <summary>Stacks to ten.</summary>
        GameItem Sheet()
        {
            var sheet = Empty();
            // Accepts only its own identifier. A pebble sets neither of these functions and takes
            // no further units.
            sheet.mayStackItemFunc = (first, other) => first.IsID(other.identifier);
            sheet.maxSlotAmountItemFunc = (_, _, _) => 10;
            return sheet;
        }

        GameItem Bag()
        {
            var (window, grid) = DirectoryUtils.CreateInventoryWindow(4, 4);
            var bag = Empty().SetContentWindow(window);
            ContainerHelper.InitContainerItem(grid, bag);
            return bag;
        }

        GameItem Crate()
        {
            var crate = Empty().SetName("Medical Crate (Sealed)").SetSpriteAndShape("Items/items_container", "med_box");
            // SetContentWindow hands back the item, so the 200 becomes the value of the crate and
            // not of the window.
            crate.SetContentWindow(DirectoryUtils.CreateInventoryWindow(4, 4).window).unitValue = 200;
            LockHelper.InitLockedContainerItem(crate, LockHelper.LOCK_ID_MED);
            return crate;
        }
    }
}
