/*
 * Queues visitors in answer to active station events and to strong market swings. Events act
 * through an action id handed to StoreEventActionDict, while the market step asks TradersOf for a
 * pair of factories and lets the sign of the swing pick one.
 */
using static Norvane.Clients.StoreClientListShortage;
using static Norvane.Clients.StoreClientListSurplus;

namespace Norvane.Clients;

// Visitors that the station's news sends.
public partial class StoreClientManager
{
    private const int PriceSwingThatBringsTraders = 30;

    public void HandleClientFromEvent()
    {
        foreach (var active in StoreStation.Instance.storeEventManager.GetActiveEvents())
            StoreEventActionDict.Run(active.addClientFromEventActionId);
    }

    public void HandleMarketClient()
    {
        foreach (var (type, swing) in Store.GetMarketModifierType(TypeHelper.MAJOR_TYPES_LIST))
        {
            // A swing of exactly 30 or -30 passes; 29 does not.
            if (Math.Abs(swing) < PriceSwingThatBringsTraders)
                continue;
            Debug.Log($"Market Client Check: {type} Value: {swing}");
            // A type without traders gives null, and the pattern fails. Weapons and armor share
            // one pair, so swings in both can ask for the same kind of client twice, hence
            // noDuplicate.
            if (TradersOf(type) is var (shortage, surplus))
                TryAddClient(swing > 0 ? shortage() : surplus(), noDuplicate: true);
        }
    }

    private static (Func<StoreClient> shortage, Func<StoreClient> surplus)? TradersOf(string type) =>
        type switch
        {
            TypeHelper.FOOD => (CreateFoodShortageClient, CreateFoodSurplusClient),
            TypeHelper.MEDICAL => (CreateMedicalShortageClient, CreateMedicalSurplusClient),
            TypeHelper.SUBSTANCE => (CreateSubstanceShortageClient, CreateSubstanceSurplusClient),
            TypeHelper.MATERIAL => (CreateMaterialShortageClient, CreateMaterialSurplusClient),
            TypeHelper.WEAPON or TypeHelper.ARMOR => (CreateWeaponArmorShortageClient, CreateWeaponArmorSurplusClient),
            _ => null,
        };
}
