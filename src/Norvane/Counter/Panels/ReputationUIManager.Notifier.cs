namespace Norvane.Counter;

// The store's toast. It holds one message, and the latest wins.
public sealed partial class ReputationUIManager
{
    public const float NOTIFIER_SECONDS = 3;
    public const float NOTIFIER_MANUAL_ADVANCE_BONUS = 3;

    public float notifierTimer;

    // While it holds, the message stays up; once it has held and no longer does, what it spoke of is dealt with or
    // has been overtaken, and it goes. Left up for its time, the word on Hesper's gifts hung over the first client's face.
    private Func<bool>? notifierHolds;
    private bool notifierHeld;

    private readonly TextBubble notifier;

    public Node reputationNotifier => notifier.Node;

    /// <summary>Somebody who advances speech by hand reads at their own pace, and gets longer.</summary>
    public static float GetNotifierDuration() =>
        NOTIFIER_SECONDS
        + (NorvaneOption.InstanceOrNull is { autoNextDialog: false } ? NOTIFIER_MANUAL_ADVANCE_BONUS : 0);

    public void NotifyReputation(string factionId, int value)
    {
        var faction = StoreReputation.GetFactionNameByID(factionId);
        Toast(
            value > 0
                ? LocHelper.GetLocalizedUI("ui_rep_gained", faction)
                : LocHelper.GetLocalizedUI("ui_rep_lost", faction)
        );
    }

    /// <param name="color">The skin of a speech bubble.</param>
    public void Notify(string message, string color = DialogBubbleList.DefaultSkin)
    {
        notifier.backgroundImage.Sprite = DialogBubbleList.Instance.GetSprite(color + "p");
        Toast(message);
    }

    /// <summary>A message about something lying there: it stays up for as long as <paramref name="holds"/>.</summary>
    public void NotifyWhile(string message, Func<bool> holds)
    {
        Notify(message);
        (notifierHolds, notifierHeld) = (holds, false);
    }

    protected override void Update()
    {
        if (notifierHolds?.Invoke() == true)
            (notifierTimer, notifierHeld) = (GetNotifierDuration(), true);
        else if (notifierHolds is not null)
            (notifierHolds, notifierTimer) = (null, notifierHeld ? 0 : notifierTimer);
        if (notifierTimer > 0)
            notifierTimer -= Time.Delta;
        else
            reputationNotifier.SetActive(false);
    }

    private static TextBubble CreateNotifier(Node notices)
    {
        var bubble = TextBubble.Create(notices, "Notifier", new Vector2(Theme.ScreenWidth / 2, -12), Anchor.Top);
        bubble.textfield.Alignment = Alignment.MiddleCenter;
        bubble.textfield.Node.Get<DialogBubbleWidth>()?.maxWidth = 760;
        return bubble;
    }

    private void Toast(string message)
    {
        notifierHolds = null;
        reputationNotifier.SetActive(true);
        notifierTimer = GetNotifierDuration();
        notifier.textfield.Text = message;
    }
}
