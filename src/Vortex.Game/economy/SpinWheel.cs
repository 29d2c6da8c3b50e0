using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The rules round the prize wheel: a paid spin costs 1500 credits and only three are sold per app run; a free
/// spin comes from a rewarded video. The winning piece's amount goes into the wallet.
/// </summary>
public class SpinWheel : Behaviour
{
    public const int SpinPrice = 1500;
    public const string Idle = "Spin", Spinning = "Spinning";

    public PrizeWheel? prizeWheel;
    public Label? ButtonLabel;
    public Button? SpinButton;
    public Button? WatchAdButton;
    public CreditManager? creditManager;
    public int TotalMoney;

    protected override void OnEnable() => RecheckCredits();

    /// <summary>The spin button is live only with the price in the wallet and a paid spin left in this run.</summary>
    public void RecheckCredits()
    {
        TotalMoney = creditManager is null ? 0 : creditManager.TotalCredit;
        if (SpinButton is not null) SpinButton.Interactable = TotalMoney >= SpinPrice && GameManager.SpinsAvailable != 0;
    }

    public void StartSpin()
    {
        if (GameManager.SpinsAvailable <= 0 || prizeWheel is null) return;
        prizeWheel.SpinStarted = PaidStart;
        prizeWheel.SpinEnded = Payout;
        prizeWheel.Spin();
    }

    /// <summary>The free spin a spin video has paid for.</summary>
    public void StartAdSpin()
    {
        if (prizeWheel is null) return;
        prizeWheel.SpinStarted = FreeStart;
        prizeWheel.SpinEnded = Payout;
        prizeWheel.Spin();
    }

    void PaidStart()
    {
        creditManager?.PurchaseWheel();
        SetInteractable(SpinButton, false);
        if (GameManager.SpinsAvailable > 0) GameManager.SpinsAvailable--;
        SetInteractable(WatchAdButton, false);
        ButtonLabel.Show(Spinning);
    }

    void FreeStart()
    {
        SetInteractable(SpinButton, false);
        SetInteractable(WatchAdButton, false);
        ButtonLabel.Show(Spinning);
    }

    void Payout(PrizePiece piece)
    {
        creditManager?.RewardPlayer(piece.Amount);
        if (GameManager.SpinsAvailable > 0) SetInteractable(SpinButton, true);
        SetInteractable(WatchAdButton, true);
        ButtonLabel.Show(Idle);
        GetComponent<AudioSource>()?.Play();
        RecheckCredits();
    }

    static void SetInteractable(Button? button, bool value)
    {
        if (button is not null) button.Interactable = value;
    }
}
