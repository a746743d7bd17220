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
}
