/*
 * Lists a gun order's requirements against the gun that ResolveOrderGun finds, and hands that gun
 * over once the order is accepted. BuildGunOrder adds the rows from top to bottom, colouring each
 * by whether it is met, then the reward and the accept button. That button leads through
 * OnOfferAcceptClick, which resolves and checks the gun again before calling DeliverGun. The
 * display methods must therefore cope with no gun at all, while DeliverGun needs one.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// A commissioned gun: what is asked for, how the gun on the counter measures up, and handing it over.
public sealed partial class NegociationUIManager
{
    /// <summary>
    /// The gun's own figure for a requirement, coloured by whether it is met. It starts with a
    /// space so that it can be joined straight to the name, and is empty where there is no figure
    /// to show.
    /// </summary>
    public static string CurrentValueSuffix(GunOrderRequirement requirement, bool met, GameItem? gun)
    {
        if (gun is null || !gun.IsTag("ADV_GUN_TAG") || requirement.IsFlag())
            return "";

        // A caliber is stored as a number and shown by its name; any other requirement's id is
        // itself the tag to read.
        var value = requirement.isCaliber
            ? GunHelper.GetCaliberName(gun.GetTagInt("GUN_CALIBER_TAG"))
            : $"{gun.GetTagInt(requirement.id)}";
        return " " + Bracketed(value, met ? GREEN : RED);
    }

    public void BuildGunOrder(StoreClient client, bool locked)
    {
        // Without an order only the error is logged: no rows, no reward and no accept button, so
        // primaryButton stays null.
        if (client.gunOrderData is not { } order)
        {
            Debug.LogError("Gunsmith StoreClient gunOrderData is null, cannot show the gun order.");
            return;
        }

        var gun = GunOrderData.ResolveOrderGun();
        // Stricter than the single rows: one requirement can be green while the order as a whole
        // is not accepted.
        var isAccepted = gun is not null && order.IsAccepted();
        AddSubHeader("ui_nego_gun_base_requirements");
        foreach (var requirement in order.mandatoryRequirements)
            GunRequirementRow(requirement, gun is not null && requirement.IsMet(gun), reward: "", gun);

        // Best-order rows get the gun only once the order is accepted, so they turn green
        // together. Bonuses are judged one by one and can be green while a mandatory requirement
        // still fails.
        if (order.isBestOrder)
            BuildBestOfKind(isAccepted ? gun : null);
        else
            BuildBonuses(order, gun);
        if (order.isServiceOrder)
        {
            // The gun may be null here. The row counts as met as soon as the parts are worth more
            // than 0.
            var parts = GunOrderData.GetPartsValue(gun);
            var name = GetLocalizedUIOrDefault("ui_nego_gun_service_parts", "Your parts on the gun");
            GunRequirementRow(name, met: parts > 0, Plus(parts));
        }
        BuildGunMarket();

        // Until the order is accepted only the base reward is promised, whatever bonus rows are
        // already green.
        var reward = isAccepted ? order.GetTotalRewardDisplay() : Credits(order.GetBaseReward());
        AddFooterLine(FOOTER_SINGLE_ROW_Y, "ui_request_reward", reward);
        AddAcceptButton("ui_nego_accept_offer", isAccepted && !locked);
    }

    public void GunRequirementRow(GunOrderRequirement requirement, bool met, string reward, GameItem? gun) =>
        GunRequirementRow(requirement.GetDisplayName() + CurrentValueSuffix(requirement, met, gun), met, reward);

    public void GunRequirementRow(string name, bool met, string reward)
    {
        var color = met ? GREEN : INK;
        var row = AddTextRow(name, color);
        // Sets the reward against the row's right padding: a row 400 wide with padding 10 and a
        // price width of 90 puts the box at 300, ending at 390.
        var box = new Rect(BODY_ROW_W - ROW_PAD_X - ROW_PRICE_W, 0, ROW_PRICE_W, ROW_H);
        if (reward != "")
            Line(Frame, row, "Reward", reward, box, ROW_PRICE_SIZE, color, Alignment.MiddleRight);
    }

    private static string Plus(int reward) => "+" + Credits(reward);

    private static void DeliverGun(StoreClient client, GunOrderData order, GameItem gun)
    {
        order.OnOrderAccepted();

        // A service gun was the client's all along; only what the player has fitted to it is sold.
        foreach (var sold in order.isServiceOrder ? GunHelper.GetPlayerParts(gun) : [gun])
            Store.secData.CheckSoldContraband(sold, client);

        gun.CloseContentWindow(includeChildren: true);
        // The follow-up is made from the gun, so this has to come before Destroy.
        var followUp = StoreClientListGun.CreateDeliveryFollowUp(client, gun);
        gun.Destroy();
        // With a follow-up the business stays open, and that dialogue is played in place of the
        // usual closing line.
        if (followUp is null)
            client.CompleteBusiness();
        Conclude(followUp ?? client.acceptDealDialogue);
    }

    private void AddSubHeader(string key) => SubHeader(Frame, Frame.content, GetLocalizedUI(key));

    /// <summary>
    /// A null gun means not yet accepted: both rows still appear, in plain ink, with what the price
    /// methods give for null.
    /// </summary>
    private void BuildBestOfKind(GameItem? acceptedGun)
    {
        var met = acceptedGun is not null;
        var market = GetLocalizedUIOrDefault("ui_nego_gun_market_price", "Market price");
        var premium = GetLocalizedUIOrDefault(
            "ui_nego_gun_best_premium",
            "Best of its kind, +{0}%",
            GunOrderData.BEST_PREMIUM_PERCENT
        );
        AddSubHeader("ui_nego_gun_bonus_requirements");
        GunRequirementRow(market, met, Plus(GunOrderData.GetMarketPrice(acceptedGun)));
        GunRequirementRow(premium, met, Plus(GunOrderData.GetBestPremium(acceptedGun)));
    }

    private void BuildBonuses(GunOrderData order, GameItem? gun)
    {
        if (order.bonusRequirements.Count > 0)
            AddSubHeader("ui_nego_gun_bonus_requirements");
        // The reward is shown whether or not the bonus is met, so the player sees what it would
        // add; only the colour tells the two apart.
        foreach (var bonus in order.bonusRequirements)
            GunRequirementRow(bonus, gun is not null && bonus.IsMet(gun), Plus(bonus.GetReward()), gun);
    }

    private void BuildGunMarket()
    {
        // With no price events the heading is left out too, so no empty section appears.
        var changes = GunOrderData.GetPriceEventLines();
        if (changes.Count > 0)
            AddSubHeader("ui_nego_market");
        foreach (var change in changes)
            AddTextRow(ItemFeature.CreateFeatureFromNegociationData(change).GetPublicDisplay(), INK);
    }
}
