/*
 * Builds the security clients: an inspector, and a requisition officer who either sells surplus or
 * buys food and medicine. CreateInspectionClient takes the inspector's character from a number,
 * while RequisitionOfficer holds what the two stores visits share. The seller's goods are laid out
 * by LaySurplus after his three lines, and depend on the player's gun permits and one reputation
 * perk. Each permit has its own method, which adds to the same wares.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.EquipmentCondition;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// Security's everyday faces: the inspector, and the stores department.
public static partial class StoreClientList
{
    private const int ShadyInspector = 1;
    private const int LazyInspector = 2;

    /// <param name="personality">1 takes bribes, 2 skips the bin, and any other goes by the book.</param>
    /// <param name="fromShowcase">Something in the display case has brought him.</param>
    public static StoreClient CreateInspectionClient(int personality, bool fromShowcase)
    {
        var nameKey = personality switch
        {
            ShadyInspector => "name_shady_security_inspector",
            LazyInspector => "name_lazy_security_inspector",
            _ => "name_security_inspector",
        };
        // The two opening lines depend on what brought him, and the closing one on both arguments.
        // The lazy flag is set for personality 2 alone.
        return Create("securityInspector", nameKey, GetRandomSecSpriteName())
            .ComingFor(ClientIntent.INSPECTION)
            .Undismissable()
            .Unarrestable()
            .With(client => client.isLazyInspector = personality == LazyInspector)
            .Saying(
                Script
                    .Numbered(fromShowcase ? "dialog_inspection_showcase_" : "dialog_inspection_routine_", 2)
                    .FollowedBy(StoreClientDialogList.SecurityDialogInspectionLastLine(personality, fromShowcase))
            )
            .OnDuty();
    }

    /// <summary>
    /// Personality 0 matches neither constant and gives the plain inspector; the sprite is set
    /// afterwards, over the random one.
    /// </summary>
    public static StoreClient CreateTrailerInspectionClient() =>
        CreateInspectionClient(personality: 0, fromShowcase: false).With(client => client.spriteName = "officer_lun");

    public static StoreClient CreateSecSurplusMerchant() =>
        RequisitionOfficer("secSurplusMerchant")
            .ToSell()
            .Wholesale(15)
            .Saying(Script.Numbered("dialog_sec_surplus_", 3).Doing(LaySurplus))
            .Complete()
            .OnDuty();

    // His accept line comes after the completion, so nothing is joined to it and he waits to be sent away.
    public static StoreClient CreateSecRequisitionOfficer() =>
        RequisitionOfficer("secRequisitionOfficer")
            .ToBuy(FOOD, MEDICAL)
            .WithBudget(300)
            .Saying(Script.Numbered("dialog_sec_req_officer_", 3))
            .CompleteWithoutStockLines()
            .Accepting(StoreClientDialogList.GetRandomDialogAccepted())
            .OnDuty();

    private static StoreClient RequisitionOfficer(string identifier) =>
        Create(identifier, "name_security_requisition_officer", GetRandomSecSpriteName())
            .As(InitSecurity)
            .With(client => client.tradeReputationMultiplier = 2);

    private static void LaySurplus()
    {
        ForSale
            .When(PermitHelper.IsGunPermitIII(), LayLongArms)
            .When(PermitHelper.IsGunPermitII(), LaySidearms)
            .When(PermitHelper.IsGunPermitI(), LayAccessories);
        // The perk turns chances into certainty. Without it the stun gun and the tazer come at 15
        // percent each and the injector at 50, so all three are missing about 36 times in 100
        // (0.85 × 0.85 × 0.5).
        if (StoreReputation.IsPerkUnlocked("SEC_RELIABLE_VENDOR"))
            ForSale.LayEach("stun_gun", "tazer", "pink_injector");
        else
            ForSale.MaybeEach(15, "stun_gun", "tazer").Maybe(50, "pink_injector");
        // Guarantees something to buy for a player without a permit, since the rolls above may all
        // fail; with the perk this makes two pink injectors.
        if (PermitHelper.IsNoGunPermit())
            ForSale.Lay("heavy_pistol_ammo_nl", 3).Lay("pink_injector");
    }

    /// <summary>
    /// Entries for the same goods are separate rolls: at 40 percent each, the poor and the fair SMG
    /// both turn up 16 times in 100, and neither does 36 times.
    /// </summary>
    private static void LayLongArms(Wares wares) =>
        wares
            .Maybe(40, () => CreatePoliceSMG(Poor))
            .Maybe(40, () => CreatePoliceSMG(Fair))
            .Maybe(30, () => CreatePoliceShotgun(Poor))
            .Maybe(30, () => CreatePoliceShotgun(Fair))
            .MaybeEach(30, "stock", "short_stock", "gl", "bipod")
            .Maybe(50, "mag_10mm_smg")
            .Maybe(40, "mag_10mm_smg")
            .Maybe(30, "mag_10mm_smg_high")
            .Maybe(15, "mag_10mm_smg_box");

    private static void LaySidearms(Wares wares) =>
        wares
            .Maybe(50, () => CreatePoliceHandgun(Poor))
            .Maybe(50, () => CreatePoliceHandgun(Fair))
            .Maybe(50, "heavy_pistol_ammo", rolls: 2)
            .Maybe(50, "heavy_pistol_ammo_p", rolls: 2)
            .Maybe(66, "mag_10mm")
            .Maybe(50, "mag_10mm")
            .Maybe(33, "mag_10mm_high")
            .Maybe(18, "mag_10mm_ext")
            .MaybeEach(50, "grip", "laser2", "silencer2");

    /// <summary>
    /// The plain heavy pistol ammunition is also in LaySidearms; where both tiers are laid it gets
    /// four rolls at 50, two on average.
    /// </summary>
    private static void LayAccessories(Wares wares) =>
        wares
            .Maybe(50, "heavy_pistol_ammo", rolls: 2)
            .Maybe(50, "heavy_pistol_ammo_nl", rolls: 2)
            .MaybeEach(50, "rds", "laser", "compensator", "silencer");
}
