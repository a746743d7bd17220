/*
 * Shows the text held in an item's tag as one label per line in a scrolling window. The labels are
 * a pool of MostLines, filled by InitElement and reused at each opening, with those not needed
 * switched off. Toggle chooses between OpenUI and CloseUI, which the window also gets as its close
 * callback.
 */
namespace Norvane.Paper;

/// <summary>The reader for a log, such as the one that an expedition brings back.</summary>
public sealed class LogUIManager : SceneService<LogUIManager>
{
    /// <summary>The whole log, with "/" between its lines.</summary>
    public const string LOG_CONTENT_TAG = "LOG_CONTENT_TAG";

    private const int MostLines = 100;

    public readonly Node UIPanel;
    public readonly ScrollView scrollRect;
    public readonly List<Label> elementList = [];
    public readonly Voice openAudio;
    public readonly Voice closeAudio;

    public LogUIManager(Node node)
    {
        (openAudio, closeAudio) = (node.Add<Voice>(), node.Add<Voice>());
        var window = StorePanels.Window("Log reader", "", new Vector2(760, 660), Vector2.Zero, CloseUI);
        window.Title.Localized("Item", "item_expedition_log_name");
        UIPanel = window.Panel;
        scrollRect = window.Content.AddScroll(Skin.Game, Theme.SmallGap);
        scrollRect.Node.Stretch().Flexible(width: 1, height: 1);
    }

    public Node ScrollViewContent => scrollRect.Content;

    protected override void Start() => InitElement();

    /// <summary>
    /// Tops the pool up to MostLines and does nothing once it is full, so OpenUI can call it
    /// without relying on Start having run.
    /// </summary>
    public void InitElement()
    {
        while (elementList.Count < MostLines)
        {
            elementList.Add(ScrollViewContent.AddLabel());
            elementList[^1].Node.SetActive(false);
        }
    }

    public void OpenUI(GameItem item)
    {
        TutorialUIManager.InstanceOrNull?.OnRecorderOpen();
        InitElement();
        StorePanels.Show(UIPanel);
        openAudio.Play();

        // Of a log too long to show, the end is kept: it says how things turned out.
        var lines = item.GetTagString(LOG_CONTENT_TAG).Split('/').TakeLast(MostLines).ToList();
        foreach (var (index, label) in elementList.Index())
        {
            label.Node.SetActive(index < lines.Count);
            if (index < lines.Count)
                label.Text = lines[index];
        }
        // The scroll range depends on the laid-out height, so the layout is rebuilt before Range
        // is read.
        Layout.Rebuild(UIPanel);
        scrollRect.Offset = new Vector2(0, scrollRect.Range.Y);
    }

    public void CloseUI()
    {
        closeAudio.Play();
        UIPanel.SetActive(false);
    }

    public void Toggle(GameItem item)
    {
        if (UIPanel.ActiveSelf)
            CloseUI();
        else
            OpenUI(item);
    }
}
