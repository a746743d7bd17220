/*
 * Drives an opened store with simulated pointer, keys and time, then checks what the screen shows
 * and where goods end up. xUnit builds a new instance for each test, so each has its own TestGame,
 * and Dispose closes it afterwards. A typical test arranges goods or panels, acts through the game
 * helpers, and reads the result from the store screen or from a manager's static Instance. The
 * Panel helper builds a paper panel for tests that need something open over the room.
 */
namespace Norvane.Tests.Counter;

public sealed class StoreScreenTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore();

    StoreUIManager Screen => game.StoreScreen;
    static bool IsMenuOpen => EscapeUIManager.Instance.menuPanel.ActiveSelf;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_window_resized_from_outside_draws_the_room_at_the_scale_of_the_panels_over_it()
    {
        Node[] fixtures = [game.Find("Store fixtures/Bell"), StoreShutterButton.Instance.Node];
        // ToList takes the measurements now. Left lazy, the query would measure after the resize
        // and compare the new layout with itself.
        var before = fixtures.Select(ScreenArea.Of).ToList();

        game.Resize(1280, 720);
        game.Step(2);

        // Panels follow the screen smoothly; the room must shrink with them, not snap to a whole zoom.
        const float Ratio = 720f / 1080f;
        // One ratio serves both axes because 1280/1920 and 720/1080 are both two thirds: a fixture
        // centred at 900 must end at 600, give or take 1.5. A room that zoomed only in whole steps
        // would miss that.
        for (var i = 0; i < fixtures.Length; i++)
        {
            var area = ScreenArea.Of(fixtures[i]);
            Assert.Equal(before[i].Center.X * Ratio, area.Center.X, 1.5f);
            Assert.Equal(before[i].Center.Y * Ratio, area.Center.Y, 1.5f);
            Assert.Equal(before[i].Width * Ratio, area.Width, 1.5f);
        }
    }

    [Fact]
    public void Each_press_of_escape_does_one_thing()
    {
        var panel = Panel();
        var window = new PixelWindow();
        window.Attach(new GameGridInventory(2, 2));
        window.Show();
        game.Press(Key.P);
        game.Press(Key.K);
        (Func<bool> IsOn, string Name)[] things =
        [
            (() => ItemPinHelper.IsPinMode, "pin"),
            (() => GameOptionUIManager.Instance.IsOpen, "options"),
            (window.IsVisible, "window"),
            (() => panel.ActiveSelf, "panel"),
            (() => !IsMenuOpen, "no menu"),
        ];

        // Five things count as on at the start, the closed menu among them, so the presses must
        // leave 4, 3, 2, 1 and 0. A press that closed two things, or none, breaks the count. The
        // order of the first four is left free, but the menu may open only on the fifth.
        for (var left = things.Length - 1; left >= 0; left--)
        {
            game.Press(Key.Escape);
            Assert.Equal(left, things.Count(thing => thing.IsOn()));
            Assert.Equal(left == 0, IsMenuOpen);
        }

        // With nothing left to close but the menu, Escape closes that too.
        game.Press(Key.Escape);
        Assert.False(IsMenuOpen);
    }

    // The controls card says that Escape closes a window, yet the open newspaper stayed and the menu came up over it.
    [Theory]
    [InlineData("Daily Drift")]
    [InlineData("Notebook")]
    [InlineData("Calendar")]
    [InlineData("newspaper")]
    public void Escape_closes_a_paper_opened_from_the_desk_before_it_opens_the_menu(string opened)
    {
        // The newspaper is a good in the stock and opens on a double click, while the others are
        // fixtures that open on a single one.
        if (opened == "newspaper")
            game.DoubleClick(game.Stock("newspaper").background);
        else
            game.Click($"Store fixtures/{opened}");
        game.Step(2);
        // The panel is kept from before the key press, so the later check is about this paper and
        // not about whatever is topmost by then.
        var paper = Screen.Topmost().Panel;
        Assert.NotNull(paper);

        game.Press(Key.Escape);
        game.Step();

        Assert.False(paper.ActiveInHierarchy, $"Escape left {paper.Name} open.");
        Assert.False(IsMenuOpen);
    }

    [Fact]
    public void Escape_closes_the_sort_menu_and_opens_nothing_else()
    {
        game.Stock(SampleGoods.Cheese);
        game.Hover(Stockroom.At(game.MainStock, 12, 5));
        game.Press(Key.S);
        // Without this check the test would also pass if S had never brought the menu up.
        game.AssertSees("Sort: big first");

        game.Press(Key.Escape);

        Assert.False(game.Sees("Sort: big first"));
        Assert.False(IsMenuOpen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.K)]
    public void The_game_menu_and_the_options_keep_the_stock_out_of_reach_until_closed(Key opens)
    {
        var cheese = game.Stock(SampleGoods.Cheese);
        // Both ends are fixed before anything covers the stock, so the two drags below are
        // identical. The second one succeeds, which shows that the first failed because of the
        // open screen and not because of a bad spot.
        var (from, to) = (game.PointOn(cheese.background), Stockroom.At(game.BackCounter, 2, 2));
        game.Press(opens);

        game.Drag(from, to);
        Assert.Same(game.MainStock, cheese.parentInventory);

        game.Press(Key.Escape);
        game.Drag(from, to);
        Assert.Same(game.BackCounter, cheese.parentInventory);
    }

    [Fact]
    public void The_trash_key_takes_only_the_players_own_goods_and_not_through_a_panel_or_while_typing()
    {
        var own = game.Stock(SampleGoods.Cheese);
        var theirs = game.Stock(SampleGoods.Cheese, into: game.BackCounter, owned: false);

        // Three refusals in a row: goods that are not the player's, a key pressed while typing,
        // and a good under a panel. Only then are the inventories checked.
        Trash(theirs);
        Screen.StartTyping();
        Trash(own);
        Screen.StopTyping();
        // The point is worked out while the good is still uncovered. The pointer then goes to that
        // spot with the stretched panel lying over it.
        var point = game.PointOn(own.background);
        var panel = Panel().Stretch();
        game.Hover(point, 0.1f);
        game.Press(Key.Delete);
        Assert.Contains(theirs, game.BackCounter.childItems);
        Assert.Contains(own, game.MainStock.childItems);

        panel.SetActive(false);
        // The same good goes to the trash once nothing blocks the key, so the refusals above were
        // not down to the good itself.
        Trash(own);
        Assert.Same(game.Entry.trashcanInvElement, own.parentInventory);

        void Trash(GameItemElement item)
        {
            // Delete names no good and acts on what the pointer is over, so the hover has to come
            // first.
            game.Hover(item.background, 0.1f);
            game.Press(Key.Delete);
        }
    }

    [Fact]
    public void A_panel_cycles_through_its_zooms_and_keeps_the_last_with_the_run()
    {
        var panel = Panel("mentor_note").Get<StoreUI>()!;
        var scales = new List<float>();

        // There are three zooms, so five presses go once round and two further. The run ends on
        // 0.75, which is neither the full size nor the first step, so a zoom lost in saving would
        // show.
        for (var step = 0; step < 5; step++)
        {
            panel.ToggleZoom();
            scales.Add(panel.Node.Scale.X);
        }
        game.SaveAndReload();

        Assert.Equal([0.5f, 0.75f, 1, 0.5f, 0.75f], scales);
        // This is a second panel, built after the reload. It shares only the identifier with the
        // first, so the zoom must be stored under that.
        Assert.Equal(0.75f, Panel("mentor_note").Scale.X);
    }

    [Fact]
    public void Hiding_the_security_record_leaves_the_recorder_open()
    {
        game.Click("Tape recorder");

        // Hiding a panel acts on its identifier: this one must not take the open recorder down
        // with it, and the unknown one below must end in a log line and not an exception.
        Panel("security_record").SetActive(false);
        Panel("no_such_panel").SetActive(false);

        Assert.True(RecorderUIManager.Instance.UIPanel!.ActiveSelf);
        game.AssertLogged("unknown identifier: no_such_panel");
    }

    // Home from an evening out, the finds lay under a pointer left where the last screen's button was, and the first
    // of them had its tooltip over the shutter before the player had reached for anything.
    [Fact]
    public void What_comes_in_under_a_still_pointer_behind_the_black_has_no_tooltip_until_the_pointer_moves()
    {
        // This good only marks the spot. Once it has moved to the back counter, the next one of
        // its kind is expected to land in the place it left, right under the resting pointer.
        var first = game.Stock("processed_meat");
        var at = game.PointOn(GameSession.PictureOf(first));
        GraphUtils.TryAcceptAll(game.BackCounter, first);
        game.MoveTo(new Target(Point: at));
        game.Wait(0.5f);
        var find = SampleGoods.Make("processed_meat", 1, owned: true);

        Screen.StartBlackscreenSequence(true, () => GraphUtils.TryAcceptAll(game.MainStock, find), waitTime: 0.5f);
        game.Wait(2);
        // Proves that the find did land under the pointer. Otherwise the missing tooltip would
        // mean nothing.
        Assert.Equal(find, PlayerHand.Under<GameItem>());
        Assert.False(game.Sees("Estimated value"), "A tooltip came up for what the pointer never went to.");

        // Three pixels are enough to count as the player pointing at the find.
        game.MoveTo(new Target(Point: at + new Vector2(3, 0)));
        game.Wait(0.5f);
        game.AssertSees("Estimated value");
    }

    [Fact]
    public void The_screen_comes_back_from_black_even_if_the_work_behind_it_fails()
    {
        var finished = false;

        // The work throws while the screen is black. The finishing callback must still run and the
        // room must take clicks again, or the player would be left in the dark.
        Screen.StartBlackscreenSequence(true, () => throw new InvalidOperationException(), () => finished = true);
        game.Wait(0.2f);
        // At this moment the black still covers the room, so the check after the next wait sees a
        // real change.
        Assert.False(game.CanClick("Store fixtures/Bell"));
        game.Wait(0.5f);

        Assert.True(finished && game.CanClick("Store fixtures/Bell"));
        game.AssertLogged("actionDuringBlack threw");
    }

    [Fact]
    public void A_bomb_locks_the_controls_and_ends_the_run_when_its_fuse_has_burnt()
    {
        Screen.TriggerBombing("bombed");
        // The shutter would normally open the store. The state staying at MORNING shows that the
        // click was swallowed.
        game.Click(StoreShutterButton.Instance);
        game.Wait(4);
        Assert.Equal(PlayerStore.StoreState.MORNING, game.Store.storeState);
        Assert.False(GameOverUIManager.Instance.IsShowing);

        game.Wait(1);
        // A black sequence ends by showing the room again. Started after the bomb, it must not do
        // so: the screen has to stay black with the game over showing.
        Screen.StartBlackscreenSequence(true, null);
        game.Wait(1);

        Assert.True(GameOverUIManager.Instance.IsShowing);
        Assert.Equal((true, Color.Black), (Screen.blackscreen.Node.ActiveSelf, Screen.blackscreen.Color));
    }

    [Fact]
    public void A_mods_ambience_holds_over_ours_and_an_unknown_one_changes_nothing()
    {
        var player = StoreSoundPlayer.Instance;
        var (ours, theirs) = (new Clip("ours", 8000, 1, new short[64]), new Clip("theirs", 8000, 1, new short[64]));
        player.commissaryAmbient = ours;

        // The mod registers under the same key as the built-in clip set above, and its clip must
        // win when the commissary's ambience plays.
        player.RegisterAmbient("commissary", theirs);
        player.PlayCommissaryAmbient();
        // An unregistered name is logged and leaves the playing clip alone.
        player.PlayAmbient("nowhere");

        Assert.Same(theirs, player.ambianceAudioSource.Clip);
        game.AssertLogged("No ambience registered for 'nowhere'");
    }

    /// <summary>
    /// Returns the node and not the StoreUI, since most callers only show, hide or measure it.
    /// Calling it twice with one identifier gives two panels that share what is saved under it.
    /// </summary>
    Node Panel(string identifier = "")
    {
        var panel = Screen.paperUICanvasObject.AddPlate("Note", Skin.Game.Panel).Node;
        return panel
            .Add(
                new StoreUI
                {
                    identifier = identifier,
                    zoomable = true,
                    isPaperUI = true,
                }
            )
            .Node;
    }
}
