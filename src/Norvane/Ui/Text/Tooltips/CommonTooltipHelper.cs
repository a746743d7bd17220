namespace Norvane.Ui;

/// <summary>The line of an item's tooltip that says what kind of thing it is.</summary>
public static class CommonTooltipHelper
{
    public const string TECHNICAL_EQUIPMENT_TAG = nameof(TECHNICAL_EQUIPMENT_TAG);
    public const string IMPROVISED_EQUIPMENT_TAG = nameof(IMPROVISED_EQUIPMENT_TAG);
    public const string TACTICAL_EQUIPMENT_TAG = nameof(TACTICAL_EQUIPMENT_TAG);

    /// <summary>The tag that holds a type name which only this item has, such as a ship's class.</summary>
    public const string UNIQUE_TYPE_STRING = nameof(UNIQUE_TYPE_STRING);

    public static void CreateItemTypeTooltip(RichTextBuilder builder, GameItem item)
    {
        // Each kind comes after a blank, the first too: the line sits a blank in from the name above it.
        foreach (var type in item.GetGameItemType())
        {
            var color = type == "CONTRABAND" ? ColorPalette.LightRed : ColorPalette.LightCyan;
            builder.Add($" [{TypeHelper.GetTypeDisplayName(type)}]", color);
        }
        builder.AddLine("");
    }

    public static void AddUniqueTypeTooltip(GameItem gameItem, string tag) =>
        gameItem.ModifyTag(UNIQUE_TYPE_STRING, state => state.Enable().SetString(tag));
}
