namespace Norvane.Tests.Mods;

/// <summary>
/// The mod screen stays the player's way to turn a mod off whatever a mod's code sets: the kit's recipes and the game's
/// clock are the game's to play with, not the mod screen's to stand on.
/// </summary>
public sealed class ModScreenFooledTests() : ModRestartTests("norvane-modscreen-fooled-")
{
    // Points every button recipe of the kit at its label recipe, and runs game time ten million times fast, every frame.
    const string Swapper = """
        public sealed class Swapper : Norvane.Engine.Objects.Component
        {
            protected override void Update()
            {
                if (Norvane.Ui.CustomUIManager.InstanceOrNull is { } kit && kit.metaTextElementTemplate is { } label)
                {
                    kit.metaButtonTemplate = label;
                    kit.buttonTemplate = label;
                }
                Norvane.Engine.Timing.Time.Scale = 1000f;
            }
        }
        """;

    const string StartsSwapper =
        "var node = new Norvane.Engine.Objects.Node(\"swapper\"); node.KeepAcrossScenes(); node.Add<Swapper>();";

    ModUIManager Screen => ModUIManager.Instance;

    [Theory]
    [InlineData("a double click on its row")]
    [InlineData("its row, then Disable")]
    public void A_mod_that_swaps_the_kits_button_recipes_and_speeds_up_time_is_still_turned_off_by(string how)
    {
        ModCompiler.WriteMod(ModsFolder, "quickstep", Swapper, name: "Quickstep", init: StartsSwapper);
        game.OpenMenu();
        EnableAsApproved("quickstep");
        Relaunch();
        SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
        game.Launch();
        game.Step(3);
        Assert.True(Found("quickstep").IsEnabled);
        Assert.Equal(1000f, Time.Scale);

        game.Click("ButtonMod");
        var row = Screen.FindRow("quickstep")!.element.Node;
        if (how.StartsWith("a double", StringComparison.Ordinal))
            game.DoubleClick(row);
        else
        {
            game.Click(row);
            Assert.NotNull(Screen.handle!.Get("activate")!.button);
            game.Click(Screen.handle!.Get("activate")!.Rect!);
        }

        Assert.False(ModLoader.IsModEnabled("quickstep"));
    }

    public override void Dispose()
    {
        Time.Scale = 1;
        base.Dispose();
    }
}
