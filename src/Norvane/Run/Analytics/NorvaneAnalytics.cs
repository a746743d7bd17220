using System.Runtime.CompilerServices;

namespace Norvane.Run;

/// <summary>Tells the analytics service about play, with the player's consent. No failure of it reaches the game.</summary>
public static partial class NorvaneAnalytics
{
    private static bool isAnalyticsInitialized;

    /// <summary>While this is set the service is never started, consent or not. The game ships with it set.</summary>
    public static bool OVERWRITE_DISABLE_ANALYTICS { get; internal set; } = true;

    private static IAnalytics Service => OutsideServices.Analytics;

    private static bool MayStart =>
        !OVERWRITE_DISABLE_ANALYTICS
        && !isAnalyticsInitialized
        && NorvaneOption.InstanceOrNull is { consentAnalytics: true };

    public static AnalyticsOptions SetEnvironment() => new(Environment: "internal_playtest");

    public static async Task InitAnalytics()
    {
        if (!MayStart || !Service.IsAvailable)
            return;

        try
        {
            Debug.Log("Initializing Analytics...");
            await Service.Initialize(SetEnvironment());

            // Consent may have been withdrawn while the service was starting.
            if (!MayStart)
                return;

            Service.StartCollecting();
            isAnalyticsInitialized = true;
        }
        catch (Exception error)
        {
            Debug.LogError($"Analytics initialization failed: {error.Message}");
        }
    }

    public static void StopAnalytics()
    {
        if (!isAnalyticsInitialized)
            return;

        // Cleared first: nothing more is sent, even if the service refuses to stop.
        isAnalyticsInitialized = false;
        try
        {
            Service.StopCollecting();
            Debug.Log("Analytics stopped.");
        }
        catch (Exception error)
        {
            Debug.LogError($"Analytics stop failed: {error.Message}");
        }
    }

    public static string AfterhourActivityName() =>
        (MapUIManager.InstanceOrNull?.LastVisitedTonightId ?? "") switch
        {
            "" => "STORE",
            "dumping_ground" => "SCAVENGING",
            "commissary" => "COMMISSARY",
            "dr_varevur" => "UPGRADE_MERCHANT",
            var location => location,
        };

    /// <param name="flush">For the last event before the scene or the game ends.</param>
    private static void Send(
        Func<AnalyticsEvent> build,
        bool flush = false,
        string? failure = null,
        [CallerMemberName] string operation = ""
    )
    {
        if (!isAnalyticsInitialized)
            return;

        try
        {
            var record = build();
            Service.Record(record.Name, record.Parameters);
            if (flush)
                Service.Flush();
        }
        catch (Exception error)
        {
            Debug.LogError($"{operation} {failure ?? "failed"}: {error.Message}");
        }
    }
}
