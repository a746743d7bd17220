namespace Norvane.Counter;

public partial class DialogBubbleList : Component { }
