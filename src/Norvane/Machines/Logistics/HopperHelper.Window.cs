/*
 * Builds the settings window, keeps it in step with the intake and answers its controls.
 * OpenWindow closes an open window first, then records the new intake, builds, shows and fills.
 * Controls write straight to the intake's tags and afterwards update their own label or call
 * RefreshLink for title and buttons and RebuildList for the filter chips and the height. Those two
 * return early without an open window, so pick mode and linking code can call them freely. Paste
 * replaces the whole window instead of updating its controls singly.
 */
namespace Norvane.Machines;

// The intake's settings window. There is one at a time; opening it for another intake moves it to that one.
public static partial class HopperHelper
{
    public const string WINDOW_ID = "intake_hopper";
    public const float WINDOW_WIDTH = 700;
    public const float WINDOW_HEIGHT = 760;
    public const float LIST_HEIGHT = 196;
    public const int CHIP_COLUMNS = 3;
    public const float CHIP_WIDTH = 200;
    public const float CHIP_HEIGHT = 92;
    public const float LIST_PAD = 4;
    public const float CHIP_ICON = 40;
    public const string UNLINK_BUTTON_ID = "unlink";
    public const string ORDER_LABEL_ID = "order";
    public const string ORDER_SLIDER_ID = "order_slider";
    public const string KEEP_LABEL_ID = "keep";
    public const string KEEP_SLIDER_ID = "keep_slider";
    public const string ADD_BUTTON_ID = "add_items";
    public const string PASTE_BUTTON_ID = "paste";

    private const string ListAreaId = "list";
    /// <summary>
    /// Buttons whose height follows the close button. The ids must match those given in Build,
    /// since an id that is not found is passed over.
    /// </summary>
    private static readonly string[] ButtonIds = ["transfer", "copy", PASTE_BUTTON_ID, UNLINK_BUTTON_ID, ADD_BUTTON_ID];

    /// <summary>
    /// The intake the window shows. OpenWindow sets it after closing the previous window, and
    /// ResetWindowState clears it.
    /// </summary>
    private static GameItem? openItem;
    /// <summary>
    /// Parent node of the filter chips, set by Build. It can be destroyed with the window, which
    /// RebuildList checks before use.
    /// </summary>
    private static Node? listHost;
    /// <summary>
    /// Up while Paste closes and reopens the window, so that neither the closing nor the opening
    /// sound plays.
    /// </summary>
    private static bool silentRebuild;
    /// <summary>
    /// Keeps name and sprite per identifier, so that rebuilding the list does not create an item
    /// for each chip again.
    /// </summary>
    private static readonly Dictionary<string, (string Name, Sprite? Sprite)> describeCache = [];

    /// <summary>
    /// A window that is still registered but no longer alive counts as none.
    /// </summary>
    public static CustomUIWindow? Window() =>
        CustomUIManager.InstanceOrNull?.GetWindow(WINDOW_ID) is { IsAlive: true } window ? window : null;

    public static void OpenWindow(GameItem intake)
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[Hopper] No CustomUIManager, cannot open the window");
            return;
        }
        Vector2? place = null;
        if (Window() is { } open)
        {
            // Activating the same intake again closes its window, so the action works as a toggle.
            if (openItem == intake)
            {
                open.Close();
                return;
            }
            // Read before Close, so that the window for the other intake appears where this one
            // stood.
            place = open.Rect!.AnchoredPosition;
            // Closing comes before the new state is set, because the window's close callback,
            // ResetWindowState, sets openItem and listHost to null.
            open.Close();
        }
        (openItem, listHost, picking, pickingFor) = (intake, null, Pick.None, null);
        // Has to follow the assignment above, which clears listHost; Build fills it in again.
        var builder = Build(kit, intake);
        if (place is { } position)
            builder.SetPosition(position);
        else
            builder.Center();
        var window = builder.Show();
        SizeButtonsToCloseButton(window);
        if (!silentRebuild)
            AudioManager.InstanceOrNull?.Play(intake.soundContainerOpen ?? AudioHelper.OPEN_MACHINE);
        // Build gives the window a plain title and an empty list area; these two calls add the
        // link, the button states and the chips.
        RefreshLink();
        RebuildList();
    }

    private static CustomUIBuilder Build(CustomUIManager kit, GameItem intake)
    {
        var builder = kit.CreateWindow(
                WINDOW_ID,
                WindowTitle(intake),
                CustomUIManager.LAYER_PAPER,
                style: CustomUIManager.Style.Machinery
            )
            .SetSize(WINDOW_WIDTH, WINDOW_HEIGHT)
            .SetDraggable(true)
            .SetCloseOnEscape()
            .OnClose(ResetWindowState);
        builder
            .BeginRow(6, Alignment.MiddleLeft)
            .AddButton(Mechanic("mech_hopper_btn_transfer_now"), () => TransferNow(intake), "transfer")
            .AddButton(Mechanic("mech_auto_butcher_btn_copy"), () => Copy(intake), "copy")
            .AddButton(Mechanic("mech_auto_butcher_btn_paste"), () => Paste(intake), PASTE_BUTTON_ID)
            .AddFlexibleSpace()
            .AddButton(Mechanic("mech_hopper_btn_unlink"), () => UnlinkFromWindow(intake), UNLINK_BUTTON_ID)
            .End()
            .AddSeparator();
        // Paste starts enabled if something was copied earlier, even from another intake; Copy
        // enables it later on.
        builder.Handle.Get(PASTE_BUTTON_ID)?.SetInteractable(hasClipboard);
        builder
            .AddLabel(OrderText(intake), ORDER_LABEL_ID)
            .AddSlider(
                ORDER_MIN,
                ORDER_MAX,
                GetOrder(intake),
                value => SetOrderFromSlider(intake, value),
                wholeNumbers: true,
                ORDER_SLIDER_ID
            )
            .AddLabel(KeepText(intake), KEEP_LABEL_ID)
            .AddSlider(
                0,
                KEEP_MAX,
                GetKeep(intake),
                value => SetKeepFromSlider(intake, value),
                wholeNumbers: true,
                KEEP_SLIDER_ID
            )
            .AddToggle(OnAddCaption(), IsOnAdd(intake), on => SetOnAddFromToggle(intake, on))
            .AddToggle(OnMoveCaption(), IsOnMove(intake), on => SetOnMoveFromToggle(intake, on))
            .AddSeparator()
            .BeginRow(6, Alignment.MiddleLeft)
            .AddLabel(Mechanic("mech_hopper_label_filter"))
            .AddFlexibleSpace()
            .AddButton(AddItemsCaption(), TogglePick, ADD_BUTTON_ID)
            .WithTooltip(PickHint())
            .End();
        for (var mode = FILTER_ALL; mode < FILTER_MODE_COUNT; mode++)
        {
            // The lambda needs its own copy: a for loop has one variable for all its passes, so
            // without this each toggle would call ChooseFilter with the final value, 3.
            var chosen = mode;
            builder.AddToggle(
                FilterCaption(mode),
                GetFilterMode(intake) == mode,
                on => ChooseFilter(intake, chosen, on),
                FilterToggleId(mode)
            );
        }
        builder.BeginScrollFlexible(LIST_HEIGHT);
        // Taken while the scroll area is still open in the builder, so chips built into this node
        // later land inside it.
        listHost = builder.CurrentParent;
        // Registers the node two levels above the chips, so that FillList can hide the list area
        // as a whole and not just its content.
        builder.Handle.RegisterElement(CustomUIElement.Bind(listHost.Parent?.Parent, ListAreaId));
        return builder.End();
    }

    /// <summary>The window's own buttons are as tall as its close button, so the top row lines up.</summary>
    public static void SizeButtonsToCloseButton(CustomUIWindow window)
    {
        // Without a close button of positive height there is nothing to match, and the buttons
        // keep their own size.
        if (window.frame?.closeButton?.Node is not { Height: > 0 } close)
            return;
        foreach (var id in ButtonIds)
        {
            if (window.Get(id) is { Rect: { } button })
                button.GetOrAdd<LayoutSize>().PreferredHeight = close.Height;
        }
    }

    public static void ResetWindowState()
    {
        // Comes first because the closing sound is read from openItem, which is cleared below.
        if (!silentRebuild && openItem is not null)
            AudioManager.InstanceOrNull?.Play(openItem.soundContainerClose ?? AudioHelper.CLOSE_MACHINE);
        // LeavePick is used instead of StopPick, as there is no point in redrawing a closing
        // window. The Escape frame is reset afterwards, because LeavePick hands that field by
        // reference to the coordinator.
        if (picking != Pick.None)
            LeavePick();
        (openItem, listHost, restoreCloseOnEscapeFrame) = (null, null, -1);
    }

    /// <summary>Whether the window is open on this intake, which the linking hook wants to know.</summary>
    public static void RefreshWindowLink(GameItem intake)
    {
        // A link changed on another intake leaves the title and buttons of the open window alone.
        if (openItem == intake)
            RefreshLink();
    }

    public static void RefreshLink()
    {
        if (Window() is not { } window || openItem is not { } intake)
            return;
        // The link is looked up afresh, and title and unlink button both follow from it: without
        // an outlet the title says so in red and the button is disabled.
        var outlet = FindOutlet(intake);
        var link = outlet is null
            ? Coloured(Unlinked(), ColorPalette.LightRed)
            : Coloured(Mechanic("mech_hopper_connected_to", Label(outlet), PlaceName(outlet)), ColorPalette.LightCyan);
        window.SetTitle($"{WindowTitle(intake)} · {link}");
        window.Get(UNLINK_BUTTON_ID)?.SetInteractable(outlet is not null);
        window
            .Get(ADD_BUTTON_ID)
            ?.SetText(
                picking == Pick.Items ? LocHelper.GetLocalizedUI("ui_storage_coordinator_stop") : AddItemsCaption()
            );
    }

    public static void RebuildList()
    {
        if (Window() is not { } window || listHost is not { IsDestroyed: false } || openItem is null)
            return;
        FillList(window);
        // The layout is recomputed after the chips have been replaced, so that the new ones get
        // their places at once.
        CustomUIBuilder.RebuildLayout(window.Rect);
    }

    /// <summary>
    /// Expects openItem and listHost to be set, which RebuildList checks first; call that method
    /// instead of this one.
    /// </summary>
    public static void FillList(CustomUIWindow window)
    {
        var intake = openItem!;
        listHost!.DestroyChildren();
        var mode = GetFilterMode(intake);
        // With FILTER_ALL the list has no effect, so the list and its add button are hidden; the
        // stored identifiers stay as they are.
        window.Get(ListAreaId)?.SetVisible(mode != FILTER_ALL);
        window.Get(ADD_BUTTON_ID)?.SetVisible(mode != FILTER_ALL);
        // Follows the visibility changes, because it measures the content as it now stands. It
        // also has to run before the early return, or the window would keep its height when the
        // list goes away.
        FitWindowHeight();
        if (mode == FILTER_ALL)
            return;
        var list = CustomUIManager.Instance.BuildInto(listHost, useMetaTemplates: false)!;
        var identifiers = GetFilterList(intake);
        if (identifiers.Count == 0)
        {
            // An empty list means opposite things in the two modes: allowing nothing or blocking
            // nothing. Each has its own text.
            list.AddLabel(
                Mechanic(mode == FILTER_ALLOW ? "mech_hopper_list_empty_allow" : "mech_hopper_list_empty_block")
            );
            return;
        }
        list.BeginGrid(CHIP_COLUMNS, CHIP_WIDTH, CHIP_HEIGHT, LIST_PAD);
        foreach (var identifier in identifiers)
        {
            var (name, sprite) = Describe(identifier);
            // The click acts on the intake and identifier captured here, not on whatever openItem
            // holds when it comes.
            AddChip(list, sprite, name, Mechanic("mech_hopper_chip_remove", name), () =>
                RemoveListed(intake, identifier)
            );
        }
        list.End();
    }

    /// <summary>Keeps the window's top edge where it is while the list area comes and goes.</summary>
    public static void FitWindowHeight()
    {
        if (Window() is not { Rect: { } rect, ContentRoot: { } content })
            return;
        // Brings the content's layout up to date, since both height readings below depend on it.
        Layout.Rebuild(content);
        // The part of the window's height that is not content. With a window of 760 and content of
        // 700 it is 60; a preferred content height of 500.2 then gives 560.2, rounded up to 561.
        var frame = rect.Height - content.Height;
        var height = MathF.Ceiling(Layout.SizeOf(content, Axis.Vertical).Preferred + frame);
        var old = rect.Height;
        // Heights this close count as equal, which avoids resizing over float noise. For heights
        // around 760 the limit is about 0.00076.
        var tolerance = Math.Max(1e-6f * Math.Max(Math.Abs(old), Math.Abs(height)), 8 * float.Epsilon);
        if (Math.Abs(height - old) < tolerance)
            return;
        rect.SizeDelta = new Vector2(WINDOW_WIDTH, height);
        // Resizing works around the pivot, so the position is shifted to make up for it. With a
        // pivot of 0.5, going from 760 to 560 lowers the top edge by 100, and the shift of 100
        // puts it back.
        rect.AnchoredPosition += new Vector2(0, (old - height) * (1 - rect.Pivot.Y));
    }

    public static (string Name, Sprite? Sprite) Describe(string identifier)
    {
        if (describeCache.TryGetValue(identifier, out var known))
            return known;
        // Name and sprite are read from a sample item created for the purpose. An item that is not
        // a GameItemElement yields a null sprite.
        var item = DirectoryMaster.Item(identifier, isOwned: true);
        var described = (
            item.GetDisplayName(),
            item is GameItemElement ? RenderHandler.LoadFromAtlas(item.spriteAtlasPath, item.spritePath) : null
        );
        // Made only to be looked at: it never lay anywhere, so nothing is lost.
        item.Destroy();
        return describeCache[identifier] = described;
    }

    public static void AddChip(CustomUIBuilder builder, Sprite? sprite, string itemName, string tooltip, Action onClick)
    {
        var plate = MachineStorageCoordinator.AddPlateChip(builder, sprite, itemName, tooltip, onClick, CHIP_ICON);
        plate.GetOrAdd<LayoutSize>().PreferredWidth = CHIP_WIDTH;
        if (plate.Get<Image>() is { } image)
            (image.Sprite, image.Mode, image.PreserveAspect) = (MachineryStyle.PlateNotched, ImageMode.Sliced, false);
    }

    private static void TransferNow(GameItem intake)
    {
        PlayClick();
        // The transfer sound plays when at least one unit was moved; otherwise the click is all
        // that is heard.
        if (RunAndRecord(intake) > 0)
            PlayTransfer();
    }

    private static void Copy(GameItem intake)
    {
        CopySettings(intake);
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();
        Window()?.Get(PASTE_BUTTON_ID)?.SetInteractable(true);
    }

    private static void Paste(GameItem intake)
    {
        if (!PasteSettings(intake))
            return;
        NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();
        // Has to be read before Close. OpenWindow finds no open window afterwards and centers the
        // new one, so the position is put back at the end.
        var place = Window()?.Rect?.AnchoredPosition;
        silentRebuild = true;
        try
        {
            Window()?.Close();
            OpenWindow(intake);
        }
        finally
        {
            // In a finally block, since a flag left up would mute the window's sounds from then
            // on.
            silentRebuild = false;
        }
        if (place is { } position)
            Window()?.SetPosition(position);
    }

    private static void UnlinkFromWindow(GameItem intake)
    {
        Unlink(intake);
        NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();
        RefreshLink();
    }

    private static void SetOrderFromSlider(GameItem intake, float value)
    {
        // The slider hands over a float, so it is rounded before the cast, which would cut 6.99
        // down to 6. Clamping keeps the stored order within 1 to 15.
        SetOrder(intake, Math.Clamp((int)Math.Round(value, MidpointRounding.ToEven), ORDER_MIN, ORDER_MAX));
        Window()?.Get(ORDER_LABEL_ID)?.SetText(OrderText(intake));
    }

    private static void SetKeepFromSlider(GameItem intake, float value)
    {
        SetKeep(intake, Math.Clamp((int)Math.Round(value, MidpointRounding.ToEven), 0, KEEP_MAX));
        Window()?.Get(KEEP_LABEL_ID)?.SetText(KeepText(intake));
    }

    private static void SetOnAddFromToggle(GameItem intake, bool on)
    {
        PlayClick();
        SetOnAdd(intake, on);
        // The intake may already be lying in its container without a watch there, so switching the
        // setting on registers one. Watch ignores a pair it already knows.
        if (on)
            Watch(intake, intake.parentInventory);
    }

    private static void SetOnMoveFromToggle(GameItem intake, bool on)
    {
        PlayClick();
        SetOnMove(intake, on);
    }

    /// <summary>One filter mode is always chosen: switching the chosen one off switches it back on.</summary>
    private static void ChooseFilter(GameItem intake, int mode, bool on)
    {
        if (Window() is not { } window)
            return;
        if (!on)
        {
            window.Get(FilterToggleId(mode))?.SetBool(true);
            return;
        }
        PlayClick();
        for (var other = FILTER_ALL; other < FILTER_MODE_COUNT; other++)
        {
            if (other != mode)
                window.Get(FilterToggleId(other))?.SetBool(false);
        }
        SetFilterMode(intake, mode);
        // Pick mode must end here, because the button that would stop it is about to be hidden
        // along with the list.
        if (mode == FILTER_ALL && picking != Pick.None)
            StopPick();
        RefreshLink();
        RebuildList();
    }

    private static void RemoveListed(GameItem intake, string identifier)
    {
        PlayClick();
        // GetFilterList returns a new list, so removing from it changes nothing on the intake
        // until SetFilterList writes it back.
        var list = GetFilterList(intake);
        list.Remove(identifier);
        SetFilterList(intake, list);
        RebuildList();
    }

    private static string Coloured(string text, ColorPalette color) => RenderHandler.ApplyRichTextColorTag(text, color);
}
