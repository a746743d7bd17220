namespace Norvane.Ui;

/// <summary>The measures that all pixel windows of a scene share.</summary>
public sealed class UISettings : SceneService<UISettings>
{
    static readonly string[] WideScripts = ["ja", "ko", "zh"];

    /// <summary>Pixels to an inventory cell.</summary>
    public int gridSize = 16;
    public float dragOpacity = 0.7f;

    /// <summary>The room that layouts allow for one character.</summary>
    public int fontWidth = 8;
    public int fontHeight = 16;
    public int floorLootGridHeight = 16;

    float charWidthScaleCache = 1;
    string? charWidthScaleLocale;

    /// <summary>A scene without pixel windows has the usual measures, since items are shaped by them anywhere.</summary>
    public static UISettings current => InstanceOrNull ?? (field ??= new UISettings());

    public int effectiveFontWidth => Math.Max(1, Numbers.RoundToInt(fontWidth * GetCharWidthScale()));

    public static float ResolveCharWidthScale(string? code) =>
        Array.Exists(WideScripts, script => code?.StartsWith(script, StringComparison.OrdinalIgnoreCase) == true)
            ? 2
            : 1;

    public float GetCharWidthScale()
    {
        var code = StringTables.Locale;
        if (code != charWidthScaleLocale)
            (charWidthScaleLocale, charWidthScaleCache) = (code, ResolveCharWidthScale(code));
        return charWidthScaleCache;
    }
}
