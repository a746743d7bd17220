/*
 * Shows one perk as a plate and passes pointer events on to PerkUIController. A click asks the
 * controller to choose the perk or put it back, and the controller's Move then sets isSelected and
 * the parent. Hovering fills the shared tooltip and shows it; leaving hides it.
 */
namespace Norvane.Menu;

/// <summary>One perk's plate on the older perk screen.</summary>
public sealed class StartingPerkElement : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The pointer rests on some perk.</summary>
    public static bool showTooltip;

    public required StartingPerk perk;
    public required Image icon;
    public required Image background;
    public bool isSelected;

    public string id => perk.id;

    public static StartingPerkElement Create(Node parent, StartingPerk perk)
    {
        var node = new Node(perk.id, parent).Sized(NewGameStyle.PERK_SLOT_SIZE, NewGameStyle.PERK_SLOT_H);
        // Needs a live controller, whose sprite the plate starts with; OnChange later swaps it by
        // CanSelect.
        var background = node.Add(new Image { Sprite = PerkUIController.Instance.normalBackground });
        var icon = NewGameUIElements.NewImage(
            node,
            "icon",
            0,
            0,
            NewGameStyle.PERK_ICON_SIZE,
            NewGameStyle.PERK_ICON_SIZE,
            StartingPerkIconLoader.IconOf(perk),
            NewGameStyle.PerkColor(perk.type)
        );
        return node.Add(
            new StartingPerkElement
            {
                perk = perk,
                icon = icon,
                background = background,
            }
        );
    }

    public static void SetTooltipContent(StartingPerk perk)
    {
        var screen = PerkUIController.Instance;
        screen.startingPerkTooltipTitle.Text = perk.GetLocalizedDisplayName();
        screen.startingPerkTooltipDescription.Text = perk.GetLocalizedDescription();
        screen.startingPerkTooltipCost.Text = $"{perk.cost} {LocHelper.GetLocalizedPerkTable("perk_points")}";
        screen.startingPerkTooltipIncompatible.Text = "";
    }

    /// <summary>
    /// Looks for this id in the lists of the perks already chosen, not in this perk's own list. Two
    /// perks therefore exclude each other in either order only if each lists the other.
    /// </summary>
    public bool CanSelect() =>
        !NewGameData.Instance.startingPerks.Exists(picked => picked.incompatiblePerks.Contains(id));

    public void OnPointerClick(PointerEvent pointer)
    {
        var screen = PerkUIController.Instance;
        // Outside the main menu, or on a first run, a plate still shows its tooltip but cannot be
        // clicked.
        if (NewGameData.InstanceOrNull is not { isInMainMenu: true } || screen.isFirstRun)
            return;

        NewGameUIElements.PlayClick();
        // Putting a perk back needs no check. Choosing one checks incompatibility only; points and
        // slots are judged by CanStart.
        if (isSelected)
            screen.DeselectPerk(this);
        else if (CanSelect())
            screen.SelectPerk(this);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        showTooltip = true;
        // Filled before it is shown, so the text of the perk hovered before does not appear.
        SetTooltipContent(perk);
        PerkUIController.Instance.ShowTooltip();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        showTooltip = false;
        // The exit event may come when the controller is already gone, so a missing instance is
        // passed over.
        PerkUIController.InstanceOrNull?.HideTooltip();
    }
}
