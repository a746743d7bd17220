/*
 * Loads the toolkit's window art and holds it for as long as the handler lives. The instance
 * fields are filled when a RenderHandler is constructed, before its constructor's body runs, while
 * the static loaders can be called without an instance. Both families of loaders search the sprite
 * sheets and differ in what a miss means: the Try and Raw forms quietly give null, the others log
 * a warning and give a dummy sprite. Code that uses a nullable field has to cope with art that
 * isn't there.
 */
namespace Norvane.Ui;

public sealed partial class RenderHandler
{
    /// <summary>
    /// The field initializers below and outside callers share these sheet paths, so a changed path
    /// moves every sprite loaded through it.
    /// </summary>
    public const string OuterSheet = "Window/elements_outer";
    public const string InnerSheet = "Window/elements_inner";
    public const string BackgroundSheet = "Window/background";
    public const string BorderSheet = "Window/border";
    public const string VitalsSheet = "Window/vitals";

    /// <summary>
    /// These three are never null: if the sheet lacks one, a warning is logged and the dummy sprite
    /// is drawn in its place.
    /// </summary>
    public readonly Sprite fill = LoadFromAtlas(OuterSheet, "background_fill");
    public readonly Sprite borderOutsideTopRounded = LoadFromAtlas(OuterSheet, "border_outside_top_rounded");
    public readonly Sprite borderOutsideTopRoundedCrop = LoadFromAtlas(OuterSheet, "border_outside_top_rounded_crop");

    /// <summary>
    /// A missing border piece stays null without a warning. SetGridFillBackground relies on that:
    /// it switches off a rim node whose piece is null, so the rim has a gap there rather than a
    /// dummy sprite.
    /// </summary>
    public readonly Sprite? inside = TryLoadFromAtlas(BorderSheet, "inside");
    public readonly Sprite? outside = TryLoadFromAtlas(BorderSheet, "outside");
    public readonly Sprite? outsideCrop = TryLoadFromAtlas(BorderSheet, "outside_crop");
    public readonly Sprite? outsideBottomRight = TryLoadFromAtlas(BorderSheet, "outside_bottom_right");
    public readonly Sprite? outsideBottomLeft = TryLoadFromAtlas(BorderSheet, "outside_bottom_left");
    public readonly Sprite? outsideBottom = TryLoadFromAtlas(BorderSheet, "outside_bottom");
    public readonly Sprite? outsideTopRight = TryLoadFromAtlas(BorderSheet, "outside_top_right");
    public readonly Sprite? outsideTopLeft = TryLoadFromAtlas(BorderSheet, "outside_top_left");
    public readonly Sprite? outsideTop = TryLoadFromAtlas(BorderSheet, "outside_top");
    public readonly Sprite? outsideLeft = TryLoadFromAtlas(BorderSheet, "outside_left");
    public readonly Sprite? outsideRight = TryLoadFromAtlas(BorderSheet, "outside_right");

    /// <summary>
    /// The three sets of six that follow belong together: Highlights returns the square, smooth and
    /// border sprite of one colour as a triple. A new colour needs a field in each set and an arm
    /// in that switch, or it falls through to tan.
    /// </summary>
    public readonly Sprite? redSquare = TryLoadFromAtlas(BackgroundSheet, "grid_red");
    public readonly Sprite? greenSquare = TryLoadFromAtlas(BackgroundSheet, "grid_green");
    public readonly Sprite? blueSquare = TryLoadFromAtlas(BackgroundSheet, "grid_blue");
    public readonly Sprite? whiteSquare = TryLoadFromAtlas(BackgroundSheet, "grid_white");
    public readonly Sprite? blackSquare = TryLoadFromAtlas(BackgroundSheet, "grid_black");
    public readonly Sprite? tanSquare = TryLoadFromAtlas(BackgroundSheet, "grid_tan");

    public readonly Sprite? red = TryLoadFromAtlas(BackgroundSheet, "red");
    public readonly Sprite? green = TryLoadFromAtlas(BackgroundSheet, "green");
    public readonly Sprite? blue = TryLoadFromAtlas(BackgroundSheet, "blue");
    public readonly Sprite? white = TryLoadFromAtlas(BackgroundSheet, "white");
    public readonly Sprite? black = TryLoadFromAtlas(BackgroundSheet, "black");
    public readonly Sprite? tan = TryLoadFromAtlas(BackgroundSheet, "tan");

    public readonly Sprite? redBorder = TryLoadFromAtlas(BackgroundSheet, "border_red");
    public readonly Sprite? greenBorder = TryLoadFromAtlas(BackgroundSheet, "border_green");
    public readonly Sprite? blueBorder = TryLoadFromAtlas(BackgroundSheet, "border_blue");
    public readonly Sprite? whiteBorder = TryLoadFromAtlas(BackgroundSheet, "border_white");
    public readonly Sprite? blackBorder = TryLoadFromAtlas(BackgroundSheet, "border_black");
    public readonly Sprite? tanBorder = TryLoadFromAtlas(BackgroundSheet, "border_tan");

    /// <summary>
    /// Nullable like the borders, so whoever draws the bars must check each piece or accept that it
    /// may be null.
    /// </summary>
    public readonly Sprite? healthBarOutline = TryLoadFromAtlas(VitalsSheet, "health_bar_outline");
    public readonly Sprite? healthBarBackground = TryLoadFromAtlas(VitalsSheet, "health_bar_background");
    public readonly Sprite? healthBar = TryLoadFromAtlas(VitalsSheet, "health_bar");
    public readonly Sprite? healthIcon = TryLoadFromAtlas(VitalsSheet, "health_icon");
    public readonly Sprite? healthIconLow = TryLoadFromAtlas(VitalsSheet, "health_icon_low");
    public readonly Sprite? moraleBarOutline = TryLoadFromAtlas(VitalsSheet, "morale_bar_outline");
    public readonly Sprite? moraleBarBackground = TryLoadFromAtlas(VitalsSheet, "morale_bar_background");
    public readonly Sprite? moraleBar = TryLoadFromAtlas(VitalsSheet, "morale_bar");
    public readonly Sprite? moraleIcon = TryLoadFromAtlas(VitalsSheet, "morale_icon");
    public readonly Sprite? moraleIconLow = TryLoadFromAtlas(VitalsSheet, "morale_icon_low");

    /// <summary>Stands in for every sprite that is missing.</summary>
    public static Sprite unknownSprite => SpriteSheets.Get("Items/itematlas", "unknown");

    /// <summary>
    /// Both parts are needed to look a sprite up. If either is null the answer is null at once, and
    /// the sheets are not searched.
    /// </summary>
    public static Sprite? LoadFromAtlasRaw(string? atlasPath, string? name) =>
        atlasPath is null || name is null ? null : SpriteSheets.Find(atlasPath, name);

    /// <summary>
    /// Does the same as LoadFromAtlasRaw. Choose it where a sprite is optional, since a miss leaves
    /// no trace in the log.
    /// </summary>
    public static Sprite? TryLoadFromAtlas(string? atlasPath, string? name) => LoadFromAtlasRaw(atlasPath, name);

    /// <summary>
    /// A null argument ends in the dummy sprite too, and shows as empty quotes in the warning:
    /// (null, "tan") logs "Sprite name 'tan' in atlas '' was not found."
    /// </summary>
    public static Sprite LoadFromAtlas(string? atlasPath, string? name) =>
        LoadFromAtlasRaw(atlasPath, name) ?? Missing($"Sprite name '{name}' in atlas '{atlasPath}'");

    /// <summary>
    /// Takes the path of a whole sprite rather than a sheet and a name, with the same fallback.
    /// </summary>
    public static Sprite LoadFromFile(string spritePath) =>
        SpriteSheets.Find(spritePath) ?? Missing($"Sprite path '{spritePath}'");

    // Asked for by a mod's code, the warning names the mod: a sheet it got wrong is its author's to mend.
    static Sprite Missing(string what)
    {
        // Without a current mod the prefix is empty and the warning starts with the sprite's name
        // or path.
        var asking = Norvane.Mods.ModRunWatch.CurrentOwner is { } mod
            ? $"[{Norvane.Mods.ModStartWatch.LogLabelOf(mod)}] "
            : "";
        // Logged on each failed call, with nothing remembered between them, so keep the result
        // instead of loading a missing sprite on every frame.
        Debug.LogWarning($"{asking}{what} was not found. Loading dummy sprite.");
        return unknownSprite;
    }
}
