namespace Norvane.Machines;

// The plates that list entries sit on, in the hopper's window and the coordinator's alike.
public static partial class MachineStorageCoordinator
{
    public static readonly Color CHIP_COLOR_NORMAL = new(1, 1, 1, 0.10f);
    public static readonly Color CHIP_COLOR_HIGHLIGHTED = new(1, 1, 1, 0.28f);
    public static readonly Color CHIP_COLOR_PRESSED = new(1, 1, 1, 0.45f);

    public static void SetupChipPlate(Node plate, Action onClick)
    {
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
        button.Clicked += onClick;
    }

    /// <summary>Puts an element on the plate and lets clicks through it to the plate.</summary>
    public static void NestInPlate(Node? element, Node plate)
    {
        if (element is null)
            return;
        if (element.Parent != plate)
            element.SetParent(plate, keepPlace: false);
        foreach (var graphic in element.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
    }
}
