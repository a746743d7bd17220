namespace Norvane.Ui;

public sealed partial class OverlayHandler
{
    TreeNodeRender fadeBackgroundNode = null!;
    TreeNodeRender blockBackgroundNode = null!;
    int mouseBlockStacks;

    /// <summary>While a fade or a timed block runs, a request for another is dropped with all its actions.</summary>
    public bool isFadeBlock { get; private set; }

    /// <summary>Darkens the screen, holds it dark, and clears it again.</summary>
    /// <param name="fadeMiddleAction">Runs in the first frame of full darkness.</param>
    /// <param name="fadeMiddleEndAction">Runs as the screen begins to clear.</param>
    public void FadeBlock(
        float fadeSeconds = 0.2f,
        float darkSeconds = 0.6f,
        Action? fadeMiddleAction = null,
        Action? fadeMiddleEndAction = null,
        Action? fadeBeginAction = null,
        Action? fadeEndAction = null,
        float darkness = 1
    ) =>
        Begin(
            new ScreenFade(fadeBackgroundNode, Math.Clamp(fadeSeconds, 0.1f, 20), darkSeconds, darkness)
            {
                OnBegin = fadeBeginAction,
                OnMiddle = fadeMiddleAction,
                OnMiddleEnd = fadeMiddleEndAction,
                OnEnd = EndFade + fadeEndAction,
            }
        );

    /// <summary>Keeps the pointer off the game for a while, as a fade does, but without darkening anything.</summary>
    public void TimedBlock(
        float blockSeconds,
        Action? blockMiddleAction = null,
        Action? blockMiddleEndAction = null,
        Action? blockBeginAction = null,
        Action? blockEndAction = null
    ) =>
        Begin(
            new ScreenFade(fadeBackgroundNode, Math.Clamp(blockSeconds, 0.1f, 60) / 2, holdSeconds: 0, darkness: 0)
            {
                OnBegin = blockBeginAction,
                OnMiddle = blockMiddleAction,
                OnMiddleEnd = blockMiddleEndAction,
                OnEnd = EndFade + blockEndAction,
            }
        );

    /// <summary>Blocks nest: the pointer is free again when each has been lifted.</summary>
    internal bool isMouseBlocked => mouseBlockStacks > 0;

    public void BlockMouse() => SetMouseBlocks(mouseBlockStacks + 1);

    public void UnblockMouse() => SetMouseBlocks(Math.Max(0, mouseBlockStacks - 1));

    public void ForceUnblockMouse() => SetMouseBlocks(0);

    void SetMouseBlocks(int count)
    {
        mouseBlockStacks = count;
        blockBackgroundNode.image.Enabled = count > 0;
    }

    void Begin(ScreenFade fade)
    {
        if (isFadeBlock)
            return;
        isFadeBlock = true;
        StartRoutine(fade.Play());
    }

    void EndFade()
    {
        isFadeBlock = false;
        ItemTooltipHandler.current?.QuietUntilThePointerMoves();
    }
}
