/*
 * Scene-service surface for the calendar, with a separate opening route from the nightly report.
 */
namespace Norvane.Days;

public partial class AdvCalendarUIManager : SceneService<AdvCalendarUIManager>
{
    public Node? UIPanel;

    public void CloseUI() { }

    public void OpenUI() { }

    public void ToggleUI() { }

    public void OnStatusButtonClicked() { }

    public void OpenUIFromNightlyReport() { }
}
