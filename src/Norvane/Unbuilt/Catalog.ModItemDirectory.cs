namespace Norvane.Catalog;

public partial class ModItemDirectory;
