namespace Norvane.Run;

public partial class RunStats { }
