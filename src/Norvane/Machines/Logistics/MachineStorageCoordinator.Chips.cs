/*
 * Builds the clickable chips that show an item's icon above its name. AddPlateChip lays out the
 * icon and label in a column, SetupChipPlate turns that column into a button, and NestInPlate
 * switches off raycasts on the contents so that the plate alone receives the click.
 */
namespace Norvane.Machines;

// The plates that list entries sit on, in the hopper's window and the coordinator's alike.
public static partial class MachineStorageCoordinator
{
    public static readonly Color CHIP_COLOR_NORMAL = new(1, 1, 1, 0.10f);
    public static readonly Color CHIP_COLOR_HIGHLIGHTED = new(1, 1, 1, 0.28f);
    public static readonly Color CHIP_COLOR_PRESSED = new(1, 1, 1, 0.45f);

    /// <summary>An icon over a name, on a plate that answers the click. Answers the plate.</summary>
    public static Node AddPlateChip(
        CustomUIBuilder builder,
        Sprite? sprite,
        string itemName,
        string tooltip,
        Action onClick,
        float iconSize
    )
    {
        builder.BeginColumn(2, Alignment.MiddleCenter);
        var plate = builder.CurrentParent;
        builder.AddImage(sprite, iconSize, iconSize);
        // Read straight after the image is added, because Last moves on to the label below.
        var icon = builder.Last;
        if (sprite is null)
            icon?.SetImageColor(new Color(1, 1, 1, 0.15f));
        builder.AddLabel(itemName);
        var label = builder.Last;
        builder.End();
        SetupChipPlate(plate, onClick);
        plate.WithTooltip(tooltip);
        NestInPlate(icon?.Rect, plate);
        NestInPlate(label?.Rect, plate);
        return plate;
    }

    public static void SetupChipPlate(Node plate, Action onClick)
    {
        // The image carries no sprite of its own and must stay a raycast target, since the
        // contents have theirs switched off.
        var image = plate.GetOrAdd<Image>();
        (image.Sprite, image.Color, image.RaycastTarget) = (null, Color.White, true);
        if (plate.Get<ColumnLayout>() is { } column)
            column.Padding = new Insets(4);
        var button = plate.GetOrAdd<Button>();
        button.TargetGraphic = image;
        button.Transition = Transition.Tint;
        button.Tints = new StateTints
        {
            Normal = CHIP_COLOR_NORMAL,
            Selected = CHIP_COLOR_NORMAL,
            Disabled = CHIP_COLOR_NORMAL,
            Hovered = CHIP_COLOR_HIGHLIGHTED,
            Pressed = CHIP_COLOR_PRESSED,
        };
        // The handler is added rather than replaced, so a second call on the same plate would make
        // one click run both.
        button.Clicked += onClick;
    }

    /// <summary>Puts an element on the plate and lets clicks through it to the plate.</summary>
    public static void NestInPlate(Node? element, Node plate)
    {
        if (element is null)
            return;
        if (element.Parent != plate)
            element.SetParent(plate, keepPlace: false);
        // Inactive children are included, so a graphic that is shown later does not block the
        // plate either.
        foreach (var graphic in element.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
    }
}
