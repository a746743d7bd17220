namespace Norvane.Space;

public partial class Room { }
