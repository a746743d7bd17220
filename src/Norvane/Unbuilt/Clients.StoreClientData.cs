namespace Norvane.Clients;

public partial class StoreClientData { }
