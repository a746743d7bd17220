namespace Norvane.Days;

/// <summary>
/// A place the player can go in the evening, once the shutter is down. The outing asks it what to show and tells it
/// when the player arrives, stays and leaves; its run state is kept under its id.
/// </summary>
public abstract partial class AfterhourLocation
{
    public const string VANILLA = "vanilla";
    public const string DUMPING_GROUND = "dumping_ground";
    public const string COMMISSARY = "commissary";
    public const string DR_VAREVUR = "dr_varevur";

    public abstract string Id { get; }

    public virtual string Source => VANILLA;

    /// <summary>The picture on the map's card.</summary>
    public virtual string ImageKey => Id;

    /// <summary>The set shown during the visit. Without one, the shared stage shows <see cref="BackgroundKey"/>.</summary>
    public virtual Node? StageObject => null;

    /// <summary>The panel shown during the visit. Without one, a panel is built with <see cref="BuildPanel"/>.</summary>
    public virtual Node? PanelObject => null;

    public virtual string BackgroundKey => Id;

    public virtual int BackgroundSortingOrder => 20;

    /// <summary>Played on arrival; empty plays nothing.</summary>
    public virtual string AmbienceId => Id;

    /// <summary>Whether the ground and pockets come along, and are emptied on the way home.</summary>
    public virtual bool UsesAfterhourBag => true;

    public virtual bool ShowsStoreCounters => false;

    public virtual bool AllowsHazardousWaste => false;

    /// <summary>Whether nuclear waste left on the ground here counts as dumped.</summary>
    public virtual bool CountsDumpedWaste => false;

    /// <summary>The most afterhour events that may run here at once; 0 is no limit.</summary>
    public virtual int MaxConcurrentEvents => 0;

    public abstract string GetTitle();

    public virtual bool IsDiscovered() => true;

    public virtual bool IsAvailable() => !IsClosedByEvent();

    public virtual string GetPanelTitle() => GetTitle();

    public virtual Vector2? GetFrontCounterPosition(int canvasWidth, int canvasHeight) => null;

    public virtual Vector2? GetBackCounterPosition(int canvasWidth, int canvasHeight) => null;

    public virtual void Arrive() { }

    public virtual void Leave() { }

    public virtual void Tick() { }

    public virtual void BuildPanel(CustomUIBuilder builder) { }

    /// <summary>The body of the question asked when items lie on the ground; null for the usual one.</summary>
    public virtual string? GetLeaveWarning() => null;

    public AfterhourLocationState? State => PlayerStore.HasInstance ? PlayerStore.Instance.GetAfterhourState(Id) : null;

    public List<AfterhourEventDefinition> ActiveEvents => AfterhourEvents.GetActive(Id);

    public bool IsClosedByEvent() => ActiveEvents.Exists(running => running.closesLocation);

    /// <summary>The sum of one modifier over the events running here.</summary>
    public float GetModifier(string key) => ActiveEvents.Sum(running => running.GetModifier(key));
}
