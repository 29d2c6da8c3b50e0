using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The music on/off switch: a note lit while the music plays, greyed while it is muted.</summary>
internal static class MusicToggle
{
    public static UiNode Build(UiNode parent)
    {
        var face = parent.Panel("Music Toggle", Theme.Inset, Theme.Radius.Pill);
        face.Icon("Muted Note", Icons.Music, Theme.Text.WithAlpha(0.3f)).Margin(8f);
        var lit = face.Icon("Note", Icons.Music, Theme.Cyan).Margin(8f);

        var toggle = face.Add<Toggle>();
        toggle.Graphic = lit.AsImage;
        var mute = face.Add<ClickMute>();
        mute.toggle = toggle;
        toggle.OnValueChanged.AddListener(_ => mute.OnClick());
        return face;
    }
}
