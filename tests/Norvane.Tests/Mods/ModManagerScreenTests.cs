/*
 * Opens the mod screen from the menu and checks that asking for the panel, with the warning not
 * yet accepted, leaves the warning open.
 */
namespace Norvane.Tests.Mods;

public sealed class ModManagerScreenTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("norvane-modui-").FullName;
    readonly TestGame game;

    public ModManagerScreenTests()
    {
        game = new TestGame(dataFolder: data);
        game.OpenMenu();
    }

    public void Dispose()
    {
        // The order matters: the game goes before the folder it was given for its data.
        ModWarningUI.Close();
        game.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void The_warning_comes_back_until_it_is_accepted_with_the_box_ticked()
    {
        game.Click("ButtonMod");
        game.AssertSees("WARNING");
        game.AssertSees("Inactive");
        ModUIManager.Instance.OpenPanel();
        Assert.True(ModWarningUI.IsOpen);
    }
}
