namespace Norvane.Ui;

/// <summary>A screen's handle on its window. It outlives the window, and does nothing once that is gone.</summary>
public sealed class CustomUIWindow
{
    public string id = "";
    public string? layerId;
    public Node? root;
    public CustomUIWindowFrame? frame;
    public bool closeOnEscape;
    public bool useMetaTemplates;
    public bool useMachineryStyle;

    // Set for a screen built only of the recipes it was given, whatever the kit's fields hold by then.
    internal KitRecipes? ownRecipes;
    public Action? onClose;

    /// <summary>When the window was opened, in the order of every window's opening.</summary>
    internal long openedAt;
    public readonly Dictionary<string, CustomUIElement> elements = [];

    public bool IsAlive => Rect is not null;
    public bool IsVisible => Rect is { ActiveSelf: true };
    public Node? Rect => root is { IsDestroyed: false } ? root : null;
    public Node? ContentRoot => frame?.contentRoot is { IsDestroyed: false } content ? content : Rect;

    public void RegisterElement(CustomUIElement? element)
    {
        if (string.IsNullOrEmpty(element?.id))
            return;
        if (elements.ContainsKey(element.id))
            Log.Warning(
                $"[CustomUI] Window '{Norvane.Mods.ModLoader.OneLine(id)}' already has an element '{Norvane.Mods.ModLoader.OneLine(element.id)}', overwriting"
            );
        elements[element.id] = element;
    }

    public CustomUIElement? Get(string elementId)
    {
        if (!elements.TryGetValue(elementId, out var element))
            Log.Warning(
                $"[CustomUI] Window '{Norvane.Mods.ModLoader.OneLine(id)}' has no element '{Norvane.Mods.ModLoader.OneLine(elementId)}'"
            );
        return element;
    }

    public void Show()
    {
        Rect?.SetActive(true);
        BringToFront();
    }

    public void BringToFront() => Rect?.SetAsLastSibling();

    public void Hide() => Rect?.SetActive(false);

    public void Toggle()
    {
        if (IsVisible)
            Hide();
        else
            Show();
    }

    /// <summary>Runs <see cref="onClose"/> at every call, also on a window that is closed already.</summary>
    public void Close()
    {
        CustomUIManager.InstanceOrNull?.NotifyWindowClosed(this);
        try
        {
            onClose?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"[CustomUI] onClose of window '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {exception}");
        }

        root?.Destroy();
        root = null;
    }

    public void SetTitle(string title)
    {
        if (frame?.titleText is not { } text)
            return;
        text.Node.Get<LocalizedText>()?.Enabled = false;
        text.Text = title;
    }

    public void SetSize(float width, float height) => Rect?.SizeDelta = new Vector2(width, height);

    public void SetPosition(Vector2 anchoredPosition) => Rect?.AnchoredPosition = anchoredPosition;

    public void Center() => SetPosition(Vector2.Zero);
}
