/*
 * Builds a combat screen by hand, with no fight running, and puts texts or a panel on it. Both
 * shots call Stage first, which launches a scene with a camera, the pixel stage and the window
 * kit. FloatingTexts then needs more than Ended does: an effects node, and a window for each
 * fighter, because its texts are aimed at the items in those windows.
 */
using Norvane.Combat;

namespace Norvane.Tools;

/// <summary>What a fight shows besides its log: the floating texts over the fighters, and the end-of-fight panel.</summary>
internal static class CombatShots
{
    [Shot("combat-floating-texts")]
    private static void FloatingTexts(GameSession game)
    {
        Stage(game);
        new Node("Effects").Add<CombatAbilityEffectPermanentDirectory>();
        game.Step();
        var crew = new[]
        {
            new GameCharacterItem("albert", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Albert")
            {
                name = "Albert",
            },
            new GameCharacterItem("pirate", GameCharacterItem.CharacterAtlas, "empty_character_yellow", "Pirate"),
        };
        // Each fighter gets a 5 by 8 inventory window of its own, 360 further right than the last:
        // x is 300 for Albert and 660 for the pirate.
        for (var i = 0; i < crew.Length; i++)
        {
            var (window, grid) = DirectoryUtils.CreateInventoryWindow(5, 8);
            GraphUtils.TryAcceptAll(grid, crew[i]);
            window.Show().handler.MoveTo(300 + 360 * i, -300);
        }
        game.Step();

        var splash = SplashTextManager.Instance;
        // Albert gets two texts at once and the pirate one, while the last call names no fighter.
        splash.DisplayFloatText(crew[0], "Albert's Turn", SplashTextManager.TextMode.Heal);
        splash.DisplayFloatText(crew[0], "24", SplashTextManager.TextMode.Damage);
        splash.DisplayFloatText(crew[1], "Stunned x2", SplashTextManager.TextMode.Stun);
        splash.DisplayFloatText(CombatManager.TurnBegins(3), SplashTextManager.TextMode.Heal);
        game.Step();
    }

    [Shot("combat-ended")]
    private static void Ended(GameSession game)
    {
        Stage(game);
        new CombatEndedUIController().Display("Everyone in your raid has perished.");
        game.Step();
    }

    /// <summary>The bare stage of a fight's screen, with the window kit for the panel.</summary>
    private static void Stage(GameSession game) =>
        game.Launch(() =>
        {
            new Node("Camera").Add(new Camera { Background = Color.Hex(0x2E2550) });
            PixelStage.Build();
            new Node("Kit").Add<CustomUIManager>();
        });
}
