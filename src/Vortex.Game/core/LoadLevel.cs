using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The loading scene's component; <see cref="LevelName"/> names the scene it must load. Callers write the
/// name and load "Loading"; the loading screen stays up until the target scene replaces it.
/// </summary>
public class LoadLevel : Behaviour
{
    /// <summary>The scene every hand-over goes through.</summary>
    public const string LoadingScene = "Loading";

    public static string? LevelName;

    internal static void ResetToLaunchDefaults() => LevelName = null;

    protected override void Start() => StartCoroutine(LoadTarget());

    IEnumerator LoadTarget()
    {
        if (string.IsNullOrEmpty(LevelName))
        {
            // Nobody said where to go; staying on the loading screen is all that can be done.
            Log.Error("The loading scene was opened without a scene to load");
            yield break;
        }
        yield return SceneManager.LoadSceneAsync(LevelName);
    }
}
