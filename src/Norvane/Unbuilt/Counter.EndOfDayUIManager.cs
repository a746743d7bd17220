/*
 * Scene-service surface for the end-of-day window; IsOpen reads false throughout.
 */
namespace Norvane.Counter;

public partial class EndOfDayUIManager : SceneService<EndOfDayUIManager>
{
    public void OpenUI() { }

    public void CloseUI() { }

    public bool IsOpen => false;
}
