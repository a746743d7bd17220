namespace Norvane.Engine.Hosting;

/// <summary>The outside world, as far as the game needs it: a desktop in play, a pretence in tests and tools.</summary>
public interface IHost
{
    /// <summary>Where saves, settings and logs go.</summary>
    string DataFolder { get; }

    /// <summary>The folder of the executable, where marker files and local mods are looked for.</summary>
    string ProgramFolder { get; }

    bool IsPhone { get; }

    /// <summary>The two-letter code of the system's language.</summary>
    string SystemLanguage { get; }

    DateTime WallClock { get; }

    string Clipboard { get; set; }

    /// <summary>Hands a web address or a folder to the system, and answers whether the system took it.</summary>
    bool OpenLink(string address);

    /// <summary>Holds up the whole game for a moment, as when a locked file is tried again.</summary>
    void Sleep(TimeSpan duration);

    /// <summary>
    /// Shows these words alone in the window at once, from inside a frame that is held up: they stand there until the
    /// next frame is shown. A host without a window shows nothing.
    /// </summary>
    void ShowWords(string words) { }

    /// <summary>The dice for a game that begins now: fresh ones in play, the same seeded ones every time in tests.</summary>
    Random NewDice() => new();
}
