/*
 * Checks that the idle sway starts from the node's own place, that Stop puts it back, and that the
 * global switch holds a node where it is.
 */
namespace Norvane.Tests.Ui;

public sealed class IdleAnimatorTests
{
    [Fact]
    public void A_client_bobs_about_their_place_and_the_master_switch_freezes_them()
    {
        using var game = new TestGame();
        var client = new Node("Client") { LocalPosition = new Vector2(3, 1) };
        var idle = client.Add(new IdleAnimator { axis = new Vector2(0, 5) });

        game.Step(15);
        Assert.Equal(1.25, client.LocalPosition.Y, precision: 2);
        idle.Stop();
        Assert.Equal(new Vector2(3, 1), client.LocalPosition);

        idle.Play();
        game.Step(45);
        IdleAnimator.SetGloballyEnabled(false);
        // Play has no effect while the switch is off, so Y stays at 0.75.
        idle.Play();
        game.Step(20);
        Assert.Equal(0.75, client.LocalPosition.Y, precision: 2);
    }
}
