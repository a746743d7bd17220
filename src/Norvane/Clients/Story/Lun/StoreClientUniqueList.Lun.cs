/*
 * Builds the visits around Officer Lun and keeps the two facts they leave behind,
 * lunAddictionLevel and officerLunArrested, both on the store's saved client data. Lun gives his
 * own visits their common setup; the factories then add wares, script and handlers. Purchases
 * reach FeedLunsHabit through onItemBought, items put on the scale are answered through Interject,
 * and his own arrest scenes end in ArrestLun. The inspection runs its search as the last step of
 * its script and branches there on what was found.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Officer Lun's bad back, from the first painkiller to the day he comes to search the store. What the player sells
// him on days 12 and 16 decides whether he comes back at all.
public static partial class StoreClientUniqueList
{
    /// <summary>
    /// Rank of his remarks about items on the scale. The inspection's results are played at 6
    /// instead.
    /// </summary>
    private const int LunInterjectionPriority = 4;
    /// <summary>
    /// Taken off the habit when he buys the black injector. With two narcotics sold on the first
    /// painkiller visit (+2) and two on duty (+4) the level is 6, and the injector brings it to -4.
    /// </summary>
    private const int BlackInjectorRelief = 10;

    /// <summary>
    /// He answers each item put on the scale with one of two lines, chosen by the same
    /// IsClientBuyingThisItem test that the other visits use.
    /// </summary>
    public static StoreClient CreateOfficerLunVisit() =>
        Lun("officerLunVisit")
            .ComingFor(ClientIntent.BUY)
            .ToBuy(FOOD)
            .WithBudget(50)
            .Unarrestable()
            .Saying(Numbered("dialog_lun_visit_", 3).Doing(HoldTheFloor))
            .With(client =>
                client.OnScale(item =>
                    Interject(
                        client,
                        client.IsClientBuyingThisItem(item)
                            ? "dialog_lun_visit_right_item"
                            : "dialog_lun_visit_wrong_item"
                    )
                )
            )
            .With(client => client.AddBasicDialog())
            .Accepting(Client("dialog_lun_visit_accept"))
            .OnDuty();

    /// <summary>
    /// The scale reply tests for a wrong item first, so contraband he is not buying gets the
    /// wrong-item line, and the contraband line is kept for goods he does want.
    /// AcceptingContrabandOverride is set for this visit.
    /// </summary>
    public static StoreClient CreateOfficerLunShot() =>
        Lun("officerLunShot")
            .ToBuy(MEDICAL, NARCOTIC)
            .WithBudget(100)
            .Unarrestable()
            .With(client => client.AcceptingContrabandOverride = true)
            .BuyingForOthers()
            .Saying(Numbered("dialog_lun_shot_", 4).Doing(HoldTheFloor))
            .With(client =>
                client.onItemBought += (item, _) =>
                {
                    // Medical goods are on his list too but leave the level alone; a narcotic adds
                    // 1 here, against 2 on the duty visit.
                    if (item.IsGameItemType(NARCOTIC))
                        FeedLunsHabit(1);
                }
            )
            .With(client =>
                client.OnScale(item =>
                    Interject(
                        client,
                        !client.IsClientBuyingThisItem(item) ? "dialog_lun_shot_wrong_item"
                            : ContrabandHelper.IsContraband(item) ? "dialog_lun_shot_contraband"
                            : "dialog_lun_shot_right_item"
                    )
                )
            )
            .Accepting(Client("dialog_lun_shot_accept"))
            .CompleteWithoutStockLines();

    /// <summary>
    /// A citizen and not Lun himself, so this arrest scene does not end in ArrestLun. SetWanted is
    /// called directly as well, which leaves the reputation penalty alone where SecretlyWanted
    /// would zero it.
    /// </summary>
    public static StoreClient CreateLunCriminel() =>
        StoreClient
            .Create("lunCriminel", "name_lower_levels_citizen", SpriteDict.GetRandomBMMaleSpriteName())
            .As(InitLowerLevelCitizen)
            .ToSell()
            .Wholesale(25)
            .Saying(
                Numbered("dialog_lun_crim_", 2)
                    .Doing(() =>
                    {
                        // One unit is laid per entry, so the ammunition is listed twice to put two
                        // on the table. The goods go down as not owned by the store.
                        foreach (
                            var ware in new[]
                            {
                                "stun_baton",
                                "flashbang_grenade",
                                "smoke_grenade",
                                "heavy_pistol_ammo",
                                "heavy_pistol_ammo",
                            }
                        )
                            PlayerStore.Instance.AddDirectSellingItemToTable(ware, isOwend: false, ignorePerk: true);
                    })
            )
            .Accepting(Client("dialog_lun_crim_accept"))
            .With(client => client.SetWanted(150, "", isStealthWanted: true))
            .WhenArrested(
                Client("dialog_lun_crim_arrest_client")
                    .ThenOfficer("dialog_lun_crim_arrest_sec_1")
                    .ThenOfficer("dialog_lun_crim_arrest_sec_2")
                    .Then("dialog_lun_crim_arrest_client_2")
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// Buying and showing have separate handlers: only a completed purchase moves the habit, while
    /// an item on the scale just draws a remark.
    /// </summary>
    public static StoreClient CreateOfficerLunBackOnDuty() =>
        Lun("officerLunBackOnDuty")
            .ToBuy(NARCOTIC)
            .Wanting("black_injector")
            .WithBudget(94)
            .Unarrestable()
            .With(client => client.AcceptingContrabandOverride = true)
            .Saying(Numbered("dialog_lun_duty_", 6).Doing(HoldTheFloor))
            .Accepting(Client("dialog_lun_duty_accept"))
            .With(client => client.onItemBought += (item, _) => OnLunBoughtOnDuty(client, item))
            .With(client => client.OnScale(item => OnLunShownOnDuty(client, item)))
            .CompleteWithoutStockLines();

    /// <summary>
    /// The goods are laid after the fifth line. ArrestLun is the last step of the arrest scene, so
    /// the flag is raised once the scene has played through to it.
    /// </summary>
    public static StoreClient CreateOfficerLunSurplus() =>
        Lun("officerLunSurplus")
            .ToSell()
            .Wholesale(33)
            .Saying(
                Numbered("dialog_lun_surplus_", 5)
                    .Doing(() =>
                        ForSale
                            .Lay(() => PreBuiltItemHelper.CreatePoliceHandgun(EquipmentCondition.Good))
                            .LayEach("flashbang_grenade", "heavy_pistol_ammo_p", "tazer")
                    )
            )
            .Accepting(Client("dialog_lun_surplus_accept"))
            .SecretlyWanted(100)
            .WhenArrested(
                Client("dialog_lun_surplus_arrest_client_1")
                    .ThenOfficer("dialog_lun_surplus_arrest_sec_1")
                    .ThenOfficer("dialog_lun_surplus_arrest_sec_2")
                    .Then("dialog_lun_surplus_arrest_client_2")
                    .ThenOfficer("dialog_lun_surplus_arrest_sec_3")
                    .Doing(ArrestLun)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// He neither buys nor sells. The two "..." lines hold the pause before SearchForNarcotics,
    /// which starts a dialogue of its own for either outcome.
    /// </summary>
    public static StoreClient CreateOfficerLunInspection() =>
        Lun("officerLunInspection")
            .Wholesale(33)
            .Saying(Numbered("dialog_lun_inspect_", 2).ThenText("...").ThenText("...").Doing(SearchForNarcotics))
            .Accepting(Client("dialog_lun_duty_accept"))
            .SecretlyWanted(200)
            .WhenArrested(
                Client("dialog_lun_inspect_arrest_client_1")
                    .ThenOfficer("dialog_lun_inspect_arrest_sec_1")
                    .Then("dialog_lun_inspect_arrest_client_2")
                    .ThenOfficer("dialog_lun_inspect_arrest_sec_2")
                    .ThenOfficer("dialog_lun_inspect_arrest_sec_3")
                    .ThenOfficer("dialog_lun_inspect_arrest_sec_4")
                    .Doing(ArrestLun)
            )
            .CompleteWithoutStockLines();

    /// <summary>What he finds in plain sight goes; the hidden stock and the insides of containers are not searched.</summary>
    public static List<GameItem> FindNarcoticsInPlainSight()
    {
        var entry = NorvaneEntry.Instance;
        // The result is a fresh list, so the caller can destroy the items in it without changing a
        // collection that is still being walked. Only the direct children of the four inventories
        // are looked at.
        return
        [
            .. new[] { entry.invElement, entry.frontInvinvElement, entry.backInvinvElement, entry.showcaseElement }
                .SelectMany(inventory => inventory.childItems)
                .Where(item => item.IsTag(NARCOTIC)),
        ];
    }

    private static void SearchForNarcotics()
    {
        // Taken once, so the items that choose the dialogue are exactly the ones destroyed below.
        var found = FindNarcoticsInPlainSight();
        if (found.Count == 0)
        {
            // With nothing found he leaves by himself after this line; the return keeps the drugs
            // dialogue from playing as well.
            Client("dialog_lun_inspect_clear").Ranked(6).Doing(Leave).Play();
            return;
        }
        Numbered("dialog_lun_inspect_drugs_", 2).Ranked(6).Doing(Dismiss).Play();
        // Runs straight after Play is called and is not a step of the dialogue, so the removal
        // does not depend on the player reading to the end.
        GeneralHelper.DestroyGameItems(found);
    }

    /// <summary>
    /// The injector is tested by identifier before the general type, so it can only lower the habit
    /// and never also add the 2 of an ordinary narcotic. Other goods change nothing.
    /// </summary>
    private static void OnLunBoughtOnDuty(StoreClient lun, GameItem item)
    {
        if (item.identifier == "black_injector")
        {
            DialogUIManager.Instance.PlayQuickDialogue(
                5,
                lun.displayName,
                LocHelper.GetLocalizedDialogue("dialog_lun_duty_black_injector_thanks")
            );
            FeedLunsHabit(-BlackInjectorRelief);
        }
        else if (item.IsGameItemType(NARCOTIC))
            FeedLunsHabit(2);
    }

    private static void OnLunShownOnDuty(StoreClient lun, GameItem item)
    {
        // Until his main dialogue has started, items on the scale are ignored, so no remark can
        // come ahead of his opening.
        if (!lun.isMainDialogueStarted)
            return;
        // From the narrowest refusal to the general case: an unwanted item, then the injector with
        // its two-line reply, then contraband, then anything else he buys. Moving the contraband
        // test up would hide the injector's own lines if it counts as contraband.
        if (!lun.IsClientBuyingThisItem(item))
            Interject(lun, "dialog_lun_duty_wrong_item");
        else if (item.identifier == "black_injector")
            By(lun.displayName, "dialog_lun_duty_blackinjector_no")
                .ThenText(lun.displayName, LocHelper.GetLocalizedDialogue("dialog_lun_duty_blackinjector_no2"))
                .Ranked(LunInterjectionPriority)
                .Play();
        else
            Interject(
                lun,
                ContrabandHelper.IsContraband(item) ? "dialog_lun_duty_contraband" : "dialog_lun_duty_right_item"
            );
    }

    /// <summary>
    /// Takes a signed change and does not clamp it, so the level can go below zero.
    /// </summary>
    private static void FeedLunsHabit(int change)
    {
        var story = PlayerStore.Instance.storeClientData;
        story.lunAddictionLevel += change;
        Debug.Log("Lun addiction level: " + story.lunAddictionLevel);
    }

    /// <summary>
    /// Ends the arrest scenes of the surplus and inspection visits alike; the flag is only ever
    /// raised here.
    /// </summary>
    private static void ArrestLun() => PlayerStore.Instance.storeClientData.officerLunArrested = true;

    private static void Interject(StoreClient client, string key) =>
        By(client.displayName, key).Ranked(LunInterjectionPriority).Play();

    /// <summary>
    /// The penalty is zeroed after SetWanted, so zero stands whatever that call leaves in the
    /// field.
    /// </summary>
    private static StoreClient SecretlyWanted(this StoreClient client, int reward) =>
        client.With(_ =>
        {
            client.SetWanted(reward, "", isStealthWanted: true);
            client.reputationPenalty = 0;
        });

    /// <summary>
    /// Starting point for every visit he makes himself. What differs between them, such as
    /// Unarrestable or SecretlyWanted, is left to the caller.
    /// </summary>
    private static StoreClient Lun(string identifier) =>
        StoreClient
            .Create(identifier, "name_lun", "officer_lun")
            .As(InitSecurity)
            .With(lun => lun.isNoContributeToEvidence = true)
            .WithBubble("sec");
}
