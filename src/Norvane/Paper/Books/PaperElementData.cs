using System.ComponentModel;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Norvane.Paper;

/// <summary>
/// One element of a page, template or the chrome. Which keys matter depends on <see cref="type"/>; an unknown type
/// draws as text. Positions are design units from the top-left corner, y downwards.
/// </summary>
public sealed class PaperElementData
{
    const int NameLength = 18;

    [DefaultValue(PaperElementType.TEXT)]
    public string type = PaperElementType.TEXT;
    public string? id;
    public float x;
    public float y;

    [DefaultValue(100f)]
    public float w = 100;

    /// <summary>The least height when <see cref="autoHeight"/> is set.</summary>
    [DefaultValue(30f)]
    public float h = 30;
    public string? text;

    /// <summary>Replaces <see cref="text"/>: the mod's table for a mod's book, else the game's interface table.</summary>
    public string? loc;
    public Dictionary<string, string>? translations;

    [DefaultValue(PaperTextStyle.BODY)]
    public string style = PaperTextStyle.BODY;

    /// <summary>0 takes the style's size.</summary>
    public float fontSize;

    [DefaultValue("left")]
    public string align = "left";

    [DefaultValue("top")]
    public string valign = "top";
    public string? color;

    [DefaultValue(true)]
    public bool wrap = true;
    public bool autoHeight;

    /// <summary>Shown only in the editor, while the text is empty.</summary>
    public string? preview;
    public string? sprite;

    [DefaultValue(PaperImageFit.STRETCH)]
    public string fit = PaperImageFit.STRETCH;

    [DefaultValue(1f)]
    public float scale = 1;
    public bool silhouette;

    /// <summary>Colour for the transparent areas that the image encloses.</summary>
    public string? fill;
    public float x2;
    public float y2;

    [DefaultValue(2f)]
    public float thickness = 2;

    [DefaultValue(PaperLineArrow.NONE)]
    public string arrow = PaperLineArrow.NONE;

    [DefaultValue(8f)]
    public float arrowSize = 8;

    /// <summary>A chrome action, or one of the book's own that its handlers answer.</summary>
    public string? action;
    public string? hoverSprite;

    /// <summary>The page slot that supplies this element's text or sprite.</summary>
    public string? slot;

    /// <summary>The flow element that stacks this one.</summary>
    public string? flow;

    [DefaultValue(6f)]
    public float spacing = 6;

    [DefaultValue(true)]
    public bool visible = true;
    public bool locked;
    public bool raycast;

    [JsonExtensionData]
    public Dictionary<string, JToken>? Extra;

    [JsonIgnore]
    public bool IsText => type == PaperElementType.TEXT;

    [JsonIgnore]
    public bool IsImage => type == PaperElementType.IMAGE;

    [JsonIgnore]
    public bool IsButton => type == PaperElementType.BUTTON;

    [JsonIgnore]
    public bool IsFlow => type == PaperElementType.FLOW;

    [JsonIgnore]
    public bool IsLine => type == PaperElementType.LINE;

    [JsonIgnore]
    public bool HasArrow => IsLine && !string.IsNullOrEmpty(arrow) && arrow != PaperLineArrow.NONE;

    [JsonIgnore]
    public bool IsChromeAction => PaperAction.IsChrome(action);

    [JsonIgnore]
    public bool IsIconButton => IsButton && !string.IsNullOrEmpty(sprite);

    [JsonIgnore]
    public Rect Bounds => IsLine ? LineBounds() : new Rect(x, y, w, h);

    /// <summary>How the editor and object names call the element.</summary>
    [JsonIgnore]
    public string DisplayName
    {
        get
        {
            if (!string.IsNullOrEmpty(id))
                return id;
            if (!string.IsNullOrEmpty(action))
                return action;
            if (IsText && !string.IsNullOrEmpty(text))
                return text.Length > NameLength ? text[..NameLength] + "..." : text;
            if (!string.IsNullOrEmpty(sprite))
                return sprite;
            return type;
        }
    }

    public PaperElementData Clone() => PaperJson.Clone(this)!;

    /// <summary>The line's box, wide enough for its stroke and its arrow heads.</summary>
    public Rect LineBounds()
    {
        var half = MathF.Max(thickness, 1) * 0.5f;
        if (HasArrow)
            half += MathF.Max(arrowSize, 0);
        var min = new Vector2(MathF.Min(x, x2) - half, MathF.Min(y, y2) - half);
        var max = new Vector2(MathF.Max(x, x2) + half, MathF.Max(y, y2) + half);
        return Rect.Between(min, max);
    }

    public void Translate(float dx, float dy)
    {
        x += dx;
        y += dy;
        if (!IsLine)
            return;
        x2 += dx;
        y2 += dy;
    }
}
