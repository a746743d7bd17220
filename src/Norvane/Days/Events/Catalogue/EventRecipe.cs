/*
 * Provides the chained steps from which the event catalogues are built. Article makes the event,
 * and the steps after it change that same object and return it, mostly through With. Order matters
 * where a step reads what an earlier one set: names come before Moving, and RunBy before steps
 * that choose another type or area.
 */
using static Norvane.Days.StoreEvent;

namespace Norvane.Days;

/// <summary>The words that the catalogues of events and operations are written in.</summary>
public static class EventRecipe
{
    /// <summary>A day's event for the whole station. Its texts are the entries <c>stem_news</c> and <c>stem_desc</c>.</summary>
    public static StoreEvent Article(string identifier, string stem, int importance, params object[] facts) =>
        new()
        {
            identifier = identifier,
            eventArea = EventArea.ALL,
            importance = importance,
            newsName = LocHelper.GetLocalizedMechanic($"{stem}_news"),
            newsDescription = LocHelper.GetLocalizedMechanic($"{stem}_desc", facts),
        };

    /// <summary>Gives it a name short enough for the calendar.</summary>
    public static StoreEvent Called(this StoreEvent made, string key) =>
        made.With(() => made.displayName = LocHelper.GetLocalizedMechanic(key));

    /// <summary>
    /// Copies the headline as it stands now, so newsName must be set already.
    /// </summary>
    public static StoreEvent CalledByHeadline(this StoreEvent made) =>
        made.With(() => made.displayName = made.newsName);

    /// <summary>
    /// Sets the days left, which OnDayEnd counts down unless the event is permanent.
    /// </summary>
    public static StoreEvent Lasting(this StoreEvent made, int days) => made.With(() => made.duration = days);

    public static StoreEvent WithCooldown(this StoreEvent made, int days) => made.With(() => made.cooldown = days);

    public static StoreEvent OnLowerLevel(this StoreEvent made) => made.With(() => made.eventArea = EventArea.LOWER);

    /// <summary>
    /// Changes the type only; prices and actions already given would stay.
    /// </summary>
    public static StoreEvent AsNewsOnly(this StoreEvent made) => made.With(() => made.eventType = EventType.COSMETIC);

    /// <summary>Name the event first: each change of price gives that name as its reason.</summary>
    public static StoreEvent Moving(this StoreEvent made, params (string Type, int Percent)[] prices)
    {
        // The names are passed as they are now; calling Called afterwards would leave the old
        // reason on these changes.
        foreach (var (type, percent) in prices)
            made.negociationDatas.Add(new NegociationData(type, percent, made.newsName, made.displayName));
        return made;
    }

    /// <summary>
    /// For rent_day the id is "rent_day" followed by the shared suffix. Only the id is kept,
    /// because events are saved as plain fields.
    /// </summary>
    public static StoreEvent BringingClients(this StoreEvent made) =>
        made.With(() => made.addClientFromEventActionId = made.identifier + StoreEventActionDict.ADD_CLIENT_ACTION);

    public static StoreEvent OpeningRequests(this StoreEvent made) =>
        made.With(() => made.onActiveActionId = made.identifier + StoreEventActionDict.OnActiveAction);

    /// <summary>
    /// InitNormalEvent sets the type to NORMALE, the area to ALL and the client action, so an
    /// earlier OnLowerLevel or AsNewsOnly would be undone.
    /// </summary>
    public static StoreEvent RunBy(this StoreEvent made, string faction) =>
        made.With(made.InitNormalEvent).With(() => made.InitOperation(faction));

    /// <summary>
    /// On becoming active, such an event deactivates the running ones marked by StoppedByLockdown.
    /// </summary>
    public static StoreEvent AsLockdown(this StoreEvent made) => made.With(() => made.isLockDown = true);

    public static StoreEvent StoppedByLockdown(this StoreEvent made) => made.With(() => made.isBlockByLockDown = true);

    /// <summary>
    /// Writes all five values, so a second call sets those it leaves out back to 0.
    /// </summary>
    public static StoreEvent Swaying(
        this StoreEvent made,
        int unrest = 0,
        int friendliness = 0,
        int security = 0,
        int revolution = 0,
        int blackMarket = 0
    )
    {
        (made.civilUnrestMod, made.upperLevelFriendlinessMod) = (unrest, friendliness);
        (made.secPowerMod, made.revPowerMod, made.bmPowerMod) = (security, revolution, blackMarket);
        return made;
    }

    /// <summary>
    /// Runs the change at once and hands back the same event, not a copy.
    /// </summary>
    private static StoreEvent With(this StoreEvent made, Action change)
    {
        change();
        return made;
    }
}
