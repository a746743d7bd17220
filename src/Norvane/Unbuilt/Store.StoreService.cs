namespace Norvane.Store;

public partial class StoreService { }
