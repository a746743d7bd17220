/*
 * Scene-service surface for the map and the trip outside.
 */
namespace Norvane.Days;

public sealed partial class MapUIManager : SceneService<MapUIManager>
{
    public bool isOutside;

    public AfterhourLocation? Current => null;

    public bool IsAfterhourPanel(Node panel) => false;

    /// <summary>
    /// Only this class can set it, and it starts empty, not null.
    /// </summary>
    public string LastVisitedTonightId { get; private set; } = "";

    public void OpenGoOutsideConfirm() { }

    public void OpenUI() { }
}
