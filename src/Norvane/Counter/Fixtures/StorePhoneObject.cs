namespace Norvane.Counter;

public sealed class StorePhoneObject : StoreFixture
{
    // A keypad and nothing to dial: the tooltip says where numbers come from, and gives the upgrade network's once it
    // answers, until it is in the phone's book.
    public override string GetTooltip()
    {
        var isBookKept = PlayerStore.Instance.PhoneClientDict.Values.Any(contact => contact.ShownInPhoneBook());
        var words = LocHelper.GetLocalizedUI(isBookKept ? "store_phone_hover" : "store_phone_hover_no_numbers");
        const long network = StorePhoneClient.ZOZA_CLIENT_NUMBER;
        if (PhoneUIManager.WillAnswerCall(network) && !StorePhoneClient.GetZozaPhoneClient().dialedBefore)
            words += "\n" + LocHelper.GetLocalizedUI("store_phone_hover_network", network);
        return words;
    }

    public override void OnClick() => PhoneUIManager.Instance.OpenUI();
}
