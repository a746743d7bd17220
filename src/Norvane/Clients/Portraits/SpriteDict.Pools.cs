/*
 * Turns a kind of person into a portrait key by naming the pools to draw from. Methods for one sex
 * go through From, those for both go through Either, and both leave the choice to
 * ClientSpriteVariety, which favours faces that have rested. The keys come from
 * SpriteDict.GetPool, which caches each pool once the dictionary exists. Each call draws afresh,
 * so a caller that needs the same face twice must keep the key.
 */
namespace Norvane.Clients;

// A face for each kind of person: of either sex, or of the one that the lines call for.
public sealed partial class SpriteDict
{
    /// <summary>
    /// SpriteDict.GetSprite also calls this to stand in for a missing portrait, so these pools
    /// serve more than scavs.
    /// </summary>
    public static string GetRandomScavSpriteName() => Either("maleScav", "femaleScav");

    public static string GetRandomScavMaleSpriteName() => From("maleScav");

    public static string GetRandomScavFemaleSpriteName() => From("femaleScav");

    public static string GetRandomUpperSpriteName() => Either("maleUpper", "femaleUpper");

    public static string GetRandomUpperMaleSpriteName() => From("maleUpper");

    public static string GetRandomUpperFemaleSpriteName() => From("femaleUpper");

    /// <summary>
    /// Draws on the same two pools as the BM methods below, so a face shown for one kind rests for
    /// the other as well.
    /// </summary>
    public static string GetRandomShadySpriteName() => Either("maleBM", "femaleBM");

    public static string GetRandomBMMaleSpriteName() => From("maleBM");

    public static string GetRandomBMFemaleSpriteName() => From("femaleBM");

    public static string GetRandomRevSpriteName() => Either("maleRev", "femaleRev");

    public static string GetRandomRevMaleSpriteName() => From("maleRev");

    public static string GetRandomRevFemaleSpriteName() => From("femaleRev");

    public static string GetRandomLowerLevelSpriteName() => Either("maleLower", "femaleLower");

    public static string GetRandomLowerMaleSpriteName() => From("maleLower");

    public static string GetRandomLowerFemaleSpriteName() => From("femaleLower");

    /// <summary>
    /// A pool is the prefix followed directly by a number, so maleSec takes in maleSec1 but not
    /// maleSecCorpo1 or maleSecOff1.
    /// </summary>
    public static string GetRandomSecSpriteName() => Either("maleSec", "femaleSec");

    public static string GetRandomSecMaleSpriteName() => From("maleSec");

    public static string GetRandomSecFemaleSpriteName() => From("femaleSec");

    public static string GetRandomSecCorpoSpriteName() => Either("maleSecCorpo", "femaleSecCorpo");

    public static string GetRandomSecCorpoMaleSpriteName() => From("maleSecCorpo");

    public static string GetRandomSecCorpoFemaleSpriteName() => From("femaleSecCorpo");

    public static string GetRandomFarmerSpriteName() => Either("maleFarmer", "femaleFarmer");

    public static string GetRandomFarmerMaleSpriteName() => From("maleFarmer");

    public static string GetRandomFarmerFemaleSpriteName() => From("femaleFarmer");

    public static string GetRandomChefSpriteName() => Either("maleChef", "femaleChef");

    public static string GetRandomChefMaleSpriteName() => From("maleChef");

    public static string GetRandomChefFemaleSpriteName() => From("femaleChef");

    public static string GetRandomMedSpriteName() => Either("maleMed", "femaleMed");

    public static string GetRandomMedMaleSpriteName() => From("maleMed");

    public static string GetRandomMedFemaleSpriteName() => From("femaleMed");

    public static string GetRandomEngSpriteName() => Either("maleEng", "femaleEng");

    public static string GetRandomEngMaleSpriteName() => From("maleEng");

    public static string GetRandomEngFemaleSpriteName() => From("femaleEng");

    public static string GetRandomMercSpriteName() => Either("maleMerc", "femaleMerc");

    public static string GetRandomMercMale() => From("maleMerc");

    public static string GetRandomMercFemale() => From("femaleMerc");

    public static string GetRandomSciSpriteName() => Either("maleSci", "femaleSci");

    public static string GetRandomSciMaleSpriteName() => From("maleSci");

    public static string GetRandomSciFemaleSpriteName() => From("femaleSci");

    public static string GetRandomSecOffSpriteName() => Either("maleSecOff", "femaleSecOff");

    public static string GetRandomSecOffMaleSpriteName() => From("maleSecOff");

    public static string GetRandomSecOffFemaleSpriteName() => From("femaleSecOff");

    public static string GetRandomAugLowerSpriteName() => Either("augLLMale", "augLLFemale");

    public static string GetRandomAugLowerMaleSpriteName() => From("augLLMale");

    public static string GetRandomAugLowerFemaleSpriteName() => From("augLLFemale");

    public static string GetRandomAugBMSpriteName() => Either("augBMMale", "augBMFemale");

    public static string GetRandomAugBMMaleSpriteName() => From("augBMMale");

    public static string GetRandomAugBMFemaleSpriteName() => From("augBMFemale");

    public static string GetRandomAugUpperSpriteName() => Either("augULMale", "augULFemale");

    public static string GetRandomAugUpperMaleSpriteName() => From("augULMale");

    public static string GetRandomAugUpperFemaleSpriteName() => From("augULFemale");

    /// <summary>
    /// Joins the three pools of each sex before the coin is tossed, so equally rested faces have
    /// equal chances whichever pool they come from: with 2, 3 and 5 fresh faces, each has one
    /// chance in ten, not one in three for its pool first. The spreads build new lists and leave
    /// the cached pools unchanged.
    /// </summary>
    public static string GetRandomAugSpriteName() =>
        ClientSpriteVariety.PickGendered(
            [.. GetPool("augLLMale"), .. GetPool("augBMMale"), .. GetPool("augULMale")],
            [.. GetPool("augLLFemale"), .. GetPool("augBMFemale"), .. GetPool("augULFemale")]
        );

    /// <summary>
    /// The cap limits this to maleScav1 and maleScav2. GetPool caches it as "maleScav#2", apart
    /// from the full pool, but the faces share one history with it, so a scav shown today bars the
    /// same face here while another is free.
    /// </summary>
    public static string GetRandomMinerSpriteName() => ClientSpriteVariety.Pick(GetPool("maleScav", cap: 2));

    public static string GetRandomScientistSpriteName() => GetRandomSciSpriteName();

    public static string GetRandomOffDutySecSpriteName() => GetRandomSecOffSpriteName();

    /// <summary>
    /// Pilots have no pool of their own and take lower level faces, as scientists and off-duty
    /// security above borrow from another method.
    /// </summary>
    public static string getRandomPilotSpriteName() => GetRandomLowerLevelSpriteName();

    /// <summary>
    /// When the coin falls to the men, a fresh man is sought first, then a fresh woman, and failing
    /// both the least recent face of either sex. Lines that depend on the client's sex therefore
    /// need a method built on From.
    /// </summary>
    private static string Either(string men, string women) =>
        ClientSpriteVariety.PickGendered(GetPool(men), GetPool(women));

    /// <summary>
    /// With no second pool to turn to, this repeats a face of the same pool once all have been seen
    /// today or are queued. A prefix without sprites still gives a key, the prefix followed by 1,
    /// which GetSprite then replaces with a scav.
    /// </summary>
    private static string From(string prefix) => ClientSpriteVariety.Pick(GetPool(prefix));
}
