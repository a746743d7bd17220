/*
 * Builds the landlord's two visits: the rent call, and the offer to install a fountain or a
 * vending machine in return for a higher rent. Each client is a dialogue whose question holds the
 * player's answers. On the rent call an answer is paired with a callback that changes the Store
 * and extends that same answer with the landlord's reply. On the vending visit the effects are
 * already steps in the answer's chain. HandOverDeed also serves the loan shark's last instalment.
 */
using static Norvane.Clients.StoreClient;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

public static partial class StoreClientList
{
    /// <summary>
    /// Added to Store.rentValue at each installation, so taking both appliances raises the rent by
    /// 300.
    /// </summary>
    private const int VendingRent = 150;

    public static StoreClient CreateLandlordClient()
    {
        var pay = Script.Player("dialog_landlord_player_pay", Store.GetRentValue());
        var refuse = Script.Player("dialog_landlord_player_nopay");
        var buyOut = Script.Player("dialog_landlord_player_buyout", Store.GetStoreBuyPrice());

        // The second key is named after the grace that has been spent.
        var opening = IsLandlordGraceUnlocked()
            ? Script.Client("dialog_landlord_first_line_normal")
            : Script.Client("dialog_landlord_first_line_grace");
        // Refusing carries no condition: the landlord can't be dismissed, so a player who can
        // afford neither the rent nor the buyout still needs an answer to give.
        return Landlord("landlord")
            .ComingFor(ClientIntent.RENT)
            .Saying(
                opening.Asking(question =>
                    question
                        .OfferingIf(Store.CanPayRent(), pay, () => PayRent(pay))
                        .Offering(refuse, () => RefuseRent(refuse))
                        .OfferingIf(Store.CanBuyOutStore(), buyOut, () => BuyOut(buyOut))
                )
            );
    }

    public static StoreClient CreateLandlordVendingMachineClient()
    {
        var fountain = Installing(
            Script.Player("dialog_landlord_vending_player_water"),
            VendingFountainHelper.UnlockVendingFountain
        );
        // The charge is zero because the player pays through the rent, which Installing raises.
        var machine = Installing(Script.Player("dialog_landlord_vending_player_machine"), () =>
            VendingMachineHelper.UnlockVendingMachine(charge: 0)
        );
        var neither = Script
            .Player("dialog_landlord_vending_player_decline")
            .ThenNumbered("dialog_landlord_vending_no_", 1, 2)
            .Leaving();

        return Landlord("landlordVending")
            .Saying(
                Script
                    .Numbered("dialog_landlord_vending_", 3)
                    .Then("dialog_landlord_vending_last")
                    .Asking(question =>
                        question
                            .OfferingIf(!Store.isVendingFountainUnlocked, fountain)
                            .OfferingIf(!Store.isVendingMachineUnlocked, machine)
                            .Offering(neither)
                    )
            );

        // Installs before raising the rent, and does both after the two reply lines. The rent is
        // read when the step runs, so a change made in the meantime is kept.
        static Dialogue Installing(Dialogue answer, Action install) =>
            answer
                .ThenNumbered("dialog_landlord_vending_yes_", 1, 2)
                .Doing(install)
                .Doing(() => Store.rentValue += VendingRent)
                .Leaving();
    }

    private static StoreClient Landlord(string identifier) =>
        Create(identifier, "name_the_landlord", "landlord").Undismissable();

    private static void PayRent(Dialogue answer)
    {
        // Runs before the reply is built, so the rent quoted there is the figure that stands after
        // payment.
        Store.OnRentPaid();
        answer
            .Then("dialog_landlord_rent_paid_1", Store.GetRentValue())
            .Starting(Script.HoldTheFloor)
            .Then("dialog_landlord_rent_paid_2")
            .Leaving();
    }

    private static void RefuseRent(Dialogue answer)
    {
        if (IsLandlordGraceUnlocked())
            answer
                .Then("dialog_landlord_grace_1")
                .Starting(Script.HoldTheFloor)
                .Then("dialog_landlord_grace_2")
                .Starting(Script.HoldTheFloor)
                .ThenNumbered("dialog_landlord_grace_", 3, 5)
                .Leaving();
        else
            answer
                .Then("dialog_landlord_no_grace_1")
                .Starting(Script.HoldTheFloor)
                .Then("dialog_landlord_no_grace_2")
                .EndingRun("rent");
        // Comes after the check above, which therefore sees the grace as it stood before this
        // refusal.
        Store.OnRentNotPaid();
    }

    private static void BuyOut(Dialogue answer)
    {
        Store.BuyOutStore();
        answer
            .ThenNumbered("dialog_landlord_buyout_", 1, 3)
            .Starting(HandOverDeed)
            .Then("dialog_landlord_buyout_4")
            .Leaving()
            .EndingRun("buyout");
    }

    private static void HandOverDeed() =>
        Store.AddDirectSellingItemToTableMiddle(Assembling.Owned("deed"), isOwend: true);
}
