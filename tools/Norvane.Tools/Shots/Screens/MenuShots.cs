/*
 * Walks the main menu from title to difficulty in one sitting, and the older start and perk
 * screens in another. Every picture depends on the clicks before it, so a step cannot be moved or
 * dropped alone.
 */
namespace Norvane.Tools;

public static class MenuShots
{
    [Shot("menu")]
    private static IEnumerable<string> Screens(GameSession game)
    {
        game.OpenMenu();
        game.Wait(1);
        yield return "title";

        MainMenuUIController.Instance.OpenWelcomePanel();
        yield return "welcome";

        game.Click("Come In");
        game.Click("Credits");
        yield return "credits";

        // Escape leaves the credits, so that the next click finds the title's buttons again.
        game.Press(Key.Escape);
        game.Click("New Run");
        game.Click("slot_fence");
        yield return "scenario";

        game.Click("Continue");
        Array.ForEach(["convict", "alert", "saving"], game.PickPerk);
        game.Hover("available/perk_model_citizen");
        yield return "perks";

        game.Click("Continue");
        yield return "difficulty";
    }

    [Shot("menu-older")]
    private static IEnumerable<string> OlderScreens(GameSession game)
    {
        game.OpenMenu();
        MainMenuUIController.Instance.newGamePanel.SetActive(true);
        MainMenuUIController.Instance.OnFenceClick();
        yield return "starts";

        // The start panel is closed first so that it does not lie over the perk screen.
        MainMenuUIController.Instance.CloseNewGameMenu();
        PerkUIController.Instance.OpenUI();
        game.Step();
        game.Click("Older perks/convict");
        game.Hover("Older perks/sentinel");
        yield return "perks";
    }
}
