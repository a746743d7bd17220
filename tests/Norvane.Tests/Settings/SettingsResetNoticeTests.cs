/*
 * Follows a settings file that cannot be parsed, from the copy set aside to the notice the player
 * has to dismiss. Each test writes a file to the disk, makes the game read it by launching,
 * applying or reading directly, and then looks at the screen and at the copies. The wall clock is
 * set by hand where a copy's name depends on it.
 */
namespace Norvane.Tests.Settings;

public sealed class SettingsResetNoticeTests : IDisposable
{
    const string Notice = "Your settings could not be read";

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_damaged_settings_file_is_told_on_the_title_screen_once()
    {
        game.Allow("The settings file is damaged");
        Disk.WriteText(KeyValueFile.DefaultName, """{ "masterVolume": 0.2, "musicVol""");

        game.Launch();
        game.Step();

        game.AssertSees(Notice);
        game.AssertSees(SettingsFile.DamagedName);
        // The notice blocks the title screen behind it until it is dismissed.
        Assert.False(game.CanClick("Come In"));
        game.Click("Understood");
        game.Wait(1);
        Assert.False(game.Sees(Notice));
        game.Click("Come In");
        Assert.True(game.CanClick("Voyage"));
    }

    [Fact]
    public void A_settings_file_damaged_again_in_the_same_run_is_told_again_and_keeps_the_first_one_set_aside()
    {
        game.Allow("The settings file is damaged");
        const string first = """{ "masterVolume": 0.2, "musicVol""";
        Disk.WriteText(KeyValueFile.DefaultName, first);
        game.Launch();
        game.Step();
        game.Click("Understood");
        game.Wait(1);

        Disk.WriteText(KeyValueFile.DefaultName, """{ "masterVolume": 0.9 """);
        game.Host.WallClock = new DateTime(2030, 5, 6, 7, 8, 9);
        // Applying makes the game meet the damaged file in mid-run, without a new launch.
        NorvaneOption.Instance.ApplySetting(applyResolution: false);
        game.Step();

        // The first copy has the plain name; a later one gets the wall clock's date and time
        // added, so the first is not overwritten.
        const string second = SettingsFile.DamagedName + "-20300506-070809";
        game.AssertSees(Notice);
        game.AssertSees(second);
        Assert.Equal(first, Disk.ReadText(SettingsFile.DamagedName));
        Assert.Equal("""{ "masterVolume": 0.9 """, Disk.ReadText(second));
    }

    [Fact]
    public void A_settings_file_damaged_over_and_over_leaves_only_its_newest_copies_aside()
    {
        game.Allow("The settings file is damaged");
        game.OpenMenu();

        for (var second = 1; second <= 6; second++)
        {
            Disk.WriteText(KeyValueFile.DefaultName, $$"""{ "masterVolume": 0.{{second}} """);
            // The sixth round repeats second 5, so two copies want the same name and the later one
            // ends in "-2".
            game.Host.WallClock = new DateTime(2030, 5, 6, 7, 8, second < 6 ? second : 5);
            SettingsFile.Read("masterVolume", 0f);
        }

        // Of six copies the last three remain. The pattern below also matches the plain name, so
        // the first copy must be gone too.
        string[] kept = ["-20300506-070804", "-20300506-070805", "-20300506-070805-2"];
        Assert.Equal(
            kept.Select(stamp => SettingsFile.DamagedName + stamp),
            Disk.List(SettingsFile.DamagedName + "*").Select(Path.GetFileName)
        );
        Assert.Equal("""{ "masterVolume": 0.6 """, Disk.ReadText(SettingsFile.DamagedName + kept[^1]));
    }

    [Fact]
    public void A_sound_settings_file_is_read_without_a_word()
    {
        Disk.WriteText(KeyValueFile.DefaultName, """{ "masterVolume": 0.2 }""");

        game.OpenMenu();

        Assert.False(game.Sees(Notice));
        Assert.Equal(0.2f, NorvaneOption.Instance.masterVolume);
    }
}
