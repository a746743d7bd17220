namespace Norvane.Engine.Hosting;

/// <summary>Takes events about play, with the player's consent. Ask <see cref="IsAvailable"/> before anything else.</summary>
public interface IAnalytics
{
    bool IsAvailable { get; }

    void StartCollecting();

    void StopCollecting();

    void Record(string eventName, IReadOnlyDictionary<string, object> parameters);

    void Flush();
}
