namespace Norvane.Scenes;

/// <summary>The voyage's scene. Its parts are only built here; the voyage's own menu opens when its root starts.</summary>
public static class SpaceScene
{
    public static void Build()
    {
        new Node("Camera").Add(new Camera { Background = Theme.Night });
        Catalogues.Build();
        VoyageCatalogues();
        FreshStart.ForTheVoyage();
        SpriteDict.Create();
        PixelStage.Build();
        ItemHandlers.Build();
        KitLayers.CreateForStore();
        KitLayers.CreateForMenu();
        IconProvider.Create();
        new Node("Options").Add<GameOptionUIManager>();
        new Node("Event triggers").Add<EventTriggerManager>();
        new Node("Voyage").Add<GameMaster>();
        // Asked only once every window has turned Escape down.
        new Node("Voyage escape").Add(new VoyageEscape { priority = PixelStage.CancelKeyPriority - 1 });
        new Node("Debug keys").Add(new DebugHandler());
    }

    /// <summary>Kept across scenes as the store's catalogues are: a registry is filled once for the process.</summary>
    static void VoyageCatalogues()
    {
        if (Stage.Find(nameof(VoyageCatalogues)) is not null)
            return;
        var node = new Node(nameof(VoyageCatalogues));
        node.KeepAcrossScenes();
        node.Add<ShipItemDirectory>();
        node.Add<VoyageItemDirectory>();
        node.Add<PlayerAbilityItemDirectory>();
        node.Add<TechnicianBackpackDirectory>();
        node.Add<StationItemDirectory>();
        node.Add<StationGoodsDirectory>();
        node.Add<ChoiceIconDirectory>();
        node.Add<VoyageGoodsDirectory>();
        node.Add<VoyageArms>();
        node.Add<VoyageDressings>();
    }
}
