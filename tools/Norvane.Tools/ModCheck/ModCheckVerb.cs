/*
 * Checks a built mod in two processes that share one temporary data folder. The first copies the
 * mod in, enables it by clicking through the mod screen, and starts the same verb again with the
 * restart flag. The second loads that folder, starts a run and tests the item, the patch and the
 * book. A failed expectation throws, which Run turns into a FAILED line and exit code 1; the first
 * process then passes on the second's output and exit code.
 */
using Norvane.Catalog;

namespace Norvane.Tools;

/// <summary>
/// Takes a built mod the way a player does: into the Mods folder of a fresh data folder, enabled on the mod screen,
/// and played after a restart. The sample mod is checked this way on every change.
/// </summary>
public static class ModCheckVerb
{
    private const string ModId = "rat_trap";
    private const string Item = "rat_trap";
    private const string Book = "rat_trap:rat_trap_manual";
    private const string Leaflet = "rat_trap_manual";
    private const string RestartedFlag = "--restarted";

    [Verb(
        "modcheck MOD_FOLDER",
        "Enables the built sample mod on the mod screen, restarts, and finds its item, patch and book in a run."
    )]
    public static int Run(Arguments arguments)
    {
        // With the flag set, MOD_FOLDER is the prepared data folder rather than a built mod.
        var restarted = arguments.Flag(RestartedFlag);
        var folder = Path.GetFullPath(arguments.Required("MOD_FOLDER"));
        arguments.End();

        try
        {
            if (restarted)
                PlayWithTheMod(dataFolder: folder);
            else
                return EnableThenRestart(folder);
        }
        catch (Exception failure) when (failure is DriverException or InvalidOperationException)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
        return 0;
    }

    private static int EnableThenRestart(string builtMod)
    {
        // Tested before the temporary folder is made, so a wrong path leaves nothing behind.
        if (!File.Exists(Path.Combine(builtMod, "manifest.xml")))
            throw new UsageException($"{builtMod} holds no manifest.xml: build the mod first.");
        var data = Directory.CreateTempSubdirectory("norvane-modcheck-").FullName;
        try
        {
            Copy(builtMod, Path.Combine(data, "Mods", ModId));
            // The game session in there is disposed on return, before the second process opens the
            // same folder.
            EnableOnTheModScreen(data);
            Console.WriteLine("ok: enabled on the mod screen");

            // A real restart: the mod's code may only ever run in a process that started with it enabled.
            using var restart = ChildProcess.Start("modcheck", RestartedFlag, data);
            // Reading to the end comes before waiting: a child blocked on a full output pipe would
            // never exit.
            Console.Write(restart.StandardOutput.ReadToEnd());
            restart.WaitForExit();
            return restart.ExitCode;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void EnableOnTheModScreen(string data)
    {
        using var game = new GameSession(dataFolder: data);
        game.OpenMenu();
        Expect(ModLoader.Mods.Any(mod => mod.Manifest.ID == ModId), "the mod is found in the Mods folder");

        game.Click("ButtonMod");
        game.WaitFor("WARNING");
        game.Click("toggle_dont_show");
        game.Click("button_confirm");
        game.DoubleClick($"mod_{ModId}");
        // A mod that declares capabilities is asked about first.
        if (game.CanClick("Yes"))
            game.Click("Yes");
        Expect(ModLoader.IsModEnabled(ModId), "a double click enables the mod");
        Expect(ModTrust.Get(ModId) is not null, "enabling approves the mod on this computer");
        ExpectQuiet(game);
    }

    private static void PlayWithTheMod(string dataFolder)
    {
        using var game = new GameSession(dataFolder: dataFolder);
        // The welcome was put away before the restart.
        game.Launch();
        game.Step();
        var mod = ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == ModId);
        // A missing mod fails this pattern too, so the next line can rely on mod not being null.
        Expect(mod is { IsEnabled: true, TrustState: ModTrustState.Match }, $"the mod runs after the restart");
        // The count is exact, so a sample mod that patches a second method needs a new number
        // here.
        Expect(mod!.Patcher?.PatchedMethodCount == 1, "the mod's patch is in");
        Console.WriteLine("ok: running after the restart");

        game.StartRun(choices => choices.skipIntro = true);
        var trap = Place(ModHelper.SpawnItem(Item));
        Expect(trap.identifier == Item && trap.name == "Rat trap", "the mod's item is made by its name");
        Expect(trap is { useSpriteFromMod: true, spriteAtlasPath: ModId }, "the item wears the mod's own sprite");
        game.Hover(GameSession.PictureOf(trap));
        Expect(game.Sees("Rat Trap"), "the item's tooltip names the mod");
        Console.WriteLine("ok: the item is in the run");

        var meat = Place(ModHelper.SpawnItem("processed_meat"));
        // Both items get the same tag, and the meat is the control. Had the patch cleared every
        // item, or had tagging done nothing at all, the meat would lack the tag and the check
        // would fail.
        trap.Tagged("CONTRABAND");
        meat.Tagged("CONTRABAND");
        Expect(!trap.IsTag("CONTRABAND") && meat.IsTag("CONTRABAND"), "the patch clears the trap and nothing else");
        Console.WriteLine("ok: the patch holds");

        var leaflet = Place(ModHelper.SpawnItem(Leaflet));
        game.DoubleClick(GameSession.PictureOf(leaflet));
        game.Step(2);
        Expect(PaperBookRegistry.IsOpen(Book), "the leaflet opens the mod's book");
        Expect(game.Sees("How to set a rat trap"), "the book shows its title in the mod's words");
        Console.WriteLine("ok: the book opens");
        ExpectQuiet(game);

        GameItem Place(GameItem item)
        {
            // A result above zero means that something found no place, so only zero passes.
            Expect(GraphUtils.TryAcceptAll(game.MainStock, item) == 0, $"'{item.identifier}' fits the main stock");
            game.Step();
            return item;
        }
    }

    /// <summary>
    /// The text states what should be true, so after FAILED it names the expectation that did not
    /// hold.
    /// </summary>
    private static void Expect(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException(what);
    }

    /// <summary>
    /// TakeComplaints empties what it returns, so a second call on the same session would report
    /// only newer complaints.
    /// </summary>
    private static void ExpectQuiet(GameSession game)
    {
        if (game.TakeComplaints() is [_, ..] complaints)
            throw new InvalidOperationException("the log is clean:\n" + string.Join('\n', complaints));
    }

    /// <summary>
    /// Keeps the tree below the source: from/art/trap.png lands in to/art/trap.png. Folders without
    /// files are not recreated, and File.Copy throws if the target file already exists, so the
    /// destination must be fresh.
    /// </summary>
    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
