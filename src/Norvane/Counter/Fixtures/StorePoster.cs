/*
 * Flips the poster between hanging and pulled, with the hidden window's rectangle active only
 * while it is pulled. Clicks go through PullUp and PullDown with sound; LoadStorePoster takes the
 * same way mutely, to restore the state SaveStorePoster copied into PlayerStore.
 */
namespace Norvane.Counter;

/// <summary>The poster, and the hole in the wall behind it that inspectors never think of.</summary>
public sealed class StorePoster : SceneService<StorePoster>, IClickable
{
    public bool isPulled;

    public static void LoadStorePoster()
    {
        if (PlayerStore.Instance.storePosterIsPulled)
            InstanceOrNull?.PullUp(mute: true);
        else
            InstanceOrNull?.PullDown(mute: true);
    }

    public static void SaveStorePoster()
    {
        if (InstanceOrNull is { } poster)
            PlayerStore.Instance.storePosterIsPulled = poster.isPulled;
    }

    public void OnClick()
    {
        if (isPulled)
            PullDown(mute: false);
        else
            PullUp(mute: false);
    }

    // The shadow is the computer's, once its screen is on.
    public void PullDown(bool mute)
    {
        if (!mute)
            AudioManager.Instance.Play(AudioHelper.EFFECT_PAPER_PICKUP);
        // The look is chosen only here, so an unlock that comes while the poster hangs shows at
        // the next PullDown.
        Show(
            NetworkUpgrade.IsMarketplaceRequestsUnlocked() ? RoomPlan.Poster.Look("shadowed") : RoomPlan.Poster.Sprite,
            pulled: false
        );
    }

    public void PullUp(bool mute)
    {
        if (!mute)
            AudioManager.Instance.Play(AudioHelper.EFFECT_PAPER_DROP);
        Show(RoomPlan.Poster.Look("pulled"), pulled: true);
    }

    void Show(Sprite look, bool pulled)
    {
        // Needs a WorldSprite on the same node: without one this throws before the window and the
        // flag change.
        Node.Get<WorldSprite>()!.Sprite = look;
        NorvaneEntry.Instance.hiddenWindow.rectangle.SetActive(pulled);
        isPulled = pulled;
    }
}
