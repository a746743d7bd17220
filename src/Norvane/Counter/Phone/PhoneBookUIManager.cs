/*
 * Lists the contacts beside the phone and lets the rows do the dialling. OpenUI builds the rows
 * anew, so names and cooldowns are as they stand at that opening; CloseUI hides the book and
 * leaves its rows in place.
 */
namespace Norvane.Counter;

/// <summary>The contacts that the player has reached before, each a click away.</summary>
public sealed class PhoneBookUIManager : Component
{
    public required Node layoutGroup;

    public static PhoneBookUIManager Create(Node phone)
    {
        var book = phone.AddPlate("Phone book", PhoneUIManager.Art("book")).Node;
        book.Pin(Anchor.TopRight, new Vector2(Theme.Gap, 0), new Vector2(380, 0));
        // With its own top left corner hung from the phone's top right, the book stands outside
        // the phone, one gap away.
        book.Pivot = Anchor.TopLeft;
        book.AsColumn().Padded(new Insets(40, 20, 24, 28)).Fitted();
        book.AddLabel("", 36, StorePanels.RedInk, role: FontLoader.FontRole.Caveat).Localized("UI", "ui_phone_book");
        return book.Add(new PhoneBookUIManager { layoutGroup = book.AddColumn(spacing: 0) });
    }

    public void OpenUI()
    {
        Node.SetActive(true);
        // Without this, reopening the book would list its contacts twice.
        layoutGroup.DestroyChildren();
        foreach (var (number, contact) in PlayerStore.Instance.PhoneClientDict)
        {
            if (contact.ShownInPhoneBook())
                ContactElement.Create(layoutGroup).OnInit(number);
        }
    }

    public void CloseUI() => Node.SetActive(false);
}
