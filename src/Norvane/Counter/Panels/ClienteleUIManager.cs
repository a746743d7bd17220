/*
 * Builds a window that lists the buyers and visitors the goods on display may bring. OpenUI shows
 * the panel and calls RefreshUI, which fills two texts: one from Buyers, with a note from
 * KindsLeftOut, and one from Invitations. RefreshUI ends in FitToLines, which sizes the window to
 * the new text. Nothing here watches the display case, so a change to it shows only once RefreshUI
 * is called again.
 */
namespace Norvane.Counter;

/// <summary>The forecast of who will come, read off the display case.</summary>
public sealed class ClienteleUIManager : SceneService<ClienteleUIManager>
{
    public readonly Node panel;

    // As long as its lines, up to the height that a full forecast takes; longer lists scroll.
    private const float TallestHeight = 520;
    private const float ShortestHeight = 200;

    private readonly Node window;
    private readonly ScrollView scroll;
    private readonly Label merchandiseText;
    private readonly Label ordinaryTitle;
    private readonly Label ordinaryText;

    public ClienteleUIManager()
    {
        // Beside the display case, so that the player can rearrange it and watch.
        var parts = StorePanels.Window(
            "Clientele panel",
            "",
            new Vector2(680, TallestHeight),
            new Vector2(-30, 230),
            CloseUI
        );
        parts.Title.Localized("UI", "ui_clientele_title");
        panel = parts.Panel;
        // The content's parent is what FitToLines resizes and moves, not the panel that is shown
        // and hidden.
        window = parts.Content.Parent!;

        scroll = parts.Content.AddScroll(Skin.Game);
        scroll.Node.Flexible(height: 1);
        scroll.Content.AddHeading(Skin.Game, size: 22).Localized("UI", "ui_clientele_merchandise");
        merchandiseText = scroll.Content.AddLabel(name: "Merchandise");
        scroll.Content.AddRule(Skin.Game);
        ordinaryTitle = scroll.Content.AddHeading(Skin.Game, size: 22);
        ordinaryTitle.Node.Add<TextIconHover>();
        ordinaryText = scroll.Content.AddLabel(name: "Ordinary clients");
    }

    /// <summary>
    /// The panel has to be shown before RefreshUI, which returns at once while it is hidden.
    /// </summary>
    public void OpenUI()
    {
        StorePanels.Show(panel);
        NorvaneAudioPlayer.Instance.Play();
        RefreshUI();
        TutorialUIManager.InstanceOrNull?.OnClienteleUIOpened();
    }

    public void CloseUI()
    {
        panel.SetActive(false);
        NorvaneAudioPlayer.Instance.Play();
    }

    public void ToggleUI()
    {
        if (panel.ActiveSelf)
            CloseUI();
        else
            OpenUI();
    }

    public void RefreshUI()
    {
        if (!panel.ActiveSelf)
            return;

        // An empty string here means that no buyer was found, and the text then names the kinds
        // that would draw some.
        var buyers = Bulleted(Buyers());
        merchandiseText.Text =
            buyers.Length > 0
                ? buyers + KindsLeftOut()
                : LocHelper.GetLocalizedUI("ui_clientele_no_merch_detected", KindsThatDrawBuyers());

        var count = PlayerStore.Instance.storeClientManager.GetNormalCustomerCount();
        ordinaryTitle.Text =
            LocHelper.GetLocalizedUI("ui_clientele_random", count)
            + StorePanels.InfoMark("ui_clientele_normal_tooltip");
        // Without invitations, the ordinary clients are listed as identical lines, one for each: a
        // count of 3 gives three. Enumerable.Repeat throws on a negative count, hence the floor of
        // zero.
        var invited = Bulleted(Invitations());
        ordinaryText.Text =
            invited.Length > 0
                ? invited
                : Bulleted(
                    Enumerable.Repeat(LocHelper.GetLocalizedUI("ui_clientele_random_customer"), Math.Max(0, count))
                );
        FitToLines();
    }

    // The top edge stays where it is, beside the display case, as the window grows and shrinks.
    private void FitToLines()
    {
        // The texts have just changed, so the layout is rebuilt before its heights are read.
        Layout.Rebuild(window);
        // What the window needs besides the scroll area. With a frame of 90 and lines of 300.4,
        // the height becomes 391, within the limits of 200 and 520.
        var frame = window.Height - scroll.Node.Height;
        var lines = Layout.SizeOf(scroll.Content, Axis.Vertical).Preferred;
        var height = Math.Clamp(MathF.Ceiling(frame + lines), ShortestHeight, TallestHeight);
        var old = window.Height;
        if (Math.Abs(height - old) < 0.5f)
            return;
        window.SizeDelta = new Vector2(window.SizeDelta.X, height);
        // Resizing spreads the change around the pivot, so the window is moved by the share that
        // falls above it. From 520 to 391 with a pivot of 0.5, it moves up 64.5, just what the top
        // edge lost.
        window.AnchoredPosition += new Vector2(0, (old - height) * (1 - window.Pivot.Y));
    }

    // Chemical supplies in the case were told they would bring buyers of their kind: only these kinds do.
    private static string KindsThatDrawBuyers() =>
        TypeHelper.EitherOfNames([.. TypeHelper.MAJOR_TYPES_LIST.Select(TypeHelper.GetTypeDisplayName)]);

    // Scrap beside the cheese, and only "Buyer (Food)" was listed: the player took it that scrap draws nobody, ever.
    private static string KindsLeftOut()
    {
        // The first this many kinds with an amount above zero count as drawing buyers, and those
        // after them are named as left out. With a count of 1 and the kinds Food and Scrap in that
        // order, Scrap is named. Empty kinds are dropped before the skip, so they use up no place.
        var drawing = PlayerStore.Instance.GetShowcaseTypeVisitorCount();
        List<string> left =
        [
            .. PlayerStore
                .Instance.GetTypesByValue(ShowcaseHelper.OnDisplay, TypeHelper.MAJOR_TYPES_LIST)
                .Where(goods => goods.amount > 0)
                .Skip(drawing)
                .Select(goods => TypeHelper.GetTypeDisplayName(goods.type)),
        ];
        return left.Count == 0
            ? ""
            : LocHelper.GetLocalizedUI(
                "ui_clientele_kinds_left_out",
                drawing,
                StoreShutterButton.NamedTogether(left),
                left.Count
            );
    }

    /// <summary>
    /// Each line ends in a line break, so text added after the list, as KindsLeftOut is, starts on
    /// a line of its own.
    /// </summary>
    private static string Bulleted(IEnumerable<string> lines) => string.Concat(lines.Select(line => $"- {line}\n"));

    private static string WithGoods(string who, string type) => $"{who} ({TypeHelper.GetTypeDisplayName(type)})";

    private static IEnumerable<string> Buyers()
    {
        foreach (var type in ShowcaseHelper.GetDisplayCaseType())
            yield return WithGoods(LocHelper.GetLocalizedUI("ui_clientele_buyer"), type);

        // A running cooldown takes the place of the chance, so the shopper gets one line at most,
        // and none when both are zero.
        if (ShowcaseHelper.GetDiscerningShopperCooldownOpenings() is > 0 and var openings)
            yield return LocHelper.GetLocalizedMechanic("mech_service_cooldown", DiscerningShopper(), openings);
        else if (ShowcaseHelper.GetDiscerningShopperChance() is > 0 and var chance)
            yield return $"{DiscerningShopper()} ({chance}%)";
    }

    private static string DiscerningShopper() =>
        WithGoods(StoreClientListDict.GetClientDisplayName("ulDiscerningShopper"), "LUXURY_ITEM");

    private static IEnumerable<string> Invitations()
    {
        var displayed = GraphUtils.FindChildrenType<GameItem>(NorvaneEntry.Instance.showcaseElement);
        foreach (var (client, chance, cause) in ShowcaseHelper.GetDisplayCasePrediction())
        {
            // Find gives null when nothing on display has the cause's identifier, and Describe
            // then names the client alone.
            var visitor = Describe(client, displayed.Find(item => item.identifier == cause));
            yield return $"{visitor} ({chance}%{ShowcaseHelper.GetChanceSuffix(client)})";
        }
    }

    private static string Describe(string client, GameItem? lure)
    {
        if (lure is null)
            return StoreClientListDict.GetClientDisplayName(client);

        // A sign says what is wanted, not who will bring it.
        var visitor = lure.IsTag(ShowcaseHelper.SHOWCASE_SPECIAL_ITEM_TAG)
            ? WithGoods(
                LocHelper.GetLocalizedUI("ui_clientele_seller"),
                lure.GetTagString(ShowcaseHelper.SHOWCASE_SPECIAL_ITEM_TAG)
            )
            : StoreClientListDict.GetClientDisplayName(client);
        return $"{lure.GetDisplayName(preferCustomName: true)}: {visitor}";
    }
}
