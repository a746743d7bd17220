/*
 * Builds the marketplace window once, in the constructor, and refills it from the store's open
 * requests. OpenUI shows the panel, hides the old delivery message and calls OnChange, which
 * replaces all the cards; StorePC's click goes through ToggleUI. storeRequestElements mirrors the
 * cards in the grid, and its count decides whether the empty notice shows.
 */
namespace Norvane.Days;

/// <summary>The marketplace on the store's computer: one card for each open request.</summary>
public sealed class PCUIManager : SceneService<PCUIManager>
{
    public readonly Node panel;
    public readonly Node gridLayout;
    public readonly StorePC storePC;
    public readonly List<StoreRequestElement> storeRequestElements = [];

    private readonly Label nothingPosted;

    // A delivered card simply went, and only the till said that anything had happened: this line says so.
    private readonly Label delivered;

    public PCUIManager(StorePC storePC)
    {
        this.storePC = storePC;
        var casing = SpriteSheets.Get("Ui/terminal", "monitor");
        panel = StorePanels.Plate("Marketplace", "", casing, new Vector2(1200, 880), new Vector2(-230, 60));
        panel
            .AddPicture("Controls", SpriteSheets.Get("Ui/terminal", "controls"))
            .Node.Pin(Anchor.Bottom, new Vector2(0, 12));
        var glass = new Node("Glass", panel).Stretch(new Insets(56, 48) with { Bottom = 80 }).AsColumn(12);

        var header = glass.AddRow(Theme.WideGap);
        header.AddHeading(Skin.Meta, size: 32).OneLine().Localized("UI", "ui_pc_title");
        header.AddLabel(size: Theme.SmallText, color: Theme.MutedInk).OneLine().Localized("UI", "ui_pc_motto");
        header.AddSpring();
        header.AddCloseButton(Skin.Meta, HideUI);
        glass.AddRule(Skin.Meta);
        delivered = glass.AddLabel(size: Theme.SmallText, color: Theme.Good).OneLine();
        // Hidden until ShowDelivered has something to say.
        delivered.Node.SetActive(false);

        var scroll = glass.AddScroll(Skin.Meta);
        scroll.Node.Flexible(height: 1);
        gridLayout = new Node("Requests", scroll.Content);
        // Two cells of 526 and a gap of 12 take 1064 of the panel's 1200, and the glass insets
        // come off that too. Widen one only with the others in mind.
        gridLayout.Add(
            new GridLayout
            {
                CellSize = new Vector2(526, 332),
                Spacing = new Vector2(12),
                Columns = 2,
            }
        );

        // Hangs on the panel and not in the grid, where OnChange would destroy it along with the
        // cards.
        nothingPosted = panel.AddLabel(
            size: Theme.LargeText,
            color: Skin.Meta.Accent,
            alignment: Alignment.MiddleCenter
        );
        nothingPosted.Localized("UI", "ui_pc_empty").Node.Stretch();
    }

    public void OpenUI()
    {
        StorePanels.Show(panel);
        // A message from the last visit is dropped here. ShowDelivered therefore has to be called
        // after the screen is opened, not before.
        delivered.Node.SetActive(false);
        // Without an audio player the screen still opens, in silence.
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();
        OnChange();
    }

    public void HideUI()
    {
        panel.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();
    }

    public void ToggleUI()
    {
        if (panel.ActiveSelf)
            HideUI();
        else
            OpenUI();
    }

    public void OnChange()
    {
        // Nodes and list are emptied together, so the list holds no destroyed card. A card kept
        // from before this call is no longer valid.
        gridLayout.DestroyChildren();
        storeRequestElements.Clear();
        foreach (var request in PlayerStore.Instance.storeRequests)
        {
            var card = StoreRequestElement.Create(gridLayout);
            card.Init(request);
            storeRequestElements.Add(card);
        }
        // Set both ways on each refresh, so the notice returns when the last request is gone.
        nothingPosted.Node.SetActive(storeRequestElements.Count == 0);
    }

    /// <summary>Says over the cards that a request was filled and what it paid, until the screen is next opened.</summary>
    public void ShowDelivered(StoreRequest request)
    {
        // A reward of 150 is named in the text. With a reward of 0 there is no sum to name, and
        // the favour text is used.
        delivered.Text =
            request.creditReward > 0
                ? LocHelper.GetLocalizedMechanic("mech_request_delivered", request.creditReward)
                : LocHelper.GetLocalizedMechanic("mech_request_delivered_favour");
        delivered.Node.SetActive(true);
    }
}
