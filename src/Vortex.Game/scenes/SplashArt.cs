using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The game's title art, drawn from shapes and type: the logo card, the studio card and the logo on its own.</summary>
static class SplashArt
{
    public static readonly Color Night = Color.FromHex("#090C1F");
    static readonly Color Dusk = Color.FromHex("#2B0F3D");
    public static readonly Color Flame = Color.FromHex("#FF5A1F");
    static readonly Color Hot = Color.FromHex("#FF2D55");
    public static readonly Color Gold = Color.FromHex("#FFB000");
    static readonly Color Ice = Color.FromHex("#3DDCFF");

    /// <summary>The tilt of everything that moves: the logo leans into its speed streaks.</summary>
    const float Lean = 6f;

    public static GameObject LogoCard(GameObject parent)
    {
        var card = NightSky(parent, "Background");
        Logo(card, new Vector2(0, 10), 1f);
        return card;
    }

    /// <summary>The title screens' backdrop: night shading into dusk over a warm glow on the horizon.</summary>
    public static GameObject NightSky(GameObject parent, string name)
    {
        var sky = ShellUi.Layer(parent, name);
        ShellUi.Backdrop(sky, "Sky", Night, Dusk);
        Glow(sky);
        return sky;
    }

    public static GameObject StudioCard(GameObject parent)
    {
        var card = ShellUi.Layer(parent, "Background2");
        ShellUi.Backdrop(card, "Dark", Color.FromHex("#0B0D12"), Color.FromHex("#171A22"));
        var mark = ShellUi.Box(card, "Mark", new Vector2(0.5f), new Vector2(0, 80), new Vector2(150, 150));
        ShellUi.Picture(mark, "Ring", Sprite.Ring(9f), Flame, Vector2.Zero, new Vector2(150, 150));
        ShellUi.Picture(mark, "Swirl", Sprite.Arc(100f, 250f, 9f), Gold, Vector2.Zero, new Vector2(96, 96));
        ShellUi.Picture(mark, "Eye", Sprite.Circle, Hot, Vector2.Zero, new Vector2(30, 30));
        var name = ShellUi.Text(card, "Studio", "VORTEX  STUDIO", 60f, Color.White, new Vector2(0, -40), new Vector2(900, 80), bold: true);
        name.Shadow = new Color(0, 0, 0, 0.6f);
        ShellUi.Picture(card, "Rule", null, Flame.WithAlpha(0.8f), new Vector2(0, -88), new Vector2(260, 3));
        ShellUi.Text(card, "Presents", "P R E S E N T S", 22f, Color.FromHex("#8A93A6"), new Vector2(0, -118), new Vector2(600, 36));
        return card;
    }

    /// <summary>"VORTEX RACING" over a burst of speed streaks, centred at <paramref name="position"/>.</summary>
    public static GameObject Logo(GameObject parent, Vector2 position, float scale)
    {
        var logo = ShellUi.Box(parent, "Logo", new Vector2(0.5f), position, new Vector2(1280, 420));
        logo.Transform.LocalScale = new Vector3(scale, scale, 1);
        logo.Transform.LocalEulerAngles = new Vector3(0, 0, Lean);
        Streaks(logo);
        ShellUi.Picture(logo, "Slash", Sprite.RoundedRect(7f), Hot, new Vector2(40, -70), new Vector2(700, 14));
        ShellUi.Picture(logo, "Slash Glint", Sprite.RoundedRect(3f), Gold, new Vector2(80, -70), new Vector2(420, 4));
        var title = ShellUi.Text(logo, "Vortex", "VORTEX", 190f, Color.White, new Vector2(0, 40), new Vector2(1000, 200), bold: true);
        title.Outline = Hot;
        title.OutlineWidth = 5f;
        title.Shadow = new Color(0, 0, 0, 0.7f);
        var racing = ShellUi.Text(logo, "Racing", "R  A  C  I  N  G", 58f, Gold, new Vector2(150, -120), new Vector2(700, 70), bold: true);
        racing.Shadow = new Color(0, 0, 0, 0.7f);
        return logo;
    }

    // A soft warm light low on the horizon, as behind a night-time strip: layers of faint discs, widest first.
    static void Glow(GameObject card)
    {
        const int layers = 7;
        for (int i = 0; i < layers; i++)
        {
            float t = i / (layers - 1f);
            var size = new Vector2(1900f - 1100f * t, 640f - 400f * t);
            var color = Color.Lerp(Flame, Hot, t).WithAlpha(0.05f);
            ShellUi.Picture(card, $"Glow {i}", Sprite.Circle, color, new Vector2(0.5f, 0), Vector2.Zero, size);
        }
    }

    // Streaks trail off to the left, as if the title had just shot in from there; the layout is the same every run.
    static void Streaks(GameObject logo)
    {
        var random = new Random(11);
        Color[] colors = [Flame, Hot, Gold, Ice, Color.White];
        for (int i = 0; i < 22; i++)
        {
            float y = -150f + i * 300f / 21f + (float)random.NextDouble() * 8f;
            float length = 160f + (float)random.NextDouble() * 460f;
            float thickness = 2f + (float)random.NextDouble() * 7f;
            float right = -120f + (float)random.NextDouble() * 260f;
            var color = colors[random.Next(colors.Length)].WithAlpha(0.25f + (float)random.NextDouble() * 0.55f);
            ShellUi.Picture(logo, $"Streak {i}", Sprite.RoundedRect(thickness / 2f), color, new Vector2(right - length / 2f - 330f, y), new Vector2(length, thickness));
        }
    }
}
