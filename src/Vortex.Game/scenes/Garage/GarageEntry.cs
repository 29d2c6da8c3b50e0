/*
 * Puts a button with a car icon and caption on the given menu frame, and a click on it loads the
 * scene named by GarageScene.Name.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's way into the garage: a button on the player's car card.</summary>
public static class GarageEntry
{
    public const string ButtonName = "Garage Button";

    public static Button AddTo(Transform menuFrame)
    {
        var button = UiNode.Of(menuFrame.GameObject).Button(ButtonName, "", Theme.Primary with { Radius = Theme.Radius.Pill })
            .At(Anchor.TopLeft).Margin(new Insets(262, 0, 98, 0)).Size(112, 34);
        button.Icon("Icon", Icons.Car, Theme.Text).At(Anchor.Left).Margin(12, 0).Size(22, 22);
        // The icon ends at 12 + 22 = 34 and this caption runs from 40 to 106, inside the 112-wide
        // button.
        button.Text("Caption", "GARAGE", Theme.Caption.Colored(Theme.Text)).At(Anchor.Left).Margin(40, 0).Size(66, 24);
        button.AsButton.OnClick.AddListener(() => SceneManager.LoadScene(GarageScene.Name));
        return button.AsButton;
    }
}
