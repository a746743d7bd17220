namespace Norvane.Trade;

public static partial class AppraisalRankHelper
{
    public static void CreateCertificateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsCertificate(GameItem item) => false;
}
