using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The scene every hand-over goes through: the loading screen, and the component that opens <see cref="LoadLevel.LevelName"/>.</summary>
public static class LoadingScene
{
    public const string Name = LoadLevel.LoadingScene;

    public static void Build()
    {
        LoadingScreenArt.Build(UiNode.Screen("Loading Canvas"), "Loading Screen");
        new GameObject("LoadLevel").AddComponent<LoadLevel>();
    }
}
