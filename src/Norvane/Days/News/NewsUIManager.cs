/*
 * Shows the newspaper page and fills it from the running events. ToggleUI opens the page and calls
 * PopulateUI, which gathers the events not hidden from the paper, lets SelectLayout choose a
 * layout by their number, and pairs its slots with the stories by position. The chosen layout is
 * kept in activeLayout and activeLayoutElements, so SelectLayout has to run before the slots are
 * filled.
 */
namespace Norvane.Days;

/// <summary>The Daily Drift: the running events as articles, the most important first.</summary>
public sealed partial class NewsUIManager : SceneService<NewsUIManager>
{
    public readonly Voice audioSourcePickup = NorvaneAudioPlayer.VoiceOf("effect_paper_pickup");
    public readonly Voice audioSourceDrop = NorvaneAudioPlayer.VoiceOf("effect_paper_drop");
    public Node? activeLayout;
    public List<NewsUIElement> activeLayoutElements = [];

    public void ToggleUI()
    {
        if (page.ActiveSelf)
        {
            CloseUI();
            return;
        }
        audioSourcePickup.Play();
        StorePanels.Show(page);
        PopulateUI();
        // The field is emptied before the callback runs, so a callback that calls OnceOpened again
        // is kept for the next opening.
        var then = onOpened;
        onOpened = null;
        then?.Invoke();
    }

    private Action? onOpened;

    /// <summary>Runs once, the next time the paper is opened, from the counter or from the desk.</summary>
    public void OnceOpened(Action then) => onOpened += then;

    public void CloseUI()
    {
        if (!page.ActiveSelf)
            return;
        page.SetActive(false);
        audioSourceDrop.Play();
    }

    public void PopulateUI()
    {
        var stories = StoreEventManager.Current.GetActiveEvents().FindAll(running => !running.isHiddenFromNewsPaper);
        if (stories.Count == 0)
        {
            // An empty paper gets a filler story, which is also started as a running event, so the
            // layout has at least one story to show.
            stories.Add(EventListCosmetic.AllQuiet());
            StoreEventManager.Current.ActivateEvent(stories[0], force: true);
        }

        SelectLayout(stories);
        // Zip stops at the shorter list: five stories over four slots leave the fifth unprinted,
        // and a slot without a story stays hidden.
        foreach (var (slot, story) in activeLayoutElements.Zip(stories))
        {
            slot.Node.SetActive(true);
            slot.PopulateUI(story);
        }
        PrintDate();
    }

    public void SelectLayout(List<StoreEvent> stories)
    {
        HideAllLayouts();
        var (layout, slots) = stories.Count switch
        {
            <= 1 => (layout1, layout1Elements),
            2 => (layout2, layout2Elements),
            3 => (layout3, layout3Elements),
            _ => (layout4, layout4Elements),
        };
        ActivateLayout(layout, slots);
    }

    public void HideAllLayouts()
    {
        foreach (var layout in new[] { layout1, layout2, layout3, layout4 })
            layout.SetActive(false);
    }

    public void ActivateLayout(Node layout, List<NewsUIElement> elements)
    {
        (activeLayout, activeLayoutElements) = (layout, elements);
        layout.SetActive(true);
        foreach (var slot in elements)
        {
            // Emptied here so that a slot which gets no story this time does not keep the one from
            // an earlier opening.
            slot.Node.SetActive(false);
            slot.savedStoreEvent = null;
        }
    }
}
