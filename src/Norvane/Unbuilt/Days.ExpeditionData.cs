namespace Norvane.Days;

public partial class ExpeditionData { }
