namespace Norvane.Days;

/// <summary>
/// Puts up what the evening needs in the game scene: the map, the sets and panels of the station's three places, the
/// word at the door, and the commissary's counter. The window kit's layers must exist already.
/// </summary>
public static class AfterhourScreens
{
    public const string StageSheet = "Days/stages";

    private const int StageOrder = 20;
    private const float PanelWidth = 520;
    private const float ConfirmWidth = 640;

    /// <summary>Where the inventor stands at his bench, in world units from the middle of the set.</summary>
    private static readonly Vector2 InventorPlace = new(1.6f, -0.35f);

    /// <summary>
    /// Over the plans on the wall: clear of the counters that the workshop spreads across the top right, of the price
    /// sheet and of the ground and pockets, which a bag's inside widens towards the right.
    /// </summary>
    private static readonly Vector2 WorkshopPanelPlace = new(0, 350);

    private static Node Layer => CustomUIManager.Instance.GetLayerRoot(CustomUIManager.LAYER_META);

    public static MapUIManager Build()
    {
        var node = new Node("Afterhours");
        var map = node.Add(new MapUIManager { transitTemplate = new Template("transit", TransitFrame.Build) });
        map.scavengingScene = Stage(node, AfterhourLocation.DUMPING_GROUND);
        map.commissaryScene = Stage(node, AfterhourLocation.COMMISSARY);
        map.upgradeStoreScene = Stage(node, AfterhourLocation.DR_VAREVUR);
        map.inventorFigure = new Node("Inventor", map.upgradeStoreScene) { LocalPosition = InventorPlace }.Add(
            new WorldSprite { SortingOrder = StageOrder + 1 }
        );

        map.UIScavengingPanel = ScavengingPanel(map);
        map.UICommissaryPanel = CommissaryPanel(map);
        map.UIUpgradeMerchantPanel = WorkshopPanel(map);
        map.confirmationPanel = GoOutsideConfirmation(map);
        CommissaryScreen.Build(Layer);
        return map;
    }

    private static Node Stage(Node parent, string id) =>
        new Node("Stage " + id, parent, active: false)
            .Add(new WorldSprite { Sprite = SpriteSheets.Find(StageSheet, id), SortingOrder = StageOrder })
            .Node;

    private static Node ScavengingPanel(MapUIManager map)
    {
        var panel = LocationPanel(map, "Scavenging", "ui_transit_dumping_ground");
        map.scavAttemptsText = panel.AddLabel();
        map.scavMinorWoundText = panel.AddLabel(size: Theme.SmallText, color: Theme.MutedInk);
        map.scavMajorWoundText = panel.AddLabel(size: Theme.SmallText, color: Theme.MutedInk);
        var buttons = panel.AddRow(Theme.Gap);
        map.scavengeButton = buttons.AddMetaButton("afterhour_scavenge_action", map.ScavengeButtonClick);
        buttons.AddSpring();
        buttons.AddMetaButton("afterhour_return_action", map.LeaveScavenging);
        return panel;
    }

    private static Node CommissaryPanel(MapUIManager map)
    {
        var panel = LocationPanel(map, "Commissary", "commissary_title");
        panel.AddLabel(color: Theme.MutedInk).Localized("UI", "afterhour_commissary_blurb");
        var buttons = panel.AddRow(Theme.Gap);
        buttons.AddMetaButton("afterhour_trade_action", map.CommissaryTradeButton);
        buttons.AddSpring();
        buttons.AddMetaButton("afterhour_return_action", map.LeaveCommissary);
        return panel;
    }

    private static Node WorkshopPanel(MapUIManager map)
    {
        var panel = LocationPanel(map, "Workshop", null);
        panel.AnchoredPosition = WorkshopPanelPlace;
        panel.GetInChildren<Label>()!.Text = LocHelper.GetLocalizedClientName("name_dr._varevur");
        panel.AddLabel(color: Theme.MutedInk).Localized("UI", "afterhour_workshop_blurb");
        var buttons = panel.AddRow(Theme.Gap);
        buttons.AddSpring();
        buttons.AddMetaButton("afterhour_return_action", map.LeaveUpgradeMerchant);
        return panel;
    }

    private static Node LocationPanel(MapUIManager map, string name, string? titleKey)
    {
        var panel = Layer.AddPanel(Skin.Meta, name).Fitted();
        panel.Pin(Anchor.Center, map.panelPosition, new Vector2(PanelWidth, 0));
        panel.CatchPointer();
        var title = panel.AddHeading(Skin.Meta).OneLine();
        if (titleKey is not null)
            title.Localized("UI", titleKey);
        panel.AddRule(Skin.Meta);
        panel.SetActive(false);
        return panel;
    }

    private static Node GoOutsideConfirmation(MapUIManager map)
    {
        var shade = Layer.AddBackdrop("Go outside");
        var panel = shade.AddPanel(Skin.Meta).Fitted();
        panel.Pin(Anchor.Center, Vector2.Zero, new Vector2(ConfirmWidth, 0));
        panel.AddLabel().Localized("UI", "afterhour_go_outside_warning");
        var buttons = panel.AddRow(Theme.Gap);
        buttons.AddSpring();
        buttons.AddMetaButton("afterhour_go_outside_cancel", () => shade.SetActive(false));
        buttons.AddMetaButton("afterhour_go_outside_confirm", map.OnGoOutsideConfirm);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A button of the menus' look whose caption is an entry of the interface's texts.</summary>
    public static Button AddMetaButton(this Node parent, string key, Action onClick, string name = "button")
    {
        var button = parent.AddButton(Skin.Meta, onClick: onClick, name: name);
        button.Node.GetInChildren<Label>()!.Localized("UI", key);
        return button;
    }
}
