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
}
