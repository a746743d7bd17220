namespace Norvane.Paper;

public partial class PaperUI;
