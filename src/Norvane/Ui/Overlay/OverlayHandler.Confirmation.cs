namespace Norvane.Ui;

public sealed partial class OverlayHandler
{
    PixelWindow confirmWindow = null!;
    RichTextElement confirmTextElement = null!;
    GridPixelElement confirmBodyElement = null!;
    SpritePixelElement confirmPictureElement = null!;
    GridPixelElement confirmPictureFrame = null!;

    // The card stood flush against the window's inner border, where the words beside it kept the window's margin.
    const int PictureMargin = 4;
    GridPixelElement confirmYesNoElement = null!;
    ButtonElement confirmYesButton = null!;
    ButtonElement confirmNoButton = null!;

    /// <summary>The question's window and its text, for a mode that gives them its own finish.</summary>
    public (PixelWindow Window, RichTextElement Text) confirmation => (confirmWindow, confirmTextElement);

    /// <summary>The question's two answers, for a mode that gives them its own keys.</summary>
    public (ButtonElement Yes, ButtonElement No) confirmationButtons => (confirmYesButton, confirmNoButton);

    /// <summary>
    /// Asks a question over the shade. A second question replaces one that is still open. A picture stands inside the
    /// window, right of the words and above the buttons, as an event's card does.
    /// </summary>
    public void ShowConfirmation(
        string title = "Confirmation",
        RichText? richText = null,
        Action? yesAction = null,
        Action? noAction = null,
        bool canYes = true,
        bool showYes = true,
        string yes = "Confirm",
        string no = "Cancel",
        ButtonElement.Color yesColor = ButtonElement.Color.Green,
        ButtonElement.Color noColor = ButtonElement.Color.Red,
        string? picture = null,
        (int Widest, Func<int, RichText> At)? brokenAt = null
    )
    {
        var decline = HideConfirmation + noAction;
        confirmYesButton.Set(yes).SetColor(yesColor).SetCallback(HideConfirmation + yesAction).SetDisabled(!canYes);
        confirmYesButton.SetHidden(!showYes);
        confirmNoButton.Set(no).SetColor(noColor).SetCallback(decline).Enable();
        // The room a picture's box made above its words is given back, and the box's own padding (the voyage's
        // glass keeps a letter clear each side) kept, before the words are set: set first, the question after the
        // end of a voyage was laid at the end's width, its lines run on past a window half as wide.
        if (paddingBeforeFill is { } plain)
        {
            confirmTextElement.GetText().text.Wrap = false;
            confirmTextElement.fixedWidth = -1;
            confirmTextElement.SetPadding(plain.Left, plain.Right, plain.Top, plain.Bottom);
        }
        paddingBeforeFill = null;
        confirmTextElement.SetRichText(
            richText ?? new RichTextBuilder().Add("Do you want to confirm this action?").Build()
        );
        if (picture is null)
            confirmPictureFrame.handler.rectangle.SetActive(false);
        else
            FrameThePicture(picture);
        if (picture is not null && brokenAt is { } lines)
            FillBesideThePicture(lines.Widest, lines.At);
        BesideThePicture(picture is not null);
        confirmBodyElement.Validate();
        confirmYesNoElement.Validate();
        ShowModal(confirmWindow.SetTitle(title), decline);
    }

    public void HideConfirmation() => HideModal(confirmWindow);

    void FrameThePicture(string picture)
    {
        confirmPictureElement.SetSprite(picture).Validate();
        confirmPictureElement.Show();
        confirmPictureFrame.Detach(confirmPictureElement);
        confirmPictureFrame.Attach(
            confirmPictureElement,
            confirmPictureElement.widthPixels + 2 * PictureMargin,
            confirmPictureElement.heightPixels
        );
        confirmPictureFrame.handler.rectangle.SetActive(true);
    }

    /// <summary>
    /// Beside a picture the words' panel stands as tall as it: the few lines of the end of a voyage sat on a strip in
    /// the middle of a bare plate, empty above and below them, beside the tall card of the crew lost.
    /// </summary>
    void BesideThePicture(bool picture)
    {
        confirmTextElement.canResize = picture;
        confirmTextElement.ResizePixels(confirmTextElement.widthPixels, picture ? confirmPictureFrame.heightPixels : 0);
    }

    // What the words stood in before a picture's box shared its spare height above and below them.
    (int Left, int Right, int Top, int Bottom)? paddingBeforeFill;

    /// <summary>
    /// The words at the narrowest panel, from the widest given down to half as wide, at which they still stand within
    /// the height of the picture beside them: at a fixed width the end of a voyage filled only the top of its panel,
    /// over a bare strip as tall as six of its lines. They are broken where the next word no longer fits the panel:
    /// broken after a count of letters, lines of narrow letters stopped short of its edge with room for a word more.
    /// </summary>
    void FillBesideThePicture(int widest, Func<int, RichText> brokenAt)
    {
        var plain = (
            Left: confirmTextElement.leftPadding,
            Right: confirmTextElement.rightPadding,
            Top: confirmTextElement.topPadding,
            Bottom: confirmTextElement.bottomPadding
        );
        paddingBeforeFill = plain;
        confirmTextElement.canResize = false;
        confirmTextElement.WrapLongLines();
        var text = brokenAt(FittedTextElement.AnyWidth);
        var letter = UISettings.current.effectiveFontWidth;
        var (most, least) = (
            widest * letter + plain.Left + plain.Right,
            widest * letter / 2 + plain.Left + plain.Right
        );
        var fits = most;
        for (var width = most; width >= least; width--)
        {
            WordsAtWidth(text, width);
            if (confirmTextElement.heightPixels > confirmPictureFrame.heightPixels)
                break;
            fits = width;
        }
        WordsAtWidth(text, fits);
        // What a line less leaves is shared above and below them.
        var spare = Math.Max(0, confirmPictureFrame.heightPixels - confirmTextElement.heightPixels);
        confirmTextElement.SetPadding(plain.Left, plain.Right, plain.Top + spare / 2, plain.Bottom);
    }

    void WordsAtWidth(RichText text, int width)
    {
        confirmTextElement.fixedWidth = width;
        confirmTextElement.SetRichText(text);
    }

    void BuildConfirmation()
    {
        var (width, height) = (defaultButtonWidth * 3 / 2, defaultButtonHeight + TooltipPadding);
        confirmYesNoElement = Grid(2, 1);
        confirmYesNoElement.Attach(confirmYesButton = Button("Confirm", ButtonElement.Color.Green), width, height);
        confirmYesNoElement.Attach(confirmNoButton = Button("Cancel", ButtonElement.Color.Red), width, height);
        confirmTextElement = new RichTextElement().SetPadding(
            TooltipPadding,
            TooltipPadding,
            TooltipPadding,
            TooltipPadding
        );
        confirmPictureElement = new SpritePixelElement((Sprite?)null);
        confirmPictureFrame = new GridPixelElement(1, 1, isCentered: true);
        confirmPictureFrame.Attach(confirmPictureElement);
        confirmPictureFrame.handler.rectangle.SetActive(false);
        confirmBodyElement = Grid(2, 1, confirmTextElement, confirmPictureFrame);
        confirmWindow = OverlayWindow("Confirmation", Grid(1, 2, confirmBodyElement, confirmYesNoElement));
    }
}
