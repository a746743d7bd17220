namespace Norvane.Paper;

public static class PaperElementType
{
    public const string TEXT = "text";
    public const string IMAGE = "image";
    public const string BUTTON = "button";
    public const string FLOW = "flow";
    public const string LINE = "line";

    public static readonly string[] All = [TEXT, IMAGE, BUTTON, FLOW, LINE];
}

public static class PaperImageFit
{
    /// <summary>Fills the box; a sprite with a nine-slice border is drawn sliced.</summary>
    public const string STRETCH = "stretch";

    /// <summary>Keeps the sprite's aspect inside the box.</summary>
    public const string FIT = "fit";

    /// <summary>The sprite's own size times the element's scale, centred in the box.</summary>
    public const string NATIVE = "native";

    public static readonly string[] All = [STRETCH, FIT, NATIVE];
}

public static class PaperLineArrow
{
    public const string NONE = "none";
    public const string END = "end";
    public const string START = "start";
    public const string BOTH = "both";

    public static readonly string[] All = [NONE, END, START, BOTH];
}

/// <summary>The actions the renderer answers itself; any other action text goes to the book's handlers.</summary>
public static class PaperAction
{
    public const string CLOSE = "close";
    public const string ZOOM = "zoom";
    public const string FLIP_LEFT = "flip_left";
    public const string FLIP_RIGHT = "flip_right";

    /// <summary>Makes a text element show the page number.</summary>
    public const string PAGE_INDICATOR = "page_indicator";

    public static readonly string[] Chrome = [CLOSE, ZOOM, FLIP_LEFT, FLIP_RIGHT, PAGE_INDICATOR];

    public static bool IsChrome(string? action) => action is not null && Array.IndexOf(Chrome, action) >= 0;
}
