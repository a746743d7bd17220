/*
 * Shows the day's stored dialogue history as a scrolling list in a panel that can be opened and
 * closed. The constructor builds a fixed pool of text labels and separator rules, all hidden, and
 * no rows are made after that. Each refresh hides the whole pool, then walks the history in
 * PlayerStore and fills, shows and reorders as many rows as it needs. A refresh does nothing while
 * the panel is inactive, so opening shows the panel first.
 */
namespace Norvane.Counter;

/// <summary>Plays back, in writing, everything that was said today.</summary>
public sealed class RecorderUIManager : SceneService<RecorderUIManager>
{
    private const int SeparatorRows = 50;
    private const float NearTheBottom = 0.05f;

    public readonly Node UIPanel;
    public readonly ScrollView scrollRect;
    public readonly Voice openAudio;
    public readonly Voice closeAudio;
    public readonly List<Label> elementList = [];
    public readonly List<Node> seperatorList = [];

    public RecorderUIManager(Node node)
    {
        (openAudio, closeAudio) = (node.Add<Voice>(), node.Add<Voice>());

        var casing = SpriteSheets.Get(PhoneUIManager.Sheet, "recorder");
        UIPanel = StorePanels.Plate(
            "Recorder panel",
            "recorder_ui",
            casing,
            new Vector2(600, 680),
            new Vector2(560, 60)
        );
        UIPanel.AsColumn().Padded(28);

        var head = UIPanel.AddRow(Theme.WideGap);
        head.AddPicture("Reels", SpriteSheets.Get(PhoneUIManager.Sheet, "recorder_reels"));
        head.AddHeading(Skin.Game).Localized("UI", "ui_recorder_title").Node.Flexible(width: 1);
        head.AddCloseButton(Skin.Game, CloseUI);

        scrollRect = UIPanel.AddScroll(Skin.Game, spacing: 6);
        scrollRect.Node.Flexible(height: 1);
        for (var row = 0; row < DialogHistory.Capacity; row++)
            elementList.Add(ScrollViewContent.AddLabel());
        for (var row = 0; row < SeparatorRows; row++)
            seperatorList.Add(ScrollViewContent.AddRule(Skin.Game));
        HideRows();
    }

    public Node ScrollViewContent => scrollRect.Content;

    public void Toggle()
    {
        if (UIPanel.ActiveSelf)
            CloseUI();
        else
            OpenUI();
    }

    public void OpenUI()
    {
        TutorialUIManager.InstanceOrNull?.OnRecorderOpen();
        StorePanels.Show(UIPanel);
        openAudio.Play();
        RefreshUI();
        ScrollToBottom();
    }

    public void CloseUI()
    {
        closeAudio.Play();
        UIPanel.SetActive(false);
    }

    public void RefreshUI()
    {
        if (!UIPanel.ActiveSelf)
            return;

        Layout.Rebuild(UIPanel);
        // Measured before the rows change, since new rows would shift the position. Zero is the
        // bottom: a reader at 0.03 is taken along to the newest line, one at 0.4 is left where
        // they are.
        var isFollowing = scrollRect.Range.Y <= 0 || scrollRect.VerticalPosition <= NearTheBottom;
        HideRows();
        ShowHistory();
        if (isFollowing)
            After(Wait.NextFrame, ScrollToBottom);
    }

    public void AddSeperator() => DialogHistory.Add(DialogHistory.Separator);

    public void ClearAllElement() => PlayerStore.Instance.dialogHistory.Clear();

    private static void Append(Node row)
    {
        row.SetActive(true);
        // The pool holds all labels first and all rules after them. Moving each row to the end as
        // it is shown puts the rows in the history's order; otherwise every separator would stand
        // below the text.
        row.SetAsLastSibling();
    }

    private void ShowHistory()
    {
        // Fresh queues over the same rows let each refresh draw on the full pool again. When one
        // kind runs out, as at a 51st separator, that entry is logged and left out while the loop
        // goes on.
        var (texts, separators) = (new Queue<Label>(elementList), new Queue<Node>(seperatorList));
        foreach (var line in PlayerStore.Instance.dialogHistory)
        {
            if (line == DialogHistory.Separator)
            {
                if (separators.TryDequeue(out var separator))
                    Append(separator);
                else
                    Debug.LogError("Not enough seperator elements in RecorderUIManager!");
            }
            else if (texts.TryDequeue(out var text))
            {
                text.Text = line;
                Append(text.Node);
            }
            else
                Debug.LogError("Not enough dialogue elements in RecorderUIManager!");
        }
    }

    private void HideRows()
    {
        foreach (var row in ScrollViewContent.Children)
            row.SetActive(false);
    }

    private void ScrollToBottom()
    {
        // The sizes have to be current before the position is set, as the rows just shown change
        // the content's height.
        Layout.Rebuild(UIPanel);
        Layout.Rebuild(ScrollViewContent);
        scrollRect.VerticalPosition = 0;
    }
}
