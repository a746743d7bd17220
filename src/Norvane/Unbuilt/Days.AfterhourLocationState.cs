namespace Norvane.Days;

public partial class AfterhourLocationState { }
