/*
 * Tests the customer and sprite viewers and the key splitting in CustomUIDebugWindows. The windows
 * are reached from the F9 panel or opened directly, and then used through their filter boxes and
 * result buttons. The viewers act on the running store: one queues a client, the other puts a
 * sprite on whoever stands at the counter, so a client must have been rung in first.
 */
using Norvane.DevTools;
using static Norvane.DevTools.CustomUIDebugWindows;

namespace Norvane.Tests.DevTools;

public class ViewerTests
{
    /// <summary>
    /// Digits at the end form the number. Without any it is 0, and a key of digits alone has an
    /// empty stem. 99999999999 is too large for an int, so the number falls back to 0 while the
    /// digits are still cut from the stem.
    /// </summary>
    [Theory]
    [InlineData("maleScav3", "maleScav", 3)]
    [InlineData("maleScav10", "maleScav", 10)]
    [InlineData("maleScav", "maleScav", 0)]
    [InlineData("42", "", 42)]
    [InlineData("wanted99999999999", "wanted", 0)]
    public void A_key_splits_into_its_stem_and_number(string key, string stem, int number) =>
        Assert.Equal((stem, number), SplitKey(key));

    [Fact]
    public void A_client_queued_from_the_viewer_comes_to_the_bell_and_takes_a_new_face()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        // The queue is dropped, so the landlord is the only one in it and must be the one the bell
        // brings.
        game.OpenShutter(keepQueue: false);
        game.Press(Key.F9);

        game.Click("Open Customer Viewer");
        game.Click("filter by id or name...");
        game.Type("landlord");
        game.Press(Key.Return);
        game.Click("landlord/button");
        game.AssertSees("Today's stack (1): landlord");
        CloseWindow(CUSTOMER_VIEWER_ID);
        CloseWindow(CustomUIDebugPanel.WINDOW_ID);
        game.Ring();
        Assert.Equal("landlord", game.Store.CurrentClient!.identifier);

        game.Press(Key.F9);
        game.Click("Open Sprite Viewer");
        game.Click("filter by key...");
        game.Type("FEMALESCAV3");
        game.Press(Key.Return);
        // Only the match count is fixed; the total may change as sprites are added.
        Assert.Contains(game.Texts(), text =>
            text.StartsWith("1 of ") && text.EndsWith(" sprites, hover for key, click to copy")
        );
        game.Click("femaleScav3/button");

        Assert.Same(SpriteDict.Instance.GetSprite("femaleScav3"), game.StoreScreen.clientObject.image.Sprite);
        // The face changes but the client stays the same person.
        Assert.Equal(
            ("femaleScav3", "landlord"),
            (game.Store.CurrentClient.spriteName, game.Store.CurrentClient.identifier)
        );
    }

    [Fact]
    public void The_sprite_viewer_keeps_its_scale_and_warns_when_nobody_is_at_the_counter()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        OpenSpriteDictViewer();

        // Clicking the scale moves it from 1x to 2x, and the window opened anew below must still
        // have it.
        game.Click("Scale: 1x");
        game.Click("Apply to customer");
        game.AssertLogged("No customer at the store right now, sprite not applied");
        CloseWindow(SPRITE_VIEWER_ID);
        OpenSpriteDictViewer();

        game.AssertSees("Scale: 2x");
        Assert.Equal(new Vector2(2), CustomUIManager.Instance.GetWindow(SPRITE_VIEWER_ID)!.Rect!.Scale);
    }

    /// <summary>
    /// Does nothing when no window with that id is open.
    /// </summary>
    private static void CloseWindow(string id) => CustomUIManager.Instance.GetWindow(id)?.Close();
}
