/*
 * Assembles the hub, settings and profile screens on the menu canvas beside the career screen it
 * is handed, then wires the navigator that switches between them. The navigator is added first
 * because the hub's entries hold its methods, yet its fields are filled last, once the panels
 * exist. Its Start hides and opens those screens, so the fields must be set before it runs.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Puts the hub, the settings and the driver profile beside the drag career, each sliding, and the navigator that moves between them.</summary>
internal static class MenuHub
{
    /// <summary>
    /// The hub takes -1400 and the career and settings +1400, so they slide from opposite sides.
    /// </summary>
    const float SlideFrom = -1400f;

    public static MenuNavigator Build(UiNode canvas, float top, UiNode career, StageLens lens, UiNode careerWindow, GameObject[] popups)
    {
        var navigator = canvas.Add<MenuNavigator>();
        var (hub, entries, hubWindow) = MenuHubScreen.Build(canvas, top, MenuHubEntries.For(navigator));
        var focus = hub.Add<FocusList>();
        focus.Entries = entries;

        var (settings, back) = MenuSettingsPanel.Build(canvas, top);
        var close = back.GameObject.AddComponent<CloseButton>();
        // ShowSettings has already remembered the hub and its car window, so this button is given
        // just the two panels.
        close.myMain = settings.GameObject;
        close.hasReverseAnim = true;
        close.hasPreviousMenu = true;
        close.PreviousMenu = hub.GameObject;
        back.OnClick.AddListener(close.OnClick);

        var profile = ProfileScreen.Build(canvas, hub.GameObject);
        profile.GameObject.AddComponent<ProfilePrefill>().Editor = profile;

        PanelSlide.AddTo(hub.GameObject, SlideFrom);
        PanelSlide.AddTo(career.GameObject, -SlideFrom);
        PanelSlide.AddTo(settings.GameObject, -SlideFrom, back.GameObject);
        // The top bar and the popups stay over every screen.
        foreach (var over in popups) over.Transform.SetAsLastSibling();

        navigator.Hub = hub.GameObject;
        navigator.Career = career.GameObject;
        navigator.Settings = settings.GameObject;
        navigator.Profile = profile.GameObject;
        navigator.Lens = lens;
        navigator.HubWindow = hubWindow.RectTransform;
        navigator.CareerWindow = careerWindow.RectTransform;
        navigator.Popups = popups;
        return navigator;
    }
}
