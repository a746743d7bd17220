/*
 * Checks the screen size, the stretch notice and the frame rate that follow from the monitor and
 * the stored settings. Startup reads both, so each test sets Screen and the key-value file before
 * it calls Launch. The later tests then act as the system would, by ignoring a size request or by
 * changing focus and size while the game runs.
 */
namespace Norvane.Tests.Settings;

public sealed class DisplayTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row gives the monitor, the stored settings, the resolution index expected and the size
    /// expected. A borderless divisor of 2 turns 6880 x 2880 into 3440 x 1440. A divisor of 4 is
    /// not applied, nor is a divisor of 2 under fullscreenMode 0, and the full size remains.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, "{}", 4, 1366, 768)]
    [InlineData(2048, 1152, "{}", 0, 1920, 1080)]
    [InlineData(2560, 1080, "{}", 0, 2560, 1080)]
    [InlineData(800, 600, "{}", 1, 800, 600)]
    [InlineData(1920, 1080, """{ "fullscreenMode": 2, "resolution": 2 }""", 0, 1920, 1080)]
    // A window or a borderless screen remembered from a larger monitor is fitted to this one.
    [InlineData(1280, 720, """{ "fullscreenMode": 2, "resolution": 0 }""", 3, 1280, 720)]
    [InlineData(1920, 1080, """{ "fullscreenMode": 0, "resolution": 5 }""", 5, 1600, 900)]
    [InlineData(1280, 720, """{ "fullscreenMode": 1, "resolution": 0 }""", 3, 1280, 720)]
    [InlineData(6880, 2880, """{ "borderlessDivisor": 2 }""", 2, 3440, 1440)]
    [InlineData(6880, 2880, """{ "borderlessDivisor": 4 }""", 2, 6880, 2880)]
    [InlineData(6880, 2880, """{ "fullscreenMode": 0, "borderlessDivisor": 2 }""", 2, 6880, 2880)]
    public void The_screen_starts_at_a_size_the_monitor_can_show(
        int monitorWidth,
        int monitorHeight,
        string settings,
        int resolution,
        int width,
        int height
    )
    {
        Screen.NativeSize = new(monitorWidth, monitorHeight);
        Disk.WriteText(KeyValueFile.DefaultName, settings);

        // An empty scene is enough, since the size is chosen by startup and not by a screen.
        game.Launch(() => { });
        game.Step();

        Assert.Equal(resolution, NorvaneOption.Instance.resolution);
        Assert.Equal(new Vector2Int(width, height), Screen.Size);
    }

    // Started on a 1920 x 1080 monitor with the borderless 1280 x 720 chosen on a smaller one, every screen was the small
    // layout stretched over the large one, and nothing said so.
    [Theory]
    [InlineData("""{ "fullscreenMode": 1, "resolution": 3 }""", true)]
    [InlineData("""{ "fullscreenMode": 0, "resolution": 3 }""", true)]
    [InlineData("""{ "fullscreenMode": 2, "resolution": 3 }""", false)]
    [InlineData("""{ "fullscreenMode": 1, "resolution": 0 }""", false)]
    public void The_title_says_when_the_stored_size_is_stretched_over_the_screen(string settings, bool stretched)
    {
        Screen.NativeSize = new(1920, 1080);
        Disk.WriteText(KeyValueFile.DefaultName, settings);

        // Launch without a scene brings up the title screen, where the notice is shown.
        game.Launch();
        game.Step(3);

        // Index 3 is 1280 x 720 here. It is reported as stretched under modes 0 and 1 but not
        // under mode 2, and index 0 gives no notice.
        Assert.Equal(stretched, game.Sees("Drawn at 1280 x 720 and stretched to fill this 1920 x 1080 screen"));
    }

    /// <summary>
    /// With the cap on, the rate follows the monitor but not below 60, so 50 Hz gives 60. With the
    /// cap off it is -1, the value for no set target, and without focus it drops to 10.
    /// </summary>
    [Theory]
    [InlineData(50, true, true, 60)]
    [InlineData(144, true, true, 144)]
    [InlineData(144, false, true, -1)]
    [InlineData(144, false, false, 10)]
    public void The_frame_rate_follows_the_monitor_and_the_focus(int refreshRate, bool capped, bool focused, int rate)
    {
        Screen.RefreshRate = refreshRate;
        KeyValueFile.Default.Set("enableFpsCap", capped);
        KeyValueFile.Default.Set("fpsCapWhileMinimized", true);
        game.Launch(() => { });

        // The focus changes after launch and the rate must follow at once, with no frame stepped
        // between.
        App.HasFocus = focused;

        Assert.Equal(rate, Screen.TargetFrameRate);
    }

    [Fact]
    public void A_refused_size_is_asked_for_once_more()
    {
        KeyValueFile.Default.Set("resolution", 3);
        game.Launch(() => { });

        var requests = 0;
        // The step sits in the loop's last clause, so a request made during launch is counted
        // before the first frame passes. Requests are taken without resizing the screen, which
        // makes each one look refused; over 200 frames that gives the first request and one
        // repeat.
        for (var frame = 0; frame < 200; frame++, game.Step())
            requests += Screen.TakeRequest() is null ? 0 : 1;

        Assert.Equal(2, requests);
    }

    [Fact]
    public void A_size_lost_while_away_is_restored_but_not_twice_in_quick_succession()
    {
        game.Launch(() => { });
        game.Step();

        Assert.Equal(1920, WidthAfterComingBackToASmallScreen());
        // The second loss follows at once and is left alone, which keeps the game from fighting a
        // system that insists on its size. After the wait it is restored again.
        Assert.Equal(1024, WidthAfterComingBackToASmallScreen());
        game.Wait(3);
        Assert.Equal(1920, WidthAfterComingBackToASmallScreen());

        game.Wait(3);
        // A window may be resized by the player, so its size is kept even though enough time has
        // passed for a restore.
        NorvaneOption.Instance.fullscreenMode = NorvaneOption.Windowed;
        Assert.Equal(1024, WidthAfterComingBackToASmallScreen());

        // The size has to change while the focus is away, because the return of focus is what
        // triggers the check. The ten frames give the restore time to take effect.
        int WidthAfterComingBackToASmallScreen()
        {
            App.HasFocus = false;
            game.Resize(1024, 768);
            App.HasFocus = true;
            game.Step(10);
            return Screen.Width;
        }
    }
}
