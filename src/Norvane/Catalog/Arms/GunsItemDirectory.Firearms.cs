/*
 * Builds the firearms and the two pistol frames. Six guns go through Moddable, which creates a mod
 * window, initialises the gun, enables its slots and sets its condition. The revolver uses Gun
 * directly and gets neither window nor slots. Both routes end in GunHelper.InitGun, which takes
 * the stats as plain ints. The ids of the six moddable guns are repeated as constants in
 * GunModDirectory, whose lists and tables decide which mods fit and where they appear.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class GunsItemDirectory
{
    /// <summary>
    /// The only gun that starts as New; the other moddable ones take the default, Good. Caliber 22
    /// agrees with its place in ALLOW_GUN_22, a match kept by hand.
    /// </summary>
    public static GameItem PrintedGun() =>
        Goods("printed_gun", Sheet.Pistols, "printed_gun", value: 40)
            .WithDescription()
            .WithFlavour()
            .MadeBy("spacer")
            .OfTypes("WEAPON", "FIREARM", "MAKESHIFT")
            .AsContraband(level: 1)
            .With(
                AudioHelper.InitPistol,
                Moddable(
                    new(Firepower: 15, Style: 5, Reliability: 15, Recoil: 55, Ergonomics: 40, Accuracy: 15),
                    caliber: 22,
                    repairability: 100,
                    "pistol_reload_light",
                    EquipmentCondition.New
                )
            );

    public static GameItem CreateHandmadePistol() =>
        Goods("handmade_pistol", Sheet.Pistols, "handmade_pistol", value: 120)
            .WithDescription()
            .WithFlavour()
            .MadeBy("spacer")
            .OfTypes("WEAPON", "FIREARM", "LOWTECH")
            .AsContraband(level: 1)
            .With(
                AudioHelper.InitPistol,
                Moddable(
                    new(Firepower: 20, Style: 15, Reliability: 30, Recoil: 65, Ergonomics: 50, Accuracy: 30),
                    caliber: 22,
                    repairability: 100,
                    "pistol_reload_light"
                )
            );

    /// <summary>
    /// Caliber 10 goes with ALLOW_GUN_10MM_PISTOL, so the 22 magazines do not fit it although it is
    /// also a handmade pistol.
    /// </summary>
    public static GameItem CreateHeavyHandmadePistol() =>
        Goods("heavy_handmade_pistol", Sheet.Pistols, "heavy_handmade_pistol", value: 160)
            .WithDescription()
            .WithFlavour()
            .MadeBy("spacer")
            .OfTypes("WEAPON", "FIREARM", "LOWTECH")
            .With(
                AudioHelper.InitGun,
                Moddable(
                    new(Firepower: 30, Style: 30, Reliability: 34, Recoil: 30, Ergonomics: 40, Accuracy: 40),
                    caliber: 10,
                    repairability: 80,
                    "pistol_reload"
                )
            )
            .AsContraband(level: 2);

    public static GameItem CreateGlockReceiver() =>
        Goods("glock_receiver", Sheet.Pistols, "glock_receiver", value: 200)
            .WithDescription()
            .MadeBy("meridian")
            .AsContraband(level: 2)
            .With(
                AudioHelper.InitGun,
                Moddable(
                    new(Firepower: 30, Style: 40, Reliability: 42, Recoil: 35, Ergonomics: 50, Accuracy: 45),
                    caliber: 10,
                    repairability: 65,
                    "pistol_reload"
                )
            )
            .OfTypes("WEAPON", "FIREARM", "MIDLINE");

    /// <summary>
    /// The id is smg but the picture is heavy_smg. Mods look for the id, so the picture can change
    /// without touching their tables.
    /// </summary>
    public static GameItem CreateSMG() =>
        Goods("smg", Sheet.LongGuns, "heavy_smg", value: 280)
            .WithDescription()
            .MadeBy("meridian")
            .AsContraband(level: 3)
            .OfTypes("WEAPON", "FIREARM", "MIDLINE")
            .With(
                AudioHelper.InitHeavyGun,
                Moddable(
                    new(Firepower: 65, Style: 55, Reliability: 65, Recoil: 25, Ergonomics: 60, Accuracy: 50),
                    caliber: 10,
                    repairability: 40,
                    "smg_reload"
                )
            );

    /// <summary>
    /// Passes null as the reload sound, which goes unchanged to EnableMagazineSlot. Its magazine
    /// slot is enabled like any other, though no magazine in GunModDirectory lists the shotgun.
    /// </summary>
    public static GameItem CreateShotgun() =>
        Goods("shotgun", Sheet.LongGuns, "shotgun", value: 310)
            .WithDescription()
            .MadeBy("meridian")
            .OfTypes("WEAPON", "FIREARM", "MIDLINE")
            .AsContraband(level: 3)
            .With(
                AudioHelper.InitHeavyGun,
                AudioHelper.InitUMP,
                Moddable(
                    new(Firepower: 85, Style: 75, Reliability: 75, Recoil: 30, Ergonomics: 45, Accuracy: 50),
                    caliber: 12,
                    repairability: 35,
                    reloadSound: null
                )
            );

    /// <summary>
    /// Gun does not set a condition, so the last step does what Moddable does for the other guns.
    /// With isModdable false and no window there are no slots to enable, and the mod tables have no
    /// entry for it.
    /// </summary>
    public static GameItem CreateRevolver() =>
        Goods("revolver", Sheet.Pistols, "revolver", value: 240)
            .WithDescription()
            .WithFlavour()
            .MadeBy("frontier")
            .OfTypes("WEAPON", "FIREARM", "MIDLINE")
            .AsContraband(level: 2)
            .With(
                AudioHelper.InitGun,
                Gun(
                    new(Firepower: 36, Style: 50, Reliability: 50, Recoil: 38, Ergonomics: 55, Accuracy: 52),
                    caliber: 45,
                    repairability: 60,
                    isModdable: false
                ),
                gun => GunHelper.SetEquipmentCondition(gun, EquipmentCondition.Good)
            );

    /// <summary>
    /// The contraband level is the same as that of the finished pistol, 1 here and 2 for the heavy
    /// one. Keep the pairs in step.
    /// </summary>
    public static GameItem CreateHandmadePistolFrame() => Frame("handmade_pistol", value: 70, contraband: 1);

    public static GameItem CreateHeavyHandmadePistolFrame() =>
        Frame("heavy_handmade_pistol", value: 100, contraband: 2);

    /// <summary>
    /// Builds the id and the sprite name from the gun's id: handmade_pistol gives
    /// handmade_pistol_frame for both. InitFrame gets the bare gun id, so it must name an existing
    /// gun. The contraband level goes through InitFrame and not through AsContraband.
    /// </summary>
    private static GameItem Frame(string gun, int value, int contraband) =>
        Goods(gun + "_frame", Sheet.Pistols, gun + "_frame", value)
            .MadeBy("spacer")
            .With(frame => GunFrameHelper.InitFrame(frame, gun, contraband));

    /// <summary>
    /// Unpacks Stats into the order InitGun expects. Eight ints stand in a row, so a swap would
    /// compile and silently give the gun wrong figures.
    /// </summary>
    private static Action<GameItem> Gun(Stats stats, int caliber, int repairability, bool isModdable) =>
        gun =>
            GunHelper.InitGun(
                gun,
                stats.Firepower,
                stats.Style,
                stats.Reliability,
                stats.Recoil,
                stats.Ergonomics,
                stats.Accuracy,
                caliber,
                repairability,
                isModdable
            );

    /// <summary>
    /// Returns one action holding the whole setup, so each gun built gets its own window and slots.
    /// Every moddable gun has all slot kinds enabled, even a pistol's stock slot; it is the mod's
    /// Fits list that keeps a stock off a pistol.
    /// </summary>
    private static Action<GameItem> Moddable(
        Stats stats,
        int caliber,
        int repairability,
        string? reloadSound,
        EquipmentCondition condition = EquipmentCondition.Good
    ) =>
        gun =>
        {
            // The parts are taken by position, so the names must follow the order that
            // CreateGunModWindow returns, which is not the order in which the slots are enabled
            // below.
            var (window, stock, rail, magazine, underbarrel, barrel, specials) = GunModHelper.CreateGunModWindow(
                isDraggable: true
            );

            // A slot learns which gun it serves from the window, so that comes first.
            gun.SetContentWindow(window).With(Gun(stats, caliber, repairability, isModdable: true));
            // Each slot kind has its own enabling method, and only the magazine slot takes a
            // reload sound.
            GunModHelper.EnableStockSlot(stock);
            GunModHelper.EnableRailSlot(rail);
            GunModHelper.EnableBarrelSlot(barrel);
            GunModHelper.EnableMagazineSlot(magazine, reloadSound);
            GunModHelper.EnableUnderbarrelSlot(underbarrel);
            // The special slots come as a collection, so this copes with any number of them,
            // including none.
            foreach (var special in specials)
                GunModHelper.EnableSpecialSlot(special);
            // Comes last, once the gun has its stats and slots.
            GunHelper.SetEquipmentCondition(gun, condition);
        };

    /// <summary>
    /// The call sites name each figure, which keeps six ints of the same type from being mixed up.
    /// The order here matches the arguments of InitGun.
    /// </summary>
    private readonly record struct Stats(
        int Firepower,
        int Style,
        int Reliability,
        int Recoil,
        int Ergonomics,
        int Accuracy
    );
}
