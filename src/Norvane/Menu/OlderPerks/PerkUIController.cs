/*
 * Runs the older perk screen and owns the shared tooltip. Create makes only the canvas and the
 * tooltip; BuildScreen adds the window, and until then the screen's nullable fields are null and
 * the methods skip them. In the main menu, Start fills the available shelf. A click on a plate
 * then goes through SelectPerk or DeselectPerk, which change the list in NewGameData, to Move,
 * which changes the counters here and redraws through OnChange. List and counters must change
 * together, or the totals no longer match the chosen perks.
 */
namespace Norvane.Menu;

/// <summary>The perk screen that came before <see cref="NewGamePerksUI"/>. The store still shows perks in its tooltip.</summary>
public sealed partial class PerkUIController : SceneService<PerkUIController>
{
    public readonly Color green = NewGameStyle.PERK_POSITIVE;
    public readonly Color red = NewGameStyle.PERK_NEGATIVE;
    public readonly Color orange = NewGameStyle.PERK_NEUTRAL;
    public readonly Sprite normalBackground = SpriteSheets.Get(NewGamePanelFrame.Sheet, "perk_slot");
    public readonly Sprite disabledBackground = SpriteSheets.Get(NewGamePanelFrame.Sheet, "perk_slot_disabled");

    // Only the menu has the screen itself.
    public Node? ui;
    public Node? availablePerks;
    public Node? selectedPerks;
    public Node? perkBlocker;
    public Label? pointCount;
    public Label? slotCounter;
    public Button? startButton;

    /// <summary>
    /// The slot limit is not fixed: Move raises or lowers it by the maxSlot of each perk that is
    /// chosen or put back.
    /// </summary>
    public int maxPerkCount = NewGamePerksUI.BASE_PERK_COUNT;
    public int maxPerkPoint = NewGamePerksUI.MAX_PERK_POINT;
    public int currentPerkPoint;
    public int currentPerkCount;
    public bool isFirstRun;

    public static PerkUIController Create()
    {
        var canvas = Widgets.CreateCanvas("Perk tooltip", KitLayers.OverlayOrder);
        return canvas.Add(new PerkUIController(canvas));
    }

    /// <summary>
    /// Sends each element to the end in display order, so the children finish in that order: with
    /// A, B and C, C is moved last and ends up last. Inactive elements are sorted too.
    /// </summary>
    public static void SortPerkContainer(Node container) =>
        NewGamePerksUI
            .InDisplayOrder(container.GetAllInChildren<StartingPerkElement>(includeInactive: true), element =>
                element.perk
            )
            .ForEach(element => element.Node.SetAsLastSibling());

    public void BuildScreen(Node parent)
    {
        var window = parent.AddWindow(Skin.Meta, new Vector2(1100, 860));
        ui = window.Node;
        ui.Name = "Older perks";
        // Stays hidden until OpenUI.
        ui.SetActive(false);
        window.titleText!.Localized("MainMenu", "main_starting_perk");
        window.closeButton!.Clicked += CloseUI;

        var page = window.contentRoot!;
        perkBlocker = page.AddLabel(color: red).Localized("MainMenu", "main_perk_blocker").Node;
        availablePerks = AddShelf("main_available_perk");
        selectedPerks = AddShelf("main_selected_perk");
        page.AddSpring();
        pointCount = page.AddLabel();
        slotCounter = page.AddLabel();
        startButton = page.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("new_start_game"), () =>
            MainMenuUIController.Instance.OnPerkFinishedClick()
        );
        ModLoader.MarkDoor(startButton.Node, MainMenuUIController.RunDoor);

        // Adds a heading and, below it, an empty grid to the page. The returned node is the parent
        // that plates are moved under.
        Node AddShelf(string headingKey)
        {
            page.AddHeading(Skin.Meta).Localized("MainMenu", headingKey);
            var cell = new Vector2(NewGameStyle.PERK_SLOT_SIZE, NewGameStyle.PERK_SLOT_H);
            return new Node("shelf", page)
                .Add(
                    new GridLayout
                    {
                        CellSize = cell,
                        Spacing = new Vector2(Theme.Gap),
                        Columns = 14,
                    }
                )
                .Node;
        }
    }

    public void OpenUI()
    {
        ui?.SetActive(true);
        OnChange();
        // Read again at each opening. While it is true, the blocker text shows and plates ignore
        // clicks.
        isFirstRun = NewGameData.IsFirstRun;
        perkBlocker?.SetActive(isFirstRun);
    }

    public void CloseUI()
    {
        // Closing also leads on to the specialization screen; HideUI alone just takes the window
        // away.
        HideUI();
        MainMenuUIController.Instance.darknessOverlay.SetActive(false);
        NewGameSpecializationUI.Open();
        NewGameUIElements.PlayClick();
    }

    public void HideUI() => ui?.SetActive(false);

    /// <summary>
    /// Both limits are inclusive. The player may go over them while choosing, as only the start
    /// button is held back.
    /// </summary>
    public bool CanStart() => currentPerkCount <= maxPerkCount && currentPerkPoint <= maxPerkPoint;

    public void SelectPerk(StartingPerkElement element)
    {
        // The list changes before Move, because Move ends in OnChange, where CanSelect reads the
        // list to pick the backgrounds.
        NewGameData.Instance.startingPerks.Add(element.perk);
        Move(element, selected: true);
    }

    public void DeselectPerk(StartingPerkElement element)
    {
        NewGameData.Instance.startingPerks.Remove(element.perk);
        Move(element, selected: false);
    }

    public void OnChange()
    {
        pointCount?.Text = LocHelper.GetLocalizedMainMenu("main_perk_points_used", currentPerkPoint, maxPerkPoint);
        pointCount?.Color = currentPerkPoint > maxPerkPoint ? red : green;
        slotCounter?.Text = LocHelper.GetLocalizedMainMenu("main_perk_count", currentPerkCount, maxPerkCount);
        slotCounter?.Color = currentPerkCount > maxPerkCount ? red : green;
        startButton?.Interactable = CanStart();
        // Without a built screen there are no plates to sort or repaint.
        if (availablePerks is null)
            return;

        SortPerkContainer(availablePerks);
        // One choice can block or free other perks, so the whole available shelf is repainted, not
        // just the plate that moved.
        foreach (var element in availablePerks.GetAllInChildren<StartingPerkElement>(includeInactive: true))
            element.background.Sprite = element.CanSelect() ? normalBackground : disabledBackground;
    }

    protected override void Start()
    {
        // BuildScreen has to run before this, or no plates are made. The pattern also fails when
        // there is no NewGameData instance.
        if (availablePerks is null || NewGameData.InstanceOrNull is not { isInMainMenu: true })
            return;

        StartingPerkList.InitStartingPerk();
        StartingPerkList.Catalogue.ForEach(perk => StartingPerkElement.Create(availablePerks, perk));
        OnChange();
    }

    private void Move(StartingPerkElement element, bool selected)
    {
        // Choosing a perk with cost 3 and maxSlot 1 adds 1 to the count, 3 to the points used and
        // 1 to the slot limit; putting it back takes the same amounts off. A negative cost lowers
        // the points used when chosen.
        var sign = selected ? 1 : -1;
        element.isSelected = selected;
        element.Node.SetParent(selected ? selectedPerks : availablePerks);
        currentPerkCount += sign;
        currentPerkPoint += sign * element.perk.cost;
        maxPerkCount += sign * element.perk.maxSlot;
        OnChange();
    }
}
