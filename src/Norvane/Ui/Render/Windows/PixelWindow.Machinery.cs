using static Norvane.Machines.MachineryStyle;

namespace Norvane.Ui;

public partial class PixelWindow
{
    public readonly List<MachineryButton> headerButtons = [];

    readonly MachineryChrome? machinery;

    /// <summary>A row of panels brings its own plates. Anything else is set into a plate and an intake.</summary>
    public bool IsBareMachineryChild() => childElement is not (null or MachineryPanelRow);

    int MachineryInset => IsBareMachineryChild() ? PANEL_PAD + INTAKE_PAD : 0;

    public PixelWindow AddHeaderButton(MachineryButton? button)
    {
        if (button is null || headerButtons.Contains(button))
            return this;

        headerButtons.Add(button);
        button.handler.SetParent(handler);
        Validate();
        return this;
    }

    public PixelWindow RemoveHeaderButton(MachineryButton? button)
    {
        if (button is null || !headerButtons.Remove(button))
            return this;

        button.handler.ResetParent();
        Validate();
        return this;
    }

    /// <summary>
    /// Sets a machine's window that holds only a store of goods into another finish: its body and header take the
    /// plate, and the intake the well. A machine's own panels keep their chrome.
    /// </summary>
    public bool Redress(Sprite plate, Sprite well)
    {
        if (machinery is null || !IsBareMachineryChild())
            return false;
        foreach (var node in new[] { machinery.machineryPlate, machinery.machineryHeader })
        {
            node.image.Sprite = plate;
            node.image.Mode = ImageMode.Tiled;
        }
        machinery.machineryIntake.image.Sprite = well;
        // Set among the finish's other windows, its name is lettered as theirs are rather than stamped in the
        // machine's small capitals.
        TreeNodeRender.ApplyLocaleFont(titleText);
        titleText.text.FontSize = TreeNodeRender.TextSize;
        titleText.text.Color = RenderHandler.current.textColorRed;
        titleText.text.Style = RenderHandler.Scale == 1 ? TextStyle.Normal : TextStyle.Bold;
        // Lettered larger than the machine's capitals, the name of a small window would be cut to "Battery...".
        titleText.text.AutoSize = true;
        titleText.text.MinFontSize = titleText.text.FontSize * MinTitleShare;
        // Nor does it keep the machine's ridges: no other window of that finish has them, and beside its name they
        // read as stray marks.
        isGripless = true;
        Validate();
        return true;
    }

    bool isGripless;

    /// <summary>How far a redressed window's name may shrink to fit its header.</summary>
    const float MinTitleShare = 0.7f;

    void InitMachineryChrome()
    {
        xPadding = yPadding = 0;
        background.image.Sprite = null;
        background.image.Color = Color.White.WithAlpha(0);
        InitText(titleText, TITLE_SIZE, TITLE_TEXT, uppercase: true);
    }

    void LayOutMachinery(MachineryChrome chrome)
    {
        var (width, height) = Size();
        outsideBorder.image.Enabled = topDragBorder.image.Enabled = false;
        topTitleBackground.image.Enabled = bottomResizeButton.image.Enabled = false;
        background.image.Enabled = true;
        Place(background, 0, 0, width, height);
        Place(outsideBorder, 0, 0, width, height);

        Place(chrome.machineryHeader, 0, 0, width, HEADER_H);
        Place(chrome.machineryRuleBacking, 0, HEADER_H, width, RULE_H);
        Place(chrome.machineryRule, RULE_INSET, HEADER_H, Math.Max(0, width - 2 * RULE_INSET), RULE_H);

        var body = height - TOP_PADDING;
        chrome.machineryPlate.image.Enabled = chrome.machineryIntake.image.Enabled = IsBareMachineryChild();
        Place(chrome.machineryPlate, 0, TOP_PADDING, width, body);
        Place(chrome.machineryIntake, PANEL_PAD, TOP_PADDING + PANEL_PAD, width - 2 * PANEL_PAD, body - 2 * PANEL_PAD);

        LayOutMachineryTitle(reserved: width - LayOutHeaderButtons());
    }

    /// <returns>Where the header's free space ends.</returns>
    int LayOutHeaderButtons()
    {
        var edge = widthPixels - CLOSE_MARGIN;
        if (HasCloseButton)
        {
            topCloseButton.MoveTo(edge - CLOSE_SIZE, -CLOSE_MARGIN);
            edge -= CLOSE_SIZE + HEADER_BUTTON_GAP;
        }

        foreach (var button in headerButtons)
        {
            if (button.isHidden)
                continue;
            edge -= button.widthPixels;
            button.handler.MoveTo(edge, -CLOSE_MARGIN - (CLOSE_SIZE - button.heightPixels) / 2);
            edge -= HEADER_BUTTON_GAP;
        }
        return edge;
    }

    void LayOutMachineryTitle(int reserved)
    {
        var centred = Math.Max(0, widthPixels - 2 * reserved);
        var fits = !hasTitle || TextWidth(titleText) <= centred;
        titleText.text.Alignment = fits ? Alignment.MiddleCenter : Alignment.MiddleLeft;
        if (fits)
            Place(titleText, reserved, 0, centred, HEADER_H);
        else
            Place(titleText, TITLE_MARGIN, 0, Math.Max(0, widthPixels - reserved - TITLE_MARGIN), HEADER_H);
        LayOutGrips(fits ? TextWidth(titleText) : -1);
        LayOutNameTag(fits ? reserved + (centred - TextWidth(titleText)) / 2 : TITLE_MARGIN);
    }

    /// <summary>Room the tag under a redressed window's name leaves either side of it.</summary>
    const int NameTagMargin = 5;

    // Set among the windows of another finish, a machine's window carries its name on their tag, as they do.
    void LayOutNameTag(int left)
    {
        topTitleBackground.image.Enabled = isGripless && hasTitle;
        if (!topTitleBackground.image.Enabled)
            return;
        var width = Math.Min(TextWidth(titleText), widthPixels - left - TITLE_MARGIN);
        Place(topTitleBackground, left - NameTagMargin, 1, width + 2 * NameTagMargin, HEADER_H - 2);
    }

    /// <summary>Whether ridges beside the title show that the window can be moved by its header.</summary>
    public bool ShowsGrips => machinery is { } chrome && chrome.gripLeft.image.Enabled;

    // Ridges either side of a centred title show that the header can be taken hold of.
    void LayOutGrips(int titleWidth)
    {
        if (machinery is not { } chrome)
            return;
        var shown = canMove && hasTitle && titleWidth >= 0 && !isGripless;
        chrome.gripLeft.image.Enabled = chrome.gripRight.image.Enabled = shown;
        if (!shown)
            return;
        var (size, middle) = (chrome.gripLeft.image.Sprite!.Size, widthPixels / 2);
        var (gap, y) = (titleWidth / 2 + GRIP_GAP, (HEADER_H - (int)size.Y) / 2);
        Place(chrome.gripLeft, middle - gap - (int)size.X, y, (int)size.X, (int)size.Y);
        Place(chrome.gripRight, middle + gap, y, (int)size.X, (int)size.Y);
    }

    /// <summary>The plates that only a machine's window has, in the order they are drawn.</summary>
    sealed class MachineryChrome
    {
        public readonly TreeNodeRender machineryPlate;
        public readonly TreeNodeRender machineryIntake;
        public readonly TreeNodeRender machineryHeader;
        public readonly TreeNodeRender machineryRuleBacking;
        public readonly TreeNodeRender machineryRule;
        public readonly TreeNodeRender gripLeft;
        public readonly TreeNodeRender gripRight;

        public MachineryChrome(TreeNodeRender root)
        {
            SetSliced(machineryPlate = root.AddChild(), BevelFrame);
            SetSliced(machineryIntake = root.AddChild(), Intake);
            SetSliced(machineryHeader = root.AddChild(), BevelFrame);
            SetFlat(machineryRuleBacking = root.AddChild(), PANEL);
            SetFlat(machineryRule = root.AddChild(), RULE);
            SetSimple(gripLeft = root.AddChild(), Grip, Color.White);
            SetSimple(gripRight = root.AddChild(), Grip, Color.White);
        }
    }
}
