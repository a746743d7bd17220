/*
 * Gives fixed portrait keys for characters whose look does not vary. Nothing is drawn here and no
 * history is consulted, so the same key comes back however recently it was shown. The key is
 * looked up later, by SpriteDict.GetSprite.
 */
namespace Norvane.Clients;

// The people who always look the same.
public sealed partial class SpriteDict
{
    public static string GetLoanSharkSpriteName() => "shadyMerchant";

    public static string GetShadyMerchantSpriteName() => "shadyMerchant";

    /// <summary>
    /// Fixed despite its name; ShowClientSprite can still find a separate face under this key
    /// joined to the client's identifier.
    /// </summary>
    public static string GetRandomMerchantSpriteName() => "merchant";

    public static string GetClerkSpriteName() => "admin";

    public static string GetDrifterSpriteName() => "drifter";

    public static string GetRandomElderSpriteName() => "scavElder";

    public static string GetFoodieSpriteName() => "foodie_tourist";

    public static string GetCaseEnjoyerSpriteName() => "case_enjoyer";

    /// <summary>
    /// This key has the form of the maleBM pool, so if that pool reaches 3, a random draw from it
    /// can give the same face.
    /// </summary>
    public static string GetTamsinSpriteName() => "maleBM3";

    public static string GetUniqueZozuzozNormal() => "zozuzoz1";

    public static string GetUniqueZozuzozNoJewel() => "zozuzoz2";

    public static string GetUniqueZozuzozSad() => "zozuzoz3";

    public static string GetCourrierSpriteName() => "courrier";

    public static string GetInventorSpriteName() => "inventor";

    public static string GetRetiredFarmerSpriteName() => "retired_farmer";

    public static string GetRetiredChemistSpriteName() => "retired_chemist";

    public static string GetRetiredAquafarmerSpriteName() => "retired_aquafarmer";

    public static string GetCartelHandlerSpriteName() => "cartel_handler";

    public static string GetBlackmailerSpriteName() => "blackmailer";
}
