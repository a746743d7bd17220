using System.Reflection;

namespace Norvane.Engine.Hosting;

/// <summary>
/// A host with no window, for tests and tools: a clock driven by hand, seeded dice and a temporary data folder.
/// Making one gives a fresh game, whatever ran in this process before; there is one at a time.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly bool ownsDataFolder;
    private readonly int seed;

    /// <param name="game">The assembly whose static state starts afresh with the engine's.</param>
    /// <param name="dataFolder">A folder to go on with, as after a restart. It is not deleted at the end.</param>
    public HeadlessHost(int seed = 1, Assembly? game = null, string? dataFolder = null)
    {
        // Class initialisers run on the first reset, and some of them roll dice for their tables: seeded already,
        // they roll the same for a seed in every process.
        this.seed = seed;
        Dice.Source = NewDice();
        StaticState.Reset(typeof(App).Assembly, game ?? typeof(App).Assembly);
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("norvane-").FullName;
        Dice.Source = NewDice();
        Log.Written += Logged.Add;
        App.Start(this);
    }

    public string DataFolder { get; }
    public string ProgramFolder => DataFolder;
    public bool IsPhone { get; set; }
    public string SystemLanguage { get; set; } = "en";
    public DateTime WallClock { get; set; } = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Local);
    public string Clipboard { get; set; } = "";
    public List<string> OpenedLinks { get; } = [];
    public List<LogEntry> Logged { get; } = [];

    /// <summary>What was shown alone in the window, from inside a frame, in order.</summary>
    public List<string> WordsShown { get; } = [];

    public void ShowWords(string words) => WordsShown.Add(words);

    /// <summary>Whether the system has a program to open links with; tests take it away.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(string address)
    {
        if (OpensLinks)
            OpenedLinks.Add(address);
        return OpensLinks;
    }

    public Random NewDice() => new(seed);

    public void Sleep(TimeSpan duration) => WallClock += duration;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Screen.TakeRequest() is var (size, mode))
                Screen.Adopt(size, mode);
            WallClock += TimeSpan.FromSeconds(FrameSeconds);
            App.Step(FrameSeconds);
        }
    }

    public void Run(float seconds) => Step(Numbers.CeilToInt(seconds / FrameSeconds));

    public void Dispose()
    {
        App.Stop();
        if (ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}
