using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Everything the menu hub leads to, top to bottom. An entry whose screen is not in the game yet stays hidden
/// until its scene is registered; a new mode is one more line here. The rewards, the reward chain and the
/// prize wheel open from the top bar, which every menu screen shows.
/// </summary>
internal static class MenuHubEntries
{
    public static MenuEntry[] For(MenuNavigator menu) =>
    [
        new("Drag Career", "DRAG CAREER", "Climb the street ladder, one rival at a time", Icons.Flag, () => true, menu.ShowCareer),
        MenuEntry.Scene("Circuit Career", "CIRCUIT CAREER", "Lap races against the city's crews", Icons.Trophy, "CircuitCareer"),
        MenuEntry.Scene("Time Trial", "TIME TRIAL", "You, the track and the clock", Icons.Gauge, "TimeTrial"),
        MenuEntry.Scene("Lobby", "LOBBY", "Race other drivers", Icons.User, "Lobby"),
        MenuEntry.Scene("Garage", "GARAGE", "Buy, paint and tune your cars", Icons.Car, "Garage"),
        new("Settings", "SETTINGS", "Graphics, steering, sound and window", Icons.Settings, () => true, menu.ShowSettings),
        new("Driver Profile", "DRIVER PROFILE", "Your helmet and racing name", Icons.User, () => true, menu.ShowProfile),
        new("Quit", "QUIT", "Back to the desktop", Icons.Close, () => true, Application.Quit),
    ];
}
