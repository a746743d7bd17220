/*
 * Handles the pointer over the tabs: clicks select, a double click on the selected tab asks for a
 * rename, and a dropped group finds the inventory behind a tab. ShowTabs turns selected and
 * hovered into colours and visible pages, so a change to either shows once it has run.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

public partial class MachineryTabs
{
    private Tab? hovered;

    /// <summary>The inventory behind the tab at a point, into which a group of items dropped there would go.</summary>
    public static GameInventory? FindDropInventoryAt(Vector2 screenPosition) =>
        RenderHandler.RaycastNode(screenPosition) is { } node
            ? node.FindParentElement<MachineryTabs>()?.GetTabInventory(node)
            : null;

    public GameInventory? GetTabInventory(TreeNodeRender node)
    {
        var page = tabs.Find(tab => tab.plate == node || tab.text == node)?.page;
        // An intake stands for its content; a page that is no inventory gives null.
        return (page is MachineryIntake intake ? intake.content : page) as GameInventory;
    }

    private void ListenToPointer(Tab tab)
    {
        var events = tab.plate.Events;
        // The index is looked up at the click, as removing a tab shifts those after it.
        events.mouseClickFunc.Handle(_ => Select(tabs.IndexOf(tab), notify: true));
        events.mouseDownFunc.Handle(_ => handler.FindParentWindow()?.ToFront());
        events.mouseEnterFunc.Handle(_ => SetHovered(tab));
        events.mouseExitFunc.Handle(_ => SetHovered(hovered == tab ? null : hovered));
        events.mouseDoubleClickFunc.Handle(_ =>
        {
            if (tabs.IndexOf(tab) == selected)
                onRenameRequest?.Invoke(selected);
        });
    }

    private void SetHovered(Tab? tab)
    {
        hovered = tab;
        ShowTabs();
    }

    private void ShowTabs()
    {
        var takesDrop = ItemMultiSelectHandler.current is { IsGroupDragging: true };
        foreach (var (index, tab) in tabs.Index())
        {
            var isSelected = index == selected;
            // A tab lights up under the pointer only if it would react: any tab during a group
            // drag, otherwise the selected one when it can be renamed.
            var reacts = takesDrop || (isSelected && onRenameRequest is not null);
            tab.plate.image.Color = TAB_PLATE.WithAlpha(isSelected ? TAB_PLATE_ALPHA_ACTIVE : TAB_PLATE_ALPHA);
            tab.text.text.Color =
                tab == hovered && reacts ? TAB_TEXT_HOVER
                : isSelected ? TAB_TEXT_ACTIVE
                : TAB_TEXT;
            tab.page?.rectangle.SetActive(isSelected);
        }
    }
}
