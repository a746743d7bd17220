namespace Norvane.Ui;

/// <summary>Cycles a world sprite through its frames for as long as it is enabled.</summary>
public sealed class SimpleSpriteAnimator : Component
{
    public Sprite[] frames = [];

    /// <summary>The seconds that each frame is shown.</summary>
    public float frameRate = 0.15f;

    private WorldSprite? sr;
    private int index;
    private Routine? animationRoutine;

    protected override void Awake() => sr = Node.Get<WorldSprite>();

    protected override void OnEnable()
    {
        index = 0;
        animationRoutine = StartRoutine(Cycle());
    }

    protected override void OnDisable()
    {
        animationRoutine?.Stop();
        animationRoutine = null;
    }

    private IEnumerator<Wait> Cycle()
    {
        while (frames.Length > 0)
        {
            sr?.Sprite = frames[index % frames.Length];
            index = (index + 1) % frames.Length;
            yield return Wait.Seconds(frameRate);
        }
    }
}
