/*
 * Runs the transit map window and keeps its state in static fields, so there is one map at a time.
 * Open creates the window if needed, copies the discovered places into listed and calls ShowPage,
 * which rebuilds the cards and ends in RefreshSelection and RefreshTravelButton. A click on a card
 * comes back through Select, and the travel and close buttons hand over to MapUIManager. ShowPage
 * and the refresh methods do nothing while frame is null, so EnsureCreated has to succeed first.
 */
using static Norvane.Days.TransitStyle;
using static Norvane.Menu.NewGameUIElements;

namespace Norvane.Days;

/// <summary>
/// The map of the evening: every place the player knows, as a card on a transit line, five to a page. Pick an open
/// one and travel; the close button goes back into the store.
/// </summary>
public static partial class TransitUI
{
    public const string WINDOW_ID = "transit_system";

    private static CustomUIWindow? window;
    private static TransitFrame? frame;
    private static readonly List<AfterhourLocation> listed = [];
    private static readonly List<TransitCardView> cards = [];
    private static AfterhourLocation? selected;
    private static int page;
    private static bool travelHovered;

    public static Node? Root => window is { IsAlive: true } ? window.Rect : null;

    public static bool IsOpen => window is { IsVisible: true };

    /// <summary>
    /// Rounds up, with at least one page so that an empty list still has page 0: with five slots, 5
    /// places give 1 page and 6 give (6 + 4) / 5 = 2.
    /// </summary>
    public static int PageCount => Math.Max(1, (listed.Count + SLOTS - 1) / SLOTS);

    /// <summary>The place picked on the map; to a mod's code, none where it is another mod's, as its registry hands it.</summary>
    public static AfterhourLocation? Selected => Mods.ModLoader.HandedOverOne(selected, location => location.Source);

    /// <summary>The cards of the page; to a mod's code, those of the places of the game and of the mods it may act for.</summary>
    public static IReadOnlyList<TransitCardView> Cards =>
        Mods.ModLoader.HandedOver(cards, card => card.location?.Source);

    public static void Open(Template? template)
    {
        if (!EnsureCreated(template))
            return;
        frame!.title.Text = LocHelper.GetLocalizedUI("ui_transit_title");
        frame.travelLabel.Text = LocHelper.GetLocalizedUI("ui_transit_travel");
        frame.travelPrompt.Text = LocHelper.GetLocalizedUI("ui_transit_pick");
        frame.costNote.Text = Counter.ResponseList.OversleepNotice;
        (selected, travelHovered) = (null, false);
        // ShowPage reads only this copy, so a place discovered while the map is open is not shown
        // until the next Open.
        listed.Clear();
        listed.AddRange(AfterhourLocation.Discovered());
        ShowPage(0);
        window!.Show();
    }

    public static void Close()
    {
        if (window is { IsAlive: true })
            window.Hide();
        selected = null;
    }

    /// <summary>
    /// Returns at once while the window is alive, so the click handlers below are not added twice.
    /// A destroyed window is built again together with its frame. False means that an error was
    /// logged and nothing can be shown.
    /// </summary>
    public static bool EnsureCreated(Template? template)
    {
        if (window is { IsAlive: true } && frame is not null)
            return true;
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[TransitUI] No CustomUIManager in the scene, the transit window cannot be created");
            return false;
        }
        if (template is null)
        {
            Debug.LogError("[TransitUI] The map's transit template is not assigned");
            return false;
        }

        window = kit.CreateWindow(WINDOW_ID, title: null, CustomUIManager.LAYER_META, template).GetWindow();
        frame = window.Rect?.Get<TransitFrame>();
        if (frame is null)
        {
            Debug.LogError("[TransitUI] The transit template has no TransitFrame on its root");
            // Closed and forgotten, so that no window without a frame is left behind and a later
            // call can try again.
            window.Close();
            window = null;
            return false;
        }

        window.Rect!.Name = "TransitSystem";
        frame.closeButton.Clicked += OnCloseClicked;
        frame.travelButton.Clicked += OnTravelClicked;
        frame.prevButton.Clicked += () => ShowPage(page - 1);
        frame.nextButton.Clicked += () => ShowPage(page + 1);
        frame.travelButton.Node.Add(new TransitHoverRelay { onHover = OnTravelHover });
        window.Hide();
        return true;
    }

    private static void OnTravelHover(bool hovering)
    {
        travelHovered = hovering;
        RefreshTravelButton();
    }

    public static void ShowPage(int index)
    {
        if (frame is null)
            return;
        // Clamped here, so the arrows can ask for page - 1 or page + 1 without checking the ends.
        page = Math.Clamp(index, 0, PageCount - 1);
        ClearChildren(frame.cardsHost);
        ClearChildren(frame.trackHost);
        cards.Clear();

        BuildTrackLine();
        var count = Math.Min(SLOTS, listed.Count - SLOTS * page);
        // Centres a short page: with five slots and three places, first is one step and the cards
        // stand at 1, 2 and 3 steps.
        var first = (SLOTS - count) * CARD_STEP / 2;
        for (var place = 0; place < count; place++)
        {
            var x = first + CARD_STEP * place;
            BuildStation(x);
            cards.Add(BuildCard(listed[SLOTS * page + place], x));
        }
        BuildUnknownStops(first, count);

        // A pick is dropped when its page is left: with five slots, index 7 lies on page 1, so
        // showing page 0 clears it.
        if (selected is not null && listed.IndexOf(selected) / SLOTS != page)
            selected = null;
        var paged = PageCount > 1;
        frame.prevButton.Node.SetActive(paged);
        frame.nextButton.Node.SetActive(paged);
        SetArrow(frame.prevButton, frame.prevImage, page > 0);
        SetArrow(frame.nextButton, frame.nextImage, page < PageCount - 1);
        RefreshSelection();
    }

    /// <summary>
    /// A place that is not available is ignored without a sound, and picking the selected place
    /// again clears the pick.
    /// </summary>
    public static void Select(AfterhourLocation? location)
    {
        if (location is null || !location.IsAvailable())
            return;
        selected = selected == location ? null : location;
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
        RefreshSelection();
    }

    public static void RefreshSelection()
    {
        if (frame is null)
            return;
        // Uses availability as it stood when the card was built, while RefreshTravelButton asks
        // the place again.
        foreach (var card in cards)
            (card.outline.Sprite, card.outline.Color) = frame.Outline(card.available, card.location == selected);
        RefreshTravelButton();
    }

    public static void RefreshTravelButton()
    {
        if (frame is null)
            return;
        var canTravel = selected is not null && selected.IsAvailable();
        frame.travelButton.Interactable = canTravel;
        frame.travelGroup.Alpha = canTravel ? 1 : BUTTON_DISABLED_ALPHA;
        frame.travelPrompt.Node.SetActive(selected is null);
        // A keeper who points at the grey button is looking for the reason: it lights up beside it.
        frame.travelPrompt.Color = travelHovered && !canTravel ? BUTTON_BORDER_HOVER : BUTTON_TEXT;
        frame.travelOuter.Color = frame.travelLabel.Color =
            canTravel && travelHovered ? BUTTON_BORDER_HOVER : BUTTON_BORDER;
    }

    public static void OnCloseClicked()
    {
        // Hands the closing to MapUIManager and does not hide the window itself.
        NorvaneAudioPlayer.InstanceOrNull?.audioButton2.Play();
        MapUIManager.InstanceOrNull?.CloseUI();
    }

    public static void OnTravelClicked()
    {
        // Asked again because the place may have closed since the button was last refreshed.
        if (selected is not { } destination || !destination.IsAvailable())
            return;
        NorvaneAudioPlayer.InstanceOrNull?.audioButton2.Play();
        MapUIManager.InstanceOrNull?.Travel(destination);
    }
}
