namespace Norvane.Ui;

/// <summary>A table for <see cref="RichTextBuilder.AddRichTable"/>. Tables draw nothing.</summary>
public class RichTableBuilder;
