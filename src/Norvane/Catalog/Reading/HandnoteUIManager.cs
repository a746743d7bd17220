/*
 * Shows a handwritten note from the tags on a game item. The constructor builds one panel with its
 * three labels, and OpenPanel refills them for each note before PaperUIManager picks the panel up.
 * ClosePanel, also handed to the panel when it is built, puts it down again.
 */
namespace Norvane.Catalog;

/// <summary>A note that somebody left, in their own hand.</summary>
public sealed class HandnoteUIManager : SceneService<HandnoteUIManager>
{
    private const int ScriptHand = 2;

    public readonly FontLoader.FontRole fontNotebook = FontLoader.FontRole.Caveat;
    public readonly FontLoader.FontRole fontScript = FontLoader.FontRole.Noto_Serif;
    public readonly Node panel;
    public readonly Label title;
    public readonly Label body;
    public readonly Label sign;

    public HandnoteUIManager() =>
        (panel, title, body, sign) = Stationery.Handwritten("Handwritten note", "", width: 640, ClosePanel, "scrap");

    public void OpenPanel(GameItem gameItem)
    {
        // Only the value 2 selects the script hand; any other number gets the notebook font.
        var isScript = gameItem.GetTagInt("HANDNOTE_FONT") == ScriptHand;
        Write(title, "HANDNOTE_TITLE");
        Write(body, "HANDNOTE_BODY");
        Write(sign, "HANDNOTE_SIGN");
        PaperUIManager.Instance.PickUp(panel);

        void Write(Label label, string tag)
        {
            label.InRole(isScript ? fontScript : fontNotebook).Text = gameItem.GetTagString(tag);
            // The labels are reused, so the style must be reset too, or a notebook note opened
            // after a script one would stay italic.
            label.Style = isScript ? TextStyle.Italic : default;
        }
    }

    public void ClosePanel() => PaperUIManager.Instance.PutDown(panel);
}
