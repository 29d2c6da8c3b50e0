using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Moves between the menu's screens: the hub, the drag career, the settings and the driver profile. Screens
/// slide out and in rather than pop; Esc or the pad's B on a screen goes back to the hub, unless a popup is up.
/// The menu's camera follows, so the player's car stands in the open part of whichever screen is shown.
/// </summary>
internal sealed class MenuNavigator : Behaviour
{
    public GameObject Hub = null!;
    public GameObject Career = null!;
    public GameObject Settings = null!;
    public GameObject Profile = null!;
    public StageLens? Lens;
    public RectTransform? HubWindow;
    public RectTransform? CareerWindow;
    /// <summary>While one of these is up, Esc belongs to it.</summary>
    public GameObject[] Popups = [];

    protected override void Start()
    {
        foreach (var screen in new[] { Hub, Career, Settings, Profile }) screen.SetActive(false);
        if (MenuScreens.Current == MenuScreens.Hub) ShowHub();
        else ShowCareer();
        PanelSlide.Settle(MenuScreens.Current == MenuScreens.Hub ? Hub : Career);
    }

    protected override void Update()
    {
        if (Hub.ActiveSelf || Profile.ActiveSelf || Popups.Any(p => p.ActiveInHierarchy)) return;
        if (Settings.ActiveSelf && Settings.GetComponentsInChildren<KeyRebindButton>().Any(k => k.HasTheKeys)) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.East)) ShowHub();
    }

    public void ShowHub() => Open(Hub, MenuScreens.Hub, HubWindow);

    public void ShowCareer() => Open(Career, MenuScreens.Career, CareerWindow);

    public void ShowSettings() => Open(Settings, MenuScreens.Hub, HubWindow);

    public void ShowProfile() => Open(Profile, MenuScreens.Hub, HubWindow);

    void Open(GameObject screen, string remembered, RectTransform? window)
    {
        MenuScreens.Current = remembered;
        foreach (var other in new[] { Hub, Career, Settings, Profile })
            if (other != screen && other.ActiveSelf) Close(other);
        // One still sliding out is brought back from where it is, not left to switch itself off.
        if (screen.ActiveSelf) screen.SetActive(false);
        screen.SetActive(true);
        if (Lens is not null && window is not null) Lens.Window = window;
    }

    static void Close(GameObject screen)
    {
        if (screen.GetComponent<NewAnimSpeed>() is { } slide) slide.ReverseAnim();
        else screen.SetActive(false);
    }
}
