/*
 * Puts the book's window on screen, takes it away again and turns its pages, with the paper sounds
 * that go with it. Show builds when needed and then calls ShowPage, as FlipTo does, which clamps
 * the page number, switches the objects and raises PageShown. Hide only switches the window off;
 * PaperUIPanel reports that back through NotifyHidden, which plays the sound and raises Closed.
 * Close detaches the panel first and does both itself. HandleAction turns an element's action name
 * into one of these calls or a registered callback.
 */
using Norvane.Engine.Diagnostics;
using Norvane.Settings;

namespace Norvane.Paper;

public sealed partial class PaperUI
{
    public PaperUI Show()
    {
        if (!built || dirty)
            Build();
        if (!IsAlive)
            return this;
        var wasActive = Root!.ActiveSelf;
        Root.SetActive(true);
        Root.SetAsLastSibling();
        PaperPanelFocusStamp.BumpPanel(Root);
        // The shownOnce test lets the pickup sound play on the first showing even if the window is
        // already active. Showing an open window again is silent.
        if (!wasActive || !shownOnce)
            PlayPaper(PaperUIManager.InstanceOrNull?.audioSourcePickup);
        shownOnce = true;
        ShowPage(Math.Clamp(CurrentPage, 0, Math.Max(PageCount - 1, 0)), playSound: false);
        return this;
    }

    public void Hide()
    {
        if (IsAlive && Root!.ActiveSelf)
            Root.SetActive(false);
    }

    /// <summary>Takes the window down. The record and this renderer stay, and the next <see cref="Show"/> builds anew.</summary>
    public void Close()
    {
        if (!IsAlive)
            return;
        var window = Root!;
        var wasActive = window.ActiveSelf;
        // The fields are cleared and the panel let go of before Destroy: with no owner, its
        // OnDisable and OnDestroy return at once, so the sound and Closed come from the lines
        // below and not a second time.
        Root = null;
        built = false;
        panel?.owner = null;
        window.Destroy();
        if (!wasActive)
            return;
        PlayPaper(PaperUIManager.InstanceOrNull?.audioSourceDrop);
        RaiseClosed();
    }

    public void Toggle()
    {
        if (IsVisible)
            Hide();
        else
            Show();
    }

    // Each handler of the window's events runs as the code that added it, whoever's code closed the window, showed its
    // page, clicked it or rebuilt it: a mod's handler acts for that mod.
    private void RaiseClosed() => RunningCode.Raise(Closed, this);

    // The window may already read as destroyed: taken down from outside, it is switched off on its way out.
    internal void NotifyHidden()
    {
        if (Root is null)
            return;
        PlayPaper(PaperUIManager.InstanceOrNull?.audioSourceDrop);
        RaiseClosed();
    }

    internal void NotifyDestroyed(bool wasOpen)
    {
        var wasBuilt = built;
        (built, Root, Content) = (false, null, null);
        if (wasBuilt && wasOpen)
            RaiseClosed();
    }

    public void RefreshPage()
    {
        if (IsVisible)
            ShowPage(CurrentPage, playSound: false);
    }

    public void FlipTo(int page)
    {
        // A page out of range is ignored, not clamped: on page 0, FlipLeft asks for -1 and nothing
        // happens, not even a sound.
        if (page >= 0 && page < PageCount && page != CurrentPage)
            ShowPage(page, playSound: true);
    }

    public void FlipLeft() => FlipTo(CurrentPage - 1);

    public void FlipRight() => FlipTo(CurrentPage + 1);

    internal void ShowPage(int page, bool playSound)
    {
        if (!IsAlive)
            return;
        // Math.Clamp throws when its upper bound is below its lower one, so a book with no pages
        // is clamped from 0 to 0. Page 5 of a book cut to 3 pages becomes 2.
        CurrentPage = Math.Clamp(page, 0, Math.Max(PageCount - 1, 0));
        foreach (var (index, pageObject) in pageObjects.Index())
            pageObject.SetActive(previewObject is null && index == CurrentPage);
        previewObject?.SetActive(true);

        if (pageIndicators.Count > 0)
        {
            var indicator =
                PageCount == 0
                    ? ""
                    : LocHelper.GetLocalizedUIOrDefault("ui_page_indicator", "{0}/{1}", CurrentPage + 1, PageCount);
            foreach (var binding in pageIndicators)
                binding.text?.Text = indicator;
        }
        foreach (var binding in flipLeftButtons)
            binding.go.SetActive(EditorMode || (CurrentPage >= 1 && binding.data.visible));
        foreach (var binding in flipRightButtons)
            binding.go.SetActive(EditorMode || (CurrentPage < PageCount - 1 && binding.data.visible));

        if (playSound && Data.sounds && !EditorMode)
            NorvaneAudioPlayer.InstanceOrNull?.flip1.Play();
        RunningCode.Raise(PageShown, this, CurrentPage);
    }

    private void PlayPaper(Voice? voice)
    {
        if (Data.sounds && !EditorMode)
            voice?.Play();
    }

    internal void HandleAction(string action)
    {
        if (EditorMode)
            return;
        // Listeners hear of the action before it is carried out, even if nothing is registered for
        // it. The built-in names return from the switch, so a callback registered under one of
        // them is not run here.
        RunningCode.Raise(ActionFired, this, action);
        switch (action)
        {
            case PaperAction.CLOSE:
                Hide();
                return;
            case PaperAction.ZOOM:
                if (storeUI is { zoomable: true, IsDestroyed: false })
                    storeUI.ToggleZoom();
                return;
            case PaperAction.FLIP_LEFT:
                FlipLeft();
                return;
            case PaperAction.FLIP_RIGHT:
                FlipRight();
                return;
        }
        if (string.IsNullOrEmpty(action) || !actions.TryGetValue(action, out var callback))
            return;
        try
        {
            callback();
        }
        catch (Exception failure)
        {
            Log.Error(string.Format("[PaperUI] Action '{0}' of book '{1}' threw: {2}", action, Id, failure.Message));
        }
    }
}
