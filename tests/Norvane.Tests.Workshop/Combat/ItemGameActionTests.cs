/*
 * Checks how an item's picture is shown over a fighter: which steps count as valid, that tint and
 * position are put back afterwards, and that a step ends once its item is destroyed. Steps are
 * built by chained calls on ItemGameAction inside an open Duel. One test plays its step through
 * ActionQueue, another drives AnimationBegin and AnimationStep by hand.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class ItemGameActionTests
{
    static readonly Color Flash = new(1, 0.2f, 0.2f, 1);

    [Fact]
    public void An_item_shown_over_nobody_is_no_step()
    {
        using var duel = new Duel();
        var grenade = ItemDirectory.CreateEmptyItem("grenade");

        // A valid step needs both a fighter and something to modulate; with either one missing,
        // IsValid is false.
        Assert.False(new ItemGameAction(grenade, null).ModulateCasterColor(_ => Flash).IsValid());
        Assert.False(new ItemGameAction(grenade, Duel.Fighter("Daniel")).IsValid());
        Assert.True(new ItemGameAction(grenade, Duel.Fighter("Daniel")).ModulateCasterColor(_ => Flash).IsValid());
    }

    [Fact]
    public void The_picture_flies_over_its_anchor_tinted_and_comes_back_as_it_was()
    {
        using var duel = new Duel(paced: true);
        duel.Play();
        var grenade = (GameItemElement)ItemDirectory.CreateEmptyItem("grenade");
        var step = new ItemGameAction(grenade, Duel.Fighter("Daniel"))
            .ModulateCasterColor(_ => Flash)
            .ModulatePosition(_ => new Vector2(0, 4))
            .SetSyncTime(0.3);
        var image = grenade.fakeRotator.image;
        var before = image.Color;
        ActionQueue.current.Add(step);

        ActionQueue.current.Next();
        // One frame is enough to catch the tint on the image while the step is still under way.
        duel.game.Step();
        Assert.Equal(Flash, image.Color);
        duel.Play();

        Assert.Equal(before, image.Color);
        Assert.Equal(step.itemOriginPosition, grenade.fakeRotator.rectangle.AnchoredPosition);
    }

    [Fact]
    public void A_picture_whose_item_went_stops_at_once()
    {
        using var duel = new Duel();
        var grenade = (GameItemElement)ItemDirectory.CreateEmptyItem("grenade");
        var step = new ItemGameAction(grenade, Duel.Fighter("Daniel")).ModulateCasterColor(_ => Flash).SetSyncTime(5);
        step.AnimationBegin(0);

        grenade.Destroy();

        // The step had begun before its item was destroyed, so it has to notice the loss midway;
        // false says it is over.
        Assert.False(step.AnimationStep(1));
    }
}
