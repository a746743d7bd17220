/*
 * Assembles the store scene in one pass: the catalogues come first, then the reset of what an
 * earlier run left behind, then the entry node, the windows with their input, and the screens.
 */
namespace Norvane.Scenes;

/// <summary>The game scene. Its parts are only built here; the run begins when <see cref="NorvaneEntry"/> starts.</summary>
public static class StoreScene
{
    public static void Build()
    {
        Catalogues.Build();
        Catalogues.ReopenModCatalogue();
        // Static state outlives the scene, so it is reset at each build; the dice are replaced
        // too, except for a loaded run, which goes on with those it has.
        FreshStart.ForTheStore();
        LootFiles.CreateMasters();
        SpriteDict.Create();
        new Node("Entry").Add<NorvaneEntry>();

        PixelStage.Build();
        ItemHandlers.Build();
        KitLayers.CreateForStore();
        StoreRoom.Build();
        TalkScreens.Build();
        TradeScreens.Build();
        DayScreens.Build();
        PaperScreens.Build();

        RecordUIManager.Create();
        ZozaUIManager.Create();
        WaterScannerUIManager.Create();
        WaterStripUIManager.Create();
        PlantAnalyserUIManager.Create();
        ChemScannerUIManager.Create();
        ChemFinisherUIManager.Create();
        ScratcherUIManager.Create();
        InspectionUIManager.Create();
        LabelerUIManager.Create();
        LabelerBlueUIManager.Create();
        GenericConfirmationUIManager.Create();
        EscapeUIManager.Create();
        GameOverUIManager.Create();
        IconProvider.Create();
        PerkUIController.Create();
        new Node("Debug keys").Add(new DebugHandler());
        DebugPanel.Create();
    }
}
