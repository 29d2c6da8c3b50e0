using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The keyboard in the garage: Left and Right step through the cars, Enter buys the car on show (or makes an
/// owned one the car raced with, or says yes to a question), Escape closes what is open or goes one screen back.
/// </summary>
public class GarageKeys : Behaviour
{
    public MsgToNextCar? Previous;
    public MsgToNextCar? Next;
    public GameObject[] Panels = [];
    public GameObject? GarageScreen;
    public ConfirmPurchase? Confirm;
    /// <summary>Popups that Escape closes, first open one first.</summary>
    public GameObject[] Popups = [];
    /// <summary>The back buttons of the other screens, tried in order: the first one on screen is pressed.</summary>
    public Button[] BackButtons = [];
    public Button? Leave;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Back();
        else if (Input.GetKeyDown(KeyCode.Return)) Enter();
        else if (InShowroom && Input.GetKeyDown(KeyCode.LeftArrow)) Previous?.OnClick();
        else if (InShowroom && Input.GetKeyDown(KeyCode.RightArrow)) Next?.OnClick();
    }

    bool InShowroom => GarageScreen is { ActiveInHierarchy: true } && !Popups.Any(p => p.ActiveSelf) && Confirm is not { IsAsking: true };

    void Enter()
    {
        if (Confirm is { IsAsking: true })
        {
            Confirm.Yes();
            return;
        }
        if (!InShowroom || ShownCar.Of(Panels) is not { } car) return;
        if (!car.locked) car.SelectCar();
        else car.BuyButton?.GetComponentInChildren<Button>()?.OnClick.Invoke();
    }

    void Back()
    {
        if (Confirm is { IsAsking: true })
        {
            Confirm.No();
            return;
        }
        var open = Popups.FirstOrDefault(p => p.ActiveSelf);
        if (open is not null)
        {
            open.SetActive(false);
            return;
        }
        var back = BackButtons.FirstOrDefault(b => b.GameObject.ActiveInHierarchy);
        if (back is not null) back.OnClick.Invoke();
        else if (InShowroom) Leave?.OnClick.Invoke();
    }
}
