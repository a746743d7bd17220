/*
 * Checks when routines, delayed actions and tweens run, by moving a headless host on by frames or
 * seconds and reading the order of the entries they leave in a shared list. The host comes before
 * the owner because field initialisers run in textual order, so the owner's node is built while a
 * host exists. xUnit makes and disposes an instance per case, so the list starts empty.
 */
namespace Norvane.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Owner owner = new Node("owner").Add(new Owner());
    private readonly List<string> done = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_resumes_on_a_later_frame()
    {
        owner.OnUpdate = () =>
        {
            // Cleared first, or the updates of the next two frames would start the routine again.
            owner.OnUpdate = null;
            owner.StartRoutine(Outer());
        };

        host.Step(3);

        // The start and the end-of-frame wait both fall in frame 1. A wait of zero seconds still
        // lasts until frame 2, where the outer routine goes on in the same frame that ends the
        // inner one.
        Assert.Equal(["begun 1", "drawn 1", "inner 2", "ended 2"], done);

        IEnumerator<Wait> Outer()
        {
            done.Add($"begun {Time.Frame}");
            yield return Wait.EndOfFrame;
            done.Add($"drawn {Time.Frame}");
            yield return Wait.For(Inner());
            done.Add($"ended {Time.Frame}");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0);
            done.Add($"inner {Time.Frame}");
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-1f)]
    [InlineData(Time.LargestScale + 1)]
    public void A_clock_scale_the_game_cannot_run_at_is_refused_and_the_clock_keeps_its_pace(float scale)
    {
        Time.Scale = 2;
        owner.After(Wait.Seconds(1), () => done.Add("game"));

        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = scale);

        Assert.Contains($"between 0 and {Time.LargestScale}", refused.Message);
        Assert.Equal(2, Time.Scale);
        // At scale 2 this is 1.2 game seconds, enough for the one-second wait; at scale 1 it would
        // be too short.
        host.Run(0.6f);
        Assert.Equal(["game"], done);
    }

    [Fact]
    public void Only_real_seconds_pass_while_the_game_is_paused()
    {
        Time.Scale = 0;
        owner.After(Wait.Seconds(1), () => done.Add("game"));
        owner.After(Wait.RealSeconds(1), () => done.Add("real"));

        host.Run(0.9f);
        Assert.Empty(done);
        host.Run(0.2f);
        Assert.Equal(["real"], done);
        Time.Scale = 2;
        // Nothing was counted during the pause, so the game wait needs its whole second: 0.6 × 2 =
        // 1.2.
        host.Run(0.6f);
        Assert.Equal(["real", "game"], done);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void A_routine_ends_by_its_handle_or_with_its_owner(string fate)
    {
        var routine = owner.After(Wait.NextFrame, () => done.Add("ran"));
        Action end = fate switch
        {
            "stopped" => routine.Stop,
            "hidden" => () => owner.Node.SetActive(false),
            _ => owner.Node.Destroy,
        };

        end();
        host.Step(2);

        Assert.Empty(done);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_tween_walks_its_path_both_ways_and_only_a_jump_is_silent()
    {
        var walk = owner.Node.Add(new PathTween(new(0, 0), new(30, 0), new(30, 10)) { Seconds = 1 });
        walk.Completed += () => done.Add("arrived");
        walk.Rewound += () => done.Add("left");

        walk.Play();
        host.Step(30);
        // The path is 30 + 10 = 40 long. Halfway by length is 20, still on the first leg; halfway
        // by points would be the corner at 30.
        Assert.Equal(20, owner.Node.LocalPosition.X, tolerance: 0.01);
        walk.Complete();
        Assert.Equal(new Vector2(30, 10), owner.Node.LocalPosition);
        walk.PlayBackwards();
        host.Run(1.1f);
        walk.JumpTo(1);
        host.Step();

        Assert.Equal(["arrived", "left"], done);
    }

    private sealed class Owner : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
