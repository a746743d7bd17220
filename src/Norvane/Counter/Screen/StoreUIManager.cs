namespace Norvane.Counter;

/// <summary>
/// The hub of the store scene. The rules are the run's; this decides what happens on screen, and in which order.
/// </summary>
public sealed partial class StoreUIManager : SceneService<StoreUIManager>
{
    const float IdeographSpeed = 0.35f;

    // Filled in by the builders that StoreRoom calls, before the first frame.
    public Camera mainCamera = null!;
    public Camera shootingCamera = null!;
    public StoreGlass StoreGlass = null!;
    public StoreCreditDisplay storeCreditDisplay = null!;
    public StoreCalendar storeCalendar = null!;
    public StoreClienteleDisplay clienteleDisplay = null!;
    public StoreClientCounter clientCounter = null!;
    public Node pcScreenObject = null!;
    public Node spriteGroup = null!;
    public WorldSprite showcaseRenderer = null!;
    public WorldSprite wallRenderer = null!;
    public WorldSprite wireRenderer = null!;

    // These belong to screens that are built after the room.
    public Typewriter? clientTypewriter;
    public Typewriter? playerTypewriter;
    public DialogBubbleList? dialogBubbleList;
    public Node? debugPanel;

    public float dialogSpeed = 1;
    public int mouseLockFlag;
    public bool isTyping;

    public GameOptionUIManager? gameOptionUIManager => GameOptionUIManager.InstanceOrNull;
    public EscapeUIManager? escapeUIManager => EscapeUIManager.InstanceOrNull;

    public Sprite showcaseMedium => RoomPlan.Showcase.Look("medium");
    public Sprite showcaseLarge => RoomPlan.Showcase.Look("large");
    public Sprite wall1 => RoomPlan.WallWithTap.Sprite;
    public Sprite wall2 => RoomPlan.WallWithoutTap.Sprite;
    public Sprite wire1 => RoomPlan.WireWithTap.Sprite;
    public Sprite wire2 => RoomPlan.WireWithoutTap.Sprite;

    static PlayerStore State => PlayerStore.Instance;
    static DialogUIManager Conversation => DialogUIManager.Instance;

    public static bool IsTextFieldFocused() => DevConsole.HasFocus || TextField.Focused is not null;

    public static bool IsAnyTyping() => InstanceOrNull is { isTyping: true } || IsTextFieldFocused();

    /// <summary>Where one character is a whole word, the typewriter has to take its time.</summary>
    public static float GetLocaleSpeedMultiplier() =>
        StringTables.Locale is "ko" or "ja" or "zh" or "zh-Hans" ? IdeographSpeed : 1;

    public bool IsTyping() => isTyping || IsTextFieldFocused();

    public void StartTyping() => isTyping = true;

    public void StopTyping() => isTyping = false;

    public void SetTypewriterSpeed()
    {
        var speed = dialogSpeed * GetLocaleSpeedMultiplier();
        clientTypewriter?.Speed = speed;
        playerTypewriter?.Speed = speed;
    }

    public void IncrementMouseFlag() => SetMouseFlag(mouseLockFlag + 1);

    public void DecrementMouseFlag() => SetMouseFlag(mouseLockFlag - 1);

    public void Notify(string message, string color = "default") =>
        ReputationUIManager.InstanceOrNull?.Notify(message, color);

    /// <summary>The notice, beside the thing in the room that it is about.</summary>
    public void NotifyBeside(string message, Node subject) =>
        ReputationUIManager.InstanceOrNull?.NotifyBeside(message, subject);

    /// <summary>The figures on the calendar, the till and the queue display, which are not part of the room's set.</summary>
    public void SetDisplaysShown(bool shown)
    {
        storeCalendar.dayText.Node.SetActive(shown);
        storeCreditDisplay.creditDisplayText.Node.SetActive(shown);
        clientCounter.Node.SetActive(shown);
    }

    public void OnDisplayCaseUpgradeI() => showcaseRenderer.Sprite = showcaseMedium;

    public void OnDisplayCaseUpgradeII() => showcaseRenderer.Sprite = showcaseLarge;

    // The room makes nothing of these itself. They are announced for mods to patch.
    public void OnPowerOff() { }

    public void OnPowerOn() { }

    public void ResetClientPosition() { }

    public void SetClientPositionToDrVarevur() { }

    public void OpenDebtsUI() { }

    public void OpenServiceUI() { }

    public void OpenTabletUI() { }

    protected override void Awake() => ItemPinHelper.ExitPinMode();

    protected override void Start()
    {
        defaultClientPosition = clientObjectParent.LocalPosition;
        SetTypewriterSpeed();
        tutorialGroup.SetActive(State.tutorialEnable);
        versionText.Text = $"Game: {PlayerStore.VERSION}\nSave: {State.saveVersion}";
        foreach (var panel in paperUICanvasObject.Children)
            panel.GetOrAdd<PaperPanelFocusStamp>();
    }

    protected override void Update()
    {
        if (isMagnifyingMode)
            MoveMagnifyingCamera();
    }

    void SetMouseFlag(int holders)
    {
        mouseLockFlag = holders;
        (Screen.CursorVisible, Screen.CursorLocked) = (holders < 1, holders > 0);
    }
}
