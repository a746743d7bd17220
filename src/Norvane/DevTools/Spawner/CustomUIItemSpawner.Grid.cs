/*
 * Builds the grid of item cells and fills in their pictures over several frames. RebuildList stops
 * the fill that is running, empties the host node, makes a cell for each listed identifier and
 * starts FillIcons, which resolves in batches the pictures that the cache lacks. The cell map
 * holds the cells of the current list, so that a spawn or a change of favorite can alter one in
 * place. The icon cache outlives rebuilds, so a new filter does not make the same items again.
 */
namespace Norvane.DevTools;

// The cells, and the icons that fill them over a few frames.
public static partial class CustomUIItemSpawner
{
    public const int GRID_COLUMNS = 6;
    public const float CELL_WIDTH = 100;
    public const float CELL_HEIGHT = 78;
    public const float ICON_SIZE = 56;
    public const float LABEL_HEIGHT = 16;

    /// <summary>The only way to learn an item's picture is to make the item.</summary>
    public const int ICONS_PER_FRAME = 20;

    public static readonly Color FAVORITE_LABEL_COLOR = new(1, 0.85f, 0.3f, 1);

    private static readonly Dictionary<string, Cell> cellsByIdentifier = [];
    /// <summary>
    /// A null value is an answer too: it marks an item that gave no picture, and since FillIcons
    /// asks for the key and not the value, that item is not made again.
    /// </summary>
    private static readonly Dictionary<string, Sprite?> iconCache = [];
    private static int shownCount;
    private static Routine? iconRoutine;

    public static void RebuildList()
    {
        // The host is also null when Open found no directories, so there is nothing to fill then.
        if (Kit is not { } kit || Window is not { } window || listHost is null)
            return;

        // The old fill must end before its cells are cleared, or it would go on setting pictures
        // on them.
        StopIconRoutine();
        CustomUIBuilder.ClearContainer(listHost);
        cellsByIdentifier.Clear();
        var shown = BuildShownIdentifiers();
        SetShownCount(shown.Count);

        var builder = new CustomUIBuilder(kit, window, listHost);
        if (shown.Count == 0)
        {
            builder.AddNote(EmptyListHint());
            return;
        }

        builder.BeginGrid(GRID_COLUMNS, CELL_WIDTH, CELL_HEIGHT);
        // ConvertAll makes all the cells right here; only their pictures wait for the routine.
        iconRoutine = kit.StartRoutine(FillIcons(shown.ConvertAll(identifier => AddCell(builder, identifier))));
    }

    public static void SetShownCount(int count)
    {
        shownCount = count;
        // The second number ignores both group and filter: 12 favorites among 340 visible items
        // read "12 / 340".
        Window?.elements.GetValueOrDefault(COUNT_LABEL_ID)?.SetText($"{count} / {VisibleIdentifiers().Count}");
    }

    public static void MakeCellInteractive(CustomUIElement? element, string identifier)
    {
        if (element?.image is not { } image)
            return;

        image.PreserveAspect = true;
        element.SetTooltip(
            $"{identifier}\nClick: spawn 1, Shift+click: spawn {STACK_AMOUNT}\n"
                + $"Right-click: toggle favorite\n{CellClickHandler.COPY_KEY}: copy id"
        );
        image.Node.Add(
            new CellClickHandler
            {
                identifier = identifier,
                onLeftClick = () => Spawn(identifier),
                onRightClick = () => ToggleFavorite(identifier),
            }
        );
    }

    public static void CenterCellLabel(CustomUIElement? element) =>
        ToolWindow.FitCaption(element, CELL_WIDTH, LABEL_HEIGHT);

    public static void ApplyFavoriteTint(Cell cell) =>
        cell.label.text?.Color = favorites.Contains(cell.identifier) ? FAVORITE_LABEL_COLOR : Theme.Ink;

    public static Sprite? ResolveIcon(string identifier)
    {
        try
        {
            // The bare factory: an icon must not use up an item id or be looked at by the permits.
            if (DirectoryMaster.Create<GameItem>(identifier) is not GameItemElement item)
                return null;

            var icon = item.ResolveItemSprite();
            // The item was made only to be asked for its picture, so it goes as soon as the sprite
            // is in hand.
            item.Destroy();
            return icon;
        }
        catch (Exception failure)
        {
            Debug.LogWarning(
                $"[CustomUI] Factory for '{Mods.ModLoader.Escaped(identifier)}' threw while resolving its icon: {Mods.ModErrorText.Said(failure)}"
            );
            // A factory that throws costs only its own picture: the null is cached and the fill
            // goes on with the next cell.
            return null;
        }
    }

    public static void StopIconRoutine() => iconRoutine?.Stop();

    private static Cell AddCell(CustomUIBuilder builder, string identifier)
    {
        var root = builder.BeginColumn(spacing: 2, Alignment.UpperCenter).CurrentParent;
        root.Name = identifier;
        var image = builder.AddImage(sprite: null, ICON_SIZE, ICON_SIZE).Last!;
        var label = builder.AddLabel(identifier).Last!;
        builder.End();

        // No cell overwrites another here, because Intersect and Alphabetical both drop repeated
        // identifiers.
        var cell = cellsByIdentifier[identifier] = new Cell(identifier, root, image, label);
        MakeCellInteractive(image, identifier);
        CenterCellLabel(label);
        ApplyFavoriteTint(cell);
        // A picture from an earlier list shows at once; otherwise the image stays clear until
        // FillIcons reaches it.
        ToolWindow.ShowPicture(image, iconCache.GetValueOrDefault(identifier));
        return cell;
    }

    private static IEnumerator<Wait> FillIcons(List<Cell> cells)
    {
        // With 45 pictures missing the batches are 20, 20 and 5, with a frame between them.
        foreach (var batch in cells.Where(cell => !iconCache.ContainsKey(cell.identifier)).Chunk(ICONS_PER_FRAME))
        {
            foreach (var cell in batch)
                ToolWindow.ShowPicture(cell.image, iconCache[cell.identifier] = ResolveIcon(cell.identifier));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A cell can still be in the map after its node was destroyed with the window, so a destroyed
    /// root counts as no cell.
    /// </summary>
    private static Cell? LiveCell(string identifier) =>
        cellsByIdentifier.GetValueOrDefault(identifier) is { root.IsDestroyed: false } cell ? cell : null;

    public sealed record Cell(string identifier, Node root, CustomUIElement image, CustomUIElement label);
}
