namespace Norvane.Tools;

/// <summary>
/// A fresh headless game with a driver at its controls, as shots, checks, scripts and tests all use it. It starts
/// with nothing on the stage. Areas add their own verbs in files named <c>GameSession.Area.cs</c>.
/// </summary>
public partial class GameSession : Driver
{
    private readonly List<string> allowed = [];
    private readonly List<string> missedTexts = [];

    /// <param name="dataFolder">A folder to go on with, as after a restart; otherwise a temporary one.</param>
    public GameSession(int seed = 1, string? dataFolder = null)
        : base(new HeadlessHost(seed, typeof(NorvaneGame).Assembly, dataFolder))
    {
        StringTables.TextMissed += (table, key) => missedTexts.Add($"[Text] {table} has no '{key}'.");
        LocSmartStringHelper.ApplySmartFlags();
    }

    /// <summary>Starts the game as the executable does.</summary>
    public void Launch(string scene = NorvaneGame.MenuScene)
    {
        NorvaneGame.Start(scene);
        Step();
    }

    /// <summary>Starts the game, settings, sound and letterbox included, on a scene of the caller's own making.</summary>
    public void Launch(Action builder)
    {
        NorvaneGame.AddScene("Bench", builder);
        Launch("Bench");
    }

    /// <summary>Loads a scene of the caller's own making and runs its first frame.</summary>
    public void LoadScene(Action builder)
    {
        Stage.Register("Bench", builder);
        Stage.Load("Bench");
        Step();
    }

    /// <summary>Lets warnings and errors that hold these words pass.</summary>
    public void Allow(string words) => allowed.Add(words);

    /// <summary>The warnings, errors and missing texts since the last call, but for the allowed ones.</summary>
    public List<string> TakeComplaints()
    {
        var complaints = Host
            .Logged.Where(entry => entry.Level >= LogLevel.Warning)
            .Select(entry => entry.Level == LogLevel.Exception ? entry.StackTrace : entry.ToString())
            .Concat(missedTexts)
            .Where(complaint => !allowed.Exists(complaint.Contains))
            .Distinct()
            .ToList();
        Host.Logged.RemoveAll(entry => entry.Level >= LogLevel.Warning);
        missedTexts.Clear();
        return complaints;
    }
}
