namespace Norvane.Ui;

/// <summary>Plays a list of sprites on its node's image or world sprite.</summary>
public sealed class SimpleAnimator : Component
{
    public List<Sprite> sprites = [];
    public float framesPerSecond = 8;
    public bool loop = true;
    public bool playOnEnable = true;

    private Image? image;
    private WorldSprite? spriteRenderer;
    private int currentFrame;
    private float timer;
    private bool playing;

    public void Play()
    {
        (currentFrame, timer, playing) = (0, 0, true);
        ShowFrame();
    }

    public void Stop() => playing = false;

    protected override void Awake() => (image, spriteRenderer) = (Node.Get<Image>(), Node.Get<WorldSprite>());

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void Update()
    {
        if (!playing || sprites.Count == 0 || !(framesPerSecond > 0))
            return;

        // The frames due are counted at once: one by one, a step too small to take off the clock (a rate set far past
        // what a screen shows) would never let the frame end.
        var frameTime = 1 / (double)framesPerSecond;
        timer += Time.Delta;
        var due = frameTime > 0 ? Math.Floor(timer / frameTime) : double.PositiveInfinity;
        if (due >= 1)
        {
            timer = double.IsFinite(due) ? (float)Math.Clamp(timer - due * frameTime, 0, frameTime) : 0;
            Advance(due);
        }
        ShowFrame();
    }

    private void Advance(double frames)
    {
        if (loop)
        {
            currentFrame = (int)(
                (currentFrame + (double.IsFinite(frames) ? frames % sprites.Count : 0)) % sprites.Count
            );
            return;
        }
        var left = sprites.Count - 1 - currentFrame;
        currentFrame += (int)Math.Min(frames, left);
        // A frame due past the last ends the playing, which rests on the last.
        playing = frames <= left;
    }

    private void ShowFrame()
    {
        if (currentFrame >= sprites.Count)
            return;
        image?.Sprite = sprites[currentFrame];
        spriteRenderer?.Sprite = sprites[currentFrame];
    }
}
