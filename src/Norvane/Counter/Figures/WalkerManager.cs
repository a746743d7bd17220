/*
 * Runs one endless spawning routine for each of two lanes, far and mid, which differ in height,
 * width and walking speed. Start fills both pools first, then each routine reads the client
 * queue's length before every spawn and turns it into a rate that sets the pause until the next.
 */
namespace Norvane.Counter;

/// <summary>The people passing in the corridor. The longer the queue, the busier it looks.</summary>
public sealed class WalkerManager : SceneService<WalkerManager>
{
    public const float FAR_Y = 1.804f;
    public const float FAR_X_LEFT = -1.011f;
    public const float FAR_X_RIGHT = 1.011f;
    public const float MID_Y = 1.606f;
    public const float MID_X_LEFT = -1.534f;
    public const float MID_X_RIGHT = 1.49f;

    /// <summary>
    /// The pool sizes are read once, in Start; the delays and speeds are read again as the routines
    /// run, so changing those takes effect later too.
    /// </summary>
    public int farPoolSize = 10;
    public int midPoolSize = 10;
    public float minSpawnDelay = 2;
    public float maxSpawnDelay = 5;
    public float farBaseSpeed = 0.2f;
    public float midBaseSpeed = 0.3f;
    public float speedVariance = 0.15f;

    readonly WalkerLane far;
    readonly WalkerLane mid;

    public WalkerManager(Node corridor)
    {
        far = new(new Node("Far walkers", corridor), "far", RoomPlan.FarWalkerOrder, FAR_Y, FAR_X_LEFT, FAR_X_RIGHT);
        mid = new(new Node("Mid walkers", corridor), "mid", RoomPlan.MidWalkerOrder, MID_Y, MID_X_LEFT, MID_X_RIGHT);
    }

    public Node farWalkerParent => far.Parent;
    public Node midWalkerParent => mid.Parent;

    public int GetCustomerCount() => PlayerStore.Instance.GetClientInQueueCount();

    public float GetSpawnRateMultiplier() =>
        GetCustomerCount() switch
        {
            0 => 0,
            < 3 => 0.25f,
            _ => 1,
        };

    public void SpawnFarWalker() => far.Spawn(farBaseSpeed, speedVariance);

    public void SpawnMidWalker() => mid.Spawn(midBaseSpeed, speedVariance);

    protected override void Start()
    {
        far.Fill(farPoolSize);
        mid.Fill(midPoolSize);
        StartRoutine(KeepSpawning(far, SpawnFarWalker));
        StartRoutine(KeepSpawning(mid, SpawnMidWalker));
    }

    IEnumerator<Wait> KeepSpawning(WalkerLane lane, Action spawn)
    {
        while (true)
        {
            // A hidden lane counts as rate 0, so walkers do not pile up at its edge while nobody
            // sees them.
            var rate = lane.Parent.ActiveInHierarchy ? GetSpawnRateMultiplier() : 0;
            if (rate > 0)
                spawn();
            // Dividing by the rate stretches the pause: with one or two clients queued, 2 to 5
            // seconds become 8 to 20. At rate 0 the division is skipped and the queue is looked at
            // again after a second.
            yield return Wait.Seconds(rate > 0 ? Dice.Range(minSpawnDelay, maxSpawnDelay) / rate : 1);
        }
    }
}
