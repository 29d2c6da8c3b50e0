using Vortex.Engine;

namespace Vortex.Game;

/// <summary>One way out of the menu hub: its button's name and words, and whether the screen it leads to exists in this build.</summary>
internal sealed record MenuEntry(string Name, string Caption, string Detail, Sprite Icon, Func<bool> Available, Action Open)
{
    /// <summary>An entry that loads a scene of its own, shown once that scene is part of the game.</summary>
    public static MenuEntry Scene(string name, string caption, string detail, Sprite icon, string scene) =>
        new(name, caption, detail, icon, () => SceneManager.IsRegistered(scene), () =>
        {
            LoadLevel.LevelName = scene;
            SceneManager.LoadScene(LoadLevel.LoadingScene);
        });
}
