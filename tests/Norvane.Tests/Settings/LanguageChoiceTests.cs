namespace Norvane.Tests.Settings;

public sealed class LanguageChoiceTests
{
    [Fact]
    public void A_language_chosen_on_the_title_screen_is_kept_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("norvane-language-");
        try
        {
            using (var game = new TestGame(dataFolder: folder.FullName))
            {
                Translate();
                game.Launch();
                game.Click("Come In");
                game.Choose("English", "German");
                game.Step(2);
                AssertInGerman(game);
            }

            using (var game = new TestGame(dataFolder: folder.FullName))
            {
                Translate();
                game.Launch();
                // The switch waits for the title screen to be built.
                game.Step(2);
                AssertInGerman(game);
                game.AssertSees("German");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A small second locale: whatever it lacks must come out in English, never as a notice of the gap.
    static void Translate() => StringTables.Extend("MainMenu", "de").Set("main_new_run", "Neuer Lauf");

    static void AssertInGerman(TestGame game)
    {
        Assert.Equal("de", StringTables.Locale);
        game.AssertSees("Neuer Lauf");
        game.AssertSees("Options");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("No translation found"));
    }
}
