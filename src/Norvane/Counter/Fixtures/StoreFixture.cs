namespace Norvane.Counter;

/// <summary>Something in the room that says what it is for when pointed at, and does it when clicked.</summary>
public abstract class StoreFixture : TooltipInterface, IClickable
{
    /// <summary>Seconds: long enough to be meant, short enough to do fifty times a day.</summary>
    protected const float DeliberateHold = 0.4f;

    protected static PlayerStore State => PlayerStore.Instance;
    protected static StoreUIManager Scene => StoreUIManager.Instance;
    protected static TutorialUIManager? Tutorial => TutorialUIManager.InstanceOrNull;

    protected static bool IsOpen => State.storeState == PlayerStore.StoreState.OPEN;
    protected static bool IsMorning => State.storeState == PlayerStore.StoreState.MORNING;
    protected static bool IsEvening => State.storeState == PlayerStore.StoreState.CLOSED;
    protected static bool IsSecurityVisiting => State.isClientBeingArrested || State.isHandlingShootout;
    protected static bool IsBellLocked => State.lockNextBellFlag > 0;
    protected static bool MaySendAway => State.IsClientPresent() && (State.IsClientDimissable() || State.devMode);

    public abstract void OnClick();

    // Held, it is being used: the ring says how long is left, and the tooltip, kept off the ring, stood over the
    // monitor, the lamp and the recorder for as long as the security button was held.
    public override bool IsTooltipEnabled() => Node.Get<Interactable>() is not { IsHeld: true };

    /// <summary>The option, by its key in the menu's table, that lets a click do instead of the hold.</summary>
    protected virtual string? HoldSettingKey => null;

    /// <summary>A text of the UI table. Whether the press has to be held is a setting, so that is said separately.</summary>
    protected string Explain(string key, params object?[] arguments) =>
        this is IHoldClickable held && held.ShouldRequireHold()
            ? $"{LocHelper.GetLocalizedUI(key, arguments)}\n{HoldHint()}"
            : LocHelper.GetLocalizedUI(key, arguments);

    /// <summary>
    /// Says why a click did nothing in the store's notice, which stays up once the pointer has gone back to the counter:
    /// the tooltip alone said it only to a player who kept pointing at what they had clicked.
    /// </summary>
    protected void SayWhyNot(string reason) => SayAloud(reason);

    /// <summary>Answers a click in the store's notice, where its tooltip would have said it only to a pointer left on it.</summary>
    protected void SayAloud(string words)
    {
        if (AnswersBesideItself)
            Scene.NotifyBeside(words, Node);
        else
            ReputationUIManager.InstanceOrNull?.NotifyAnswer(words);
        answeredAloud = true;
    }

    /// <summary>
    /// Whether the reason stands beside the fixture rather than at the top of the screen: the door is far from the top
    /// and from the counter, where the player who clicked it is not looking. The bell and the shutter button have the
    /// desk's controls and the client beside them, so they answer at the top.
    /// </summary>
    protected virtual bool AnswersBesideItself => false;

    /// <summary>
    /// A click where a hold is wanted did nothing, not even a sound, and the bell was taken for stuck: the notice says
    /// what the tooltip says, for a player who clicked without reading it. Where the hold would be refused as well, it
    /// says the refusal rather than send them to hold it.
    /// </summary>
    public virtual void OnLetGoTooSoon() => SayWhyNot(HoldRefusal() ?? HoldHint());

    /// <summary>What a hold would answer where it would do nothing either; null where it would work.</summary>
    protected virtual string? HoldRefusal() => null;

    private string HoldHint() =>
        HoldSettingKey is { } setting
            ? LocHelper.GetLocalizedUI("store_hold_hint_setting", LocHelper.GetLocalizedMainMenu(setting))
            : LocHelper.GetLocalizedUI("store_hold_hint");
}
