/*
 * Gives game code one scene-wide place to ask for papers, cards, slips and guides. The open, close
 * and toggle methods have empty bodies, so they can be called in any order and leave the fields as
 * they were. The panel and the pickup and drop voices are null until assigned, so readers must
 * check them first.
 */
namespace Norvane.Paper;

public partial class PaperUIManager : SceneService<PaperUIManager>
{
    public Node? panel;

    public void CloseUI() { }

    public void CloseAllPaperUI() { }

    public void CloseWantedPaper() { }

    public void CloseAugIdGuide() { }

    public void CloseCigaretteGuide() { }

    public void CloseInjectorGuide() { }

    public void CloseStampGuide() { }

    public void OnZovCardClosed() { }

    public Voice? audioSourcePickup;

    public Voice? audioSourceDrop;

    /// <summary>
    /// A call with just a title and body gets an empty signature and page type 1.
    /// </summary>
    public void OpenUI(string title, string body, string signature = "", int pageType = 1) { }

    public void OpenCard(string id, GameItem? item = null) { }

    public void OpenSlipUI(GameItem item) { }

    public void OpenGeneralSlipUI(GameItem item) { }

    public void ToggleZovCard() { }

    public void OpenLotteryInfo() { }

    public void OpenCigaretteGuide() { }

    public void OpenInjectorGuide() { }

    public void OpenStampGuide() { }

    public void OpenAugIdGuide() { }

    public void OpenCigaretteColor() { }

    public void OpenContract() { }

    public void OpenDeed() { }

    public void OpenWantedPaper() { }

    public void OpenBrewerCard() { }

    public void OpenMiningCard() { }

    public void OpenPharmaCard() { }

    public void OpenChemCard() { }

    public void OpenSecCard() { }

    public void OpenCodeBook() { }
}
