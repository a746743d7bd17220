namespace Norvane.Days;

public partial class CommissaryData { }
