namespace Norvane.Engine.Hosting;

/// <summary>Takes events about play, with the player's consent. Ask <see cref="IsAvailable"/> before anything else.</summary>
public interface IAnalytics
{
    bool IsAvailable { get; }

    /// <summary>Connects to the service. The task completes on the game's thread.</summary>
    Task Initialize(AnalyticsOptions options);

    void StartCollecting();

    void StopCollecting();

    void Record(string eventName, IReadOnlyDictionary<string, object> parameters);

    void Flush();
}

public sealed record AnalyticsOptions(string Environment);
