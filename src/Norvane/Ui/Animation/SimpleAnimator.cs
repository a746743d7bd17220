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
        if (!playing || sprites.Count == 0 || framesPerSecond <= 0)
            return;

        var frameTime = 1 / framesPerSecond;
        for (timer += Time.Delta; playing && timer >= frameTime; timer -= frameTime)
        {
            playing = loop || currentFrame + 1 < sprites.Count;
            if (playing)
                currentFrame = (currentFrame + 1) % sprites.Count;
        }
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (currentFrame >= sprites.Count)
            return;
        image?.Sprite = sprites[currentFrame];
        spriteRenderer?.Sprite = sprites[currentFrame];
    }
}
