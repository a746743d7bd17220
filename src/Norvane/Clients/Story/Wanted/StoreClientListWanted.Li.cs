/*
 * Builds the three visits of one story client: a sale, a supply run and a final gift. Each visit
 * schedules the next from OnDismiss, and only if he was not reported, so a report ends the chain.
 * What the player sells him on the supply run sets how long the finale takes to arrive. All visits
 * start from the Li builder, and the two later ones also get the basic dialogue. Parting words go
 * through tryInterceptDismiss and SayAndGo, which delay his exit until the line has been spoken.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// Li Bei Wen cooks an injector that ends cravings, and sells what he cannot give away. Supplied with chemicals, he
// finishes his formula, and leaves the store a copy.
public static partial class StoreClientListWanted
{
    private const int LiReward = 400;
    private const int LiEnoughPriority = 7;
    private const int LiNoteFont = 2;

    public static StoreClient CreateWanted6()
    {
        var li = Li("wanted6")
            .ToSell()
            .Wholesale(50)
            .Saying(Numbered("dialog_wanted6_", 8).Doing(() => ForSale.Lay("pink_alt_injector", 8)))
            .Complete();
        // The plea and the thanks are attached after Complete, and AddLiThanksOnLeave edits the
        // deal dialogue only if one exists by then.
        li.Pleading("dialog_wanted6_plea_", 2);
        AddLiThanksOnLeave(li);
        li.OnDismiss += () =>
        {
            if (!li.reported)
                ScheduleLiVisit(LI_SUPPLY_VISIT, LI_FIRST_RETURN_DELAY);
        };
        return li;
    }

    public static StoreClient CreateWanted6Supply()
    {
        // These locals live as long as the handlers that capture them, so the counts belong to
        // this one visit and start from zero if the client is created again.
        var (common, restricted, hasEnough) = (0, 0, false);
        var li = CreateLiReturnClient("wanted6_supply")
            .ComingFor(ClientIntent.BUY)
            .Wanting("common_chemical", "restricted_chemical")
            .PricingWith(ItemFeatureList.DonationId)
            .With(client => client.isNoContributeToEvidence = true);
        // The English text is the fallback for a missing translation key, so the line still reads
        // properly in a language that lacks it.
        var none = LocHelper.GetLocalizedOrDefault(
            "Dialogue",
            "dialog_wanted6_supply_none",
            "Okay, I'll come back in a week. Please have some chemical supplies ready by then."
        );

        // This is the farewell for an empty-handed visit. The first purchase replaces it or clears
        // it.
        li.tryInterceptDismiss = () => SayAndGo(li, new Dialogue().SetText(li.displayName, none));
        li.onItemBought += (item, _) =>
        {
            // Items carry the donation feature only for pricing at the counter; it is taken off
            // once he owns them.
            item.RemoveItemFeatureByID(ItemFeatureList.DonationId);
            if (item.identifier == "restricted_chemical")
                restricted++;
            else
                common++;
            if (hasEnough)
                return;

            // A delay above the minimum means more chemicals would still bring the finale forward,
            // so he stays and only his farewell changes. Once the delay is down to
            // LI_FINALE_MIN_DAYS, further supplies gain nothing and he wraps up.
            if (GetLiFinaleDelay(common, restricted) > LI_FINALE_MIN_DAYS)
            {
                li.tryInterceptDismiss = () => SayAndGo(li, Script.By(li.displayName, "dialog_wanted6_supply_leave"));
                return;
            }
            // Set before the closing lines so that other items in the same deal do not play them
            // again. Those items are still counted, because the counters go up before this flag is
            // checked.
            hasEnough = true;
            // The closing dialogue below already contains the farewell, so the interceptor is
            // cleared to keep him from saying it twice.
            li.tryInterceptDismiss = null;
            DialogUIManager.Instance.HideChoiceBubble();
            li.clientIntent = ClientIntent.DIALOGUE;
            Client("dialog_wanted6_supply_enough")
                .Then("dialog_wanted6_supply_leave")
                .Ranked(LiEnoughPriority)
                .Doing(() => LeaveIfStillHere(li))
                .Play();
        };
        li.OnDismiss += () =>
        {
            if (li.reported)
                return;
            // With nothing sold he asks again after the retry delay. A single item of either kind
            // is enough to move on to the finale, only later than a full supply would.
            if (common + restricted == 0)
                ScheduleLiVisit(LI_SUPPLY_VISIT, LI_SUPPLY_RETRY_DELAY);
            else
                ScheduleLiVisit(LI_FINALE_VISIT, GetLiFinaleDelay(common, restricted));
        };

        return li.Saying(
                Client("dialog_wanted6_supply_1")
                    .Then("dialog_wanted6_supply_3")
                    .Then("dialog_wanted6_supply_4")
                    .Then("dialog_wanted6_supply_2")
                    .Then("dialog_wanted6_supply_5")
                    .Then("dialog_wanted6_supply_6")
            )
            .CompleteWithoutStockLines();
    }

    public static StoreClient CreateWanted6Finale()
    {
        // Guards the gifts against the dialogue being started more than once; without it each
        // restart would lay another note and more injectors.
        var isGiven = false;
        var li = CreateLiReturnClient("wanted6_finale");
        return li.Saying(
                Numbered("dialog_wanted6_finale_", 3)
                    .Then("dialog_wanted6_finale_4")
                    .Starting(() =>
                    {
                        if (isGiven)
                            return;
                        isGiven = true;
                        Gifts.Lay(CreateLiFormulaNote()).Lay(TopPurityInjector, LI_FINALE_NOMORE_INJECTORS);
                    })
                    .Doing(() => LeaveIfStillHere(li))
            )
            .CompleteWithoutStockLines();
    }

    public static StoreClient CreateLiReturnClient(string identifier)
    {
        var li = Li(identifier);
        li.AddBasicDialog();
        return li;
    }

    /// <summary>He thanks the player once: after a deal in place of the usual words, or else as he is sent away.</summary>
    public static void AddLiThanksOnLeave(StoreClient li)
    {
        // Two paths lead to the same text. If a deal is accepted, the thanks replace the usual
        // words and starting them clears the interceptor; otherwise the interceptor speaks them on
        // dismissal.
        var thanks = LocHelper.GetLocalizedDialogue("dialog_wanted6_thanks");
        if (li.acceptDealDialogue is { } accepting)
        {
            accepting.SetText(Dialogue.ClientTitle, thanks);
            accepting.startAction += () => li.tryInterceptDismiss = null;
        }
        li.tryInterceptDismiss = () => SayAndGo(li, new Dialogue().SetText(li.displayName, thanks));
    }

    /// <summary>
    /// Chapter titles 1 to 3 come from the chemistry book's UI keys and the rest from the note's
    /// own keys, so renaming a book key also affects this note.
    /// </summary>
    public static GameItem CreateLiFormulaNote()
    {
        string Ui(string key) => LocHelper.GetLocalizedUI(key);
        string Note(string key) => LocHelper.GetLocalizedMechanic(key);
        var body = string.Join(
            "\n",
            Ui("book_chem_p2_s1_title"),
            Note("note_li_formula_s1_body"),
            Ui("book_chem_p2_s2_title"),
            Note("note_li_formula_s2_body"),
            Ui("book_chem_p2_s3_title"),
            Note("note_li_formula_s3_body"),
            Note("note_li_formula_s4_title"),
            Note("note_li_formula_s4_body"),
            Note("note_li_formula_s4_note"),
            Note("note_li_formula_s5_title"),
            Note("note_li_formula_s5_body")
        );
        var note = PreBuiltItemHelper.CreateHandnote(
            body,
            LocHelper.GetLocalizedItem("item_pink_alt_injector_name"),
            LocHelper.GetLocalizedClientName("name_li_bei_wen"),
            LiNoteFont
        );
        note.SetName(LocHelper.GetLocalizedItem("item_li_formula_name"));
        note.SetValue(LI_FORMULA_NOTE_VALUE);
        return note;
    }

    private static GameItem TopPurityInjector()
    {
        var injector = DirectoryMaster.Item("pink_alt_injector", isOwned: true);
        MedsItemDirectory.SetNomoreInjectorPurity(injector, 99, 100);
        return injector;
    }

    /// <summary>
    /// Returns true so that it can serve directly as an interceptor's result: the dismissal is
    /// held, and LeaveIfStillHere completes it after the line.
    /// </summary>
    private static bool SayAndGo(StoreClient li, Dialogue line)
    {
        DialogUIManager.Instance.StartDialogue(line.Doing(() => LeaveIfStillHere(li)));
        return true;
    }

    private static StoreClient Li(string identifier) =>
        StoreClient
            .Create(identifier, "name_li_bei_wen", "wanted6")
            .OfFaction(StoreClient.FACTION_LOWER)
            .With(client => client.wantedPosterId = "wanted6")
            .Posted(LiReward, "name_li_bei_wen")
            .WhenArrested(Client("dialog_wanted6_arrest_client").ThenOfficer("dialog_wanted6_arrest_sec"));
}
