/*
 * Runs a purchase panel with a grid of keys and a column of details for the selected upgrade.
 * Start builds the nodes that OpenUI fills, so OpenUI may be called only after Start has run. A
 * key press reaches OnElementClicked, which stores the id and fills in the details;
 * OnUnlockClicked then buys the upgrade with that stored id. Prices and texts come from the run's
 * records, while UpgradeSale judges refusals and carries out the sale.
 */
namespace Norvane.Store;

/// <summary>The plain panel on which upgrades were sold before <see cref="ZozaNetworkUI"/>. Nothing opens it any more.</summary>
public sealed class ZozaUIManager : SceneService<ZozaUIManager>
{
    private const int Columns = 11;
    private const float InfoWidth = 420;

    public Node panel = null!;
    public List<NetworkElement> networkElements = [];
    public Label title = null!;
    public Label subtitle = null!;
    public Label description = null!;
    public Label cooldown = null!;
    public Label cost = null!;
    public Label alreadyMessageText = null!;
    public Label creditCount = null!;
    public Label zozaFavor = null!;
    public Button unlockButton = null!;
    public string currentSelectedId = "";

    private Node grid = null!;

    public static ZozaUIManager Create() => new Node("Old network").Add<ZozaUIManager>();

    public void OpenUI(bool debug = false)
    {
        foreach (var text in new[] { title, subtitle, description, cooldown, cost, alreadyMessageText })
            text.Text = "";
        // No upgrade is selected yet, so there must be nothing to buy; pressing a key decides
        // whether the button returns.
        unlockButton.Node.SetActive(false);
        currentSelectedId = "";

        // Keys are made on the first opening and reused afterwards. The catalogue objects made
        // here are not kept, as each key looks up its record by id.
        if (networkElements.Count == 0)
            networkElements =
            [
                .. NetworkUpgradeList.CreateAll().Where(it => !it.hidden).Select(it => NetworkElement.Create(grid, it)),
            ];
        panel.SetActive(true);
        UpgradeSale.BeginBrowsing(debug);
    }

    public void OnCloseButtonClicked() => panel.SetActive(false);

    public void CloseUI() => UpgradeSale.EndBrowsing();

    public void OnElementClicked(string id)
    {
        NorvaneAudioPlayer.InstanceOrNull?.audioLampClick.Play();
        currentSelectedId = id;

        var upgrade = NetworkUpgrade.RunRecordById(id);
        title.Text = upgrade.GetLocalizedTitle();
        subtitle.Text = upgrade.GetLocalizedSubtitle();
        description.Text = upgrade.GetLocalizedDescription();
        cooldown.Text = UpgradeSale.CooldownText(upgrade);
        cost.Text = LocHelper.GetLocalizedUI("network_ui_cost", upgrade.GetCost());

        // Null means no objection: the message is hidden and the button shown. The button can
        // still be disabled, because CanBuy is a separate test.
        string? refusal = UpgradeSale.Refusal(upgrade);
        alreadyMessageText.Text = refusal ?? "";
        alreadyMessageText.Node.SetActive(refusal is not null);
        unlockButton.Node.SetActive(refusal is null);
        unlockButton.Interactable = UpgradeSale.CanBuy(upgrade);
    }

    public void OnUnlockClicked()
    {
        UpgradeSale.Buy(NetworkUpgrade.RunRecordById(currentSelectedId));
        // Selects the same upgrade again so that the texts and the button reflect its record after
        // the sale; the click sound plays again too.
        OnElementClicked(currentSelectedId);
    }

    // The kit's layers are known only once the scene has woken.
    protected override void Start() => BuildPanel(CustomUIManager.Instance.GetLayerRoot(CustomUIManager.LAYER_REAR));

    protected override void Update()
    {
        // The credit and favor texts need refreshing only while the panel is showing.
        if (!panel.ActiveSelf)
            return;

        var store = PlayerStore.Instance;
        creditCount.Text = LocHelper.GetLocalizedUI("network_ui_available_credit", store.playerCash);
        zozaFavor.Text =
            LocHelper.GetLocalizedUI("network_ui_zoza_favor", store.zozaFavor) + " <sprite name=\"info\" tint=1>";
    }

    private void BuildPanel(Node layer)
    {
        // Created inactive, so building it in Start displays nothing until OpenUI activates it.
        panel = new Node("old_network", layer, active: false).Stretch();
        panel.Add(new StoreUI { identifier = "network_upgrade" });
        var window = panel.AddWindow(Skin.Game, new Vector2(1600, 760));
        window.titleText!.Localized("UI", "inte_zoza_network");
        window.closeButton!.Clicked += OnCloseButtonClicked;

        var body = window.contentRoot!.AddRow(Theme.Margin, Alignment.UpperLeft);
        // Kept in a field because OpenUI hangs the keys on it later.
        grid = new Node("upgrades", body);
        // Eleven keys of width 92 take 1012 of the window's 1600 and the details column takes 420,
        // which leaves 168 for gaps and margins.
        grid.Add(
            new GridLayout
            {
                CellSize = NetworkElement.Size,
                Spacing = new Vector2(Theme.Gap),
                Columns = Columns,
            }
        );

        var info = body.AddColumn().Sized(InfoWidth);
        (creditCount, zozaFavor) = (info.AddLabel(), info.AddLabel());
        info.AddRule(Skin.Game);
        (title, subtitle) = (info.AddHeading(Skin.Game), info.AddLabel(color: Theme.MutedInk));
        (description, cooldown, cost) = (info.AddLabel(), info.AddLabel(color: Theme.Good), info.AddLabel());
        alreadyMessageText = info.AddLabel(color: Theme.Caution);
        unlockButton = info.AddButton(Skin.Game, onClick: OnUnlockClicked, name: "unlock");
        unlockButton.Node.GetInChildren<Label>(includeInactive: true)!.Localized("UI", "inte_zoza_unlock");
    }
}
