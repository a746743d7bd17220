namespace Norvane.Tests.Counter;

public sealed class CaseFileTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_case_file_read_on_the_counter_opens_beside_it_and_can_still_be_taken_away(int width, int height)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        var file = game.Stock("intel_sec", game.FrontCounter);
        var onCounter = game.PointOn(file.background);

        game.DoubleClick(file.background);
        game.Step(3);
        game.Drag(new Target(Point: onCounter), Stockroom.At(game.MainStock, 3, 2.5f));

        // Lying over the file, the sheet was carried off in its place, and the file stayed where it was.
        Assert.True(RecordUIManager.Instance.UIPanel.ActiveInHierarchy);
        Assert.Equal(game.MainStock, file.parentInventory);
    }
}
