namespace Norvane.Ui;

/// <summary>The store's notices and questions. The answer is acted on first, and the dialog closes afterwards.</summary>
public sealed class GenericConfirmationUIManager : SceneService<GenericConfirmationUIManager>
{
    public readonly Label bodyText;
    public readonly Label confirmButtonText;
    public readonly Label cancelButtonText;
    public readonly Node panel;
    public readonly Node confirmationDarkness;
    public readonly Node confirmButton;
    public readonly Node cancelButton;

    /// <summary>Under a notice's one answer, that a click anywhere closes it.</summary>
    public readonly Label anywhereText;

    private Action? onConfirm;
    private Action? onCancel;

    private GenericConfirmationUIManager(Node canvas)
    {
        confirmationDarkness = canvas.AddBackdrop();
        var box = QuestionBox.Build(canvas, Skin.Game);
        (panel, bodyText) = (box.Panel, box.Body);
        (confirmButton, confirmButtonText) = (box.Yes.Node, box.YesText);
        (cancelButton, cancelButtonText) = (box.No.Node, box.NoText);
        box.Yes.Clicked += ConfirmButtonPressed;
        box.No.Clicked += CancelButtonPressed;
        // A notice asks nothing, so a click beside it is taken as read rather than lost without a word: one came up
        // as the keeper went for the shutter, and took that click and the next.
        anywhereText = box.Panel.AddLabel(size: Theme.SmallText, alignment: Alignment.MiddleCenter, name: "anywhere");
        anywhereText.Localized("UI", "kit_notice_click_anywhere");
        confirmationDarkness.Add<PointerEvents>().Clicked += _ =>
        {
            if (IsNotice)
                ConfirmButtonPressed();
        };
        ClosePanel();
    }

    public static GenericConfirmationUIManager Create()
    {
        var canvas = Widgets.CreateCanvas("Confirmation", KitLayers.DialogOrder);
        return canvas.Add(new GenericConfirmationUIManager(canvas));
    }

    public void OpenPanel(
        string bodyText,
        string confirmText,
        string cancelText,
        Action? onConfirm = null,
        Action? onCancel = null
    )
    {
        OpenPanelSingleButton(bodyText, confirmText, onConfirm);
        cancelButtonText.Text = cancelText;
        cancelButton.SetActive(true);
        anywhereText.Node.SetActive(false);
        this.onCancel = onCancel;
    }

    public void OpenPanelSingleButton(string bodyText, string confirmText, Action? onConfirm = null)
    {
        this.bodyText.Text = bodyText;
        confirmButtonText.Text = confirmText;
        cancelButton.SetActive(false);
        anywhereText.Node.SetActive(true);
        (this.onConfirm, onCancel) = (onConfirm, null);
        SetShown(true);
    }

    public void ClosePanel() => SetShown(false);

    private bool IsNotice => panel.ActiveSelf && !cancelButton.ActiveSelf;

    public void ConfirmButtonPressed()
    {
        onConfirm?.Invoke();
        ClosePanel();
    }

    public void CancelButtonPressed()
    {
        onCancel?.Invoke();
        ClosePanel();
    }

    private void SetShown(bool shown)
    {
        panel.SetActive(shown);
        confirmationDarkness.SetActive(shown);
    }
}
