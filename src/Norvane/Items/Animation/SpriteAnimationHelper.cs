namespace Norvane.Items;

/// <summary>
/// Items that loop through frames in place of a still sprite. The animation lives in tags, so it is saved with the
/// item; frames follow the unscaled clock, so all animations of one pace run in step, whatever the game's speed.
/// </summary>
public static class SpriteAnimationHelper
{
    public const string SPRITE_ANIMATION_TAG = "SPRITE_ANIMATION_TAG";
    public const string SPRITE_ANIMATION_FRAME_MS_INT = "SPRITE_ANIMATION_FRAME_MS_INT";

    /// <summary>The frames are the item's sprite name with _0, _1 and so on.</summary>
    public const string SPRITE_ANIMATION_FRAME_COUNT_INT = "SPRITE_ANIMATION_FRAME_COUNT_INT";

    /// <summary>Sprite names joined by commas. They hold over the count.</summary>
    public const string SPRITE_ANIMATION_FRAMES_STRING = "SPRITE_ANIMATION_FRAMES_STRING";
    public const string SPRITE_ANIMATION_PLAYING_BOOL = "SPRITE_ANIMATION_PLAYING_BOOL";

    static readonly List<AnimationEntry> entries = [];

    public static void InitSpriteAnimation(GameItem item, int frameCount, int frameMs) =>
        Start(item.SetTag(SPRITE_ANIMATION_FRAME_COUNT_INT, frameCount, skipValidate: true), frameMs);

    public static void InitSpriteAnimation(GameItem item, IEnumerable<string>? frameNames, int frameMs) =>
        Start(item.SetTag(SPRITE_ANIMATION_FRAMES_STRING, Join(frameNames), skipValidate: true), frameMs);

    public static void RemoveSpriteAnimation(GameItem item)
    {
        item.state.GetTag(SPRITE_ANIMATION_FRAME_COUNT_INT).Destroy();
        item.state.GetTag(SPRITE_ANIMATION_FRAMES_STRING).Destroy();
        item.state.GetTag(SPRITE_ANIMATION_FRAME_MS_INT).Destroy();
        item.state.GetTag(SPRITE_ANIMATION_PLAYING_BOOL).Destroy();
        item.ModifyTag(SPRITE_ANIMATION_TAG, tag => tag.Destroy());
    }

    public static bool IsSpriteAnimated(GameItem item) => item.IsTag(SPRITE_ANIMATION_TAG);

    public static void SetSpriteAnimationPlaying(GameItem item, bool playing) =>
        IfAnimated(item)?.SetTag(SPRITE_ANIMATION_PLAYING_BOOL, playing);

    public static void SetSpriteAnimationSpeed(GameItem item, int frameMs) =>
        IfAnimated(item)?.SetTag(SPRITE_ANIMATION_FRAME_MS_INT, frameMs);

    public static void SetSpriteAnimationFrames(GameItem item, IEnumerable<string>? frameNames) =>
        IfAnimated(item)?.SetTag(SPRITE_ANIMATION_FRAMES_STRING, Join(frameNames));

    /// <summary>Takes up the element's tags, whenever it redraws itself.</summary>
    public static void SyncSpriteAnimation(GameItemElement element)
    {
        int known = IndexOf(element);
        if (!IsSpriteAnimated(element))
        {
            if (known >= 0)
                entries.RemoveAt(known);
            return;
        }

        if (known < 0)
            entries.Add(new AnimationEntry(element));
        entries[known < 0 ? ^1 : known].ReadTags();
    }

    public static void Tick()
    {
        entries.RemoveAll(static entry => entry.item.IsDestroyed());
        foreach (var entry in entries)
            entry.Advance(Time.UnscaledElapsed);
    }

    static void Start(GameItem item, int frameMs) =>
        item.SetTag(SPRITE_ANIMATION_FRAME_MS_INT, frameMs, skipValidate: true)
            .SetTag(SPRITE_ANIMATION_PLAYING_BOOL, true, skipValidate: true)
            .ModifyTag(SPRITE_ANIMATION_TAG, tag => tag.Enable());

    static int IndexOf(GameItemElement element)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].item == element)
                return i;
        return -1;
    }

    static GameItem? IfAnimated(GameItem item) => IsSpriteAnimated(item) ? item : null;

    static string Join(IEnumerable<string>? frameNames) => string.Join(',', frameNames ?? []);
}
