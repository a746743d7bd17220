namespace Norvane.Days;

public partial class StoreOperationManager { }
