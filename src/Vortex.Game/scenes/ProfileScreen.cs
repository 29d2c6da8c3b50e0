/*
 * Builds the profile editor and connects it to a SaveUserDetails component placed on the screen
 * object itself. Build lays out the card, then PictureSet adds a clickable disc and a gold ring
 * for each entry of Pictures, and NameField adds the text input. Clicks on a disc go to its
 * SetPicIndex, which holds the entry's index, its ring's toggle and the editor; the save button
 * calls the editor's SaveData. An entry's position in Pictures is its identity, and MenuTopBar
 * relies on the same order.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The profile editor as the splash's first-run screen: a set of helmet pictures, the name field, a line for
/// what is wrong with the name, and the save button.
/// </summary>
static class ProfileScreen
{
    /// <summary>Each picture: the disc behind it, the helmet's shell and its stripe. The menu shows the same helmets.</summary>
    internal static readonly (string disc, string shell, string stripe)[] Pictures =
    [
        ("#1B2A4A", "#E53935", "#FFFFFF"),
        ("#2A1B4A", "#FDD835", "#212121"),
        ("#123A3A", "#00BCD4", "#FF4081"),
        ("#3A1F12", "#FF6D00", "#1A237E"),
        ("#1F3A14", "#76FF03", "#263238"),
        ("#2B2B2B", "#ECEFF1", "#D50000"),
        ("#3A1230", "#AB47BC", "#FFD600"),
        ("#0F2540", "#1E88E5", "#FFAB00"),
    ];

    /// <summary>
    /// Sets the columns and the width of the set; the height in PictureSet is fixed at two rows,
    /// which fits the eight pictures at four per row.
    /// </summary>
    const int PicturesPerRow = 4;
    /// <summary>
    /// The spacing runs from centre to centre, so neighbouring discs are 148 - 118 = 30 apart, and
    /// their rings, 136 wide, still clear each other by 12.
    /// </summary>
    const float PictureSize = 118f, PictureSpacing = 148f;

    /// <summary>
    /// Returns the editor with its panels, input field and message label filled in; savedPanel is
    /// passed on to it untouched.
    /// </summary>
    public static SaveUserDetails Build(GameObject parent, GameObject savedPanel)
    {
        var screen = SplashArt.NightSky(parent, "ProfileMain");
        var card = ShellUi.Picture(screen, "Card", Sprite.RoundedRect(28f), Color.FromHex("#10142B").WithAlpha(0.94f), new Vector2(0, -12), new Vector2(780, 600)).GameObject;
        ShellUi.Picture(card, "Accent", Sprite.RoundedRect(3f), SplashArt.Flame, new Vector2(0.5f, 1), new Vector2(0, -3), new Vector2(720, 6));
        ShellUi.Text(card, "Title", "DRIVER PROFILE", 46f, Color.White, new Vector2(0, 245), new Vector2(700, 60), bold: true);
        ShellUi.Text(card, "Hint", "Pick a helmet and the name you race under", 24f, Color.FromHex("#9AA3B8"), new Vector2(0, 200), new Vector2(700, 36));

        var editor = screen.AddComponent<SaveUserDetails>();
        editor.ProfileMain = screen;
        editor.SavedPanel = savedPanel;
        // Reads editor.ProfileIndex to mark the starting picture, so the editor must exist by now;
        // its inputField and Message are still unset while this runs.
        PictureSet(card, editor);
        editor.inputField = NameField(card);
        editor.Message = ShellUi.Text(card, "Message", "", 22f, Color.FromHex("#FF5C7A"), new Vector2(0, -184), new Vector2(700, 32));
        ShellUi.Button(card, "Save", "SAVE  &  START", SplashArt.Flame, new Vector2(0, -252), new Vector2(360, 70)).OnClick.AddListener(editor.SaveData);
        return editor;
    }

    static void PictureSet(GameObject card, SaveUserDetails editor)
    {
        // The box is 592 by 296. A ninth picture would fall in row 2 at y = -222, below the box's
        // lower edge at -148 and onto the name field.
        var set = ShellUi.Box(card, "Pictures", new Vector2(0.5f), new Vector2(0, 40), new Vector2(PicturesPerRow * PictureSpacing, 2 * PictureSpacing));
        var group = set.AddComponent<ToggleGroup>();
        for (int i = 0; i < Pictures.Length; i++)
        {
            int row = i / PicturesPerRow, column = i % PicturesPerRow;
            // Centres the grid on the box, with row 0 on top. Index 5 is row 1, column 1, which
            // gives x = (1 - 1.5) * 148 = -74 and y = (0.5 - 1) * 148 = -74.
            var at = new Vector2((column - (PicturesPerRow - 1) / 2f) * PictureSpacing, (0.5f - row) * PictureSpacing);
            var picture = Picture(set, i, at);
            var chosen = Chosen(picture.GameObject, group);
            picture.myIndex = i;
            picture.DataSaver = editor;
            picture.myToggle = chosen;
            // The lookup cannot come back empty, because Picture adds a Button to this same object
            // before it returns.
            picture.GetComponent<Button>()!.OnClick.AddListener(picture.OnClick);
            // Comes last, after the toggle has its group and the picture its fields. A
            // ProfileIndex outside 0 to 7 matches no picture, so this loop would switch no ring
            // on.
            chosen.IsOn = i == editor.ProfileIndex;
        }
    }

    static SetPicIndex Picture(GameObject set, int index, Vector2 at)
    {
        var (disc, shell, stripe) = Pictures[index];
        var face = ShellUi.Picture(set, $"Picture {index}", Sprite.Circle, Color.FromHex(disc), at, new Vector2(PictureSize, PictureSize));
        // ShellUi.Picture switches the pointer off, and the disc needs it for its Button. Shell
        // and stripe stay off, so a click on the helmet reaches the disc beneath.
        face.RaycastTarget = true;
        ShellUi.Picture(face.GameObject, "Shell", ShellSprites.Helmet, Color.FromHex(shell), new Vector2(0, -4), new Vector2(92, 92));
        ShellUi.Picture(face.GameObject, "Stripe", ShellSprites.HelmetStripe, Color.FromHex(stripe), new Vector2(0, -4), new Vector2(92, 92));
        face.GameObject.AddComponent<Button>();
        return face.GameObject.AddComponent<SetPicIndex>();
    }

    // A gold ring round the chosen picture; only one of the set's rings is on at a time.
    static Toggle Chosen(GameObject picture, ToggleGroup group)
    {
        // The ring is 18 wider than the disc, so it shows 9 beyond it all round. It ignores the
        // pointer, which leaves clicks to the disc's Button.
        var ring = ShellUi.Picture(picture, "Chosen", Sprite.Ring(6f), SplashArt.Gold, Vector2.Zero, new Vector2(PictureSize + 18f, PictureSize + 18f));
        var toggle = ring.GameObject.AddComponent<Toggle>();
        toggle.Graphic = ring;
        toggle.Group = group;
        return toggle;
    }

    static InputField NameField(GameObject card)
    {
        var box = ShellUi.Picture(card, "Name", Sprite.RoundedRect(14f), Color.FromHex("#1C2142"), new Vector2(0, -138), new Vector2(540, 64));
        // Turned back on so the box, which carries the InputField, can be clicked.
        box.RaycastTarget = true;
        var text = ShellUi.Text(box.GameObject, "Text", "", 30f, Color.White, Vector2.Zero, new Vector2(500, 56));
        text.Alignment = TextAlignment.MiddleLeft;
        // Has the same box, size and alignment as the text, so the hint stands exactly where the
        // typed name will appear.
        var placeholder = ShellUi.Text(box.GameObject, "Placeholder", "Your racing name", 30f, Color.FromHex("#5D6788"), Vector2.Zero, new Vector2(500, 56));
        placeholder.Alignment = TextAlignment.MiddleLeft;
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
