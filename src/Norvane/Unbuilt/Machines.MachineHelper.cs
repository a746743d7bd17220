namespace Norvane.Machines;

public static partial class MachineHelper
{
    public static GameItem? GetLockedModuleBayMachine(
        GameItem dragged,
        GameItem? hoveredItem,
        GameInventory? hoveredInventory
    ) => null;

    public static RichText CreateLockedModuleBayDragTooltip(
        RichTextBuilder builder,
        GameItem module,
        GameItem machine
    ) => builder.Build();

    public static PixelElement WrapInIntake(PixelElement content, bool styleInventories) =>
        new MachineryIntake(content);

    public static MachineryPanel Panel(string label, PixelElement content, string role, bool styleInventories) =>
        new(label, content, role);

    public static void LoadUpgrade(GameItem item) { }

    public static void OnLoad(GameItem item) { }
}
