/*
 * Settles a missed mortgage instalment by destroying owned goods worth about as much.
 * IsEligibleForRepo filters what may go, FindRepoItems picks from it, and Repo destroys the pick,
 * leaves a slip on the table and restarts the week. IsEnoughForRepo only answers whether the goods
 * would cover the instalment; Repo does not ask it, so the caller must.
 */
namespace Norvane.Store;

// The collector takes a missed instalment in goods.
public sealed partial class PlayerStore
{
    /// <summary>Whether the collector, or a burglar, would carry the item off.</summary>
    public bool IsEligibleForRepo(GameItem gameItem)
    {
        // The override is tested first, so it beats the document, machine, lock and worth rules
        // below.
        if (gameItem.IsTag(GeneralHelper.REPO_ELIGIBLE_OVERRIDE_TAG))
            return true;

        bool isPartOfTheStore =
            gameItem.IsGameItemType("DOCUMENT")
            || gameItem.IsGameItemType("CONTAINER_TAG")
            || gameItem.IsGameItemType("MACHINE")
            || gameItem.IsOneOfTags("MODULE_STUCK_TAG", GeneralHelper.IMPORTANT_TAG);
        // An inventory shields its contents only when both inserting and removing are locked; one
        // lock alone leaves them within reach.
        bool isOutOfReach =
            gameItem.IsRootedInSmugglerBay()
            || gameItem.IsOneOfTags(GeneralHelper.LOCKED_TAG, SoldItem.BehindLockTag)
            || (gameItem.parentInventory is { } inventory && inventory.IsInsertLocked() && inventory.IsRemoveLocked());
        // WorthOf cuts off the fraction, so an item worth 0.9 counts as worthless and stays.
        return !isPartOfTheStore && !isOutOfReach && WorthOf(gameItem) != 0;
    }

    public List<GameItem> GetAllRepoEligibleItems() =>
        Entry.GetAllOwnedItems(isBurglary: true, includeAfterhour: true).FindAll(IsEligibleForRepo);

    public bool IsEnoughForRepo()
    {
        if (GetAllRepoEligibleItems().Sum(item => item.GetCurrentValue()) >= mortgageWeeklyPayment)
            return true;

        Debug.Log("Repo not possible");
        return false;
    }

    /// <summary>The dearest goods that fit under the target, and one more if that leaves the collector well short.</summary>
    public List<GameItem> FindRepoItems(List<GameItem> items, int targetValue)
    {
        const double closeEnough = 1.25;
        List<GameItem> taken = [];
        List<GameItem> skipped = [];
        int sum = 0;
        foreach (var item in items.OrderByDescending(WorthOf))
        {
            // An item too dear for the remaining room is passed over, and cheaper ones are still
            // tried: with a target of 100, goods of 70, 50 and 20 yield 70 and 20.
            if (sum + WorthOf(item) <= targetValue)
                Take(item);
            else
                skipped.Add(item);
        }

        // Below 80 % of the target one skipped item is added, even if it overshoots. For a target
        // of 100 and goods of 70 and 60, 70 falls short, so 60 goes too, making 130. With nothing
        // skipped, MinBy gives null and the shortfall stands.
        if (sum * closeEnough < targetValue && skipped.MinBy(DistanceFromTarget) is { } closest)
            Take(closest);

        Debug.Log(sum);
        return taken;

        int DistanceFromTarget(GameItem item) => Math.Abs(targetValue - sum - WorthOf(item));

        void Take(GameItem item)
        {
            taken.Add(item);
            sum += WorthOf(item);
            Debug.Log($"{item.name} {WorthOf(item)}");
        }
    }

    public void Repo()
    {
        string receipt = "";
        // Reversed, the slip runs from cheapest to dearest, except that an item added to close the
        // gap comes first.
        foreach (var item in Enumerable.Reverse(FindRepoItems(GetAllRepoEligibleItems(), mortgageWeeklyPayment)))
        {
            receipt += item.name + "\n";
            item.Destroy();
        }

        string title = LocHelper.GetLocalizedMechanic("mech_repo_slip");
        var slip = DirectoryMaster.Item("slip", isOwned: true).SetName(title);
        AddDirectSellingItemToTableMiddle(slip.SetTag("SLIP_TITLE", title).SetTag("SLIP_BODY", receipt), isOwend: true);
        dayUntilRent = DAY_IN_WEEK;
    }

    /// <summary>What an item is worth on the open market, whoever is at the counter.</summary>
    private static int WorthOf(GameItem item) => (int)item.GetCurrentValue();
}
