namespace Norvane.Engine.Objects;

/// <summary>
/// Something a node is or does. It wakes once, when its node is first active; starts once, before its first update;
/// and is updated every frame while it is enabled on an active node. A failing callback is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool isAwake;
    private bool isRunning;
    private bool hasStarted;
    private bool isFinished;
    private List<Routine>? routines;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    /// <summary>The node, or none before the component is put on one.</summary>
    internal Node? NodeOrNull => node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && node is { ActiveInHierarchy: true } && !IsDestroyed;

    public bool IsDestroyed => IsRemoved || node is { IsDestroyed: true };

    /// <summary>Lower numbers wake, start and update earlier.</summary>
    public virtual int ExecutionOrder => 0;

    internal bool IsAttached => node is not null;
    internal bool IsRemoved { get; private set; }
    internal bool IsScheduled { get; set; }
    internal bool WantsUpdates => isRunning && !IsDestroyed;

    /// <summary>Removes this component alone, at the frame's end. <see cref="Node.Destroy"/> removes the whole node.</summary>
    /// <remarks>
    /// This component, or another on the node, may keep the code running now from it, as from the node's own
    /// destruction; then it stays.
    /// </remarks>
    public void Destroy()
    {
        if (
            IsDestroyed
            || KeepsFromDestroying()
            || node is { } owner && (owner.KeptWhole(except: this) || owner.KeptFromAbove())
        )
            return;
        IsRemoved = true;
        Lifecycle.Condemn(this);
    }

    /// <summary>Runs the steps up to their first wait now. The routine dies when this is destroyed or its node hidden.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Does something after a wait, always on a later frame.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Told whether awake or not. Only mark things stale here; do not change the tree.</summary>
    protected internal virtual void OnNodeChanged(NodeChange change) { }

    /// <summary>
    /// Whether the code running now is kept from taking this component, or the node it sits on, down: it stays as it
    /// was. The component says why where it says so.
    /// </summary>
    protected internal virtual bool KeepsFromDestroying() => false;

    /// <summary>Runs inside <see cref="Node.Add{T}(T)"/>, awake or not.</summary>
    private protected virtual void OnAttached() { }

    internal void Attach(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{node.Path}'.");
        node = owner;
        OnAttached();
        if (!Lifecycle.HoldsBack(this))
            Refresh();
    }

    /// <summary>Runs whichever of wake, enable and disable is due.</summary>
    internal void Refresh()
    {
        if (node is null)
            return;
        if (!isAwake)
        {
            if (!node.ActiveInHierarchy || IsDestroyed || Lifecycle.IsBuildingScene)
                return;
            isAwake = true;
            Call(static self => self.Awake());
        }

        if (!node.ActiveInHierarchy)
            StopAllRoutines();
        if (isRunning == IsActiveAndEnabled)
            return;
        isRunning = !isRunning;
        if (isRunning)
            Lifecycle.Schedule(this, needsStart: !hasStarted);
        Call(isRunning ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void RunStart()
    {
        if (hasStarted || !WantsUpdates)
            return;
        hasStarted = true;
        Call(static self => self.Start());
    }

    internal void RunUpdate()
    {
        if (hasStarted && WantsUpdates)
            Call(static self => self.Update());
    }

    internal void RunLateUpdate()
    {
        if (hasStarted && WantsUpdates)
            Call(static self => self.LateUpdate());
    }

    internal void Finish()
    {
        if (isFinished)
            return;
        isFinished = true;
        StopAllRoutines();
        if (isAwake)
            Call(static self => self.OnDestroy());
    }

    private void Call(Action<Component> callback) => Log.Guard(this, callback, context: this);
}
