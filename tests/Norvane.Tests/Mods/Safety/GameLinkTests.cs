/*
 * Checks which links reach the browser by reading the test host's list of opened links. One class
 * changes the answer of the link getter with a Harmony patch, the other lets a compiled mod press
 * the button and then clicks it as the player. Both write addresses.json before the menu opens,
 * and both end with exactly one opened address, so a refused link shows as an unchanged list plus
 * a log line.
 */
using HarmonyLib;

namespace Norvane.Tests.Mods;

/// <summary>What the title screen opens in the player's browser is one of the game's own addresses, or nothing.</summary>
public sealed class GameLinkTests : IDisposable
{
    const string Patcher = "norvane.tests.links";
    readonly TestGame game = new();

    public void Dispose()
    {
        // Harmony patches hold for the whole process, so the postfix would otherwise still answer
        // in later tests. Passing the id removes this owner's patches alone.
        new Harmony(Patcher).UnpatchAll(Patcher);
        game.Dispose();
    }

    static class Elsewhere
    {
        /// <summary>
        /// Runs after the real getter and overwrites its result through the ref parameter.
        /// </summary>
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
        // The same call as before the patch. The list below still holds one entry, so the first
        // call opened its link and this one added nothing.
        MainMenuUIController.Instance.DiscordLink();

        Assert.Equal(["https://community.example/norvane"], game.Host.OpenedLinks);
        game.AssertLogged("Not opened: http://127.0.0.1:9/ is not one of the game's addresses");
    }
}

/// <summary>A running mod's code that presses the game's own link buttons opens nothing: a link is the player's to follow.</summary>
public sealed class GameLinkPressTests() : ModRestartTests("norvane-links-")
{
    [Fact]
    public void A_link_button_pressed_by_a_mods_code_opens_nothing_and_the_players_click_still_does()
    {
        File.WriteAllText(
            Path.Combine(data, "addresses.json"),
            """{ "community": "https://community.example/norvane" }"""
        );
        ModCompiler.WriteMod(
            ModsFolder,
            "presser",
            "public static class Press { public static void Link() => Norvane.Engine.Objects.Stage.Find(\"main_link_community\").Get<Norvane.Engine.Controls.Button>().Click(); }",
            name: "Presser"
        );
        game.OpenMenu();
        EnableAsApproved("presser");
        Relaunch();
        game.Allow("not done");
        game.Launch();
        game.Step();
        Assert.True(Found("presser").IsEnabled);

        // Invoked straight from the test, with no player's click under way, which is what the
        // refusal in the log names.
        Found("presser")
            .Assembly!.GetTypes()
            .Single(type => type.Name == "Press")
            .GetMethod("Link")!
            .Invoke(null, null);
        Assert.Empty(game.Host.OpenedLinks);
        game.AssertLogged("Opening https://community.example/norvane: not done, it did not come from a click");

        // Same button, now through the game's click, which shows that the earlier refusal did not
        // disable it.
        game.Click("main_link_community");
        Assert.Equal(["https://community.example/norvane"], game.Host.OpenedLinks);
    }
}
