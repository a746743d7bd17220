/*
 * Checks that a play script stops at the first step that fails or makes the game complain, and
 * that a TestGame fails its test over a warning nobody allowed. BuildBell supplies a scene whose
 * only button is harmless once and logs a warning on the next click.
 */
namespace Norvane.Tests.Workshop;

public class PlayTests
{
    /// <summary>
    /// Comment lines count towards the reported line number. A second click makes the bell warn,
    /// which ends the script unless "allow" named that text beforehand.
    /// </summary>
    [Theory]
    [InlineData("expect-no Rung;click \"Ring the bell\";expect rung", "Played to the end.")]
    [InlineData("# A comment;expect Rung;click Bell", "Failed at line 2.")]
    [InlineData("click Bell;wait soon", "Failed at line 2.")]
    [InlineData("click Bell;click Bell", "cracked")]
    [InlineData("allow cracked;click Bell;click Bell", "Played to the end.")]
    public void A_script_stops_where_a_step_fails_or_the_game_complains(string script, string printed)
    {
        using var game = new TestGame();
        game.LoadScene(BuildBell);
        var output = new StringWriter();

        var passed = PlayVerb.Play(game, script.Split(';'), output);

        Assert.Contains(printed, output.ToString());
        Assert.Equal(printed == "Played to the end.", passed);
    }

    [Fact]
    public void A_test_fails_on_a_warning_it_did_not_ask_for()
    {
        // Held without using, because Dispose is the call expected to throw.
        var game = new TestGame();
        Log.Warning("The roof leaks.");

        Assert.Contains("The roof leaks.", Assert.ThrowsAny<Exception>(game.Dispose).Message);
    }

    private static void BuildBell()
    {
        var bell = new Node("Bell", new Node("Canvas").Add<Canvas>().Node).Place(0, 0, 200, 40);
        Button.Build(bell, new ControlLook(), "Ring the bell").Clicked += () =>
        {
            var caption = bell.GetInChildren<Label>()!;
            // The caption is the bell's only memory: the first click sets it, and later ones find
            // it set and warn.
            if (caption.Text == "Rung")
                Log.Warning("The bell has cracked.");
            caption.Text = "Rung";
        };
    }
}
