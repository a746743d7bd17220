namespace Norvane.Days;

public sealed partial class MapUIManager : SceneService<MapUIManager>
{
    public bool isOutside;
}
