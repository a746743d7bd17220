/*
 * Records what the game asks of a workshop and lets a test choose the replies through plain
 * collections. A details query goes from CreateDetailsQuery, which hands out a number, to
 * SendQuery, which parks the callback until AnswerQuery runs it; the callback can then read
 * results by that number and an index. Downloads and unsubscribes are likewise only noted, and the
 * test raises their outcome itself.
 */
namespace Norvane.Tests.Mods;

/// <summary>A store platform's workshop that answers only when the test says so.</summary>
public sealed class FakeWorkshop : IWorkshopClient
{
    public const uint App = 4242;
    public const string Site = "https://community.example";

    public bool IsAvailable { get; set; } = true;
    public bool IsOverlayEnabled { get; set; }
    public List<ulong> Subscribed { get; } = [];
    public Dictionary<ulong, WorkshopItemState> States { get; } = [];
    public Dictionary<ulong, string> Folders { get; } = [];
    public List<ulong> Downloads { get; } = [];
    public List<string> Overlay { get; } = [];

    /// <summary>The items of every query sent, oldest first, with the answer still to give.</summary>
    public List<(ulong Query, IReadOnlyList<ulong> Items, Action<PlatformAnswer, int> Answer)> Queries { get; } = [];

    public HashSet<ulong> Released { get; } = [];
    public Dictionary<ulong, (ulong Owner, string Preview)> Details { get; } = [];
    public List<(ulong Item, Action<PlatformAnswer> Answer)> Unsubscribes { get; } = [];

    ulong lastQuery;

    /// <summary>Stands this workshop in the platform's place, for the game's own app and a site of its own.</summary>
    public void Connect()
    {
        OutsideServices.Workshop = this;
        ModWorkshop.MAIN_APP_ID = App;
        ModWorkshop.SITE = Site;
    }

    public event Action<uint, ulong>? ItemInstalled;
    public event Action<uint, ulong, PlatformAnswer>? DownloadFinished;

    public void Install(uint app, ulong item) => ItemInstalled?.Invoke(app, item);

    /// <summary>
    /// Raises the event alone: States and Folders stay as they are, so a test that wants the item
    /// to look installed sets those first.
    /// </summary>
    public void FinishDownload(uint app, ulong item, string result = PlatformAnswer.OK) =>
        DownloadFinished?.Invoke(app, item, new PlatformAnswer(IoFailure: false, result));

    /// <summary>Answers the oldest open query with what <see cref="Details"/> knows of its items.</summary>
    public void AnswerQuery(PlatformAnswer? answer = null)
    {
        // Takes the oldest query off the list before replying, so a callback that sends another
        // query adds it behind those still open. With no query open, the index throws.
        var (_, items, reply) = Queries[0];
        Queries.RemoveAt(0);
        reply(answer ?? PlatformAnswer.Fine, items.Count);
    }

    public IReadOnlyList<ulong> GetSubscribedItems() => Subscribed;

    /// <summary>
    /// An item the test has not listed gets the enum's zero value.
    /// </summary>
    public WorkshopItemState GetItemState(ulong item) => States.GetValueOrDefault(item);

    public bool TryGetInstallFolder(ulong item, out string folder) => Folders.TryGetValue(item, out folder!);

    public void DownloadItem(ulong item, bool highPriority) => Downloads.Add(item);

    readonly Dictionary<ulong, IReadOnlyList<ulong>> made = [];

    public ulong CreateDetailsQuery(IReadOnlyList<ulong> items)
    {
        // Numbers start at 1, as the counter rises before use. The items are copied, so later
        // changes to the caller's list leave indexes intact.
        made[++lastQuery] = [.. items];
        return lastQuery;
    }

    public bool SendQuery(ulong query, Action<PlatformAnswer, int> answered)
    {
        Queries.Add((query, made[query], answered));
        return true;
    }

    public bool TryGetQueryResult(ulong query, int index, out WorkshopItemDetails details)
    {
        // The index counts within this query's own items: for a query of 7 and 9, index 1 is 9.
        var item = made[query][index];
        details = new WorkshopItemDetails(item, Details.GetValueOrDefault(item).Owner);
        return Details.ContainsKey(item);
    }

    public bool TryGetPreviewUrl(ulong query, int index, out string url)
    {
        url = Details.GetValueOrDefault(made[query][index]).Preview ?? "";
        return url.Length > 0;
    }

    /// <summary>
    /// Only notes the number; the query's items stay readable afterwards.
    /// </summary>
    public void ReleaseQuery(ulong query) => Released.Add(query);

    public void Unsubscribe(ulong item, Action<PlatformAnswer> answered) => Unsubscribes.Add((item, answered));

    public void OpenInOverlay(string address) => Overlay.Add(address);
}
