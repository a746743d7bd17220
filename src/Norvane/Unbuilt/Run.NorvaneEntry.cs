namespace Norvane.Run;

public partial class NorvaneEntry : SceneService<NorvaneEntry>
{
    public PixelPerfectCamera? pixelPerfectCamera;

    public void SetAspectRatio() { }

    public void Validate(bool force) { }

    public GameGridInventory invElement { get; set; } = null!;
    public GameGridInventory backInvinvElement { get; set; } = null!;
    public GameGridInventory showcaseElement { get; set; } = null!;
    public GameGridInventory frontInvinvElement { get; set; } = null!;
    public GameGridInventory afterhourInventory { get; set; } = null!;
    public PixelWindow afterhourWindow { get; set; } = null!;
    public GameSlotInventory swapBufferElement { get; set; } = null!;

    public List<GameItem> GetAllItems() => GraphUtils.FindAllChildrenType<GameItem>(invElement);

    public GameItem? FindItemByUniqueID(int id) => GetAllItems().Find(item => item.uniqueId == id);

    public GameItem cassettePlayer { get; set; } = null!;

    public PixelWindow invWindow { get; set; } = null!;

    public PixelWindow showcaseWindow { get; set; } = null!;

    public PixelWindow frontInvWindow { get; set; } = null!;

    public PixelWindow backInvWindow { get; set; } = null!;
}
