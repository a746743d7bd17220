/*
 * Pins down when the engine runs component callbacks: on scene load, activation, destruction,
 * scene change and failure. Witness components write each callback into the shared calls list, and
 * Taken joins that list into one string, so a test compares order and count together. Nothing is
 * started or updated until host.Step plays a frame, which is why the tests step before they look.
 */
namespace Norvane.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_whole_scene_wakes_before_any_of_it_starts_in_execution_order()
    {
        Stage.Register("Shop", () =>
        {
            // The late node is made first, so "early" can lead only by its lower ExecutionOrder.
            new Node("late").Add(new Witness(calls, order: 5));
            new Node("early").Add(new Witness(calls, order: -5));
        });
        // The scene's name lands in the same list, which shows that loading is announced after
        // waking and before any Start.
        Stage.SceneLoaded += calls.Add;

        Stage.Load("Shop");
        host.Step();

        Assert.Equal(
            "early awake, early enable, late awake, late enable, Shop, early start, late start, "
                + "early update, late update, early late-update, late late-update",
            Taken()
        );
    }

    [Fact]
    public void A_hidden_component_wakes_at_its_first_activation_and_the_same_state_again_runs_nothing()
    {
        var parent = new Node("parent", active: false);
        new Node("child", parent).Add(new Witness(calls));
        host.Step();
        Assert.Empty(calls);

        parent.SetActive(true);
        // The repeated call must add nothing. Of the four calls, only three change the state, and
        // waking happens just once.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal("child awake, child enable, child disable, child enable", Taken());
    }

    [Fact]
    public void A_destroyed_node_is_gone_at_once_and_taken_apart_at_the_end_of_the_frame()
    {
        var parent = new Node("parent");
        var child = new Node("child", parent);
        var witness = child.Add(new Witness(calls));
        host.Step();
        calls.Clear();

        // Destroying the parent marks the child's component as well, yet its callbacks wait for
        // the next step.
        parent.Destroy();
        Assert.True(witness.IsDestroyed);
        Assert.Null(Stage.Find("child", includeInactive: true));
        Assert.Empty(calls);

        host.Step();
        Assert.Equal("child disable, child destroy", Taken());
        // The path still holds both names, so the node keeps its parent link after being taken
        // apart.
        Assert.Equal("parent/child", witness.Node.Path);
    }

    [Fact]
    public void A_service_is_absent_once_its_scene_is_gone_unless_kept_and_a_second_copy_destroys_itself()
    {
        Stage.Register("Shop", () => new Node("till").Add(new Till()));
        Stage.Register("Street", () => { });
        Visit("Shop");
        Visit("Street");
        Assert.False(Till.Exists);

        Visit("Shop");
        var kept = Till.Instance;
        kept.Node.KeepAcrossScenes();
        // This visit makes a second Till beside the kept one. The newcomer has to go, or Single
        // would find two.
        Visit("Shop");

        Assert.Same(kept, Assert.Single(Stage.FindAll<Till>(includeInactive: true)));
        Assert.Same(kept, Till.Instance);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        // The faulty node comes first, so the witness proves that the frame carries on after the
        // exception.
        new Node("faulty").Add(new Faulty());
        new Node("sound").Add(new Witness(calls));

        host.Step();

        Assert.Contains("sound late-update", calls);
        Assert.Equal(LogLevel.Exception, Assert.Single(host.Logged).Level);
    }

    private void Visit(string scene)
    {
        Stage.Load(scene);
        host.Step();
    }

    private string Taken() => string.Join(", ", calls);

    private sealed class Till : SceneService<Till>;

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("Jammed.");
    }

    /// <summary>
    /// Name and callback are joined as in "child awake". The order defaults to 0, between the -5
    /// and 5 of the scene test.
    /// </summary>
    private sealed class Witness(List<string> calls, int order = 0) : Component
    {
        public override int ExecutionOrder => order;

        protected override void Awake() => Note("awake");

        protected override void OnEnable() => Note("enable");

        protected override void Start() => Note("start");

        protected override void Update() => Note("update");

        protected override void LateUpdate() => Note("late-update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string call) => calls.Add($"{Node.Name} {call}");
    }
}
