namespace Norvane.Inventory;

/// <summary>
/// Rims the client's good under the pointer on the front counter, and nothing else there. A big lot covers the counter from edge to edge, one
/// good against the next, and which of them the pointer was on could not be told from the picture.
/// </summary>
public static class PointedGoods
{
    static GameItemElement? rimmed;

    public static GameItemElement? Rimmed => rimmed is { } good && !good.IsDestroyed() ? good : null;

    // Only the client's goods: the keeper's own there, such as the morning paper or a gift, are no part of the lot, and
    // a rim on them read as if they were.
    public static void Follow(GameItemElement? under)
    {
        var pointed =
            under is { IsCarried: false } good && IsOnTheFrontCounter(good) && !GeneralHelper.IsItemOwned(good)
                ? good
                : null;
        if (pointed == rimmed)
            return;
        if (rimmed is { } last && !last.IsDestroyed())
            last.ShowPointedRim(false);
        rimmed = pointed;
        pointed?.ShowPointedRim(true);
    }

    static bool IsOnTheFrontCounter(GameItem good) =>
        NorvaneEntry.InstanceOrNull?.frontInvinvElement is { } counter && good.parentInventory == counter;
}
