/*
 * Dresses items as rank certificates and answers queries about them: no item counts as a
 * certificate, none is displayed and the attraction chance is 0.
 */
namespace Norvane.Trade;

public static partial class AppraisalRankHelper
{
    public static void CreateCertificateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsCertificate(GameItem item) => false;

    public static void HandlePromotionClient(StoreClientManager manager) { }

    public static GameItem? GetDisplayedCertificate() => null;

    public static int GetAttractionChance() => 0;

    public static void OnCustomerRolled(
        List<(string clientId, int chance, string attractedItemId)> prediction,
        HashSet<string> spawnedIds
    ) { }

    public static void ReissueLostCertificate() { }

    /// <summary>
    /// Ranks count from zero but sprites from one, so rank 0 takes sprite cert1.
    /// </summary>
    public static void InitCertificate(GameItem item, int rank) =>
        item.SetSpriteAndShape(Sheet.Misc, $"cert{rank + 1}").SetName("Certificate");
}
