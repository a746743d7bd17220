namespace Norvane.Engine.Hosting;

/// <summary>What the store platform says of one subscribed item, as flags.</summary>
[Flags]
public enum WorkshopItemState
{
    None = 0,
    Installed = 4,
    Downloading = 16,
    DownloadPending = 32,
}

/// <summary>How the platform answered: whether the answer got through at all, and the name of its result.</summary>
public readonly record struct PlatformAnswer(bool IoFailure, string Result)
{
    public const string OK = "OK";

    public static PlatformAnswer Fine => new(IoFailure: false, OK);

    public bool Succeeded => !IoFailure && Result == OK;
}

/// <summary>One item of a details query: the item and the account that published it (0 when unknown).</summary>
public readonly record struct WorkshopItemDetails(ulong ItemId, ulong OwnerId);

/// <summary>
/// The store platform's workshop, for the mods that players publish there. Ask <see cref="IsAvailable"/> before
/// anything else. Answers and notifications arrive on the main thread, from the platform's turn of the main loop.
/// </summary>
public interface IWorkshopClient
{
    bool IsAvailable { get; }

    /// <summary>The ids of the items this player subscribed to, in the platform's order.</summary>
    IReadOnlyList<ulong> GetSubscribedItems();

    WorkshopItemState GetItemState(ulong item);

    /// <summary>The folder the item is installed in; false when the platform cannot say.</summary>
    bool TryGetInstallFolder(ulong item, out string folder);

    void DownloadItem(ulong item, bool highPriority);

    /// <summary>A query for the details of these items, or 0 when none could be made.</summary>
    ulong CreateDetailsQuery(IReadOnlyList<ulong> items);

    /// <summary>Sends a query made by <see cref="CreateDetailsQuery"/>; false when it could not be sent.</summary>
    /// <param name="answered">Told how the query went and how many results it returned.</param>
    bool SendQuery(ulong query, Action<PlatformAnswer, int> answered);

    bool TryGetQueryResult(ulong query, int index, out WorkshopItemDetails details);

    bool TryGetPreviewUrl(ulong query, int index, out string url);

    void ReleaseQuery(ulong query);

    void Unsubscribe(ulong item, Action<PlatformAnswer> answered);

    bool IsOverlayEnabled { get; }

    void OpenInOverlay(string address);

    /// <summary>An item finished installing: the application it belongs to, and the item.</summary>
    event Action<uint, ulong>? ItemInstalled;

    /// <summary>A download ended: the application, the item and how it went.</summary>
    event Action<uint, ulong, PlatformAnswer>? DownloadFinished;
}
