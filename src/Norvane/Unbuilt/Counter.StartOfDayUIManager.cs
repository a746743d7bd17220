/*
 * Scene-service surface through which the morning report is shown.
 */
namespace Norvane.Counter;

public partial class StartOfDayUIManager : SceneService<StartOfDayUIManager>
{
    public void ShowMorningReport() { }
}
