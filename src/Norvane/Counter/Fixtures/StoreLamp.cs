/*
 * Switches the lamp's nodes and the room's tint together through Show, and breaks the lamp when
 * clicks come faster than they are forgiven: OnClick counts them up while Update counts them down.
 */
namespace Norvane.Counter;

/// <summary>The desk lamp. Its switch does not survive being played with.</summary>
public sealed class StoreLamp(Node light, Node low, Node high, WorldSprite room) : Component, IClickable
{
    const int ClicksToBreak = 4;
    const float SecondsToForgiveAClick = 0.25f;

    /// <summary>0 off, 1 on.</summary>
    public int currentState = 1;
    public bool isBroken;

    int clickCount;
    float clickCooldownTimer;

    static Color Unlit => new(0.72f, 0.72f, 0.86f);

    public void OnClick()
    {
        if (isBroken)
            return;

        if (++clickCount >= ClicksToBreak)
        {
            BreakLamp();
            clickCount = 0;
            return;
        }
        Show(on: currentState == 0);
        NorvaneAudioPlayer.Instance.audioLampClick.Play();
    }

    public void TurnOffLamp() => Show(on: false);

    public void BreakLamp()
    {
        NorvaneAudioPlayer.Instance.audioLampSnap.Play();
        // Set before the lamp goes off, because Show reads it to keep the high node hidden on a
        // broken lamp.
        isBroken = true;
        TurnOffLamp();
    }

    protected override void Update()
    {
        // Once the timer has run out a click is forgiven at once and the wait starts after it, so
        // a lone click is gone by the next update and further ones go at one per quarter second.
        if (clickCooldownTimer > 0)
            clickCooldownTimer -= Time.Delta;
        else if (clickCount > 0)
            (clickCount, clickCooldownTimer) = (clickCount - 1, SecondsToForgiveAClick);
    }

    void Show(bool on)
    {
        currentState = on ? 1 : 0;
        room.Color = on ? Color.White : Unlit;
        light.SetActive(on);
        low.SetActive(on);
        high.SetActive(!on && !isBroken);
    }
}
