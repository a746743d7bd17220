/*
 * Scene-service surface for the recorder panel, with optional opening and closing sounds.
 */
namespace Norvane.Counter;

public partial class RecorderUIManager : SceneService<RecorderUIManager>
{
    public Node? UIPanel;

    public void CloseUI() { }

    public void Toggle() { }

    public Voice? openAudio;

    public Voice? closeAudio;
}
