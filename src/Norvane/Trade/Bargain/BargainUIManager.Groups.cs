/*
 * Fills the scrolling list with a group of buttons for each kind of bargain open to the client,
 * and words their tooltips. UpdateGroupVisibility is the way in: it picks the kinds, rebuilds the
 * groups only when the kinds or the client have changed, and then refreshes the footer. Each
 * button passes its kind and percentage to OnBargainButton. The groups list mirrors the nodes
 * under groupsHost, so the two are cleared and filled together.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// One group of buttons for each kind of bargain that makes sense with this client.
public sealed partial class BargainUIManager
{
    public readonly List<Group> groups = [];

    /// <summary>
    /// Null until the first build, so the first call to UpdateGroupVisibility builds even when
    /// there is no client.
    /// </summary>
    private string? builtLayoutKey;

    private BargainPanelFrame Frame => frame ?? throw new InvalidOperationException("The panel has no window.");

    public static string TitleKey(BargainType type) =>
        type switch
        {
            BargainType.Discount => "bargain_ui_offer_discount",
            BargainType.Markup => "bargain_ui_add_markup",
            BargainType.BuyingMarkup => "bargain_ui_offer_markup",
            BargainType.BuyingDiscount => "bargain_ui_demand_discount",
            BargainType.Blackmail => "bargain_ui_blackmail",
            _ => "bargain_ui_threathen",
        };

    /// <summary>
    /// The sign shows which way the price moves, whoever gains by it. Blackmail and threats carry
    /// none, as they can move it either way.
    /// </summary>
    public static string ButtonLabel(BargainType type, int percent) =>
        type switch
        {
            BargainType.Discount or BargainType.BuyingDiscount => $"-{percent}%",
            BargainType.Markup or BargainType.BuyingMarkup => $"+{percent}%",
            _ => $"{percent}%",
        };

    public void UpdateGroupVisibility()
    {
        var client = Client;
        List<BargainType> kinds = client is null ? [] : [.. KindsFor(client)];
        // The client's hash is part of the key, so a new client with the same kinds normally gets
        // fresh buttons and a list scrolled back to the top. With no client the key is "|0".
        var layoutKey = $"{string.Join(',', kinds)}|{client?.GetHashCode() ?? 0}";
        if (layoutKey != builtLayoutKey)
        {
            builtLayoutKey = layoutKey;
            BuildGroups(kinds);
        }

        Frame.footer.SetActive(client is not null);
        UpdateRepGainText();
    }

    public void BuildGroups(List<BargainType> kinds)
    {
        const float Pitch = BARGAIN_GROUP_H + BARGAIN_GROUP_GAP;
        ClearChildren(Frame.groupsHost);
        groups.Clear();
        groups.AddRange(kinds.Select((kind, index) => BuildGroup(kind, index * Pitch)));
        // The last group has no gap after it: three groups take three heights and two gaps. The
        // floor keeps the host as tall as its window when there are few groups, or none, where the
        // sum would be negative.
        Frame.groupsHost.Height = Math.Max(BARGAIN_GROUPS_H, kinds.Count * Pitch - BARGAIN_GROUP_GAP);
        ScrollToTop(Frame.groupsScroll);
    }

    public Group BuildGroup(BargainType type, float y)
    {
        var root = NewRect(Frame.groupsHost, $"Group_{type}", BARGAIN_GROUP_X, y, BARGAIN_GROUP_W, BARGAIN_GROUP_H);
        NewStretched(root, "Frame", Frame.frame2, INK);
        BuildGroupHeader(root, TitleKey(type));

        List<int> percents = type switch
        {
            BargainType.Blackmail => [BLACKMAIL_PERCENT],
            BargainType.Threaten => [THREATEN_PERCENT],
            _ => [.. PRICE_PERCENTS],
        };
        const float Gap = BARGAIN_GROUP_BUTTON_GAP;
        const float Top = BARGAIN_GROUP_ROW_Y + BARGAIN_GROUP_BUTTON_Y;
        // One gap is taken off first, so that there is a gap before each button and after the
        // last. With a width of 410 and a gap of 10, four buttons have a pitch of 100 and a width
        // of 90, and the last ends at 400.
        var pitch = (BARGAIN_GROUP_W - Gap) / percents.Count;
        // The group starts with an empty button list, which the loop fills in the same order as
        // percents.
        var group = new Group(type, root, [], percents);
        foreach (var (index, percent) in percents.Index())
        {
            var button = SmallButton(
                Frame,
                root,
                Gap + index * pitch,
                Top,
                pitch - Gap,
                BARGAIN_GROUP_BUTTON_H,
                ButtonLabel(type, percent),
                () => OnBargainButton(type, percent)
            );
            button.Node.Add<BargainButton>().Setup(type, percent);
            group.buttons.Add(button);
        }
        return group;
    }

    public string GetBargainTooltip(BargainType type, int percent)
    {
        if (!BargainUsesRoll(type))
            return GetLocalizedMechanic("mech_bargain_always_accepted");

        var (accepts, leaves) = (GetBargainSuccessChance(type, percent), GetBargainLeaveChance(type, percent));
        // The refusal is what the other two leave over. At 25% with no bonuses, 50 accept and 30
        // leave, so 20 refuse.
        List<string> lines =
        [
            GetLocalizedMechanic("mech_bargain_accepts", accepts),
            GetLocalizedMechanic("mech_bargain_refuses", Math.Max(0, 100 - accepts - leaves)),
        ];
        if (BargainCanLeave(type))
            lines.Add(GetLocalizedMechanic("mech_bargain_walks_out", leaves));
        // A client who always rejects gets no such line, because the bonus does not enter into
        // their chance.
        if (GetDealMakerBonus() is > 0 and var bonus && Client is { alwaysRejectBadBargain: false })
            lines.AddRange("", GetLocalizedMechanic("mech_bargain_deal_maker_bonus", bonus));
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The enum's order is the order of the groups from top to bottom. Blackmail falls to the last
    /// arm and is listed for every client, so guilt is not given away.
    /// </summary>
    private static IEnumerable<BargainType> KindsFor(StoreClient client) =>
        Enum.GetValues<BargainType>()
            .Where(kind =>
                kind switch
                {
                    BargainType.Discount or BargainType.Markup => client.IsClientBuying(),
                    BargainType.BuyingMarkup or BargainType.BuyingDiscount => client.IsClientSelling(),
                    BargainType.Threaten => PlayerStore.Instance.isAugIntroduced,
                    _ => true,
                }
            );

    private void BuildGroupHeader(Node group, string titleKey)
    {
        // The words keep clear of the plate's ends and leave room for the icon after them, so that the pair is centred;
        // a title too long for that room shrinks, where "Talk them down (may walk out)" had run off both ends.
        const float Mark = BARGAIN_GROUP_HEADER_ICON_GAP + TAG_ICON_SIZE;
        const float Clearance = 4;
        var plate = new Rect(FRAME2_BORDER, FRAME2_BORDER, BARGAIN_GROUP_W - 2 * FRAME2_BORDER, BARGAIN_GROUP_HEADER_H);
        NewFlat(group, "HeaderPlate", plate.X, plate.Y, plate.Width, plate.Height, INK);

        // Room for the icon is taken from the right end alone, so words and icon are centred as a
        // pair.
        var words = plate with { X = plate.X + Clearance, Width = plate.Width - 2 * Clearance - Mark };
        var header = Line(
            Frame,
            group,
            "Header",
            "",
            words,
            BARGAIN_GROUP_HEADER_SIZE,
            SUB_HEADER_TEXT,
            Alignment.MiddleCenter
        );
        // A title too wide for its box counts as the box's width, which keeps the icon inside the
        // plate.
        var drawnWidth = Math.Min(MeasureWidth(header, GetLocalizedUI(titleKey)), words.Width);
        // The words are centred in their box, so half the spare room lies before them. With X 8,
        // width 172 and 100 drawn, they end at 144.
        var end = words.X + (drawnWidth + words.Width) / 2;
        var iconY = plate.Y + (plate.Height - TAG_ICON_SIZE) / 2;
        InfoIcon(group, end + BARGAIN_GROUP_HEADER_ICON_GAP, iconY, Frame.infoCream, () =>
            GetLocalizedUI(titleKey + "_info")
        );
    }

    public sealed record Group(BargainType type, Node root, List<TabletButton> buttons, List<int> percents);
}
