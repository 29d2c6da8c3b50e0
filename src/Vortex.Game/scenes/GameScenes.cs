/*
 * Ties each scene name to the method that builds it, so RegisterAll has to run before a scene is
 * loaded by name; TrackScene adds its own entries.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Registers every scene of the game by name.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register("Showroom", ShowroomScene.Build);
        SceneManager.Register(DragCityScene.Name, DragCityScene.Build);
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        SceneManager.Register(LoadingScene.Name, LoadingScene.Build);
        SceneManager.Register(MenuScene.Name, MenuScene.Build);
        SceneManager.Register(GarageScene.Name, GarageScene.Build);
        TrackScene.RegisterAll();
    }
}
