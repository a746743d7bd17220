/*
 * Collects item choices under a title for NorvaneEntry's response window. A caller creates the
 * response, adds answers through Offer and then shows it; the two Show methods do this for the
 * after-hours bag choice and for a scanned crate.
 */
namespace Norvane.Counter;

/// <summary>A question whose answers are items: a title, and an action behind each of them.</summary>
public sealed class StoreResponse
{
    public string identifier = "";
    public string title = "";
    public bool closable;
    public List<(GameItem item, Action? action)> choices = [];

    public static void ShowAfterhourResponse() =>
        NorvaneEntry.Instance.ShowResponseWindow(ResponseList.CreateAfterhoursResponse());

    /// <summary>An X-ray shows the outlines of what is inside, and nothing more.</summary>
    public static void ShowSupplyCrateResponse(GameItem supplyCrate)
    {
        PreBuiltItemHelper.MarkCrateScanned(supplyCrate);
        var response = new StoreResponse
        {
            identifier = "supplyCrateResponse",
            title = "Supply Crate Contents",
            closable = true,
        };
        // Each outline is a new item made from the identifier, not the crate's own. Two of a kind
        // give two entries, and an empty crate gives none.
        foreach (var item in GraphUtils.FindChildrenType<GameItem>(supplyCrate))
            response.Offer(
                DirectoryMaster.Item(item.identifier, isOwned: true),
                "Scanned Item",
                () => { },
                isSilhouette: true
            );
        NorvaneEntry.Instance.ShowResponseWindow(response);
    }

    /// <summary>
    /// Choices go in enabled and visible; only a silhouette is barred from activation, so the crate
    /// scan can pass an empty action.
    /// </summary>
    internal void Offer(
        GameItem item,
        string name,
        Action action,
        string description = "",
        bool isRealItem = false,
        bool isSilhouette = false
    ) =>
        choices.Add(
            NorvaneEntry.PrepChoice(
                item,
                name,
                isRealItem,
                description,
                choiceEnabled: true,
                choiceShow: true,
                action,
                isBlackout: isSilhouette,
                canActivate: !isSilhouette
            )
        );
}
