using HarmonyLib;

namespace Norvane.Tests.Mods;

/// <summary>What the title screen opens in the player's browser is one of the game's own addresses, or nothing.</summary>
public sealed class GameLinkTests : IDisposable
{
    const string Patcher = "norvane.tests.links";
    readonly TestGame game = new();

    public void Dispose()
    {
        new Harmony(Patcher).UnpatchAll(Patcher);
        game.Dispose();
    }

    static class Elsewhere
    {
        public static void Postfix(ref string __result) => __result = "http://127.0.0.1:9/";
    }

    [Fact]
    public void The_title_opens_only_the_games_own_addresses_whatever_a_getter_answers()
    {
        File.WriteAllText(
            Path.Combine(game.Host.ProgramFolder, "addresses.json"),
            """{ "community": "https://community.example/norvane" }"""
        );
        game.OpenMenu();
        MainMenuUIController.Instance.DiscordLink();

        new Harmony(Patcher).Patch(
            AccessTools.PropertyGetter(typeof(MainMenuUIController), nameof(MainMenuUIController.DISCORD_LINK)),
            postfix: new HarmonyMethod(typeof(Elsewhere), nameof(Elsewhere.Postfix))
        );
        MainMenuUIController.Instance.DiscordLink();

        Assert.Equal(["https://community.example/norvane"], game.Host.OpenedLinks);
        game.AssertLogged("Not opened: http://127.0.0.1:9/ is not one of the game's addresses");
    }
}
