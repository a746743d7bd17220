/*
 * Drives components from waking to destruction through static lists that hold them until their
 * turn. Components file themselves through HoldsBack, Schedule and Condemn; the frame steps then
 * work the lists off and call back into them. Newly scheduled components wait in Joining until
 * PrepareUpdates merges them, so a callback that enables a component does not alter ToUpdate while
 * it is being walked.
 */
using System.Reflection;

namespace Norvane.Engine.Objects;

/// <summary>Keeps the lists of who is to wake, start, update and be destroyed, and works through them each frame.</summary>
internal static class Lifecycle
{
    [KeptBetweenGames]
    private static readonly Dictionary<Type, Callbacks> CallbacksByType = [];

    private static readonly List<Component> HeldBack = [];
    private static readonly List<Component> ToStart = [];
    private static readonly List<Component> ToUpdate = [];
    private static readonly List<Component> Joining = [];
    private static readonly Queue<object> Condemned = [];

    public static bool IsBuildingScene { get; private set; }

    /// <summary>Runs a scene's builder, then wakes all it made, so that each finds the others standing.</summary>
    public static void Build(Action builder)
    {
        IsBuildingScene = true;
        Log.Guard(builder);
        // Must be cleared before the loop, since Refresh wakes nothing while a scene is being
        // built.
        IsBuildingScene = false;
        foreach (var component in TakeInOrder(HeldBack))
            component.Refresh();
    }

    public static bool HoldsBack(Component component)
    {
        if (IsBuildingScene)
            HeldBack.Add(component);
        return IsBuildingScene;
    }

    public static void Schedule(Component component, bool needsStart)
    {
        var callbacks = CallbacksOf(component.GetType());
        // A component that overrides only Update is queued too, because RunUpdate does nothing
        // until RunStart has marked it started.
        if (needsStart && (callbacks.Starts || callbacks.Updates))
            ToStart.Add(component);
        // The flag keeps a component that is disabled and enabled again between passes from
        // joining twice.
        if (!callbacks.Updates || component.IsScheduled)
            return;
        component.IsScheduled = true;
        Joining.Add(component);
    }

    public static void Condemn(object nodeOrComponent) => Condemned.Enqueue(nodeOrComponent);

    public static void Start()
    {
        // A Start callback may enable further components, so this repeats until none wait.
        while (ToStart.Count > 0)
            foreach (var component in TakeInOrder(ToStart))
                component.RunStart();
    }

    public static void Update()
    {
        PrepareUpdates();
        foreach (var component in ToUpdate)
            component.RunUpdate();
    }

    public static void LateUpdate()
    {
        PrepareUpdates();
        foreach (var component in ToUpdate)
            component.RunLateUpdate();
    }

    public static void CarryOutDestruction()
    {
        // Whatever OnDestroy condemns in turn is taken in this same call.
        while (Condemned.TryDequeue(out var condemned))
        {
            if (condemned is Node node)
                node.TakeApart();
            if (condemned is Component component)
            {
                // The component already counts as destroyed, so this runs a due OnDisable before
                // Finish runs OnDestroy.
                component.Refresh();
                component.Finish();
                if (component.IsAttached)
                    component.Node.Detach(component);
            }
        }
    }

    private static void PrepareUpdates()
    {
        // Comes first so that components enabled by a Start callback are in Joining before it is
        // merged.
        Start();
        foreach (var component in Joining)
            ToUpdate.Insert(PlaceFor(component.ExecutionOrder), component);
        Joining.Clear();
        // Clearing the flag on those dropped lets Schedule add them again when they are
        // re-enabled.
        ToUpdate.RemoveAll(static component => !(component.IsScheduled = component.WantsUpdates));
    }

    private static int PlaceFor(int executionOrder)
    {
        // Searching from the back puts equals in order of arrival: a new 0 among 0, 0, 5 lands at
        // index 2.
        var place = ToUpdate.Count;
        while (place > 0 && ToUpdate[place - 1].ExecutionOrder > executionOrder)
            place--;
        return place;
    }

    private static List<Component> TakeInOrder(List<Component> waiting)
    {
        // The sort is stable, and the copy lets callbacks add to the emptied list during the walk.
        var ordered = waiting.OrderBy(component => component.ExecutionOrder).ToList();
        waiting.Clear();
        return ordered;
    }

    // Most components are pictures that never start or update; leaving them off the lists keeps a still frame free.
    private static Callbacks CallbacksOf(Type type)
    {
        if (!CallbacksByType.TryGetValue(type, out var callbacks))
            CallbacksByType[type] = callbacks = new Callbacks(
                Starts: Overrides(type, "Start"),
                Updates: Overrides(type, "Update") || Overrides(type, "LateUpdate")
            );
        return callbacks;
    }

    /// <summary>
    /// Reflection finds the most derived version, which Component itself declares when nothing
    /// overrides it.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private readonly record struct Callbacks(bool Starts, bool Updates);
}
