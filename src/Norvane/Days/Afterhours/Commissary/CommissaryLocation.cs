/*
 * Ties the commissary's place on the evening map to nodes the map manager already holds, and
 * leaves the opening and closing of the counter itself to CommissaryUIManager.
 */
namespace Norvane.Days;

/// <summary>The station's ration counter, which takes food stamps and not credits.</summary>
public sealed class CommissaryLocation : AfterhourLocation
{
    private static MapUIManager? Map => MapUIManager.InstanceOrNull;

    public override string Id => COMMISSARY;

    public override Node? StageObject => Map?.commissaryScene;

    public override Node? PanelObject => Map?.UICommissaryPanel;

    public override string GetTitle() => LocHelper.GetLocalizedUI("commissary_title");

    /// <summary>
    /// PlayerStore.HasInstance has to be asked first, because the stamp flag is read from the
    /// instance; with no store the place counts as undiscovered.
    /// </summary>
    public override bool IsDiscovered() =>
        PlayerStore.HasInstance && PlayerStore.Instance.isStampIntroduced && !StartingPerk.IsBannedCommissary();

    public override void Leave() => CommissaryUIManager.InstanceOrNull?.CloseUI();

    public override void BuildPanel(CustomUIBuilder builder) =>
        builder.AddButton(LocHelper.GetLocalizedUI("afterhour_trade_action"), () =>
            CommissaryUIManager.InstanceOrNull?.OpenUI()
        );
}
