/*
 * Checks the animations of the interface against the clock: frame lists on images and world
 * sprites, a panel that follows a zoomed tablet, and the wave functions. Each test with a clock
 * makes its own game and moves time on with Wait or Step. Fan builds the animated image for the
 * two frame list tests, and Frame makes the separate sprites by which they tell the frames apart.
 */
namespace Norvane.Tests.Ui;

public sealed class AnimatorTests
{
    [Theory]
    [InlineData(true, 8, 1)]
    [InlineData(false, 8, 2)]
    [InlineData(true, 0, 0)]
    public void A_frame_list_loops_or_rests_on_its_last_frame(bool loop, float framesPerSecond, int shown)
    {
        using var game = new TestGame();
        var (image, frames) = Fan(loop, framesPerSecond);

        // At 8 frames a second, 0.55 s is 4.4 frames, so four steps are taken. Looping over three
        // frames that ends on index 1 (4 mod 3); without a loop it stops at index 2. A rate of 0
        // stays on index 0.
        game.Wait(0.55f);

        Assert.Same(frames[shown], image.Sprite);
    }

    // A rate set far past what a frame can show (by a mod's code, say) still plays a frame's worth at each frame and
    // comes back: counting its steps one by one would never end once a step is too small to take off the clock.
    [Theory]
    [InlineData(true, 1e30f)]
    [InlineData(false, 1e30f)]
    [InlineData(true, float.PositiveInfinity)]
    [InlineData(true, 3e7f)]
    public void A_frame_rate_past_counting_still_lets_the_frame_end(bool loop, float framesPerSecond)
    {
        using var game = new TestGame();
        var (image, frames) = Fan(loop, framesPerSecond);

        game.Wait(0.2f);

        // At such rates it isn't fixed which frame a loop shows, so one of its own is enough.
        // Without a loop the list must have run to its end.
        Assert.Contains(image.Sprite, frames);
        if (!loop)
            Assert.Same(frames[^1], image.Sprite);
    }

    [Fact]
    public void Identical_objects_with_a_delayed_start_fall_out_of_step()
    {
        using var game = new TestGame();
        // The eight lamps share the same four sprites, so a difference in what they show can come
        // only from when each began.
        Sprite[] frames = [Frame(), Frame(), Frame(), Frame()];
        var lamps = Enumerable.Range(0, 8).Select(_ => new Node("Lamp").Add<WorldSprite>()).ToList();
        foreach (var lamp in lamps)
            lamp.Node.Add(new SimpleSpriteAnimator { frames = frames }).Node.Add<DelayedAnimatorEnable>();

        game.Wait(1);

        Assert.All(lamps, lamp => Assert.True(lamp.Node.Get<SimpleSpriteAnimator>()!.Enabled));
        // After a second each animator must be running, but at least two lamps must differ.
        Assert.True(lamps.DistinctBy(lamp => lamp.Sprite).Count() > 1);
    }

    [Fact]
    public void A_panel_docked_to_a_zoomed_tablet_follows_its_moves_and_zooms()
    {
        using var game = new TestGame();
        // The panel stands 100 to the left while the tablet is at half scale, which is 200 at
        // normal scale. At scale 2 that becomes 400, so with the tablet at (30, 40) the panel
        // belongs at (30 - 400, 40) = (-370, 40). Its own scale grows fourfold with the tablet's,
        // from 0.5 to 2, and it moves under the tablet's parent.
        var tablet = new Node("Tablet", new Node("Layer")) { Scale = new Vector2(0.5f) };
        var panel = new Node("Bargain") { Scale = new Vector2(0.5f), LocalPosition = new Vector2(-100, 0) };
        panel.Add<ZoomFollower>().SetTarget(tablet, masterNormalScale: 1, masterCurrentScale: 0.5f);

        (tablet.Scale, tablet.LocalPosition) = (new Vector2(2), new Vector2(30, 40));
        game.Step();

        Assert.Equal(
            (tablet.Parent, new Vector2(-370, 40), new Vector2(2)),
            (panel.Parent, panel.WorldPosition, panel.Scale)
        );
    }

    /// <summary>
    /// A time of -0.25 is the same point of the period as 0.75, where the pulse and the spike are
    /// at -1. The scaled cosine runs from 0 to 1, not from -1, hence 0.5 at both quarters.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(0.25, 1, 1, 0.5)]
    [InlineData(0.5, 1, 0, 0)]
    [InlineData(-0.25, -1, -1, 0.5)]
    public void Waves_have_their_shapes_also_before_time_zero(double t, double pulse, double spike, double cosine)
    {
        Assert.Equal(pulse, AnimationUtils.PulseWave(t, period: 1), tolerance: 1e-6);
        Assert.Equal(spike, AnimationUtils.SpikeWave(t, period: 1), tolerance: 1e-6);
        Assert.Equal(cosine, AnimationUtils.ScaledCosineWave(t, period: 1), tolerance: 1e-6);
    }

    // An image that plays three frames.
    private static (Image Image, List<Sprite> Frames) Fan(bool loop, float framesPerSecond)
    {
        List<Sprite> frames = [Frame(), Frame(), Frame()];
        var image = new Node("Fan").Add<Image>();
        image.Node.Add(
            new SimpleAnimator
            {
                sprites = frames,
                loop = loop,
                framesPerSecond = framesPerSecond,
            }
        );
        return (image, frames);
    }

    /// <summary>
    /// A new sprite on each call, so that Assert.Same can tell one frame from another though they
    /// look alike.
    /// </summary>
    private static Sprite Frame() => new(new Texture(1, 1));
}
