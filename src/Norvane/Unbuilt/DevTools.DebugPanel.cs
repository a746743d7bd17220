namespace Norvane.DevTools;

public partial class DebugPanel : SceneService<DebugPanel>
{
    public Node? debugPricePanel;

    public Label priceDebugText = new();

    public Label priceDebugText2 = new();

    public Label priceDebugText3 = new();

    public static void QueueCustomGunBuyer() { }

    public static void QueueInsuranceIntro() { }

    public static void QueueLandlord() { }

    public static void QueueRandomAppraisal() { }

    public static void QueueScamCigaretteSeller() { }

    public static void QueueTrailerBuyer() { }

    public static void QueueTrailerInspection() { }

    public static void QueueTrailerSeller() { }

    public static void QueueWanted4Intro() { }

    public static void SetRandomDayAndCredit() { }

    public static void SetupMarketplaceRequests() { }

    public static void SpawnAquacultureKit() { }

    public static void SpawnBusinessCards() { }

    public static void SpawnCigaretteInspectionKit() { }

    public static void SpawnGunKit() { }

    public static void SpawnHydroponicKit() { }

    public static void SpawnHypertechItems() { }

    public static void SpawnLotteryKit() { }

    public static void SpawnMarketingAquacultureKit() { }

    public static void SpawnMarketingChemKit() { }

    public static void SpawnMarketingFood() { }

    public static void SpawnMarketingHousehold() { }

    public static void SpawnMarketingMaterials() { }

    public static void SpawnMarketingMedical() { }

    public static void SpawnMarketingShady() { }

    public static void SpawnMusicCassettes() { }

    public static void SpawnMusicCassettes2() { }

    public static void SpawnPlantDnaKit() { }

    public static void SpawnRatKit() { }

    public static void ToggleAugSpriteSwap() { }

    public static void ToggleCinematicMode() { }

    public static void ToggleCustomerSpriteSwap() { }

    public static void ToggleIdleAnimation() { }
}
