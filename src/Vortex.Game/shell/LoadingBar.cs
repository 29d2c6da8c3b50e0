using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Fills its bar as the pending scene load comes along; it never runs backwards.</summary>
public class LoadingBar : Behaviour
{
    public Image? Bar;

    protected override void OnEnable()
    {
        if (Bar is not null) Bar.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (Bar is not null && SceneManager.LoadProgress is float progress) Bar.FillAmount = MathF.Max(Bar.FillAmount, progress);
    }
}
