/*
 * Holds the log's panel and its open and close voices; CloseUI and Toggle do nothing.
 */
namespace Norvane.Paper;

public partial class LogUIManager : SceneService<LogUIManager>
{
    public Node? UIPanel;

    public void CloseUI() { }

    public Voice? openAudio;

    public Voice? closeAudio;

    public void Toggle(GameItem item) { }
}
