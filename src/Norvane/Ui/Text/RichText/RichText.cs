namespace Norvane.Ui;

/// <summary>A composed text: one markup string for each drawing layer, and its size in characters.</summary>
public class RichText(
    string nakedText,
    string richTextStrikethrough,
    string richTextUnderline,
    string richTextForeground,
    string richTextBackground,
    int recommendedWidth,
    int recommendedHeight,
    bool isTruncated
)
{
    public string nakedText { get; set; } = nakedText;
    public string richTextStrikethrough { get; set; } = richTextStrikethrough;
    public string richTextUnderline { get; set; } = richTextUnderline;
    public string richTextForeground { get; set; } = richTextForeground;
    public string richTextBackground { get; set; } = richTextBackground;

    /// <summary>The longest line in characters, its markup included.</summary>
    public int recommendedWidth { get; set; } = recommendedWidth;
    public int recommendedHeight { get; set; } = recommendedHeight;
    public bool isTruncated { get; set; } = isTruncated;

    /// <summary>Cheap enough to ask every frame, so that an unchanged tooltip is not laid out again.</summary>
    public bool QuickEquals(RichText? other) => other is not null && other.GetHashCode() == GetHashCode();

    public override int GetHashCode() =>
        unchecked(
            recommendedWidth
            + recommendedHeight
            + (isTruncated ? 1 : 0)
            + nakedText.GetHashCode()
            + richTextStrikethrough.GetHashCode()
            + richTextUnderline.GetHashCode()
            + richTextForeground.GetHashCode()
            + richTextBackground.GetHashCode()
        );

    public override string ToString() => nakedText;
}
