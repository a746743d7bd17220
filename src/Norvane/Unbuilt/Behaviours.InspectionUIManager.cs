/*
 * A scene service whose calls return at once; the lock query is static, so it needs no instance.
 */
namespace Norvane.Behaviours;

public partial class InspectionUIManager : SceneService<InspectionUIManager>
{
    public void CloseConfrontPanel() { }

    public void OnInspectItem(GameItem item) { }

    public static bool IsConfrontLocked() => false;

    public void OnConfrontSuccess() { }

    public void OnConfrontFailed() { }
}
