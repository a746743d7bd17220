/*
 * Checks item animations by stepping the game and reading the sprite that the item's background
 * shows. Animated sets up 100 ms per frame, and FramesShown gathers the different readings, so the
 * tests judge what was seen and not when.
 */
namespace Norvane.Tests.Items;

public class SpriteAnimationTests : ItemBench
{
    GameItemElement Animated(params string[] frames)
    {
        var item = (GameItemElement)Shelve("pebble").SetSprite("Items/items_material", "scrap_metal");
        SpriteAnimationHelper.InitSpriteAnimation(item, frames, frameMs: 100);
        return item;
    }

    /// <summary>
    /// The set drops repeats. The 15 steps must outlast both frames, or one of them could be
    /// missed.
    /// </summary>
    HashSet<string> FramesShown(Func<string> read) =>
        [
            .. Enumerable
                .Range(0, 15)
                .Select(_ =>
                {
                    game.Step();
                    return read();
                }),
        ];

    static string Shown(GameItemElement item) => item.background.image.Sprite!.Name;

    [Fact]
    public void Animations_run_in_step_even_while_the_game_is_paused_and_stop_when_told()
    {
        new WindowPlan().Around(shelf).Show();
        var early = Animated("ore1", " electronic1");
        // The second item starts 130 ms later, which is not a whole number of frames. If each item
        // counted from its own start, mixed pairs would turn up; the frame has to come from a
        // shared clock that ignores Time.Scale.
        game.Wait(0.13f);
        var late = Animated("ore1", "electronic1");
        Time.Scale = 0;

        Assert.Equal(
            ["electronic1 electronic1", "ore1 ore1"],
            FramesShown(() => $"{Shown(early)} {Shown(late)}").Order()
        );

        SpriteAnimationHelper.SetSpriteAnimationPlaying(early, false);
        SpriteAnimationHelper.RemoveSpriteAnimation(late);
        Assert.Single(FramesShown(() => $"{Shown(early)} {Shown(late)}"));
    }

    [Fact]
    public void A_frame_of_another_size_is_reported_only_when_the_frames_change()
    {
        var item = Animated("ore1", "metal_ingot");
        // Frames count from 0, so frame 1 is the metal ingot.
        game.AssertLogged("Sprite animation frame 1 of item 'pebble' has a different pixel size");

        // A new speed leaves the frames as they are, so this step must not bring the report again.
        SpriteAnimationHelper.SetSpriteAnimationSpeed(item, 0);
        game.Step();
    }
}
