namespace Norvane.Store;

public partial class SecData { }
