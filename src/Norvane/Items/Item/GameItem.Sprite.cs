/*
 * Keeps the paths of an item's sprite and derives from that sprite the grid cells the item takes
 * up. Most setters store the paths and raise spriteChanged, leaving the reload to the next
 * Validate; SetSpriteQuick refreshes at once without the flag. Atlas sprites get their shape
 * through BuildShapeFromSprite and mod sprites straight from Footprint, and both end in SetShape,
 * which revalidates the shape state.
 */
namespace Norvane.Items;

// An item's picture is its footprint: it fills the cells that its sprite covers.
public abstract partial class GameItem
{
    static readonly HashSet<string> warnedMisalignedSprites = [];

    /// <summary>The sprite's sheet, or the id of the mod it comes from.</summary>
    public string spriteAtlasPath = "";
    public string spritePath = "";

    /// <summary>The next <see cref="Validate"/> has to load the sprite again.</summary>
    public bool spriteChanged;
    public bool useSpriteFromMod;

    public GameItem SetSprite(string spriteAtlasPath, string spritePath)
    {
        (this.spriteAtlasPath, this.spritePath) = (spriteAtlasPath, spritePath);
        spriteChanged = true;
        return this;
    }

    /// <summary>Shows another sprite at once and refreshes nothing else.</summary>
    public GameItem SetSpriteQuick(string spriteAtlasPath, string spritePath)
    {
        (this.spriteAtlasPath, this.spritePath) = (spriteAtlasPath, spritePath);
        (this as GameItemElement)?.ValidatePartialSprite();
        return this;
    }

    public GameItem SetSpriteAndShape(string spriteAtlasPath, string spritePath) =>
        SetSprite(spriteAtlasPath, spritePath).SetShape(BuildShapeFromSprite(spriteAtlasPath, spritePath));

    /// <summary>
    /// A missing mod or sprite logs a warning and returns the item with its picture and shape as
    /// they were.
    /// </summary>
    public GameItem SetSpriteAndShapeFromMod(string modId, string spriteKey)
    {
        var mod = ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == modId);
        if (mod?.Sprites.GetValueOrDefault(spriteKey) is not { } sprite)
        {
            Debug.LogWarning(
                $"[GameItem] Mod sprite '{Norvane.Mods.ModLoader.OneLine(spriteKey)}' from mod '{Norvane.Mods.ModLoader.OneLine(modId)}' not found."
            );
            return this;
        }

        useSpriteFromMod = true;
        return SetSprite(modId, spriteKey).SetShape(Footprint.ByCentres(sprite, UISettings.current.gridSize));
    }

    public GameItem SetShape(GridShape itemShape)
    {
        shape = itemShape.Clone();
        ValidateShapeState();
        return this;
    }

    /// <summary>
    /// A null function changes nothing but still raises the flag, so the next Validate loads the
    /// sprite again.
    /// </summary>
    public GameItem Transform(Action<GameItem>? transformFunc)
    {
        transformFunc?.Invoke(this);
        spriteChanged = true;
        return this;
    }

    public static GridShape BuildShapeFromSprite(string spriteAtlasPath, string spritePath)
    {
        var sprite = RenderHandler.LoadFromAtlas(spriteAtlasPath, spritePath);
        // The setting is anyone's to set; a cell is at least a pixel.
        int gridSize = Math.Max(1, UISettings.current.gridSize);
        WarnIfSliceNotGridAligned(spriteAtlasPath, spritePath, sprite.Rect, gridSize);
        return Footprint.ByAnyPixel(sprite, gridSize);
    }

    public static void WarnIfSliceNotGridAligned(string spriteAtlasPath, string spritePath, Rect r, int gridSize)
    {
        // Zero passes the remainder test, so width and height must also reach one cell. With
        // gridSize 32, a 64 by 48 slice fails because 48 % 32 is 16.
        bool isOnGrid =
            OnGrid(r.X)
            && OnGrid(r.Y)
            && OnGrid(r.Width)
            && OnGrid(r.Height)
            && r.Width >= gridSize
            && r.Height >= gridSize;
        // The set is shared by all items and Add returns false for a pair it already holds, so
        // each sprite is reported once.
        if (isOnGrid || !warnedMisalignedSprites.Add($"{spriteAtlasPath}/{spritePath}"))
            return;

        Debug.LogWarning(
            $"<color=orange>[GameItem] SPRITE NOT ON GRID: '{spritePath}' in '{spriteAtlasPath}' "
                + $"(rect x={r.X} y={r.Y} w={r.Width} h={r.Height}).</color> "
                + $"Fix the slice in the sprite sheet: position and size must be multiples of {gridSize}."
        );

        // Testing gridSize first keeps a zero from reaching the % operator; at zero or less, every
        // slice counts as off the grid.
        bool OnGrid(float pixels) => gridSize > 0 && (int)pixels % gridSize == 0;
    }
}
