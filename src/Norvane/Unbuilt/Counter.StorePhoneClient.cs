namespace Norvane.Counter;

public partial class StorePhoneClient { }
