namespace Norvane.Engine.Objects;

/// <summary>Holds the scene that is playing, and whatever is kept across scenes.</summary>
public static class Stage
{
    private static readonly Dictionary<string, Action> Builders = [];
    private static readonly List<string> BuildOrder = [];
    private static string? requestedScene;

    /// <summary>Raised with the scene's name after its objects have woken and before any of them starts.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Raised before a scene is taken down, for kept objects that hold something of it.</summary>
    public static event Action? SceneUnloading;

    /// <summary>Raised with the scene's name as a change of scene is asked for, on the asker's own call.</summary>
    public static event Action<string>? LoadAsked;

    public static string SceneName { get; private set; } = "";

    internal static List<Node> RootList { get; } = [];

    /// <summary>A view of the roots: it cannot be cast back to the list and written.</summary>
    public static IReadOnlyList<Node> Roots { get; } = RootList.AsReadOnly();

    internal static Dictionary<Type, Component> Services { get; } = [];

    /// <summary>A scene is a function that makes its nodes. The order of first registration is the build order.</summary>
    public static void Register(string scene, Action builder)
    {
        if (!Builders.ContainsKey(scene))
            BuildOrder.Add(scene);
        Builders[scene] = builder;
    }

    /// <summary>Where the scene stands in the build order; -1 for one never registered.</summary>
    public static int BuildIndexOf(string scene) => BuildOrder.IndexOf(scene);

    /// <summary>Replaces the present scene with the one at that place in the build order.</summary>
    public static void Load(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < BuildOrder.Count)
            Load(BuildOrder[buildIndex]);
        else
            Log.Error($"[Stage] There is no scene at {buildIndex} in the build order.");
    }

    /// <summary>Replaces the present scene at the start of the next frame.</summary>
    public static void Load(string scene)
    {
        if (Builders.ContainsKey(scene))
        {
            requestedScene = scene;
            Log.GuardEach(LoadAsked, scene);
        }
        else
            Log.Error($"[Stage] There is no scene '{scene}'.");
    }

    /// <summary>Ends the present scene at once, for when it must not run another frame. Kept objects stay.</summary>
    public static void DestroyScene() => RootList.FindAll(root => !root.IsKept).ForEach(root => root.Destroy());

    public static Node? Find(string name, bool includeInactive = false) =>
        AllNodes(includeInactive).FirstOrDefault(node => node.Name == name);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => ComponentsOf<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. ComponentsOf<T>(includeInactive)];

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        RootsOf(includeInactive).SelectMany(root => root.SelfAndDescendants(includeInactive));

    internal static void LoadRequestedScene()
    {
        if (requestedScene is not { } scene)
            return;
        requestedScene = null;
        Log.GuardEach(SceneUnloading);
        Clear(keptToo: false);
        SceneName = scene;
        Lifecycle.Build(Builders[scene]);
        Log.GuardEach(SceneLoaded, scene);
    }

    internal static void Clear(bool keptToo)
    {
        foreach (var root in RootList.Where(root => keptToo || !root.IsKept))
            root.Destroy();
        Lifecycle.CarryOutDestruction();
    }

    private static IEnumerable<T> ComponentsOf<T>(bool includeInactive)
        where T : class => RootsOf(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    private static List<Node> RootsOf(bool includeInactive) =>
        RootList.FindAll(root => includeInactive || root.ActiveSelf);
}
