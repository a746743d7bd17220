namespace Norvane.Ui;

/// <summary>Something on the screen that the notes must know of as a window: when it came, and whether it is read.</summary>
public interface IScreenWindow
{
    Node Node { get; }

    bool IsDestroyed { get; }

    /// <summary>When it came onto the screen, in <see cref="ScreenOrder"/>'s count.</summary>
    long OpenedAt { get; }

    /// <summary>A paper or a modal, which no note lies over unless it tells about what is in it.</summary>
    bool IsRead { get; }

    /// <summary>Only keeps the pointer off what lies under it: no window, for the notes.</summary>
    bool IsShieldOnly => false;

    /// <summary>Lies under the speech bubbles, which stay in front of it rather than wait for it to go.</summary>
    bool UnderTheTalk => false;

    void Stamp(long moment);

    /// <summary>
    /// Steps off a word, hint or bubble that came up under it after it was opened, where it can be moved; the moment is
    /// the note's, and each is made way for once.
    /// </summary>
    void MakeWayFor(long moment) { }
}

/// <summary>
/// Makes a window that is not one of the store's panels, such as the options, known to the notes, so that a hint
/// shown before it waits while it is in the way.
/// </summary>
public sealed class ScreenWindow : Component, IScreenWindow
{
    /// <summary>Holds the player's whole attention, as a window over a darkened screen does.</summary>
    public bool isModal;

    public long OpenedAt { get; private set; }

    public bool IsRead => isModal;

    public void Stamp(long moment) => OpenedAt = moment;

    protected override void OnEnable() => ScreenOrder.Opened(this);

    protected override void OnDisable() => ScreenOrder.Closed(this);
}
