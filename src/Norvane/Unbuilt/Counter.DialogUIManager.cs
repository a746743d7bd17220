/*
 * Scene-service surface for counter dialogue: starting, advancing, interrupting and switching
 * between shooting and normal modes.
 */
namespace Norvane.Counter;

public partial class DialogUIManager : SceneService<DialogUIManager>
{
    public void ResumeIfWaitingForAdvance() { }

    public void UpdateDialogHistory(string text) { }

    /// <summary>
    /// Returns false for any input, null included, so callers must not assume the dialogue began.
    /// </summary>
    public bool StartDialogue(Dialogue? dialogue, bool forcedStart = false) => false;

    public void InterruptDialog() { }

    public void HideChoiceBubble() { }

    public void FlushScheduledEndActions() { }

    public void CurrentClientLeave(float time = 0) { }

    public void OnAdvancePressed() { }

    public void AddSeperator() { }

    public void SetShootingMode() { }

    public void SetNormalMode() { }

    public void RemoveCustomerDialogue() { }

    public bool isSecMonologuePlaying;
}
