/*
 * Builds the loading screen under the parent it is given and returns its root, so the caller can
 * handle it as one object. Components attached on the way to the wheel, the progress bar and the
 * tip text take over from there.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The loading screen shared by the loading scene and the splash's overlay: logo, turning wheel, progress bar and a tip.</summary>
static class LoadingScreenArt
{
    public static UiNode Build(UiNode parent, string name)
    {
        var screen = parent.Node(name);
        screen.Gradient("Backdrop", Theme.Night, Color.FromHex("#1A0C2A"));
        SplashArt.Logo(screen, new Vector2(0, 200), 0.5f);

        screen.Image("Wheel", ShellSprites.Wheel, Color.FromHex("#D5DCE4")).Size(150, 150).Offset(0, -10).Add<Spinner>();
        screen.Text("Caption", "L O A D I N G", Theme.Heading.Colored(Color.White)).Size(500, 40).Offset(0, -118);
        // ProgressBar hands out the bar's image while the chain goes on with the node, so the
        // component and its image are joined in one statement.
        screen.ProgressBar("Progress", Color.FromHex("#2A2F45"), Theme.Accent, 0f, out var bar).Size(620, 14).Offset(0, -160)
            .Add<LoadingBar>().Bar = bar;

        var tip = screen.Panel("Tip Plate", Theme.Tile, Theme.Radius.Panel).At(Anchor.Bottom).Margin(0, 44).Size(1120, 72);
        tip.AsImage.RaycastTarget = false;
        var line = tip.HStack("Tip Line", spacing: 18, padding: new Insets(18, 20, 0, 0)).Align(0f, across: 0.5f);
        line.Panel("Tip Chip", Theme.Gold, Theme.Radius.Control).Size(84, 36)
            .Text("Chip Caption", "TIP", Theme.Value.Colored(Color.FromHex("#1A1208")));
        // The first read of Shared loads the tips file; later builds reuse that list.
        line.Text("Tip", "", Theme.Body.Sized(26f).Colored(Color.FromHex("#E8ECF4")).Aligned(TextAlignment.MiddleLeft)).Height(60).Flex()
            .Add<TipsLoader>().Tips = LoadingTips.Shared.Tips;
        return screen;
    }
}
