/*
 * Runs typed commands and keeps a bounded list of output lines, which the panel draws. Typed lines
 * go from the prompt through Submit and Run to the command set, while log entries arrive through
 * Log.Written; both end in Print. The panel is built on the first Open and only hidden by Close,
 * so output printed earlier is already in the list when it appears. Update handles opening,
 * closing, recall and completion.
 */
using System.Reflection;

namespace Norvane.Engine.Diagnostics;

/// <summary>The developer console that F8 drops over the game. It runs commands and shows the log.</summary>
public sealed class DevConsole : SceneService<DevConsole>
{
    private const int LinesKept = 200;

    private readonly List<ConsoleLine> lines = [];
    /// <summary>
    /// Oldest first, with no line twice, since Submit moves a repeated line to the end.
    /// </summary>
    private readonly List<string> history = [];
    private ConsolePanel? panel;
    /// <summary>
    /// An index into the history; a value equal to its count stands for the empty prompt after the
    /// newest line.
    /// </summary>
    private int recalled;

    public static bool HasFocus => InstanceOrNull?.panel?.Prompt.IsFocused == true;

    public CommandSet Commands { get; } = new();
    /// <summary>
    /// A live view: it is made once and follows later changes to the list.
    /// </summary>
    public IReadOnlyList<ConsoleLine> Lines => field ??= lines.AsReadOnly();
    public bool IsOpen => panel?.Node.ActiveSelf == true;

    // The keys it takes must be gone before the game looks for its own.
    public override int ExecutionOrder => int.MinValue;

    /// <summary>Makes the console, kept across scenes, with the commands that the assemblies declare.</summary>
    public static DevConsole Install(params IEnumerable<Assembly> assemblies)
    {
        var console = InstanceOrNull ?? new Node("Developer Console").Add<DevConsole>();
        console.Node.KeepAcrossScenes();
        console.Commands.Add(assemblies.SelectMany(ConsoleCommand.DeclaredIn));
        return console;
    }

    public static void Remove() => InstanceOrNull?.Node.Destroy();

    public void Open()
    {
        panel ??= ConsolePanel.Build(Node, onSubmit: Submit);
        panel.Node.SetActive(true);
        panel.Show(lines);
        panel.Prompt.Focus();
    }

    public void Close() => panel?.Node.SetActive(false);

    /// <summary>Runs a line as if it had been typed, and prints the answer or what went wrong.</summary>
    public void Run(string line)
    {
        Print($"> {line}", ConsoleLineKind.Typed);
        try
        {
            Print(Commands.Run(line));
        }
        catch (CommandException error)
        {
            Print(error.Message, ConsoleLineKind.Error);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    public void Print(string text, ConsoleLineKind kind = ConsoleLineKind.Plain)
    {
        if (text.Length == 0)
            return;
        lines.AddRange(text.TrimEnd().ReplaceLineEndings("\n").Split('\n').Select(line => new ConsoleLine(line, kind)));
        // With 195 lines kept and 10 added, the oldest 5 go. Max keeps the count from turning
        // negative, which RemoveRange rejects.
        lines.RemoveRange(0, Math.Max(0, lines.Count - LinesKept));
        panel?.Show(lines);
    }

    protected override void Awake()
    {
        Log.Written += PrintLogged;
        Add("help", "Lists the commands, or those that begin with the given letters", Help);
        Add("clear", "Empties the console", Clear);

        // Passing this as the target lets private instance methods serve as commands, and their
        // parameters shape the usage text.
        void Add(string name, string help, Delegate run) =>
            Commands.Add(new ConsoleCommand(name, help, run.Method, this));
    }

    /// <summary>
    /// Otherwise the event would keep hold of the destroyed console and go on calling it.
    /// </summary>
    protected override void OnDestroy() => Log.Written -= PrintLogged;

    protected override void Update()
    {
        // F8 on an open console falls through to the second branch and closes it. Escape closes it
        // too, through WasCancelled, which stays true until the prompt is next selected.
        if (Input.WasPressed(Key.F8) && !IsOpen)
            Open();
        else if (Input.WasPressed(Key.F8) || panel is { Prompt: { WasCancelled: true, IsFocused: false } })
            Close();

        if (panel is not { Prompt: { IsFocused: true } prompt })
            return;
        if (Input.WasPressed(Key.UpArrow))
            Recall(prompt, recalled - 1);
        if (Input.WasPressed(Key.DownArrow))
            Recall(prompt, recalled + 1);
        if (Input.WasPressed(Key.Tab))
            Complete(prompt);
    }

    private void Submit(TextField prompt)
    {
        var line = prompt.Value.Trim();
        prompt.Value = "";
        if (line.Length == 0)
            return;
        history.Remove(line);
        history.Add(line);
        recalled = history.Count;
        Run(line);
    }

    /// <summary>
    /// With 3 lines in the history and recalled at 3, Up shows the newest, at index 2, and Down
    /// returns to 3, which has no entry and empties the prompt.
    /// </summary>
    private void Recall(TextField prompt, int index)
    {
        recalled = Math.Clamp(index, 0, history.Count);
        Suggest(prompt, history.ElementAtOrDefault(recalled) ?? "");
    }

    /// <summary>
    /// When completion adds nothing, the usages are listed instead. After "help " the whole text
    /// matches no name and comes back unchanged, so the first word alone is looked up.
    /// </summary>
    private void Complete(TextField prompt)
    {
        var completed = Commands.Complete(prompt.Value);
        if (completed == prompt.Value)
            Print(string.Join("   ", Commands.StartingWith(completed.Split(' ')[0]).Select(command => command.Usage)));
        Suggest(prompt, completed);
    }

    private static void Suggest(TextField prompt, string line)
    {
        // The text must come first, because the caret is clamped to the length of the current
        // text.
        prompt.Value = line;
        prompt.Caret = line.Length;
    }

    private string Help(string beginning = "") =>
        string.Join('\n', Commands.StartingWith(beginning).Select(command => $"{command.Usage}: {command.Help}"));

    /// <summary>
    /// Returns nothing, so Run prints no answer, and the echoed command line is wiped with the
    /// rest.
    /// </summary>
    private void Clear()
    {
        lines.Clear();
        panel?.Show(lines);
    }

    private void PrintLogged(LogEntry entry) =>
        Print(
            entry.Message,
            entry.Level switch
            {
                LogLevel.Log => ConsoleLineKind.Plain,
                LogLevel.Warning => ConsoleLineKind.Warning,
                _ => ConsoleLineKind.Error,
            }
        );
}
