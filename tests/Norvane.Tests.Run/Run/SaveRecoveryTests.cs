using System.Text.RegularExpressions;

namespace Norvane.Tests.Run;

public class SaveRecoveryTests
{
    [Theory]
    [InlineData(100000, 100000, null)]
    [InlineData(0, 4, null)]
    [InlineData(-3, -4, null)]
    [InlineData(null, 1000, null)]
    [InlineData(null, null, 7)]
    public void A_save_with_a_shape_no_item_can_have_is_not_played_but_kept(int? width, int? height, int? orientation)
    {
        using var game = TestGame.OpenStore();
        game.SaveNextMorning(cash: 200);
        var text = Disk.ReadText(SaveFiles.Slot(0));
        var shapeAt = text.LastIndexOf("itemShape", StringComparison.Ordinal);
        var shapeEnd = text.IndexOf('}', shapeAt);
        var shape = Figure(
            Figure(Figure(text[shapeAt..shapeEnd], "width", width), "height", height),
            "orientation",
            orientation
        );
        Disk.WriteText(SaveFiles.Slot(0), text[..shapeAt] + shape + text[shapeEnd..]);

        game.LoadRun(slot: 0);

        game.AssertLogged("could not be loaded");
        game.AssertSees("This save is damaged");
        Assert.Equal(NorvaneGame.MenuScene, Stage.SceneName);
        Assert.Contains(shape, Disk.ReadText(SaveFiles.Slot(0)));

        static string Figure(string shape, string name, int? value) =>
            value is null
                ? shape
                : Regex.Replace(shape, $@"(\\""{name}\\"":)-?\d+", match => match.Groups[1].Value + value);
    }
}
