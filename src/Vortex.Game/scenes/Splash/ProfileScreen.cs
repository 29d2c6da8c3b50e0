using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The profile editor as the splash's first-run screen: a set of helmet pictures, the name field, a line for
/// what is wrong with the name, and the save button, stacked on one card.
/// </summary>
static class ProfileScreen
{
    const int PicturesPerRow = 4;
    const float PictureSize = 118f, PictureGap = 30f;

    public static SaveUserDetails Build(UiNode parent, GameObject savedPanel)
    {
        var screen = SplashArt.NightSky(parent, "ProfileMain");
        var card = screen.Panel("Card", Theme.Panel, Theme.Radius.Card).Offset(0, -12).Size(780, 600);
        card.Stripe(Theme.Accent, inset: 30f);
        var column = card.LayChildren(StackAxis.Vertical, spacing: 4, padding: new Insets(0, 0, 24, 0)).Align(0f, across: 0.5f);
        column.Text("Title", "DRIVER PROFILE", Theme.Title).Size(700, 60);
        column.Text("Hint", $"Pick a helmet and a name of up to {SaveUserDetails.NameLimit} letters, or race as {SaveUserDetails.DefaultName}", Theme.Hint.Sized(22f)).Size(740, 36);

        var editor = screen.Add<SaveUserDetails>();
        editor.ProfileMain = screen.GameObject;
        editor.SavedPanel = savedPanel;
        PictureSet(column, editor);
        // An empty field races under the default name, so the default is what it shows.
        editor.inputField = column.Field("Name", SaveUserDetails.DefaultName, Theme.Field).Size(540, 64).AsField;
        editor.Message = column.Text("Message", "", Theme.Body.Sized(22f).Colored(Theme.Loss)).Size(700, 32).AsLabel;
        var save = column.Button("Save", "SAVE  &  START", Theme.Call with { Caption = Theme.Call.Caption.Sized(29f) }).Size(360, 70);
        save.AsButton.OnClick.AddListener(editor.SaveData);
        // Enter both ends the typing and saves.
        var key = save.Add<ButtonHotkey>();
        key.Key = KeyCode.Return;
        key.Pad = GamepadButton.South;
        return editor;
    }

    static void PictureSet(UiNode column, SaveUserDetails editor)
    {
        int rows = (HelmetPictures.Colours.Length + PicturesPerRow - 1) / PicturesPerRow;
        var set = column.Grid("Pictures", PicturesPerRow, new Vector2(PictureSize), new Vector2(PictureGap))
            .Size(PicturesPerRow * (PictureSize + PictureGap), rows * (PictureSize + PictureGap));
        var group = set.Add<ToggleGroup>();
        for (int i = 0; i < HelmetPictures.Colours.Length; i++)
        {
            var face = set.Button($"Picture {i}", "", new ButtonStyle(Color.FromHex(HelmetPictures.Colours[i].Disc), Theme.Body, Theme.Radius.Pill));
            HelmetPictures.Dress(face, i, PictureSize);
            var picture = face.Add<SetPicIndex>();
            picture.myIndex = i;
            picture.DataSaver = editor;
            picture.myToggle = Chosen(face, group);
            face.AsButton.OnClick.AddListener(picture.OnClick);
            picture.myToggle.IsOn = i == editor.ProfileIndex;
        }
    }

    // A gold ring round the chosen picture; only one of the set's rings is on at a time.
    static Toggle Chosen(UiNode picture, ToggleGroup group)
    {
        var ring = picture.Image("Chosen", Sprite.Ring(6f), Theme.Gold).Size(PictureSize + 18f, PictureSize + 18f);
        var toggle = ring.Add<Toggle>();
        toggle.Graphic = ring.AsImage;
        toggle.Group = group;
        return toggle;
    }
}
