/*
 * Runs a desk phone call as a chain of timers stepped by Update. Digits build currentNumber and
 * restart clickTimer; when that runs out the phone rings until callingTimer reaches callTimerRoll,
 * and HandleCall then decides between an answer, a dropped call and an unknown number. An answer
 * starts sequenceTimer, whose end opens the dialogue. A call from the phone book skips these waits
 * if the contact will answer. StopCall cancels whichever stage is under way, and OnPhoneDialogEnd
 * clears up after a finished talk.
 */
using System.Globalization;
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Counter;

/// <summary>The desk phone. A number is dialled once the player stops pressing keys; it rings, and somebody answers or not.</summary>
public sealed partial class PhoneUIManager : SceneService<PhoneUIManager>
{
    public const float clickWindow = 2.25f;
    public const int HangUpKey = -1;

    private const float PickUpPause = 1.5f;
    private const long NineDigits = 1_000_000_000;

    public long currentNumber;

    /// <summary>The time left for another digit.</summary>
    public float clickTimer;
    /// <summary>
    /// Covers only the ringing; it is false again during the pause between pick-up and speech.
    /// </summary>
    public bool isCalling;
    public float callingTimer;
    public float callTimerRoll;

    /// <summary>The time left between the other side picking up and speaking.</summary>
    public float sequenceTimer;
    public bool isTalking;
    public StorePhoneClient? currentPhoneClient;

    /// <summary>True only while a call from the phone book is being written.</summary>
    public bool isQuickDialCall;

    /// <summary>
    /// A contact on cooldown still picks up; an unknown number, or one whose owner is the client
    /// now at the counter, does not.
    /// </summary>
    public static bool WillAnswerCall(long number) =>
        GetPhoneClientByNumber(number) is { phoneState: not (PhoneState.NotResponding or PhoneState.None) } contact
        && !IsPhoneClientAtStore(number)
        && !(contact.phoneClientType == PhoneClientType.Supplier && StoreReputation.IsPerkUnlocked("LLAVOIDED"));

    public void OpenUI()
    {
        if (!phonePanel.ActiveSelf)
            phonePickup.Play();
        StorePanels.Show(phonePanel);
        if (PlayerStore.Instance.PhoneClientDict.Values.Any(contact => contact.ShownInPhoneBook()))
            phoneBookUIManager.OpenUI();
        else
            phoneBookUIManager.CloseUI();
        ShowStatus("ui_phone_ready");
    }

    public void CloseUI()
    {
        phoneBookUIManager.CloseUI();
        if (phonePanel.ActiveSelf)
            phoneDrop.Play();
        phonePanel.SetActive(false);
        StopCall();
    }

    public void PressNumber(int number)
    {
        if (number == HangUpKey)
        {
            StopCall();
            return;
        }
        if (isTalking)
            return;

        clickTimer = clickWindow;
        ShowStatus("ui_phone_dialing");
        // Appends the digit, and a tenth pushes out the first: 123456789 followed by 5 gives
        // 1234567895, which is cut to 234567895.
        currentNumber = (currentNumber * 10 + number) % NineDigits;
    }

    public void PressKeypad(int number)
    {
        if (phoneButtons.Find(key => key.number == number) is { } key)
            key.SimulateClick();
        else
            PressNumber(number);
    }

    public void StopCall()
    {
        Debug.Log("Interrupt Call");
        (callingTimer, sequenceTimer, currentNumber, clickTimer) = (0, 0, 0, -1);
        DialoguePhoneUIManager.Instance.InterruptDialog();
        isTalking = isCalling = false;
        phoneCalling.Stop();
        phoneNoNumber.Stop();
        phoneClientPickup.Stop();
        ShowStatus("ui_phone_ready");
    }

    /// <summary>Dials from the phone book. Whoever is going to answer does so at once.</summary>
    public void AutoCall(long number)
    {
        // Clears any earlier call first, since the dialogue may start inside this method and set
        // isTalking itself.
        StopCall();
        currentNumber = number;
        if (WillAnswerCall(number))
            StartQuickCall(number);

        phoneClientPickup.Play();
        // An answered quick call has already set isTalking by now. Otherwise the number waits out
        // clickWindow and rings like a hand-dialled one.
        if (isTalking)
            ShowStatus("ui_phone_in_call");
        else
            clickTimer = clickWindow;
    }

    public void OnPhoneDialogEnd(bool playEndSound = true)
    {
        if (playEndSound)
            phoneClientDrop.Play();
        (isTalking, currentNumber, currentPhoneClient) = (false, 0, null);
        ShowStatus("ui_phone_ready");
    }

    protected override void Update()
    {
        // The two countdowns act only on crossing from above zero, so each fires once and then
        // rests at zero or below.
        if (clickTimer > 0 && !isTalking && (clickTimer -= Time.Delta) <= 0)
            StartCalling();
        if (isCalling && !isTalking && (callingTimer += Time.Delta) >= callTimerRoll)
            HandleCall(currentNumber);
        if (sequenceTimer > 0 && !isCalling && (sequenceTimer -= Time.Delta) <= 0)
            StartPhoneDialog(currentNumber);

        if (!phonePanel.ActiveSelf)
            return;
        numberDisplay.Text = currentNumber == 0 ? "" : currentNumber.ToString(CultureInfo.InvariantCulture);
        if (Array.FindIndex(KeypadKeys, Input.WasPressed) is >= 0 and var digit)
            PressKeypad(digit);
    }

    private void StartCalling()
    {
        Debug.Log($"Calling {currentNumber}");
        phoneCalling.Play();
        (isCalling, callingTimer, callTimerRoll) = (true, 0, RNG.GetRandomIntExculsive(1, 6));
        ShowStatus("ui_phone_calling");
    }

    private void HandleCall(long number)
    {
        phoneCalling.Stop();
        // Update holds sequenceTimer back while isCalling is set, so this must be cleared for the
        // talk to begin.
        isCalling = false;
        if (WillAnswerCall(number))
        {
            phoneClientPickup.Play();
            // currentNumber is kept here, because Update passes it to StartPhoneDialog when the
            // pause ends.
            sequenceTimer = PickUpPause;
            ShowStatus("ui_phone_in_call");
        }
        else if (GetPhoneClientByNumber(number) is null or { phoneState: PhoneState.None })
            NoNumber();
        else
            GiveUp(phoneClientDrop);
    }

    private void NoNumber() => GiveUp(phoneNoNumber);

    private void GiveUp(Voice tone)
    {
        tone.Play();
        // Without this the next digit would be appended to the failed number.
        currentNumber = 0;
        ShowStatus("ui_phone_no_answer");
    }

    private void StartQuickCall(long number)
    {
        // Raised before the dialogue is built, as GetCallDialog runs inside this call; the finally
        // lowers it even if that throws.
        isQuickDialCall = true;
        try
        {
            StartPhoneDialog(number);
        }
        finally
        {
            isQuickDialCall = false;
        }
    }

    private void StartPhoneDialog(long number)
    {
        if (GetPhoneClientByNumber(number) is not { } contact)
        {
            Debug.Log("A number that should exist is not found");
            return;
        }
        // The dialogue is built before dialedBefore is set, so on a first call its function still
        // sees false. A null dialogue leaves the contact and the flags untouched.
        if (contact.GetCallDialog() is not { } call)
            return;

        (currentPhoneClient, contact.dialedBefore, isTalking) = (contact, true, true);
        DialoguePhoneUIManager.Instance.StartDialogue(call);
    }

    private void ShowStatus(string key) => statusDisplay.Text = LocHelper.GetLocalizedUI(key);
}
