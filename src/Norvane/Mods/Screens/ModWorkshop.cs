using System.Globalization;

namespace Norvane.Mods;

/// <summary>
/// The mod system's one link to the store platform's workshop: which subscribed items are installed, their
/// downloads, their details, unsubscribing, and the pages of an item and of the game's hub. Without the platform
/// there are no items, and the pages open in the system's browser.
/// </summary>
public static partial class ModWorkshop
{
    public const string OWNERS_KEY = "workshopOwners";

    /// <summary>The game's number on the store platform; notifications for any other application are not ours.</summary>
    public static uint MAIN_APP_ID { get; internal set; } = AppIdSetting();

    /// <summary>The platform's community site, where items and the hub have their pages; empty when not set.</summary>
    public static string SITE { get; internal set; } = SiteSetting();

    static uint AppIdSetting() =>
        uint.TryParse(ModTrustList.BuildSetting("WorkshopAppId"), CultureInfo.InvariantCulture, out var id) ? id : 0;

    static string SiteSetting() => ModTrustList.BuildSetting("WorkshopSite").TrimEnd('/');

    public static string HUB_URL =>
        SITE.Length == 0 ? "" : SITE + "/app/" + MAIN_APP_ID.ToString(CultureInfo.InvariantCulture) + "/workshop/";

    static IWorkshopClient Platform => OutsideServices.Workshop;

    static readonly HashSet<ulong> pendingDownloads = [];
    static bool callbacksRegistered;
    static Action<bool>? pendingUnsubscribe;

    public static event Action<ulong>? OnItemInstalled;
    public static event Action? OnDownloadsChanged;
    public static event Action? OnDetailsUpdated;

    public static bool IsAvailable => Platform.IsAvailable;

    public static int PendingDownloads => pendingDownloads.Count;

    /// <summary>Forgets all that was learnt of the platform, as a fresh process would.</summary>
    internal static void ResetProcessState()
    {
        pendingDownloads.Clear();
        if (callbacksRegistered)
        {
            Platform.ItemInstalled -= ItemInstalled;
            Platform.DownloadFinished -= DownloadFinished;
        }
        callbacksRegistered = false;
        pendingUnsubscribe = null;
        (MAIN_APP_ID, SITE) = (AppIdSetting(), SiteSetting());
        ResetDetails();
    }

    /// <summary>The subscribed items that are installed. The others are sent for, and load at a later start.</summary>
    public static List<(ulong Id, string Folder)> GetInstalledItems()
    {
        var installed = new List<(ulong, string)>();
        if (!IsAvailable)
            return installed;
        foreach (var id in Platform.GetSubscribedItems())
        {
            var state = Platform.GetItemState(id);
            if (
                state.HasFlag(WorkshopItemState.Installed)
                && Platform.TryGetInstallFolder(id, out var folder)
                && Directory.Exists(folder)
            )
            {
                installed.Add((id, folder));
                continue;
            }
            if ((state & (WorkshopItemState.Downloading | WorkshopItemState.DownloadPending)) == 0)
                Platform.DownloadItem(id, highPriority: true);
            pendingDownloads.Add(id);
            Status($"[ModWorkshop] Item {id} is subscribed but not installed yet; downloading.");
        }
        return installed;
    }

    internal static void EnsureCallbacks()
    {
        if (!IsAvailable || callbacksRegistered)
            return;
        callbacksRegistered = true;
        Platform.ItemInstalled += ItemInstalled;
        Platform.DownloadFinished += DownloadFinished;
    }

    static void ItemInstalled(uint appId, ulong item)
    {
        if (appId != MAIN_APP_ID)
            return;
        Status($"[ModWorkshop] Item {item} installed (restart required to load it).");
        ModLoader.MarkRestartRequired();
        Engine.Diagnostics.RunningCode.Raise(OnItemInstalled, item);
    }

    static void DownloadFinished(uint appId, ulong item, PlatformAnswer answer)
    {
        if (appId != MAIN_APP_ID)
            return;
        if (!answer.Succeeded)
            Debug.LogWarning($"[ModWorkshop] Download of item {item} failed: {Reason(answer)}");
        if (pendingDownloads.Remove(item))
            Engine.Diagnostics.RunningCode.Raise(OnDownloadsChanged);
    }

    /// <param name="done">Told once whether the player is unsubscribed; the platform then removes the files.</param>
    internal static void Unsubscribe(ulong itemId, Action<bool>? done)
    {
        if (!IsAvailable)
        {
            done?.Invoke(false);
            return;
        }
        if (pendingUnsubscribe is not null)
        {
            Debug.LogWarning("[ModWorkshop] An unsubscribe is already in flight");
            done?.Invoke(false);
            return;
        }
        pendingUnsubscribe = done ?? (_ => { });
        Platform.Unsubscribe(itemId, answer =>
        {
            if (!answer.Succeeded)
                Debug.LogWarning($"[ModWorkshop] Unsubscribe of {itemId} failed: {Reason(answer)}");
            var finish = pendingUnsubscribe;
            pendingUnsubscribe = null;
            finish?.Invoke(answer.Succeeded);
        });
    }

    public static string ItemPageUrl(ulong itemId) =>
        SITE.Length == 0 ? "" : SITE + "/sharedfiles/filedetails/?id=" + itemId.ToString(CultureInfo.InvariantCulture);

    public static void OpenItemPage(ulong itemId) => OpenUrl(ItemPageUrl(itemId));

    public static void OpenHub() => OpenUrl(HUB_URL);

    /// <summary>In the platform's overlay where there is one, else in the system's browser.</summary>
    public static void OpenUrl(string url)
    {
        if (url.Length == 0)
            return;
        if (IsAvailable && Platform.IsOverlayEnabled)
            Platform.OpenInOverlay(url);
        else
            App.Host.OpenLink(url);
    }

    static string Reason(PlatformAnswer answer) => answer.IoFailure ? "IO failure" : answer.Result;

    static void Status(string line) => Engine.Diagnostics.Log.Info(line);
}
