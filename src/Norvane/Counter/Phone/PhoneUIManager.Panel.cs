/*
 * Builds the phone's panel, the voices of a call and the bubbles in which it is spoken. The
 * constructor lays out the body, the two readouts, the keypad and the book. Create runs it first,
 * because the bubbles hang from the finished panel and take their place from the book, and then
 * adds DialoguePhoneUIManager to the same node.
 */
namespace Norvane.Counter;

// The phone seen close: speech to its left, the book to its right.
public sealed partial class PhoneUIManager
{
    public const string Sheet = "Ui/phone";

    private static readonly Vector2 BodySize = new(328, 500);
    private static readonly Vector2 KeySize = new(84, 68);
    private static readonly Color DisplayGlow = Color.Hex(0xB9F0B4);
    /// <summary>
    /// Indexed by digit, so KeypadKeys[7] is the key seven after Keypad0; this relies on the ten
    /// values being consecutive.
    /// </summary>
    private static readonly Key[] KeypadKeys = [.. Enumerable.Range(0, 10).Select(digit => Key.Keypad0 + digit)];

    public readonly Node phonePanel;
    public readonly PhoneBookUIManager phoneBookUIManager;
    public readonly Label numberDisplay;
    public readonly Label statusDisplay;
    /// <summary>
    /// Kept in the order in which AddKeypad makes them, so an index is not a digit: key 1 is at 0,
    /// key 0 at 9 and the hang-up key at 10. Search by number instead.
    /// </summary>
    public readonly List<PhoneButton> phoneButtons = [];

    // The player's own handset, the exchange's tones, and the handset at the other end.
    public readonly Voice phonePickup = NorvaneAudioPlayer.VoiceOf("phone_pickup");
    public readonly Voice phoneDrop = NorvaneAudioPlayer.VoiceOf("phone_drop");
    public readonly Voice phoneCalling = NorvaneAudioPlayer.VoiceOf("phone_calling");
    public readonly Voice phoneNoNumber = NorvaneAudioPlayer.VoiceOf("phone_no_number");
    public readonly Voice phoneClientPickup = NorvaneAudioPlayer.VoiceOf("phone_client_pickup");
    public readonly Voice phoneClientDrop = NorvaneAudioPlayer.VoiceOf("phone_client_drop");

    private PhoneUIManager()
    {
        // A looping tone does not end by itself, so whatever starts it has to stop it when the
        // call is answered or dropped.
        phoneCalling.Loop = true;

        phonePanel = StorePanels.Plate("Phone panel", "", Art("body"), BodySize, new Vector2(380, -120));
        phonePanel.AddCloseButton(Skin.Game, CloseUI).Node.Pin(Anchor.TopRight, new Vector2(-24, -18));
        var brand = phonePanel.AddHeading(Skin.Game, size: Theme.SmallText).Localized("UI", "ui_phone_title");
        brand.Node.Place(32, 18, 220, 32);
        brand.Color = Theme.Ink;

        var display = phonePanel.AddPlate("Display", Art("display")).Node.Place(28, 58, 272, 98);
        numberDisplay = AddReadout(display, top: 8, size: 38);
        statusDisplay = AddReadout(display, top: 58, size: Theme.BodyText);
        AddKeypad();
        phoneBookUIManager = PhoneBookUIManager.Create(phonePanel);
    }

    public static void Create(Node node)
    {
        var phone = node.Add(new PhoneUIManager());
        var bubbles = SpeechBubbles.Create(
            phone.phonePanel,
            CallerCorner,
            Anchor.TopRight,
            reply: new Vector2(-270, -290)
        );
        // Beside the phone, the caller's words lie over what is open to its left, the tablet and its bargains, which
        // they may not cover; under the book, on the phone's other side, they find room.
        var book = phone.phoneBookUIManager.Node;
        // Places and covered areas are given as functions because the book opens, closes and
        // changes height after this runs. A closed book covers nothing.
        bubbles.Client.HangFrom(
            [(() => CallerCorner, Anchor.TopRight), (() => UnderTheBook(book), Anchor.TopLeft)],
            () => book.ActiveInHierarchy ? [ScreenArea.Of(book)] : []
        );
        node.Add(new DialoguePhoneUIManager(bubbles));
    }

    private static readonly Vector2 CallerCorner = new(-24, -40);

    // The caller's name stands on the bubble's upper edge, clear of the book above it.
    private const float PlateRoom = 40;

    /// <summary>
    /// The bubble starts one gap to the right of the phone, and negative Y leads down. A book 300
    /// high gives -(300 + 40) = -340; with the book closed the bubble rises to -40, level with
    /// CallerCorner.
    /// </summary>
    private static Vector2 UnderTheBook(Node book) =>
        new(BodySize.X + Theme.Gap, book.ActiveSelf ? -(book.Height + PlateRoom) : -40);

    internal static Sprite Art(string name) => SpriteSheets.Get(Sheet, name);

    private static Label AddReadout(Node display, float top, float size)
    {
        var readout = display.AddLabel("", size, DisplayGlow, Alignment.MiddleRight, FontLoader.FontRole.Tektur);
        // The box is 1.4 times the size of the type, so the number at 38 gets a height of 53.2.
        readout.Node.AlongTop(size * 1.4f, below: top, inset: Theme.WideGap);
        return readout.OneLine();
    }

    private void AddKeypad()
    {
        // Counting from digit - 1 fills the rows from the left: 5 gives column 4 % 3 = 1 and row 4
        // / 3 = 1. The fourth row holds 0 and a hang-up key two columns wide.
        for (var digit = 1; digit <= 9; digit++)
            AddKey(digit, column: (digit - 1) % 3, row: (digit - 1) / 3);
        AddKey(0, column: 0, row: 3);
        AddKey(HangUpKey, column: 1, row: 3, span: 2);
    }

    private void AddKey(int number, int column, int row, int span = 1)
    {
        // The pitch is a key and the gap after it. Taking one gap off the width leaves a single
        // key at 84, while a span of 2 gives 168 plus the gap it bridges, so the right edges line
        // up.
        var pitch = KeySize + new Vector2(Theme.Gap);
        var key = PhoneButton.Create(phonePanel, number);
        key.Node.Place(30 + column * pitch.X, 172 + row * pitch.Y, span * pitch.X - Theme.Gap, KeySize.Y);
        phoneButtons.Add(key);
    }
}
