/*
 * Drives the store's telephone through a running game and checks who answers, what is said, what
 * gets booked and where the words land on the screen. Each test opens its own TestGame, puts a
 * contact into a PhoneState with Contact, then dials by number or from the book. Calls take game
 * time, so the tests hurry the clock until words appear or Phone.isTalking falls, and Answer picks
 * a reply by its words. Bookings are read from two parallel queues on the store, one of ids and
 * one of days, whose last entries belong together.
 */
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Tests.Counter;

public class PhoneTests
{
    /// <summary>
    /// Looked up at each use, so a test does not go on holding the instance of a game opened before
    /// it.
    /// </summary>
    private static PhoneUIManager Phone => PhoneUIManager.Instance;

    /// <summary>
    /// Writes the state straight onto the contact, so a test need not play the calls that lead
    /// there. The number must belong to a contact, or the assignment fails on null. Callers keep
    /// the returned object to set or read more fields, and later calls see those changes.
    /// </summary>
    private static StorePhoneClient Contact(long number, PhoneState state)
    {
        var contact = GetPhoneClientByNumber(number)!;
        contact.phoneState = state;
        return contact;
    }

    /// <summary>
    /// Fits only a reply that ends the call, because it waits at the end for the talking to stop.
    /// The words must occur in exactly one bubble: Single throws on none and on two.
    /// </summary>
    private static void Answer(TestGame game, string words)
    {
        game.HurryUntil(() => game.Sees(words));
        game.Click(Stage.FindAll<DialogChoiceBubble>().Single(bubble => bubble.Text.Text.Contains(words)));
        game.HurryUntil(() => !Phone.isTalking);
    }

    [Fact]
    public void The_phone_says_where_numbers_come_from_and_gives_the_network_s_once_it_answers()
    {
        using var game = TestGame.OpenStore();
        game.Hover("Store fixtures/Telephone");
        game.AssertSees("You have no numbers yet");
        Assert.False(game.Sees("8376"));

        var network = Contact(ZOZA_CLIENT_NUMBER, PhoneState.Regular);
        // The pointer leaves the phone and comes back, so the tooltip is made anew from the
        // contact's changed state.
        game.MoveTo(new Vector2(5, 5));
        game.Hover("Store fixtures/Telephone");
        game.AssertSees("Zoza's upgrade network answers on 8376.");

        network.dialedBefore = true;
        game.MoveTo(new Vector2(5, 5));
        game.Hover("Store fixtures/Telephone");
        game.AssertSees("Make a call. The numbers you have dialled are in the phone's book.");
    }

    /// <summary>
    /// Each row holds the number, the courier's id, the nights of rest, the spending that opens the
    /// large order, and words from that order. The first row thus expects 4 nights of rest, no
    /// large order at 399 spent and one at 400.
    /// </summary>
    [Theory]
    [InlineData(RED_IMP_REP_NUMBER, "courrierRedImp", 4, 400, "16 beers")]
    [InlineData(PHARMA_NUMBER, "courrierPharma", 7, 500, "10 injectors")]
    [InlineData(MINING_NUMBER, "courrierMining", 5, 350, "12 lumps")]
    [InlineData(CHEM_NUMBER, "courrierChem", 4, 400, "16 doses")]
    public void A_supplier_sends_a_gift_then_rests_then_takes_orders(
        long number,
        string courier,
        int rest,
        int trust,
        string largeOrder
    )
    {
        using var game = TestGame.OpenStore();
        game.OpenShutter(keepQueue: false);
        var supplier = Contact(number, PhoneState.Introduction);

        game.Dial(number);
        game.HurryUntil(() => !Phone.isTalking);
        // The gift is booked under the courier's id with "Free" added, for instance
        // "courrierRedImpFree", with 1 in the day queue.
        Assert.Equal((courier + "Free", 1), LastBooking());
        // The introduction offers no order, so the screen says when the next call will take one.
        game.HurryUntil(() => game.Sees($"takes orders from the next call, in {rest} days"));

        game.Dial(number);
        game.HurryUntil(() => !Phone.isTalking);
        // The history is searched rather than the screen, since the call is over by now and its
        // lines need no longer be showing.
        Assert.Contains(game.Store.dialogHistory, line => line.Contains($"{rest} ") && line.Contains("days"));

        // The state is checked before each night passes, so with a rest of 4 the contact must
        // still be in Cooldown after three nights. That the fourth ends it is shown by the call
        // below being taken.
        for (var night = 0; night < rest; night++)
        {
            Assert.Equal(PhoneState.Cooldown, supplier.phoneState);
            OnEndDay();
        }
        // One short of the threshold. The refusal is waited for first, because the large order's
        // absence proves nothing until the choices are up. Declining starts no new rest, so the
        // next call can follow at once.
        supplier.amountSpent = trust - 1;
        game.Dial(number);
        game.HurryUntil(() => game.Sees("That's all for now"));
        Assert.False(game.Sees(largeOrder));
        Answer(game, "That's all for now");

        supplier.amountSpent = trust;
        game.Dial(number);
        Answer(game, largeOrder);
        // A paid order uses the plain courier id and 2 in the day queue, which tells it from the
        // gift. It also puts the contact back into Cooldown.
        Assert.Equal((courier, 2), LastBooking());
        Assert.Equal((1, PhoneState.Cooldown), (supplier.stockType, supplier.phoneState));

        (string, int) LastBooking() =>
            (game.Store.futurStoreClientIdQueue[^1], game.Store.futurStoreClientDayQueue[^1]);
    }

    [Theory]
    [InlineData(1234, "a number that nobody has")]
    [InlineData(ZOZA_CLIENT_NUMBER, "not introduced")]
    [InlineData(REV_MERCHANT_NUMBER, "at the counter")]
    [InlineData(RED_IMP_REP_NUMBER, "avoiding the store")]
    public void Some_calls_are_not_answered(long number, string why)
    {
        using var game = TestGame.OpenStore();
        // The same setup serves all the rows. Both contacts are made Regular, so their silence has
        // to come from the visitor or the reputation set below, while the network's contact is
        // left as a new store has it.
        Contact(REV_MERCHANT_NUMBER, PhoneState.Regular);
        Contact(RED_IMP_REP_NUMBER, PhoneState.Regular);
        var merchant = GameSession.Visitor();
        // The identifier is what makes this ordinary visitor count as the merchant standing at the
        // counter.
        merchant.identifier = "wanted4";
        game.Serve(merchant);
        StoreReputation.GetStoreReputation("FACTION_LOWER_LEVEL")!.SetReputation(-200);

        game.Dial(number);

        // The reason is passed as the failure message, so a failing row says which case it was.
        Assert.True(game.Sees("No answer"), why);
    }

    [Fact]
    public void The_keypad_keeps_the_last_nine_digits_until_it_is_hung_up()
    {
        using var game = TestGame.OpenStore();
        game.Click("Telephone");

        // Eleven digits go in and nine stay: the leading 0 and 1 fall off the front, which leaves
        // 234567891. Subtracting '0' turns the character into an offset from the first keypad key.
        foreach (var digit in "01234567891")
            game.Press(Key.Keypad0 + (digit - '0'));
        game.Step();
        Assert.Equal("234567891", Phone.numberDisplay.Text);

        game.Click("Hang up");
        game.Wait(3);
        Assert.Equal(("", false), (Phone.numberDisplay.Text, Phone.isCalling));
    }

    [Fact]
    public void The_book_dials_the_assistant_straight_to_the_question_and_the_network()
    {
        using var game = TestGame.OpenStore();
        // Only this contact has been dialled. The other is known but never called, so the book
        // must list one entry, and the reload shows that the mark is kept in the save.
        Contact(ZOZA_CLIENT_NUMBER, PhoneState.Regular).dialedBefore = true;
        Contact(CHEM_NUMBER, PhoneState.Cooldown);
        game.SaveAndReload();
        game.Click("Telephone");
        Assert.Single(Stage.FindAll<ContactElement>());

        game.Click("Phone book/Call");
        game.AssertSees("Are you buying");
        Answer(game, "Show me the network");

        Assert.False(Phone.phonePanel.ActiveSelf);
        Assert.True(ZozaNetworkUI.IsOpen);
    }

    // The phone stands over the desk, so its answers hung from it over the stock's top rows.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_answers_on_the_phone_leave_the_stock_in_view_and_the_question_readable(int w, int h)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        Contact(ZOZA_CLIENT_NUMBER, PhoneState.Regular).dialedBefore = true;

        game.Dial(ZOZA_CLIENT_NUMBER);
        game.HurryUntil(() => game.Sees("Show me the network"));
        // The bubbles get two more steps to settle in their places before their rectangles are
        // read.
        game.Step(2);

        var stock = ScreenArea.Of(NorvaneEntry.Instance.invWindow.outsideBorder.rectangle);
        var line = ScreenArea.Of(DialoguePhoneUIManager.Instance.clientBubble.Node);
        var answers = Stage.FindAll<DialogChoiceBubble>().Where(bubble => bubble.Node.ActiveInHierarchy).ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(2, answers.Count);
        Assert.All(answers, bubble =>
            Assert.False(ScreenArea.Of(bubble.Node).Overlaps(stock), $"{ScreenArea.Of(bubble.Node)} over {stock}")
        );
        Assert.All(answers, bubble => Assert.False(ScreenArea.Of(bubble.Node).Overlaps(line)));
        Assert.Empty(NoteBreaches.Now());
    }

    // In a deal with the bargain panel out, the caller's words never showed: only the answers came up.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_callers_words_show_while_the_bargain_panel_is_open(int w, int h)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        game.OpenShutter(keepQueue: false);
        game.Meet(GameSession.Seller("scrap_metal").ComingFor(ClientIntent.SELLNBUY));
        game.Store.isBargainIntroduced = true;
        game.LayOut(game.FrontCounter.childItems);
        game.OpenTablet();
        game.OpenBargains();
        game.Step(2);
        Contact(ZOZA_CLIENT_NUMBER, PhoneState.Regular).dialedBefore = true;
        var bubble = DialoguePhoneUIManager.Instance.clientBubble;

        game.Dial(ZOZA_CLIENT_NUMBER);
        // More than ten characters must be out, so the first eight, looked for below, have been
        // typed while the line is still running.
        game.WaitUntil(() => bubble.IsTyping && bubble.textfield.VisibleCharacters > 10, timeout: 10);
        game.Step(2);
        var first = bubble.textfield.Text[..8];
        Assert.True(game.Sees(first), $"the line typing at {ScreenArea.Of(bubble.Node)} is unseen");
        game.HurryUntil(() => game.Sees("Show me the network"));
        game.Step(2);
        Assert.True(game.Sees(bubble.textfield.Text), $"the question at {ScreenArea.Of(bubble.Node)} is unseen");
        // Had the panel closed during the call, the words would have been seen without proving
        // anything.
        Assert.True(BargainUIManager.Instance.IsOpen);
    }

    // The caller's bubble kept at its foot the room of the cue to go on, while the line typed and under a question,
    // where no cue stands: an empty strip below the words. It ends as far below them as it begins above, and makes
    // room for the cue once the cue is there.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_callers_bubble_keeps_room_below_its_words_only_for_the_cue_to_go_on(int w, int h)
    {
        using var game = TestGame.OpenStore();
        game.Resize(w, h);
        // Left without dialedBefore, so the call opens with a line that waits for the cue instead
        // of going straight to the question.
        Contact(ZOZA_CLIENT_NUMBER, PhoneState.Regular);
        var bubble = DialoguePhoneUIManager.Instance.clientBubble;

        game.Dial(ZOZA_CLIENT_NUMBER);
        game.WaitUntil(() => bubble.IsTyping && bubble.textfield.VisibleCharacters > 3);
        var (foot, head) = RoomAboutTheWords(bubble);
        Assert.True(foot <= head + 1, $"typing, the paper reaches {foot} below the words and {head} above them");
        // The cue may not exist yet, hence the null check inside the wait.
        game.WaitUntil(() => bubble.cue?.Node.ActiveInHierarchy == true, timeout: 10);
        game.Step();
        (foot, head) = RoomAboutTheWords(bubble);
        // The margin of 10 keeps a rounding difference from passing as room for the cue: with 12
        // above the words, more than 22 is needed below.
        Assert.True(foot > head + 10, $"with the cue under the words the paper reaches only {foot} below them");

        game.HurryUntil(() => game.Sees("Show me the network"));
        game.Step(5);
        (foot, head) = RoomAboutTheWords(bubble);
        Assert.True(foot <= head + 1, $"the paper reaches {foot} below the question and {head} above it");
    }

    // The paper's room below the typed words and above them.
    private static (float foot, float head) RoomAboutTheWords(TextBubble bubble)
    {
        var (paper, text) = (bubble.backgroundImage.Node.ScreenRect(), bubble.textfield.Node.ScreenRect());
        // VisibleHeight is in the field's own units, so it is scaled to the screen. With 40
        // visible in a field 200 high that is drawn 100 high, the typed words take 20.
        var typed = bubble.textfield.VisibleHeight * text.Height / bubble.textfield.Node.Height;
        // Y grows upwards here. The foot is measured from the last typed line, not from the
        // field's lower edge: a text top at 300, 20 typed and paper from 270 to 310 give 10 below
        // and 10 above.
        return (text.YMax - typed - paper.Y, paper.YMax - text.YMax);
    }

    [Theory]
    [InlineData(0, PhoneState.Cooldown)]
    [InlineData(-200, PhoneState.NotResponding)]
    public void Vuzu_comes_when_asked_unless_the_store_is_blacklisted(int standing, PhoneState afterwards)
    {
        using var game = TestGame.OpenStore();
        var vuzu = Contact(REV_MERCHANT_NUMBER, PhoneState.Regular);
        StoreReputation.GetRevFaction()!.SetReputation(standing);

        game.Dial(REV_MERCHANT_NUMBER);
        // Either end is accepted, since a blacklisted store may never be asked the question.
        // Waiting for the words alone would then run on to no purpose.
        game.HurryUntil(() => !Phone.isTalking || game.Sees("look them over"));
        if (Phone.isTalking)
            Answer(game, "look them over");

        Assert.Equal(afterwards, vuzu.phoneState);
        Assert.Equal(standing == 0, game.Store.futurStoreClientIdQueue.Contains("wanted4Normal"));
    }
}
