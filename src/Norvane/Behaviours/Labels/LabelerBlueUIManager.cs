/*
 * Prompts for a short text with one field and a clear button. The item overload of OpenUI goes
 * through the general one, passing callbacks that rename the item. The callbacks last for one
 * opening: CloseUI drops them, after which a finished edit or a clear changes nothing.
 * StoreUIManager is told when typing starts and stops.
 */
namespace Norvane.Behaviours;

/// <summary>Asks for one short text: an item's own name, or whatever another screen wants.</summary>
public sealed class LabelerBlueUIManager : SceneService<LabelerBlueUIManager>
{
    /// <summary>
    /// Also the fallback when a caller of the general OpenUI gives a limit below 1.
    /// </summary>
    private const int LongestItemName = 32;

    public readonly Node panel;

    private readonly TextField field;
    private GameItem? item;
    private Action<string>? onDone;
    private Action? onClear;

    private LabelerBlueUIManager()
    {
        panel = StorePanels.Instrument("Blue labeler", identifier: "labeler_blue", "ui_labeler_blue_title", CloseUI);
        var row = panel.AddRow();
        field = row.AddTextField(Skin.Game);
        field.Node.Flexible(width: 1);
        field.EditEnded += OnEditEnd;
        row.AddTextButton("ui_labeler_clear", OnClearButtonClick);
    }

    public static LabelerBlueUIManager Create() =>
        new Node(nameof(LabelerBlueUIManager)).Add(new LabelerBlueUIManager());

    public void OpenUI(GameItem target)
    {
        OpenUI(
            GeneralHelper.HasCustomName(target) ? GeneralHelper.GetCustomName(target) : "",
            Rename,
            () => Rename(""),
            LongestItemName
        );
        // Set after the call above, which resets item to null; set earlier it would be lost, and
        // RefreshOpenWindowTitle would do nothing after a rename.
        item = target;

        void Rename(string name)
        {
            GeneralHelper.SetCustomName(target, name);
            RefreshOpenWindowTitle();
        }
    }

    public void OpenUI(string? initial, Action<string> onDone, Action onClear, int characterLimit)
    {
        StorePanels.Show(panel);
        (item, this.onDone, this.onClear) = (null, onDone, onClear);
        field.CharacterLimit = characterLimit >= 1 ? characterLimit : LongestItemName;
        field.SetSilently(initial ?? "");
        field.Focus();
        StartEdit();
    }

    public void CloseUI()
    {
        // The sound plays only if the panel was open; the rest of the cleanup runs either way.
        if (panel.ActiveSelf)
            NorvaneAudioPlayer.InstanceOrNull?.Play();
        panel.SetActive(false);
        StoreUIManager.InstanceOrNull?.StopTyping();
        (item, onDone, onClear) = (null, null, null);
    }

    public void StartEdit() => StoreUIManager.InstanceOrNull?.StartTyping();

    public void OnEditEnd(string value)
    {
        StoreUIManager.InstanceOrNull?.StopTyping();
        onDone?.Invoke(value);
    }

    public void OnClearButtonClick()
    {
        // Empties the field and reports through onClear, not onDone; the panel stays open.
        field.SetSilently("");
        onClear?.Invoke();
    }

    public void RefreshOpenWindowTitle()
    {
        // Item is null when another screen supplied its own callbacks, so only a renamed item with
        // a visible window gets a new title.
        if (item?.contentWindow is { } window && window.IsVisible())
            window.SetTitle(item.GetDisplayName(preferCustomName: true));
    }
}
