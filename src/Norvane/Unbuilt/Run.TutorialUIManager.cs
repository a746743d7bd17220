/*
 * Receives the store events a tutorial can react to, such as the shutter, the bell, item drags and
 * sleep. The hooks have empty bodies, so game code can call them whether or not a tutorial is
 * running. The one piece of state is isIntroBrowsingUpgrade, which is false until assigned.
 */
namespace Norvane.Run;

public partial class TutorialUIManager : SceneService<TutorialUIManager>
{
    public void ArmAdvanceDialogHint() { }

    public void OnMultiSelect() { }

    public void OnInventorySorted() { }

    public void BuyItemDrag() { }

    public void OnControlClick() { }

    public void OnItemAddedToDisplayCase() { }

    public void TutorialStart() { }

    public void OnLeaveStore() { }

    public void OnArriveStore() { }

    public void OnDossierInserted() { }

    public bool isIntroBrowsingUpgrade;

    public void OnMentorDone() { }

    public void OnHintClosed() { }

    public void DismissAdvanceDialogHint() { }

    public void NoMoreCustomer() { }

    public void ShutterClicked() { }

    public void BellRing() { }

    public void CloseBarterTutorial() { }

    public void OnSleep() { }

    public void OnStoreDoorClicked() { }

    public void BuyTabletOpened() { }

    public void OnTransferButtonClicked() { }
}
