namespace Norvane.Ui;

/// <summary>The menu's yes-or-no questions. It closes before it acts, so an answer may lead to another question.</summary>
public sealed class ConfirmPanelUIManager : Component
{
    public readonly Node panel;
    public readonly Label bodyText;
    public readonly Label yesText;
    public readonly Label noText;

    internal readonly Node noButton;
    private readonly LocalizedText yesWord;

    /// <summary>The button whose click answers yes, for a question that only the player may answer.</summary>
    internal readonly Node yesButton;
    private Action? yesAction;
    private Action? noAction;

    private ConfirmPanelUIManager(Node canvas)
    {
        panel = canvas.AddBackdrop();
        var box = QuestionBox.Build(panel, Skin.Meta);
        (bodyText, noButton, yesButton) = (box.Body, box.No.Node, box.Yes.Node);
        yesText = box.YesText.Localized("UI", "kit_confirm_yes");
        yesWord = yesText.Node.Get<LocalizedText>()!;
        noText = box.NoText.Localized("UI", "kit_confirm_no");
        box.Yes.Clicked += OnYesClick;
        box.No.Clicked += OnNoClick;
        panel.SetActive(false);
    }

    public static ConfirmPanelUIManager Create()
    {
        var canvas = Widgets.CreateCanvas("Menu Confirmation", KitLayers.DialogOrder);
        return canvas.Add(new ConfirmPanelUIManager(canvas));
    }

    public void OpenPanel(string body, Action? yesAction = null, Action? noAction = null, bool hideNoButton = false)
    {
        panel.SetActive(true);
        bodyText.Text = body;
        (this.yesAction, this.noAction) = (yesAction, noAction);
        noButton.SetActive(!hideNoButton);
        // A notice with one button asks nothing, so its button does not answer yes.
        yesWord.Key = hideNoButton ? "kit_confirm_ok" : "kit_confirm_yes";
        yesWord.Refresh();
    }

    public void OnYesClick() => Answer(yesAction);

    public void OnNoClick() => Answer(noAction);

    private void Answer(Action? action)
    {
        panel.SetActive(false);
        action?.Invoke();
    }
}
