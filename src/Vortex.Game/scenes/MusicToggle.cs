/*
 * Builds a rounded Toggle with a ClickMute on the same object and returns the ClickMute, whose
 * OnClick runs whenever the toggle changes.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The music on/off switch: a note lit while the music plays, greyed while it is muted.</summary>
internal static class MusicToggle
{
    public static ClickMute Build(Transform parent, Rect area)
    {
        var face = Ui.Panel(parent, "Music Toggle", area, MenuTheme.Inset, Sprite.RoundedRect(area.Height / 2));
        var note = new Rect(8, 8, area.Width - 16, area.Height - 16);
        Ui.Icon(face.Transform, "Muted Note", note, "music", MenuTheme.Text.WithAlpha(0.3f));
        // Drawn over the faint note on the same rect, which is what remains visible when the
        // toggle hides this one.
        var lit = Ui.Icon(face.Transform, "Note", note, "music", MenuTheme.Cyan);

        var toggle = face.GameObject.AddComponent<Toggle>();
        toggle.Graphic = lit;
        var mute = face.GameObject.AddComponent<ClickMute>();
        mute.toggle = toggle;
        toggle.OnValueChanged.AddListener(_ => mute.OnClick());
        return mute;
    }
}
