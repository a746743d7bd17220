namespace Norvane.Engine.Hosting;

/// <summary>The client of the shop that sold the game. Ask <see cref="IsAvailable"/> before anything else.</summary>
public interface IStorePlatform
{
    bool IsAvailable { get; }

    /// <summary>The language the player chose there, by the platform's own name for it.</summary>
    string GameLanguage { get; }

    bool IsAchieved(string achievement);

    void Achieve(string achievement);

    int GetStat(string stat);

    void SetStat(string stat, int value);

    void StoreStats();

    void OpenInOverlay(string address);
}
