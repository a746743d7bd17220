/*
 * Checks that input reported faster than frames pass is neither lost nor merged. The tests hand
 * raw reports to InputFeed or use the Desk, then step frames and read what Input or a node's
 * events make of them.
 */
namespace Norvane.Engine.Tests.Interaction;

public sealed class InputTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void Clicks_reported_within_one_slow_frame_each_land_where_they_happened()
    {
        var clicked = new List<string>();
        Node[] plates = [desk.Plate("First"), desk.Plate("Second", top: 200)];
        foreach (var plate in plates)
        {
            plate.Add<PointerEvents>().Clicked += _ => clicked.Add(plate.Name);
            // No frame runs between these reports, so both clicks are waiting in the feed when the
            // loop ends.
            InputFeed.MoveMouse(plate.WorldRect.Center);
            InputFeed.SetButton(MouseButton.Left, down: true);
            InputFeed.SetButton(MouseButton.Left, down: false);
        }
        // The mouse ends away from both plates, so a click judged by its last position would miss.
        InputFeed.MoveMouse(Vector2.Zero);

        desk.WaitUntil(() => InputFeed.IsIdle);

        Assert.Equal(["First", "Second"], clicked);
    }

    [Fact]
    public void A_key_is_pressed_once_however_it_repeats_and_comes_up_when_focus_is_lost()
    {
        desk.KeyDown(Key.E);
        Assert.True(Input.WasPressed(Key.E));

        // The repeat is no new press, yet it still counts as a keystroke for this frame.
        desk.KeyDown(Key.E);
        Assert.Equal((false, true), (Input.WasPressed(Key.E), Input.IsHeld(Key.E)));
        Assert.Equal(Key.E, Assert.Single(Input.Keystrokes).Key);

        InputFeed.ReleaseAll();
        desk.Step();
        Assert.Equal((true, false), (Input.WasReleased(Key.E), Input.IsHeld(Key.E)));
    }

    [Fact]
    public void Even_the_briefest_touch_is_seen_to_begin_and_to_end()
    {
        InputFeed.SetTouch(7, Vector2.One, TouchPhase.Began);
        InputFeed.SetTouch(7, Vector2.One, TouchPhase.Ended);

        // Both reports came before the first step, yet each phase gets a frame of its own, and the
        // third frame has no touch left.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            desk.Step();
            Assert.Equal(new Touch(7, Vector2.One, phase), Assert.Single(Input.Touches));
        }
        desk.Step();
        Assert.Empty(Input.Touches);
    }
}
