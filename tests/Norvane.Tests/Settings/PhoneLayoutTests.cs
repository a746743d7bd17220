namespace Norvane.Tests.Settings;

public sealed class PhoneLayoutTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A density of 0 gives the same result as 400. Tooltips keep their scale at 400, where panels
    /// already grow to 1.5, and both reach 3 at 1200.
    /// </summary>
    [Theory]
    [InlineData(400, 1.5f, 1)]
    [InlineData(0, 1.5f, 1)]
    [InlineData(160, 1, 1)]
    [InlineData(1200, 3, 3)]
    public void Art_pixels_grow_with_the_screens_density(float dpi, float panels, float tooltips)
    {
        game.LaunchOnPhone(PixelStage.Build);
        var menu = PauseMenu(new(200, 200));
        // A starting factor other than 1 shows that the overlay is multiplied, not overwritten: at
        // 1200 it becomes 2 * 3 = 6.
        RenderHandler.OverlayCanvas!.ScaleFactor = 2;

        Screen.Dpi = dpi;
        game.Wait(1);

        Assert.Equal(panels, menu.Scale.X);
        Assert.Equal(2 * tooltips, RenderHandler.OverlayCanvas.ScaleFactor);
    }

    [Fact]
    public void The_pause_menu_stays_clear_of_the_notch_and_its_free_texts_may_grow()
    {
        game.LaunchOnPhone(() => { });
        Screen.UnsafeEdges = new Insets(Left: 100, Top: 0, Right: 0, Bottom: 72);
        var menu = PauseMenu(new(400, 800));
        var free = new Node("Free", menu).Add(new Label { FontSize = 10 });
        var laidOut = new Node("In a row", new Node("Row", menu).Add<RowLayout>().Node).Add(
            new Label { FontSize = 10 }
        );

        game.Wait(1);

        // The left edge is 100 + 4 and the bottom 72 + 4, so a margin of 4 is kept beside the
        // unsafe edges. The menu grows by 1000 / 800 = 1.25, which makes 400 wide into 500.
        Assert.Equal(new Rect(104, 76, 500, 1000), menu.WorldRect);
        // The free label may take any size from its old 10 up to twice that, while the one in a
        // row keeps 10.
        Assert.Equal((true, 10, 20), (free.AutoSize, free.MinFontSize, free.FontSize));
        Assert.Equal((false, 10), (laidOut.AutoSize, laidOut.FontSize));
    }

    [Fact]
    public void The_stores_own_pause_menu_is_enlarged_on_a_phone()
    {
        (game.Host.IsPhone, Screen.Dpi) = (true, 400);
        game.StartRun();
        game.Press(Key.Escape);
        game.Wait(1);

        // Hidden nodes are searched too, so a menu that exists but did not open fails on the next
        // line with a clear cause.
        var menu = Stage.AllNodes(includeInactive: true).Single(node => node.Name == PortScale.PauseMenu);
        Assert.True(menu.ActiveInHierarchy);
        Assert.True(menu.Scale.X > 1, $"the menu is drawn at {menu.Scale.X}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_on_a_phone_is_the_menu_enlarged(bool onPhone)
    {
        game.Host.IsPhone = onPhone;
        game.Launch(() => { });
        Stage.Register(NorvaneGame.MenuScene, BuildMenu);
        Stage.Load(NorvaneGame.MenuScene);
        game.Step();
        PortMainMenu.OnWindowCreated(Stage.Find("Window")!);

        Assert.Equal(onPhone, Stage.Find("ButtonMod") is null);
        // On a phone ButtonMod is gone and Play is 1.5 times as large, centred on 540: 510 to 570,
        // and 12 in from the left.
        AssertPlace("Play", onPhone ? new(12, 510, 300, 60) : new(0, 540, 200, 40));
        AssertPlace("LanguageSelectorDemo", onPhone ? new(1608, 1008, 300, 60) : new(1720, 1040, 200, 40));
        // The close button grows from 20 to 26 with its top right corner fixed. Near moves 6 to
        // the left to keep its gap of 10, while Far has room enough and stays.
        AssertPlace("Cross", onPhone ? new(494, 1054, 26, 26) : new(500, 1060, 20, 20));
        AssertPlace("Near", new(onPhone ? 464 : 470, 1060, 20, 20));
        AssertPlace("Far", new(440, 1060, 20, 20));

        static void AssertPlace(string name, Rect expected)
        {
            var actual = Stage.Find(name)!.WorldRect;
            // Scaling can leave fractions, so the rectangle is rounded before it is compared.
            Assert.Equal(expected, new Rect(Vector2Int.Round(actual.Min), Vector2Int.Round(actual.Size)));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_development_build_answers_a_request_for_the_layout(bool isDevelopmentBuild)
    {
        App.IsDevelopmentBuild = isDevelopmentBuild;
        game.Launch(() => PauseMenu(new(200, 100)));

        File.WriteAllText(PortLayoutDump.RequestPath, "");
        // The request is written after launch, so the game gets 30 frames to notice it. An
        // answered request is deleted, an ignored one stays.
        game.Step(30);

        Assert.Equal(
            (isDevelopmentBuild, !isDevelopmentBuild),
            (Disk.Exists("port_layout.txt"), File.Exists(PortLayoutDump.RequestPath))
        );
        if (isDevelopmentBuild)
            Assert.Contains("screen=[0,0 - 200,100] parent='Store'", Disk.ReadText("port_layout.txt"));
    }

    /// <summary>
    /// Pinned to the bottom left corner, so its rectangle starts at 0,0 until something moves it.
    /// </summary>
    static Node PauseMenu(Vector2 size) =>
        new Node("_EscapeMenu", new Node("Store").Add<Canvas>().Node)
            .Pin(Anchor.BottomLeft, size: size)
            .Add<StoreUI>()
            .Node;

    static void BuildMenu()
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var buttons = new Node("LayoutGroup", canvas).Pin(Anchor.Left, size: new(200, 80));
        new Node("Play", buttons).Place(0, 0, 200, 40);
        new Node("ButtonMod", buttons).Place(0, 40, 200, 40);
        new Node("LanguageSelectorDemo", canvas).Pin(Anchor.TopRight, size: new(200, 40));

        var window = new Node("Window", canvas).Stretch();
        var cross = new Sprite(Texture.White, new Rect(0, 0, 1, 1), "close_button");
        // Of the three buttons this one alone carries an image, and it alone is enlarged.
        new Node("Cross", window).Place(500, 0, 20, 20).Add(new Image { Sprite = cross }).Node.Add<Button>();
        new Node("Near", window).Place(470, 0, 20, 20).Add<Button>();
        new Node("Far", window).Place(440, 0, 20, 20).Add<Button>();
    }
}
