/*
 * Names the numbers that tell which step the tutorial has reached. They are labels, not a count of
 * progress: RingForTheRest is 58 while ServeTheRest, listed after it, is 10, so comparing two
 * stages by size says nothing about which comes first.
 */
namespace Norvane.Run;

/// <summary>The steps of the first two days, each named after what the tutorial is waiting for.</summary>
public static class TutorialStage
{
    /// <summary>
    /// Zero is already a step, OpenShutter, so this state needs a value outside the steps.
    /// </summary>
    public const int NotStarted = -1;
    public const int CloseControls = 110;

    public const int OpenShutter = 0;
    public const int RingForMentor = 1;
    public const int FilePage = 2;
    public const int QuickTransfer = 3;
    public const int ReadPage = 5;
    public const int ReadAnotherPage = 6;
    public const int OpenRecorder = 8;
    public const int RingForSeller = 9;

    public const int AwaitSeller = 49;
    public const int WeighPurchase = 50;
    public const int Buy = 52;
    public const int RingForBuyer = 53;
    public const int AwaitBuyer = 54;
    public const int WeighSale = 55;
    public const int Sell = 57;
    public const int RingForTheRest = 58;

    public const int ServeTheRest = 10;
    public const int CloseShutter = 11;
    public const int Sleep = 12;

    public const int OpenSecondDay = 13;
    public const int ServeSecondDay = 14;
    public const int CloseSecondDay = 15;
    public const int GoOut = 16;
    public const int ComeHome = 17;
    public const int SleepAgain = 18;

    /// <summary>
    /// TutorialUIManager asks for the step from 201 to 202 once its hint is up and the back counter
    /// holds no owned goods, whether or not the button moved them.
    /// </summary>
    public const int UseTransferButton = 201;
    public const int TransferButtonUsed = 202;
    public const int Finished = 999;
}
