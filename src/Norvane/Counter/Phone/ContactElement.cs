/*
 * Makes one row of the phone book, with a contact's name, its availability and a key that dials
 * it. Create leaves the labels blank, so OnInit must follow: it keeps the number and fills both
 * labels from the contact found under it. A click then goes through OnQuickDial, which hands the
 * kept number to PhoneUIManager.
 */
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Counter;

/// <summary>A row of the phone book.</summary>
public sealed class ContactElement : Component
{
    public required Label titleText;
    public required Label statusText;
    public long number;

    public static ContactElement Create(Node book)
    {
        var row = book.AddPlate("Contact", PhoneUIManager.Art("book_row")).Node;
        row.AsRow().Padded(new Insets(0, 6));
        var texts = row.AddColumn(spacing: 0).Flexible(width: 1);
        var element = new ContactElement
        {
            titleText = texts
                .AddLabel("", 22, StorePanels.PaperInk, role: FontLoader.FontRole.Noto_Sans_Bold)
                .OneLine(),
            statusText = texts.AddLabel("", Theme.SmallText, StorePanels.PaperInk).OneLine(),
        };

        var key = row.AddPlate("Call", PhoneUIManager.Art("call"));
        key.Node.Sized(52, 56).AddPicture("Handset", PhoneUIManager.Art("handset_up")).Node.Pin(Anchor.Center);
        row.Add(new Button { TargetGraphic = key, TakesFocus = false }).Clicked += element.OnQuickDial;
        return row.Add(element);
    }

    public void OnInit(long number)
    {
        this.number = number;
        var contact = GetPhoneClientByNumber(number);
        // The arm for a cooldown of exactly 1 has to stand before the general one: 1 gets its own
        // wording, while 3 falls through to the next arm and is put into the text. Other states,
        // and a number with no contact, end at the last arm.
        statusText.Text = contact switch
        {
            { phoneState: PhoneState.Regular } => LocHelper.GetLocalizedMechanic("mech_contact_ready"),
            { phoneState: PhoneState.Cooldown, currentCooldown: 1 } => LocHelper.GetLocalizedMechanic(
                "mech_contact_cooldown_1"
            ),
            { phoneState: PhoneState.Cooldown } => LocHelper.GetLocalizedMechanic(
                "mech_contact_cooldown_n",
                contact.currentCooldown
            ),
            _ => LocHelper.GetLocalizedMechanic("mech_contact_unknown"),
        };
        // Needs the status set above, because a row without a contact shows that same text in
        // place of a name.
        titleText.Text = contact?.GetLocalizedDisplayName() ?? statusText.Text;
    }

    public void OnQuickDial()
    {
        PhoneUIManager.Instance.OpenUI();
        PhoneUIManager.Instance.AutoCall(number);
    }
}
