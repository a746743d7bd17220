namespace Norvane.Tests.Inventory;

public sealed class LockedContainerTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_locked_crate_double_clicked_stays_shut_and_says_so(int width, int height)
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.OpenShutter(keepQueue: false);
        game.Resize(width, height);
        var crate = (GameItemElement)PreBuiltItemHelper.LootCrateEngineering();
        game.MainStock.TryAcceptAll(crate);

        game.DoubleClick(GameSession.PictureOf(crate));
        game.Step(10);

        Assert.False(crate.contentWindow!.IsVisible());
        var hint = OverlayHandler.current.GetTooltipWindow().rectangle.Get<FloatingNote>()!;
        Assert.True(hint.Node.ActiveInHierarchy && !hint.IsWaiting);
        game.AssertSees("Engineering Crate (Sealed) won't open: it is locked.");
    }

    // The word on the lock held the tooltip wherever the pointer went for a second and a half: pointed at a good, it
    // still spoke of the lock; pointed at the bell, both spoke at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_word_on_a_lock_gives_way_to_what_the_pointer_comes_over(bool atTheBell)
    {
        using var game = TestGame.OpenStore(seed: 1);
        game.OpenShutter(keepQueue: false);
        var crate = (GameItemElement)PreBuiltItemHelper.LootCrateEngineering();
        var sauce = SampleGoods.Make(SampleGoods.Sauce);
        game.MainStock.TryAcceptAll(crate);
        game.MainStock.TryAcceptAll(sauce);
        game.DoubleClick(GameSession.PictureOf(crate));
        game.Step(10);

        game.Hover(atTheBell ? "Store fixtures/Bell" : GameSession.PictureOf(sauce), 0.4f);

        Assert.False(game.Sees("won't open: it is locked."));
        if (atTheBell)
            Assert.NotNull(TooltipManager.Instance.Shown);
        else
            game.AssertSees("Hot Sauce");
    }
}
