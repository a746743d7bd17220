using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    public static readonly LocalizedLines ThreatMessages = LocalizedLines.Mechanic(
        "note_ghostwater_threat_1",
        "note_ghostwater_threat_2",
        "note_ghostwater_threat_3",
        "note_ghostwater_threat_4",
        "note_ghostwater_threat_5",
        "note_ghostwater_threat_6"
    );

    public static readonly LocalizedLines AmmoThreatMessages = LocalizedLines.Mechanic("note_ammo_threat_1");

    public static readonly LocalizedLines SecretAdmirerMessages = LocalizedLines.Mechanic(
        "note_admirer_1",
        "note_admirer_2",
        "note_admirer_3",
        "note_admirer_4",
        "note_admirer_5",
        "note_admirer_6",
        "note_admirer_7"
    );

    public static GameItem CreatePaperWithText(string text, string title) =>
        Owned("slip").SetName(title).SetTag("SLIP_TITLE", title).SetTag("SLIP_BODY", text);

    public static GameItem CreateHandnote(string body, string title, string sign, int font) =>
        Owned("handnote")
            .SetTag("HANDNOTE_TITLE", title)
            .SetTag("HANDNOTE_BODY", body)
            .SetTag("HANDNOTE_SIGN", sign)
            .SetTag("HANDNOTE_FONT", font);

    public static GameItem CreateHandNoteFromList(IEnumerable<string> lines, string title, string sign, int font) =>
        CreateHandnote(string.Join(' ', lines), title, sign, font);

    public static GameItem CreateRandomGhostwaterThreatNote() => AnonymousNote(ThreatMessages);

    public static GameItem CreateRandomAmmoThreatNote() => AnonymousNote(AmmoThreatMessages);

    public static GameItem CreateSecretAdmirerNote() => AnonymousNote(SecretAdmirerMessages);

    private static GameItem AnonymousNote(LocalizedLines lines) =>
        CreateHandnote(lines.Random(), title: "", sign: "", font: 1);
}
