namespace Norvane.Ui;

/// <summary>Shows a tooltip for each link in a label, usually a link around an info mark.</summary>
public sealed class TextIconHover : Component, IPointerMoveHandler, IPointerExitHandler
{
    /// <summary>The tooltips of links by identifier. Any other identifier is a key of the interface's texts.</summary>
    public static readonly Dictionary<string, Func<string?>> CustomLinks = [];

    public Label? text;
    public string? currentHoveredLink;

    /// <summary>What else the links' words are about, such as the figure beside an info mark, which they keep clear of.</summary>
    public Node[] alsoAbout = [];

    public static string ResolveLinkText(string id)
    {
        if (!CustomLinks.TryGetValue(id, out var provider))
            return LocHelper.GetLocalizedUI(id);
        try
        {
            return provider() ?? "";
        }
        catch (Exception exception)
        {
            Log.Error($"[TextIconHover] The tooltip of link '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {exception}");
            return "";
        }
    }

    public void OnPointerMove(PointerEvent pointer)
    {
        var link = text?.LinkAt(pointer.Position);
        if (link == currentHoveredLink)
        {
            StayLink(link);
            return;
        }

        ExitLink();
        if (link is not null)
            EnterLink(link);
    }

    public void OnPointerExit(PointerEvent pointer) => ExitLink();

    public void EnterLink(string id)
    {
        currentHoveredLink = id;
        TooltipManager.InstanceOrNull?.SetAndShowTooltip(ResolveLinkText(id), this);
    }

    /// <summary>The tooltip follows the pointer by itself, so staying on a link needs nothing.</summary>
    public void StayLink(string? id) { }

    public void ExitLink()
    {
        if (currentHoveredLink is null)
            return;
        currentHoveredLink = null;
        TooltipManager.InstanceOrNull?.HideTooltip(this);
    }

    protected override void Awake()
    {
        text ??= Node.Get<Label>();
        text?.RaycastTarget = true;
    }

    protected override void OnDisable() => ExitLink();
}
