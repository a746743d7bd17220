namespace Norvane.Engine.Hosting;

/// <summary>The client of the shop that sold the game. Ask <see cref="IsAvailable"/> before anything else.</summary>
public interface IStorePlatform
{
    bool IsAvailable { get; }

    /// <summary>The language the player chose there, by the platform's own name for it.</summary>
    string GameLanguage { get; }

    /// <summary>Asks for this player's statistics of this game; the callback is told whether they came.</summary>
    void RequestStats(Action<bool> received);

    bool IsAchieved(string achievement);

    void Achieve(string achievement);

    int GetStat(string stat);

    void SetStat(string stat, int value);

    void StoreStats();

    void OpenInOverlay(string address);
}
