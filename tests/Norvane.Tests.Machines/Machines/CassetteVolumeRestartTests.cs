/*
 * Raises the music volume in one game, closes it, and starts a second game on the same data folder
 * to see that the setting was kept on disk.
 */
namespace Norvane.Tests.Machines;

public sealed class CassetteVolumeRestartTests
{
    [Fact]
    public void A_volume_raised_at_the_cassette_player_is_still_there_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("norvane-cassette-");
        try
        {
            float before,
                raised;
            // The first game is disposed of at the end of this block, before the second opens the
            // same folder.
            using (var game = new TestGame(dataFolder: folder.FullName))
            {
                game.StartRun();
                before = NorvaneOption.Instance.musicVolume;
                var window = game.Entry.cassettePlayer.contentWindow!;
                game.Wait(2);
                window.Show().handler.MoveTo(20, -20);
                game.Step();
                var row = (MachineryPanelRow)window.childElement!;
                var up = (MachineryButton)((MachineryStack)row.GetPanel("volume")!.content!).elements[2];
                game.Click(up.plate);
                raised = NorvaneOption.Instance.musicVolume;
                // Without this check, a click that changed nothing would let the comparison after
                // the restart pass.
                Assert.NotEqual(before, raised, tolerance: 0.001f);
                game.Click(window.topCloseButton);
            }

            using (var game = new TestGame(dataFolder: folder.FullName))
            {
                game.Launch();
                game.Step(2);
                Assert.Equal(raised, NorvaneOption.Instance.musicVolume, tolerance: 0.001f);
            }
        }
        finally
        {
            // Runs even when an assertion fails, and after both games have been disposed of.
            folder.Delete(recursive: true);
        }
    }
}
