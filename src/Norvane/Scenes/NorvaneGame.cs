namespace Norvane.Scenes;

/// <summary>Starts the game on whichever host has started the engine.</summary>
public static class NorvaneGame
{
    public const string MenuScene = "NorvaneMenu";
    public const string GameScene = "InventoryScene";
    public const string VoyageScene = "SpaceScene";

    /// <summary>The first scene is built on the next frame.</summary>
    public static void Start(string firstScene = MenuScene)
    {
        CultureBootstrap.PinInvariantCulture();
        VerboseLog.Boot();
        StoreUISounds.Boot();
        // Scenes look their texts up as they are built, so plurals have to work before the first one.
        LocSmartStringHelper.Init();

        AddScene(MenuScene, MainMenuScene.Build);
        AddScene(GameScene, StoreScene.Build);
        AddScene(VoyageScene, SpaceScene.Build);
        Stage.SceneLoaded += AfterFirstScene;
        Stage.Load(firstScene);
    }

    /// <summary>Registers a scene, which gets sound, fonts and the long-lived services even when it is the first.</summary>
    public static void AddScene(string name, Action build) => Stage.Register(name, () =>
        {
            AddLongLivedServices();
            _ = AudioManager.Instance;
            FontLoader.Create();
            build();
        });

    /// <summary>Puts a component on a node of its own that outlives scenes.</summary>
    public static T Keep<T>(string? name = null)
        where T : Component, new()
    {
        var node = new Node(name ?? typeof(T).Name);
        node.KeepAcrossScenes();
        return node.Add<T>();
    }

    static void AddLongLivedServices()
    {
        if (NorvaneOption.Exists)
            return;

        // The log file opens first, so that this start's file holds what the settings and the mods say as they start.
        // The settings wake next: a damaged settings file is set aside before the mods read their order from it.
        Keep<LogWriter>();
        Keep<NorvaneOption>();
        Keep<ModLoader>();
        Keep<ModHook>();
        Keep<CustomUIManager>();
        Keep<AchievementTracker>();
    }

    static void AfterFirstScene(string scene)
    {
        Stage.SceneLoaded -= AfterFirstScene;

        DevConsole.Install(typeof(NorvaneGame).Assembly);
        DevConsoleStripper.Init();
        SpriteAnimationManager.Bootstrap();
        LetterboxManager.Bootstrap();

        PortTouch.Bootstrap();
        PortScale.Bootstrap();
        PortMainMenu.Bootstrap();
        PortLayoutDump.Bootstrap();
    }
}
