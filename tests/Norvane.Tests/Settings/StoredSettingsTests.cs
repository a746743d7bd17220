/*
 * Checks what the game reads from its settings file at launch and what it leaves there, for a file
 * that is missing, older, partly wrong, damaged or locked. Most tests put a text on the disk,
 * launch, and compare the live options with Stored, which parses the file again at each use. The
 * last one runs threads against SettingsFile to show that a slow value does not block other keys.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Norvane.Tests.Settings;

public sealed class StoredSettingsTests : IDisposable
{
    readonly TestGame game = new();

    static NorvaneOption Options => NorvaneOption.Instance;
    static JObject Stored => JObject.Parse(Disk.ReadText(KeyValueFile.DefaultName));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_run_gets_the_defaults_and_writes_them_in_one_go()
    {
        // With this culture 0.5 would print as "0,5". The assertion on "0.5" therefore holds only
        // if launching puts another culture in force.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var writes = 0;
        Disk.BeforeStep = (step, path) => writes += step == DiskStep.Write && path.Contains("SaveFile") ? 1 : 0;

        game.Launch(() => { });

        game.AssertLogged("There is no settings file");
        Assert.Equal("0.5", $"{Mixer.MasterVolume}");
        Assert.True(Options.instantDismissCustomer && Options.instantCallNextCustomer);
        Assert.Equal(28 + 22 + 1, Stored.Count);
        Assert.Equal(306, Stored["keybind_quick_move_inventory"]);
        Assert.False(Stored.ContainsKey("hasWishlistRecommended"));
        // The 51 keys are saved together; a write for each key would count many more.
        Assert.Equal(1, writes);
    }

    [Fact]
    public void An_older_file_keeps_what_it_has_and_its_owner_keeps_holding_buttons()
    {
        LaunchWith(
            """{ "optionSave": true, "masterVolume": 0.2, "saveHistoryDays": 25, "keybind_flip_item": 116, "modOrder": "a" }"""
        );

        // These two are true on a first run. A file that already exists but lacks them gives
        // false, so its owner's controls do not change.
        Assert.False(Options.instantDismissCustomer || Options.instantCallNextCustomer);
        Assert.Equal(0.2f, Mixer.MasterVolume);
        Assert.Equal(Key.T, KeyBindHelper.Get(KeyBindHelper.FLIP_ITEM));
        // The value in use is limited to 10, while the file keeps the 25 it was given.
        Assert.Equal(10, NorvaneOption.SaveHistoryDays);
        Assert.Equal(25, Stored["saveHistoryDays"]);
        // The mods' order is of the wrong kind here: they start with none, and the file keeps what it had.
        game.AssertLogged("Using the default for 'modOrder'");
        Assert.Equal("a", Stored["modOrder"]);
    }

    [Fact]
    public void A_value_of_the_wrong_type_costs_only_its_own_key()
    {
        // Three kinds of wrong value: a word for a number, a list for a key, and a number beyond
        // the int range, which ends at 2147483647. The 0 for keybind_pin_mode is valid and means
        // no key.
        LaunchWith(
            """{ "masterVolume": "loud", "autoCallNext": true, "keybind_rotate_cw": [], "keybind_pin_mode": 0, "resolution": 99999999999 }"""
        );

        game.AssertLogged("Using the default for 'masterVolume'");
        game.AssertLogged("Using the default for 'keybind_rotate_cw'");
        game.AssertLogged("Using the default for 'resolution'");
        Assert.Equal(0.5f, Mixer.MasterVolume);
        Assert.True(Options.autoCallNext);
        Assert.Equal(Key.E, KeyBindHelper.Get(KeyBindHelper.ROTATE_CW));
        Assert.Equal(Key.None, KeyBindHelper.Get(KeyBindHelper.PIN_MODE));
    }

    /// <summary>
    /// The cases are a text cut off in the middle, an empty file, and valid JSON that is not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{ "masterVolume": 0.2, "musicVol""")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_on_the_defaults(string damaged)
    {
        LaunchWith(damaged);

        game.AssertLogged("The settings file is damaged");
        Assert.Equal(0.5f, Options.masterVolume);
        Assert.Equal(damaged, Disk.ReadText(SettingsFile.DamagedName));
        // A fresh file has taken the place of the damaged one.
        Assert.Equal(true, Stored["optionSave"]);
    }

    [Fact]
    public void A_locked_file_is_left_as_it_is()
    {
        Disk.WriteText(KeyValueFile.DefaultName, """{ "masterVolume": 0.2 }""");
        // Every disk step fails during the launch. The hook is removed afterwards, because Stored
        // has to read the file itself.
        Disk.BeforeStep = (_, _) => throw new IOException("In use.");

        game.Launch(() => { });
        Disk.BeforeStep = null;

        game.AssertLogged("cannot be reached");
        Assert.Equal(0.5f, Mixer.MasterVolume);
        // The game ran on the default 0.5 but did not write it over the 0.2 it could not read.
        Assert.Equal(0.2f, Stored["masterVolume"]);
    }

    void LaunchWith(string settingsFile)
    {
        Disk.WriteText(KeyValueFile.DefaultName, settingsFile);
        game.Launch(() => { });
    }

    // A value's class may be anyone's, a mod's among them: its getters and setters run while nobody else waits on the file.
    public sealed class Slow
    {
        /// <summary>
        /// Static, because reading creates its own instance, which the test could not reach to
        /// release it.
        /// </summary>
        public static readonly ManualResetEventSlim Go = new();

        [Saved]
        public int Value
        {
            get
            {
                Go.Wait();
                return 1;
            }
            set => Go.Wait();
        }
    }

    [Theory]
    [InlineData("written")]
    [InlineData("read")]
    public void A_value_whose_class_takes_for_ever_holds_up_no_other_key(string how)
    {
        game.Launch(() => { });
        // Reading needs a stored Value, or the setter that blocks would not be called.
        SettingsFile.Write("slow", new Dictionary<string, int> { ["Value"] = 1 });
        // The event is shared by both cases, and the one that ran before left it set.
        Slow.Go.Reset();
        var stuck = new Thread(() =>
        {
            if (how == "written")
                SettingsFile.Write("slow", new Slow());
            else
                SettingsFile.Read<Slow?>("slow", null);
        })
        {
            IsBackground = true,
        };
        stuck.Start();
        try
        {
            // Gives the first thread time to get stuck in the getter or setter before the second
            // one starts.
            Thread.Sleep(200);
            var other = new Thread(() => SettingsFile.Write("other", 2)) { IsBackground = true };
            other.Start();

            // The write runs on its own thread with a limit of five seconds, so a shared lock
            // fails the test instead of hanging it.
            Assert.True(other.Join(TimeSpan.FromSeconds(5)), "the other key waited on the slow one");
            Assert.Equal(2, SettingsFile.Read("other", 0));
        }
        finally
        {
            // Releases the stuck thread even when an assertion fails.
            Slow.Go.Set();
            stuck.Join(TimeSpan.FromSeconds(5));
        }
    }
}
