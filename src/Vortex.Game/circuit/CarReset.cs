using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The HUD's reset button: asks the player's car to go back on the road, and stays locked as long as the car's own lock.</summary>
public class CarReset : Behaviour
{
    const float LockSeconds = 4f;

    public GameObject? PlayerCar;
    public Button? myButton;

    protected override void Start()
    {
        myButton = GetComponent<Button>();
        PlayerCar = GameObject.FindWithTag("Player");
        StartCoroutine(ResetButton());
    }

    public virtual void OnClick()
    {
        if (myButton is { Interactable: false }) return;
        PlayerCar?.SendMessage("ResetCar");
        StartCoroutine(ResetButton());
    }

    public IEnumerator ResetButton()
    {
        if (myButton is not null) myButton.Interactable = false;
        yield return new WaitForSeconds(LockSeconds);
        if (myButton is not null) myButton.Interactable = true;
    }
}
