namespace Norvane.Tools;

public partial class GameSession
{
    public PlayerStore Store => PlayerStore.Instance;

    public NorvaneEntry Entry => NorvaneEntry.Instance;

    public int Cash => Store.playerCash;

    public int Day => StoreStation.GetDayCounter();

    /// <summary>The cash that the run had on its first morning.</summary>
    public int StartingCash { get; private set; }

    public GameGridInventory MainStock => Entry.invElement;

    public GameGridInventory BackCounter => Entry.backInvinvElement;

    public GameGridInventory FrontCounter => Entry.frontInvinvElement;

    public GameGridInventory Showcase => Entry.showcaseElement;

    /// <summary>Starts the game on the first morning of a new run, shutter down. The sample goods can be stocked too.</summary>
    /// <param name="choose">Makes the menu's choices. Without any the run is normal and has no starting kit.</param>
    public void StartRun(Action<NewGameData>? choose = null, bool tutorial = false)
    {
        LeaveRun();
        var choices = NewGameData.HardReset();
        choose?.Invoke(choices);
        Store.tutorialEnable = tutorial;
        EnterStore();
        StartingCash = Cash;
    }

    /// <summary>Drops the run that is being played, if any, and loads a slot or one of its earlier days.</summary>
    public void LoadRun(int slot, string? earlierDay = null)
    {
        LeaveRun();

        var choice = NewGameData.HardReset();
        (choice.saveSlot, choice.saveFile) = (slot, earlierDay);
        EnterStore();
    }

    public void LeaveRun()
    {
        if (!NorvaneEntry.Exists)
            return;

        NorvaneEntry.LeaveForMenu();
        Step();
    }

    public void OpenLoadScreen()
    {
        LeaveRun();
        LoadGameUI.Open();
        Step(2);
    }

    /// <summary>Saves as a night would, an hour later and a day on, without living through it.</summary>
    public bool SaveNextMorning(int cash)
    {
        Host.WallClock += TimeSpan.FromHours(1);
        StoreStation.Instance.dayCounter++;
        Store.playerCash = cash;
        return Store.SaveGame();
    }

    public void SaveAndReload()
    {
        Store.SaveGame();
        LoadRun(Store.saveSlotId);
    }

    /// <summary>Makes an item and puts it into the main stock, or wherever is asked.</summary>
    public GameItemElement Stock(string identifier, GraphNodeStorage? into = null, bool owned = true, int units = 1)
    {
        var item = SampleGoods.Make(identifier, units, owned);
        if (GraphUtils.TryAcceptAll(into ?? MainStock, item) > 0)
            throw new DriverException($"'{identifier}' has no place there.");

        Step();
        return item;
    }

    private void EnterStore()
    {
        if (!DirectoryMaster.Has<GameItem>(SampleGoods.Token))
            new Node("Sample goods").Add<SampleGoods>();
        if (NorvaneOption.Exists)
            Stage.Load(NorvaneGame.GameScene);
        else
            NorvaneGame.Start(NorvaneGame.GameScene);
        Step(2);
    }
}
