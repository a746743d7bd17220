/*
 * Offers one check per achievement and awards nothing in any of them. CheckPerfectMediator is
 * static, so it can be called without a scene instance.
 */
namespace Norvane.Run;

public partial class AchievementTracker : SceneService<AchievementTracker>
{
    public void CheckShiny() { }

    public void CheckBuyout() { }

    public void CheckHonestMerchant() { }

    public void CheckRagToRiches() { }

    public void CheckNothingToRiches() { }

    public void CheckProdigious() { }

    public void CheckModelCitizen() { }

    public static void CheckPerfectMediator() { }
}
