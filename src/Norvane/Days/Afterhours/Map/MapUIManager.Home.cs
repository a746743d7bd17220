namespace Norvane.Days;

// What the evening brought home, said as the keeper walks back in.
public sealed partial class MapUIManager
{
    // Back from the heap, the keeper found a bag and a bottle on the back counter and had to guess that the cassettes
    // were inside the bag: the word names what came home, what each bag holds, and where it all went. It stands while
    // any of it still lies on the back counter, until the night: held on, it stood over the next morning's report.
    static void SayWhatCameHome(List<GameItem> carried)
    {
        if (ReputationUIManager.InstanceOrNull is not { } notices)
            return;
        if (carried.Count == 0)
        {
            notices.Notify(LocHelper.GetLocalizedMechanic("afterhour_home_empty"));
            return;
        }
        var entry = NorvaneEntry.Instance;
        var places = carried
            .GroupBy(item => item.parentInventory)
            .Select(here =>
                LocHelper.GetLocalizedMechanic(
                    "afterhour_home_place",
                    string.Join(", ", here.Select(WithWhatItHolds)),
                    PlaceName(here.Key)
                )
            );
        var said = LocHelper.GetLocalizedMechanic("afterhour_home_with", string.Join(" ", places));
        if (carried.Exists(HoldsSomething))
            said += " " + LocHelper.GetLocalizedMechanic("afterhour_home_bag_closed");
        notices.NotifyWhile(said, holds: () =>
            PlayerStore.Instance.storeState == PlayerStore.StoreState.CLOSED
            && carried.Exists(item => item.parentInventory == entry.backInvinvElement)
        );
    }

    static List<GameItem> Inside(GameItem item)
    {
        List<GameItem> inside = [];
        GraphUtils.GatherAllChildrenType(item, inside);
        inside.Remove(item);
        return inside;
    }

    static bool HoldsSomething(GameItem item) => Inside(item).Count > 0;

    static string WithWhatItHolds(GameItem item)
    {
        var inside = Inside(item);
        return inside.Count == 0
            ? GeneralHelper.SaidName(item)
            : LocHelper.GetLocalizedMechanic(
                "afterhour_home_bag",
                GeneralHelper.SaidName(item),
                GeneralHelper.CountedNames(inside)
            );
    }

    static string PlaceName(GraphNodeStorage? place)
    {
        var entry = NorvaneEntry.Instance;
        return LocHelper.GetLocalizedMechanic(
            place == entry.backInvinvElement ? "afterhour_home_on_back_counter"
            : place == entry.showcaseElement ? "afterhour_home_in_case"
            : place == entry.invElement ? "afterhour_home_in_stock"
            : "afterhour_home_nowhere"
        );
    }
}
