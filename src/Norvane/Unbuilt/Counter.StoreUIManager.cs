/*
 * Holds the counter's view modes, the scene objects it works with and the sprites for wall and
 * wire. Text-field focus decides whether the player is typing, while magnifying and shooting are
 * plain flags that other code can set directly.
 */
namespace Norvane.Counter;

public partial class StoreUIManager : SceneService<StoreUIManager>
{
    public bool hoveringStoreUI;
    public float dialogSpeed;
    public bool isMagnifyingMode;
    public bool isMagnifyZoomedIn;
    public bool isShootingMode;

    /// <summary>
    /// Typing means a text field has focus, even if no key has been pressed.
    /// </summary>
    public static bool IsAnyTyping() => TextField.Focused is not null;

    public static bool IsTextFieldFocused() => TextField.Focused is not null;

    public bool ResolveEscape() => true;

    public bool IsTyping() => IsAnyTyping();

    public void SetTypewriterSpeed() { }

    /// <summary>
    /// Flips only the zoom flag and does not check or change isMagnifyingMode.
    /// </summary>
    public void ToggleMagnifyZoom() => isMagnifyZoomedIn = !isMagnifyZoomedIn;

    /// <summary>
    /// Leaves isMagnifyZoomedIn as it was, so the zoom flag carries over to the next time the mode
    /// is entered.
    /// </summary>
    public void ExitMagnifyingMode() => isMagnifyingMode = false;

    public void ExitShootingMode() => isShootingMode = false;

    public bool CanShoot() => false;

    public void Shoot() { }

    public bool IsInnateWindow(PixelWindow window) => false;

    public bool isShot;

    public bool isReportedAug;

    /// <summary>
    /// Declared non-null but starts null, so it must be assigned before the first access.
    /// </summary>
    public Node darknessPanel = null!;

    public StoreGlass StoreGlass = null!;

    public StoreClientMono clientObject = null!;

    public GenericClientMono secObject = null!;

    public GenericClientMono secObject2 = null!;

    public void HideClient() { }

    public void QueueClientArriveAnimation() { }

    public void OnClientStartLeaving(bool right) { }

    public void ClearArrestState() { }

    public void RunMorningDialogue() { }

    public void TriggerBombing(string ending) { }

    public void StartArrestSequence(float delayBeforeSecArrive) { }

    public Node? pcScreenObject;

    public WorldSprite? wallRenderer;

    public WorldSprite? wireRenderer;

    public Sprite? wall1;

    public Sprite? wall2;

    public Sprite? wire1;

    public Sprite? wire2;

    public void OnDisplayCaseUpgradeI() { }

    public void OnDisplayCaseUpgradeII() { }

    public void ToggleControlHintOverlay() { }

    public void SetDisplaysShown(bool shown) { }

    public void Notify(string message, string color) { }

    public Node body = null!;

    public StoreClientInstance? shotClientInstance;

    public void StartLeaveSec() { }

    public void OnArrestDialoguePlayed() { }

    /// <summary>
    /// The during-black action may be null but must be passed explicitly; the after-black action
    /// and both times are optional.
    /// </summary>
    public void StartBlackscreenSequence(
        bool playFullSequence,
        Action? actionDuringBlack,
        Action? actionAfterBlack = null,
        float waitTime = 0,
        float sequenceTime = 0
    ) { }
}
