/*
 * Lets a compiled mod press two of the player's settings, then repeats the act as the player's
 * click, and reads the settings file after each. The consent is written when the welcome panel is
 * left with "Come In", the option when "Apply" is clicked. Each refusal must also show in the log.
 */
namespace Norvane.Tests.Mods;

/// <summary>
/// The player's settings outlive every mod: the options' apply and the welcome's statistics consent change for the
/// player's own click alone once mods run, whatever a mod's code presses.
/// </summary>
public sealed class PlayersWordPressTests() : ModRestartTests("norvane-word-")
{
    /// <summary>
    /// Tick sets the toggle's value directly, while Apply changes an option and then presses the
    /// window's real button, so both a written value and a pressed button are tried.
    /// </summary>
    const string Presser = """
        public static class Presser
        {
            public static void Tick() => Norvane.Menu.MainMenuUIController.Instance.welcomePanelDataConsentToggle.Value = true;

            public static void Apply()
            {
                var window = Norvane.Ui.CustomUIManager.Instance.GetWindow("game_options");
                window.Get("auto_call_next").SetBool(true);
                window.Get("apply").Rect.GetInChildren<Norvane.Engine.Controls.Button>(true).Click();
            }
        }
        """;

    [Fact]
    public void Settings_pressed_by_a_mods_code_stay_as_the_player_left_them_and_the_players_clicks_still_count()
    {
        ModCompiler.WriteMod(ModsFolder, "presser", Presser, name: "Presser");
        game.OpenMenu();
        EnableAsApproved("presser");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        Assert.True(Found("presser").IsEnabled);
        var presser = Found("presser").Assembly!.GetTypes().Single(type => type.Name == "Presser");
        void Press(string what) => presser.GetMethod(what)!.Invoke(null, null);

        MainMenuUIController.Instance.OpenWelcomePanel();
        game.Step();
        Press("Tick");
        game.AssertLogged("Changing the statistics consent: not done, it did not come from a click");
        game.Click("Come In");
        // The fallback is the opposite of what is expected, so a consent that was never written
        // fails the test instead of passing by default. The later check for true uses false in the
        // same way.
        Assert.False(SettingsFile.Read("consentAnalytics", true));
        MainMenuUIController.Instance.OpenWelcomePanel();
        game.Step();
        game.Click(MainMenuUIController.Instance.welcomePanelDataConsentToggle.Node);
        game.Click("Come In");
        Assert.True(SettingsFile.Read("consentAnalytics", false));

        GameOptionUIManager.Instance.OpenUI();
        game.Step();
        Press("Apply");
        game.AssertLogged("Applying the options: not done, it did not come from a click");
        Assert.False(SettingsFile.Read("autoCallNext", false));
        // Nothing has touched the option since the mod set it in the open window. The refusal
        // stopped only the applying, and the player's click now applies what the window shows.
        game.Click("Apply");
        Assert.True(SettingsFile.Read("autoCallNext", false));
    }
}
