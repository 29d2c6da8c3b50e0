using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The game's title art, drawn from shapes and type: the logo card, the studio card and the logo on its own.</summary>
static class SplashArt
{
    static readonly Color Dusk = Color.FromHex("#2B0F3D");

    /// <summary>The tilt of everything that moves: the logo leans into its speed streaks.</summary>
    const float Lean = 6f;

    public static UiNode LogoCard(UiNode parent)
    {
        var card = NightSky(parent, "Background");
        Logo(card, new Vector2(0, 10), 1f);
        return card;
    }

    /// <summary>The title screens' backdrop: night shading into dusk over a warm glow on the horizon.</summary>
    public static UiNode NightSky(UiNode parent, string name)
    {
        var sky = parent.Node(name);
        sky.Gradient("Sky", Theme.Night, Dusk);
        Glow(sky);
        return sky;
    }

    public static UiNode StudioCard(UiNode parent)
    {
        var card = parent.Node("Background2");
        card.Gradient("Dark", Color.FromHex("#0B0D12"), Color.FromHex("#171A22"));
        var mark = card.Node("Mark").Offset(0, 80).Size(150, 150);
        mark.Image("Ring", Sprite.Ring(9f), Theme.Accent);
        mark.Image("Swirl", Sprite.Arc(100f, 250f, 9f), Theme.Gold).Size(96, 96);
        mark.Image("Eye", Sprite.Circle, Theme.Hot).Size(30, 30);
        card.Text("Studio", "VORTEX  STUDIO", new TextStyle(60f, Color.White, Bold: true, Shadow: new Color(0, 0, 0, 0.6f))).Offset(0, -40).Size(900, 80);
        card.Image("Rule", null, Theme.Accent.WithAlpha(0.8f)).Offset(0, -88).Size(260, 3);
        card.Text("Presents", "P R E S E N T S", Theme.Hint.Sized(22f)).Offset(0, -118).Size(600, 36);
        return card;
    }

    /// <summary>"VORTEX RACING" over a burst of speed streaks, centred <paramref name="position"/> from the parent's centre.</summary>
    public static UiNode Logo(UiNode parent, Vector2 position, float scale)
    {
        var logo = parent.Node("Logo").Offset(position.X, position.Y).Size(1280, 420);
        logo.Transform.LocalScale = new Vector3(scale, scale, 1);
        logo.Transform.LocalEulerAngles = new Vector3(0, 0, Lean);
        Streaks(logo);
        logo.Image("Slash", Sprite.RoundedRect(7f), Theme.Hot).Offset(40, -70).Size(700, 14);
        logo.Image("Slash Glint", Sprite.RoundedRect(3f), Theme.Gold).Offset(80, -70).Size(420, 4);
        var shadow = new Color(0, 0, 0, 0.7f);
        logo.Text("Vortex", "VORTEX", new TextStyle(190f, Color.White, Bold: true, Shadow: shadow, Outline: Theme.Hot, OutlineWidth: 5f)).Offset(0, 40).Size(1000, 200);
        logo.Text("Racing", "R  A  C  I  N  G", new TextStyle(58f, Theme.Gold, Bold: true, Shadow: shadow)).Offset(150, -120).Size(700, 70);
        return logo;
    }

    // A soft warm light low on the horizon, as behind a night-time strip: layers of faint discs, widest first.
    static void Glow(UiNode card)
    {
        const int layers = 7;
        for (int i = 0; i < layers; i++)
        {
            float t = i / (layers - 1f);
            var color = Color.Lerp(Theme.Accent, Theme.Hot, t).WithAlpha(0.05f);
            card.Image($"Glow {i}", Sprite.Circle, color).At(Anchor.Bottom).Pivot(Anchor.Center).Size(1900f - 1100f * t, 640f - 400f * t);
        }
    }

    // Streaks trail off to the left, as if the title had just shot in from there; the layout is the same every run.
    static void Streaks(UiNode logo)
    {
        var random = new Random(11);
        Color[] colors = [Theme.Accent, Theme.Hot, Theme.Gold, Theme.Cyan, Color.White];
        for (int i = 0; i < 22; i++)
        {
            float y = -150f + i * 300f / 21f + (float)random.NextDouble() * 8f;
            float length = 160f + (float)random.NextDouble() * 460f;
            float thickness = 2f + (float)random.NextDouble() * 7f;
            float right = -120f + (float)random.NextDouble() * 260f;
            var color = colors[random.Next(colors.Length)].WithAlpha(0.25f + (float)random.NextDouble() * 0.55f);
            logo.Image($"Streak {i}", Sprite.RoundedRect(thickness / 2f), color).Offset(right - length / 2f - 330f, y).Size(length, thickness);
        }
    }
}
