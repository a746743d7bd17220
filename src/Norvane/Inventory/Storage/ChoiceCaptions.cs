namespace Norvane.Inventory;

/// <summary>
/// Choices laid one under another in a grid, each written out beside its picture. Many choices share a
/// picture (three coins, two crosses), so the player reads what each does without the pointer, and may click either.
/// </summary>
public sealed class ChoiceCaptions(CellInventory inventory)
{
    const int CaptionGap = 4;

    readonly List<RichTextElement> captions = [];

    readonly HashSet<GameItem> greyed = [];

    /// <summary>Whether the words written beside a choice are in the greyed choices' colour.</summary>
    public bool WrittenGreyed(GameItem item) => greyed.Contains(item);

    // Behind each picture, a backing as tall as its row.
    readonly List<TreeNodeRender> underPictures = [];

    /// <summary>
    /// Each caption's backing runs down to the next choice, as a row of a list does: under the words alone, the band
    /// left below them showed the bare grid.
    /// </summary>
    public bool backsWholeRow;

    /// <summary>Sets each caption in the finish of the screen it is read on, before it is placed.</summary>
    public Action<RichTextElement>? dress;

    /// <summary>
    /// Places the choices, the taken ones written in white and the others in grey, and answers the rows they fill.
    /// A click on a caption goes to <paramref name="click"/>; those that no longer fit are left out and answered too.
    /// </summary>
    /// <param name="whyGreyed">What a greyed choice needs, said under its words where it says anything.</param>
    /// <param name="whyItFails">What makes a choice still offered come to nothing, said under it in the same way.</param>
    public (int Rows, List<GameItem> LeftOut) Offer(
        IReadOnlyList<(GameItem Item, bool Enabled)> offered,
        Action<GameItem> click,
        Func<GameItem, string?>? whyGreyed = null,
        Func<GameItem, string?>? whyItFails = null
    )
    {
        var cell = UISettings.current.gridSize;
        var left =
            offered.Select(choice => choice.Item.modifiedShape.width).DefaultIfEmpty(1).Max() * cell + CaptionGap;
        var width = inventory.ColumnCount * cell - left - 1;
        var why = offered.Select(choice => (choice.Enabled ? whyItFails : whyGreyed)?.Invoke(choice.Item)).ToList();
        // Greyed choices in a row that need the same are told it once, under the last of them: told under each, they
        // pushed the choices after them out of the list's sight.
        // Told once, it says that it is told of them all: under the second alone, it was read as the second one's.
        var shared = 1;
        for (var index = 0; index < why.Count; index++)
        {
            if (
                index < why.Count - 1
                && !string.IsNullOrEmpty(why[index])
                && why[index] == why[index + 1]
                && !offered[index].Enabled
                && !offered[index + 1].Enabled
            )
            {
                (why[index], shared) = (null, shared + 1);
                continue;
            }
            if (shared > 1)
                why[index] = $"{why[index]} {Together(shared)}";
            shared = 1;
        }
        var written = offered
            // One still offered that can only come to nothing looks as the greyed ones do; it still answers a click.
            .Select(
                (choice, index) =>
                    Caption(choice.Item, choice.Enabled && string.IsNullOrEmpty(why[index]), width, click, why[index])
            )
            .ToList();

        var tops = inventory.AddInColumn(
            offered.Select((choice, index) => (choice.Item, RowsFor(written[index], cell)))
        );
        var last = tops.Count - 1;
        var rows =
            tops.Count == 0
                ? 0
                : tops[last] + Math.Max(RowsFor(written[last], cell), offered[last].Item.modifiedShape.height);
        for (var index = 0; index < written.Count; index++)
        {
            if (index >= tops.Count)
            {
                written[index].handler.rectangle.Destroy();
                continue;
            }
            if (backsWholeRow)
            {
                var band = (index < last ? tops[index + 1] : rows) - tops[index];
                written[index].SetFixedSize(width, Math.Max(written[index].heightPixels, band * cell - 2));
                BackPicture(written[index], tops[index], band, cell, left);
            }
            written[index].handler.MoveTo(left, -tops[index] * cell - 1);
        }
        captions.AddRange(written.Take(tops.Count));
        ReserveRows(rows);
        return (rows, [.. offered.Skip(tops.Count).Select(choice => choice.Item)]);
    }

    public void Clear()
    {
        captions.ForEach(caption => caption.handler.rectangle.Destroy());
        captions.Clear();
        greyed.Clear();
        underPictures.ForEach(backing => backing.rectangle.Destroy());
        underPictures.Clear();
        ReserveRows(0);
    }

    // A choice whose words take two lines stood its one-cell picture over bare grid cells, which showed as boxes under
    // it that lined up with nothing; backed only below the picture, they showed as one empty box. Every picture stands at
    // the head of a backing as tall as its words, as the words stand on theirs.
    void BackPicture(RichTextElement caption, int top, int band, int cell, int left)
    {
        var backing = TreeNodeRender.Instantiate();
        backing.SetParent(inventory.inner);
        backing.image.Sprite = caption.background.image.Sprite;
        backing.image.Mode = caption.background.image.Mode;
        backing.image.Color = caption.background.image.Color;
        backing.image.Enabled = true;
        backing.rectangle.SetAsFirstSibling();
        backing.MoveTo(1, -top * cell - 1).Resize(left - CaptionGap - 1, band * cell - 2);
        underPictures.Add(backing);
    }

    /// <summary>The words under the last picture must stay within reach of a list's scroll bar.</summary>
    void ReserveRows(int rows)
    {
        if (inventory is GameGridScrollableInventory list)
            list.reservedRows = rows;
    }

    // Put before the reason, "This and the greyed choice above: Only a ship …" read as a note pasted into the choice.
    static string Together(int greyed) =>
        greyed == 2
            ? "The same holds for the greyed choice above."
            : $"The same holds for the {greyed - 1} greyed choices above.";

    // A band is a row taller than its text, so that two captions never touch.
    static int RowsFor(RichTextElement caption, int cell) => (caption.heightPixels + 2) / cell + 1;

    RichTextElement Caption(GameItem item, bool enabled, int width, Action<GameItem> click, string? why)
    {
        if (!enabled)
            greyed.Add(item);
        var caption = new RichTextElement(fixedWidth: width).WrapLongLines();
        caption.SetText(
            string.IsNullOrEmpty(why) ? item.name : $"{item.name}\n{why}",
            color: enabled ? ColorPalette.White : ColorPalette.Gray
        );
        caption.handler.SetParent(inventory.inner);
        dress?.Invoke(caption);
        caption.background.Events.mouseClickFunc.Handle(_ => click(item));
        // The words cover most of a list, so the wheel over them must still scroll it.
        if (inventory is GameGridScrollableInventory list)
            caption.background.Events.mouseScrollFunc.Handle(pointer => list.Scroll(pointer.Wheel));
        return caption;
    }
}
