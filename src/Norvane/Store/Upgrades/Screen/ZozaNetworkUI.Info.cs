using static Norvane.Store.ZozaNetworkStyle;

namespace Norvane.Store;

public static partial class ZozaNetworkUI
{
    private const string FavorLink = "ui_zoza_favor";
    private const string FavorInfoMark = $"<link=\"{FavorLink}\"><sprite name=\"info\" tint=1></link>";
    private const float UnavailableLabelAlpha = 0.3f;

    private static readonly char[] statLabelTrim = [' ', ':', '\uFF1A', '\u00A0'];

    private static void ShowInfo(string? id)
    {
        var upgrade = NetworkUpgrade.RunRecord(id);
        Frame.infoTitle.Text = upgrade?.GetLocalizedTitle() ?? "";
        Frame.infoSubtitle.Text = upgrade?.GetLocalizedSubtitle() ?? "";
        Frame.infoDescription.Text = upgrade?.GetLocalizedDescription() ?? "";
        SetInfoLine(Frame.infoCooldown, upgrade is null ? "" : UpgradeSale.CooldownText(upgrade), INFO_COOLDOWN);

        string? refusal = upgrade is null ? "" : UpgradeSale.Refusal(upgrade);
        // Favour goes first, and went unseen: 70 of it vanished on a purchase with no word before or after.
        var payment = refusal is null && upgrade is not null ? PaymentText(upgrade) : null;
        SetInfoLine(
            Frame.infoMessage,
            refusal ?? payment ?? "",
            upgrade is { state: NetworkUpgrade.Bought } || payment is not null ? INFO_COOLDOWN : INFO_WARNING
        );
        Frame.useButton.Node.SetActive(refusal is null);
        if (upgrade is not null)
            DressBuyButton(upgrade);
    }

    // What the last purchase spent, said under the upgrade it bought until another is chosen.
    private static (string Id, int Favour, int Cash)? lastPurchase;

    private static string? PaymentText(NetworkUpgrade upgrade)
    {
        if (lastPurchase is { } paid && paid.Id == upgrade.id)
            return LocHelper.GetLocalizedUI("network_ui_paid", paid.Favour, paid.Cash);
        // Chosen again later, the disabled button was all that showed, and it read as "cannot afford".
        if (upgrade.IsUnlocked())
            return LocHelper.GetLocalizedUI("network_ui_owned");
        var favour = PlayerStore.Instance.zozaFavor;
        if (favour <= 0 || !UpgradeSale.CanBuy(upgrade))
            return null;
        var inFavour = Math.Min(favour, upgrade.GetCost());
        return LocHelper.GetLocalizedUI("network_ui_favour_first", inFavour, upgrade.GetCost() - inFavour);
    }

    // The price says what the purchase takes: it read "200¢" while the favour paid it all and no credit went. What is
    // owned takes nothing and shows no price: it read "200¢" under "200 favour spent", and the run keeps no record of
    // what was paid to say in its place once another tile is chosen.
    private static string PriceText(NetworkUpgrade upgrade)
    {
        if (upgrade.IsUnlocked())
            return "";
        var cost = upgrade.GetCost();
        var inFavour = Math.Clamp(PlayerStore.Instance.zozaFavor, 0, cost);
        return inFavour == 0
            ? LocHelper.GetLocalizedUI("network_ui_cost", cost)
            : LocHelper.GetLocalizedUI("network_ui_cost_favour", inFavour, cost - inFavour);
    }

    private static void SetInfoLine(Label text, string value, Color color)
    {
        (text.Text, text.Color) = (value, color);
        text.Node.SetActive(value != "");
    }

    private static void DressBuyButton(NetworkUpgrade upgrade)
    {
        bool canBuy = Frame.useButton.Interactable = UpgradeSale.CanBuy(upgrade);
        Frame.useLabel.Text = LocHelper.GetLocalizedUI("inte_zoza_unlock");
        Frame.usePrice.Text = PriceText(upgrade);
        Frame.ShowUsePrice(Frame.usePrice.Text != "");
        // The price and the inner border of what is already owned grey with its label: in red they said "cannot afford".
        var greyed = WithAlpha(BUTTON_TEXT, UnavailableLabelAlpha);
        (Frame.useInnerBorder.Color, Frame.useLabel.Color, Frame.usePrice.Color) =
            canBuy ? (BUTTON_INNER, BUTTON_TEXT, BUTTON_TEXT)
            : upgrade.IsUnlocked() ? (greyed, greyed, greyed)
            : (BUTTON_INNER_UNAVAILABLE, greyed, BUTTON_TEXT_UNAVAILABLE);
        if (!canBuy)
            Frame.useOuterBorder.Color = BUTTON_BORDER_COLOR;
    }

    private static void RefreshStats()
    {
        var store = PlayerStore.Instance;
        Frame.fundsLabel.Text = StatLabel(LocHelper.GetLocalizedUI("network_ui_available_credit", ""));
        Frame.fundsValue.Text = $"{store.playerCash}";
        Frame.favorLabel.Text = $"{StatLabel(LocHelper.GetLocalizedUI("network_ui_zoza_favor", ""))} {FavorInfoMark}";
        Frame.favorValue.Text = $"{store.zozaFavor}";
        TextIconHover.CustomLinks[FavorLink] = FavorSources;
    }

    // Where favour comes from differs by difficulty: Challenge gives no welcome, and on Hard trades earn none.
    private static string FavorSources()
    {
        var rules = Difficulty.RunRules;
        return LocHelper.GetLocalizedUI(FavorLink, rules.networkIntroFavor, rules.tradeFavorRate > 0 ? 1 : 0);
    }

    private static string StatLabel(string text) => text.TrimEnd(statLabelTrim);

    private static void OnUseClicked()
    {
        if (NetworkUpgrade.RunRecord(selectedId) is not { } upgrade || !UpgradeSale.CanBuy(upgrade))
            return;

        var (favour, cash) = (PlayerStore.Instance.zozaFavor, PlayerStore.Instance.playerCash);
        UpgradeSale.Buy(upgrade);
        lastPurchase = (upgrade.id, favour - PlayerStore.Instance.zozaFavor, cash - PlayerStore.Instance.playerCash);
        RefreshAll();
    }
}
