namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Starts a run of a game that has a marker file beside it.</summary>
    public void StartDeveloperRun(string marker = DevTools.DevTools.MARKER_FILE)
    {
        File.WriteAllText(DevTools.DevTools.MarkerPath(marker), "");
        StartRun();
    }
}
