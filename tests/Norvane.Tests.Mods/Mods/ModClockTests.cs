namespace Norvane.Tests.Mods;

/// <summary>
/// A mod may stop the game's clock, as the game's own waits allow: the title's buttons, its way to a run and the mod
/// screen answer all the same, since the title keeps no game time.
/// </summary>
public sealed class ModClockTests() : ModRestartTests("norvane-modclock-")
{
    [Theory]
    [InlineData(0f)]
    [InlineData(float.Epsilon)]
    public void The_title_answers_with_the_clock_stopped_by_a_mod(float scale)
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "stopper",
            name: "Stopper",
            init: FormattableString.Invariant($"Norvane.Engine.Timing.Time.Scale = {scale:R}f;")
        );
        game.OpenMenu();
        EnableAsApproved("stopper");
        Relaunch();
        try
        {
            game.Launch();
            game.Step();
            Assert.Equal(scale, Time.Scale);

            SaveFiles.IndexSave(ModWarningUI.ACCEPTED_VERSION_KEY, ModWarningUI.TEXT_VERSION);
            game.Click("ButtonMod");
            Assert.True(ModUIManager.Instance.panel!.ActiveInHierarchy);
            game.Press(Key.Escape);
            Assert.False(ModUIManager.Instance.panel!.ActiveInHierarchy);
            game.ChooseScenario("apprentice");
            game.Click("Continue");
            game.OpenTheStore();

            Assert.Equal(NorvaneGame.GameScene, Stage.SceneName);
        }
        finally
        {
            Time.Scale = 1;
        }
    }
}
