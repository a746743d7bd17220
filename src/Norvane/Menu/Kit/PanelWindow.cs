namespace Norvane.Menu;

/// <summary>The kit window behind one of the menu's screens.</summary>
internal sealed class PanelWindow<TFrame>(
    string id,
    string owner,
    string what,
    Func<CustomUIManager, Template?> template
)
    where TFrame : NewGamePanelFrame
{
    private CustomUIWindow? window;

    /// <summary>Null while there is no window, hidden or shown.</summary>
    public TFrame? Frame => window?.Rect?.Get<TFrame>();

    public bool IsOpen => window is { IsVisible: true };

    /// <param name="goBack">Runs when the player closes the window, as opposed to going on from it.</param>
    public TFrame? Create(Action? goBack = null)
    {
        CloseWithoutReturning();
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError($"[{owner}] No CustomUIManager in the scene, cannot open the {what}");
            return null;
        }

        window = kit.CreateWindow(id, title: null, CustomUIManager.LAYER_MENU, template(kit))
            .SetCloseOnEscape()
            .OnClose(goBack)
            .GetWindow();
        if (Frame is null)
        {
            Debug.LogError($"[{owner}] The kit's template for the {what} is missing or has no {typeof(TFrame).Name}");
            CloseWithoutReturning();
        }

        return Frame;
    }

    public void Show() => window?.Show();

    public void Hide() => window?.Hide();

    public void Close()
    {
        if (window is { IsAlive: true })
            window.Close();
    }

    public void CloseWithoutReturning()
    {
        window?.onClose = null;
        Close();
    }
}
