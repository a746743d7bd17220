namespace Norvane.Engine.Hosting;

/// <summary>The services beyond the player's machine. As shipped, none is available and no address is known.</summary>
public static class OutsideServices
{
    private const string AddressFile = "addresses.json";

    public static IStorePlatform Platform { get; set; } = new Unavailable();

    public static IAnalytics Analytics { get; set; } = new Unavailable();

    public static IWorkshopClient Workshop { get; set; } = new Unavailable();

    /// <summary>
    /// A web address or public key by its name, from addresses.json beside the executable. Empty when it is not set:
    /// whatever needs it is then left out.
    /// </summary>
    public static string Address(string name)
    {
        try
        {
            return new KeyValueFile(Path.Combine(App.Host.ProgramFolder, AddressFile)).Get(name, "");
        }
        catch (Exception error) when (error is IOException or MalformedDataException)
        {
            Log.Warning($"[OutsideServices] {AddressFile} cannot be read: {error.Message}");
            return "";
        }
    }

    /// <summary>
    /// Whether a link is one of the game's own addresses, as addresses.json gives them: what the game opens for the
    /// player must come from there, whatever a getter on the way was made to answer.
    /// </summary>
    public static bool IsOwnAddress(string address)
    {
        if (address == "")
            return false;
        try
        {
            var known = Json.Parse(File.ReadAllText(Path.Combine(App.Host.ProgramFolder, AddressFile)));
            return known is Newtonsoft.Json.Linq.JObject names
                && names
                    .Properties()
                    .Any(name =>
                        name.Value.Type == Newtonsoft.Json.Linq.JTokenType.String && (string?)name.Value == address
                    );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or MalformedDataException)
        {
            return false;
        }
    }

    private sealed class Unavailable : IStorePlatform, IAnalytics, IWorkshopClient
    {
        public bool IsAvailable => false;

        public string GameLanguage => throw Refusal();

        public void RequestStats(Action<bool> received) => throw Refusal();

        public bool IsAchieved(string achievement) => throw Refusal();

        public void Achieve(string achievement) => throw Refusal();

        public int GetStat(string stat) => throw Refusal();

        public void SetStat(string stat, int value) => throw Refusal();

        public void StoreStats() => throw Refusal();

        public void OpenInOverlay(string address) => throw Refusal();

        public Task Initialize(AnalyticsOptions options) => throw Refusal();

        public void StartCollecting() => throw Refusal();

        public void StopCollecting() => throw Refusal();

        public void Record(string eventName, IReadOnlyDictionary<string, object> parameters) => throw Refusal();

        public void Flush() => throw Refusal();

        public IReadOnlyList<ulong> GetSubscribedItems() => throw Refusal();

        public WorkshopItemState GetItemState(ulong item) => throw Refusal();

        public bool TryGetInstallFolder(ulong item, out string folder) => throw Refusal();

        public void DownloadItem(ulong item, bool highPriority) => throw Refusal();

        public ulong CreateDetailsQuery(IReadOnlyList<ulong> items) => throw Refusal();

        public bool SendQuery(ulong query, Action<PlatformAnswer, int> answered) => throw Refusal();

        public bool TryGetQueryResult(ulong query, int index, out WorkshopItemDetails details) => throw Refusal();

        public bool TryGetPreviewUrl(ulong query, int index, out string url) => throw Refusal();

        public void ReleaseQuery(ulong query) => throw Refusal();

        public void Unsubscribe(ulong item, Action<PlatformAnswer> answered) => throw Refusal();

        public bool IsOverlayEnabled => false;

        // Nothing is ever installed or downloaded, so there is nothing to tell.
        public event Action<uint, ulong>? ItemInstalled
        {
            add { }
            remove { }
        }

        public event Action<uint, ulong, PlatformAnswer>? DownloadFinished
        {
            add { }
            remove { }
        }

        private static InvalidOperationException Refusal() => new("The service is not available.");
    }
}
