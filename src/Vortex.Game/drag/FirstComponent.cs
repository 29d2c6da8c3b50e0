using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The first component of a kind on an object, for a check made every frame. It is looked up again only when asked
/// about another object, when the one found was destroyed, or while there was none to find.
/// </summary>
sealed class FirstComponent<T> where T : Component
{
    GameObject? owner;
    T? found;

    public T? On(GameObject gameObject)
    {
        if (gameObject != owner || found is null || found.IsDestroyed)
        {
            owner = gameObject;
            found = gameObject.GetComponent<T>();
        }
        return found;
    }
}
