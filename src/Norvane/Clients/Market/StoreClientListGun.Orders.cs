/*
 * Builds the clients who order a gun, and starts business once they have stated the order. A
 * tier's GetRandom method draws an order through DrawOrder, a buyer factory gives it to Ordering,
 * and Ordering stores it on the client and hooks up both the greeting and the refusal. When the
 * greeting ends, OnOrderGreetingEnd lays out the client's own gun, if the order brings one, and
 * opens the negotiation. The overloads that take an order skip the draw.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Equipment.GunOrderData;

namespace Norvane.Clients;

// Clients who commission a gun from the player's bench, or bring their own to be improved.
public static partial class StoreClientListGun
{
    public static readonly LocalizedLines CustomGunOrderMessages = LocalizedLines.Numbered("dialog_gun_order_", 5);
    public static readonly LocalizedLines SellGunDialogMessages = LocalizedLines.Numbered("dialog_gun_sell_", 6);

    public static string GetRandomCustomGunOrderMessage() => CustomGunOrderMessages.Random();

    public static string GetRandomSellGunDialogMessage() => SellGunDialogMessages.Random();

    /// <summary>
    /// The caliber goes only to the "best gun" order; the listed kinds are called without it. With
    /// the two that DrawOrder adds, there are nine kinds in the draw.
    /// </summary>
    public static GunOrderData GetRandomBasicOrder() =>
        DrawOrder(
            TIER_BASIC,
            caliber: 22,
            CreateBasicOrder,
            CreateBasicOrderSuppressed,
            CreateBasicOrderBig,
            CreateBasicOrderFirepower,
            CreateBasicOrderStylish,
            CreateBasicOrderGeneral,
            CreateBasicOrderHandling
        );

    public static GunOrderData GetRandomMidOrder() =>
        DrawOrder(
            TIER_MID,
            caliber: 10,
            CreateMidOrderBig,
            CreateMidOrderSuppressed,
            CreateMidOrderStylish,
            CreateMidOrderFirepower,
            CreateMidOrderGeneral,
            CreateMidOrderHandling
        );

    /// <summary>
    /// Unlike the two lower tiers it offers no suppressed kind, and has one for reliability
    /// instead.
    /// </summary>
    public static GunOrderData GetRandomHighOrder() =>
        DrawOrder(
            TIER_HIGH,
            caliber: 10,
            CreateHighOrderBig,
            CreateHighOrderFirepower,
            CreateHighOrderReliability,
            CreateHighOrderStyle,
            CreateHighOrderGeneral,
            CreateHighOrderHandling
        );

    public static StoreClient CreateLLGunBuyer() => CreateLLGunBuyer(GetRandomBasicOrder());

    public static StoreClient CreateLLGunBuyer(GunOrderData order) =>
        Create("ll_gun_buyer", "name_lower_level_citizen", GetRandomScavSpriteName())
            .As(InitLowerLevelCitizen)
            .Ordering(order);

    public static StoreClient CreateMercGunBuyer() => CreateMercGunBuyer(GetRandomMidOrder());

    public static StoreClient CreateMercGunBuyer(GunOrderData order) =>
        Create("merc_gun_buyer", "name_mercenary", GetRandomMercSpriteName()).As(InitLowerLevelCitizen).Ordering(order);

    public static StoreClient CreateULBuyer() => CreateULBuyer(GetRandomHighOrder());

    public static StoreClient CreateULBuyer(GunOrderData order) =>
        Create("ul_gun_buyer", "name_upper_level_citizen", GetRandomUpperSpriteName())
            .As(InitUpperLevelCitizen)
            .Ordering(order);

    /// <summary>
    /// Begins as a complete upper-level buyer with a high-tier order, and InitRev is then applied
    /// on top. Name and sprite are set last, so that no earlier setup can overwrite them.
    /// </summary>
    public static StoreClient CreateStoryGunBuyer() =>
        CreateULBuyer()
            .As(InitRev)
            .With(fighter =>
            {
                fighter.displayName = LocHelper.GetLocalizedClientName("name_revolutionary_fighter");
                fighter.spriteName = "trailer_rev1";
            });

    /// <summary>
    /// Runs when the greeting ends. Without an order, or when CreateServiceGun gives null, it only
    /// opens the negotiation.
    /// </summary>
    public static void OnOrderGreetingEnd(StoreClient storeClient)
    {
        if (storeClient.gunOrderData is { } order && order.CreateServiceGun() is { } gun)
        {
            // Subscribed only when a gun was made, and before it is put down, so that the gun is
            // released when the client is dismissed.
            storeClient.OnDismiss += () => order.ReleaseServiceGun(anywhere: true);
            // The gun still belongs to the client, so it is marked as not owned by the player
            // before it reaches any container.
            GeneralHelper.SetItemOwned(gun, own: false);
            // Anything but 0 from the front inventory is taken as a failure to place the gun,
            // which then goes to the weighted table, again as not owned.
            if (GraphUtils.TryAcceptAllMid(NorvaneEntry.Instance.frontInvinvElement, gun) != 0)
                PlayerStore.Instance.AddDirectToWeightedTable(gun, isOwend: false);
        }
        NegociationUIManager.Instance.OpenUI();
    }

    /// <param name="caliber">What the client who wants simply the best gun has in mind.</param>
    private static GunOrderData DrawOrder(int tier, int caliber, params Func<GunOrderData>[] usualKinds)
    {
        // A favoured service order skips the draw altogether. It also stands in the list below, so
        // it can turn up when it is not favoured.
        if (ShouldFavorServiceOrder(tier))
            return CreateServiceOrder(tier);

        // The kinds are held as functions, so only the one drawn is ever built.
        Func<GunOrderData>[] kinds =
        [
            .. usualKinds,
            () => CreateBestOrder(tier, caliber),
            () => CreateServiceOrder(tier),
        ];
        return RNG.GetRandomElement(kinds)();
    }

    /// <summary>
    /// The refusal hook lets the client ask for a melee weapon before leaving.
    /// TryStayForMeleeWeapon clears the hook by way of ConvertToBuyer, so a second dismissal is not
    /// held up by it.
    /// </summary>
    private static StoreClient Ordering(this StoreClient client, GunOrderData order) =>
        client
            .ComingFor(ClientIntent.GUNSMITH)
            .WithoutBargaining()
            .With(_ => client.gunOrderData = order)
            .With(_ => client.tryInterceptDismiss = () => TryStayForMeleeWeapon(client))
            .Saying(
                Script
                    .ClientText(GetRandomCustomGunOrderMessage())
                    .ThenText(order.dialogText)
                    .Doing(() => OnOrderGreetingEnd(client))
            )
            .Complete();
}
