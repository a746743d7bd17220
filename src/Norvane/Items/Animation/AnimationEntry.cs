/*
 * Turns an item's animation tags into the frame it shows. ReadTags caches pace, play state and
 * sprites, and Advance picks from that cache by the clock. No playback position is kept, so a
 * resumed animation jumps to wherever the clock stands.
 */
using static Norvane.Items.SpriteAnimationHelper;

namespace Norvane.Items;

/// <summary>One animated item, with its frames looked up.</summary>
sealed class AnimationEntry(GameItemElement item)
{
    public readonly GameItemElement item = item;

    Sprite?[] frames = [];
    string? framesKey;
    int frameMs;
    bool playing;
    int lastFrameIndex = -1;

    public void ReadTags()
    {
        // At least 1, as Advance divides by it.
        frameMs = Math.Max(1, item.GetTagInt(SPRITE_ANIMATION_FRAME_MS_INT));
        playing = item.GetTagBool(SPRITE_ANIMATION_PLAYING_BOOL);

        var names = item.GetTagString(SPRITE_ANIMATION_FRAMES_STRING);
        int count = item.GetTagInt(SPRITE_ANIMATION_FRAME_COUNT_INT);
        var key = $"{names}|{count}";
        // Pace and play state are already taken above, so unchanged frames cost no new sprite
        // lookup.
        if (key == framesKey)
            return;

        framesKey = key;
        frames = [.. FrameNames(names, count).Select(item.ResolveSpriteByName)];
        // Makes the next Advance apply its frame even if the index is the same.
        lastFrameIndex = -1;
        WarnOfOddSizes();
    }

    public void Advance(double seconds)
    {
        if (!playing || frames.Length < 2 || !item.handler.Node.ActiveInHierarchy)
            return;

        // With 3 frames of 100 ms, 0.75 s gives 7, and 7 % 3 shows frame 1.
        int index = (int)((long)(seconds * 1000 / frameMs) % frames.Length);
        if (index == lastFrameIndex)
            return;

        lastFrameIndex = index;
        item.ApplyAnimationFrame(frames[index]);
    }

    /// <summary>
    /// A negative count yields no frames.
    /// </summary>
    IEnumerable<string> FrameNames(string names, int count) =>
        names != ""
            ? names.Split(',', StringSplitOptions.TrimEntries)
            : Enumerable.Range(0, Math.Max(0, count)).Select(index => $"{item.spritePath}_{index}");

    void WarnOfOddSizes()
    {
        for (int index = 1; index < frames.Length; index++)
            if (frames[0] is { } first && frames[index] is { } frame && frame.Size != first.Size)
                Debug.LogWarning(
                    $"Sprite animation frame {index} of item '{item.identifier}' has a different pixel size than "
                        + "frame 0. All frames must share the same size."
                );
    }
}
