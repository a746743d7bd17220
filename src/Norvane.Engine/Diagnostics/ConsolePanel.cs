/*
 * Builds the console's screen and draws its lines with a pool of labels. Show only stores a
 * reference to the list, and the next LateUpdate copies texts and colours from it, so lines added
 * to that list in between appear too. Submitted prompts go back to the owner through the callback
 * given to Build.
 */
namespace Norvane.Engine.Diagnostics;

/// <summary>The console's face: its lines above a prompt, across the top of the screen.</summary>
internal sealed class ConsolePanel(ControlLook look, ScrollView scrollback, TextField prompt) : Component
{
    private const float Height = 520;
    private const float PromptHeight = 40;
    private const float Margin = 12;

    /// <summary>
    /// Label i shows line i. Labels are reused and never removed, so the pool is as long as the
    /// longest list drawn so far.
    /// </summary>
    private readonly List<Label> labels = [];
    /// <summary>
    /// Null when there is nothing new to draw.
    /// </summary>
    private IReadOnlyList<ConsoleLine>? pending;

    public TextField Prompt => prompt;

    public static ConsolePanel Build(Node console, Action<TextField> onSubmit)
    {
        var look = new ControlLook { Font = Fonts.Mono, Well = Color.Hex(0x2E2550) };
        console.Add(new Canvas { SortingOrder = short.MaxValue, ReferenceWidth = 1920 });
        var panel = new Node("Console Panel", console).Place(0, 0, 1920, Height);
        ControlLook.AddPlate(panel, Color.Hex(0x170B2E, alpha: 0.96f));

        var scrollback = ScrollView.Build(
            new Node("Lines", panel).Stretch(new Insets(Margin, Margin, Margin, PromptHeight + 2 * Margin)),
            look
        );
        scrollback.Content.Add(new ColumnLayout { ExpandWidth = true });
        scrollback.Content.Add(new SizeFitter { Vertical = Fit.Preferred });

        // Of the 520 units of height, the prompt starts at 468 and ends at 508. The lines above it
        // end at 456, which leaves one margin between the two.
        var promptNode = new Node("Prompt", panel).Stretch(
            new Insets(Margin, Height - PromptHeight - Margin, Margin, Margin)
        );
        var prompt = TextField.Build(
            promptNode,
            look,
            "Type a command, or help. Tab completes, Up recalls, F8 closes."
        );
        // Without this, Enter would end the edit after each command and the next one could not be
        // typed straight away.
        prompt.KeepsFocusOnSubmit = true;
        prompt.Transition = Transition.None;
        prompt.Submitted += _ => onSubmit(prompt);
        return panel.Add(new ConsolePanel(look, scrollback, prompt));
    }

    /// <summary>Takes effect at the frame's end, so that a burst of log lines is laid out once.</summary>
    public void Show(IReadOnlyList<ConsoleLine> lines) => pending = lines;

    protected override void LateUpdate()
    {
        if (pending is not { } lines)
            return;
        pending = null;

        while (labels.Count < lines.Count)
            labels.Add(AddLine());
        for (var i = 0; i < labels.Count; i++)
        {
            // Surplus labels are hidden: after a list of 5 lines is emptied, all 5 labels go
            // inactive.
            labels[i].Node.SetActive(i < lines.Count);
            if (i < lines.Count)
                (labels[i].Text, labels[i].Color) = (lines[i].Text, ColorOf(lines[i].Kind));
        }
        // Runs on every redraw, so new output also moves a reader who had scrolled elsewhere.
        scrollback.VerticalPosition = 0;
    }

    private Label AddLine()
    {
        var label = look.AddText(new Node("Line", scrollback.Content), "", Alignment.UpperLeft);
        (label.Wrap, label.Overflow) = (true, TextOverflow.Visible);
        return label;
    }

    private Color ColorOf(ConsoleLineKind kind) =>
        kind switch
        {
            ConsoleLineKind.Typed => Color.Hex(0x84BCC4),
            ConsoleLineKind.Warning => Color.Hex(0xE1C16E),
            ConsoleLineKind.Error => Color.Hex(0xF0837A),
            _ => look.Ink,
        };
}
