using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The prize wheel as drawn: a disc of equal coloured pieces with their icons and amounts, a rim of pegs, a hub,
/// and the pointer at the top that marks the winner. The disc is what turns.
/// </summary>
internal static class PrizeWheelArt
{
    const float Size = 400f, DiscSize = 360f;
    static readonly Color[] PieceColors = [Color.FromHex("#FF6A2B"), Color.FromHex("#1E2C4A"), Color.FromHex("#3CC8FF"), Color.FromHex("#1E2C4A")];
    static readonly TextStyle Amount = new(Theme.FontSize.Subheading, Theme.Text, Bold: true, Outline: Theme.Ink, OutlineWidth: 2f);

    public static UiNode Build(UiNode parent, PrizePiece[] pieces)
    {
        var root = parent.Node("Prize Wheel").Size(Size, Size);
        var widget = root.Add<PrizeWheel>();
        widget.Pieces = pieces;

        root.Image("Shadow", Sprite.Circle, Theme.Ink.WithAlpha(0.6f)).Size(Size, Size).Offset(0, -6);
        root.Image("Rim", Sprite.Circle, Theme.Gold).Size(DiscSize + 24, DiscSize + 24);
        var disc = root.Node("Disc").Size(DiscSize, DiscSize);
        widget.Disc = disc.Transform;
        float degrees = 360f / pieces.Length;
        for (int i = 0; i < pieces.Length; i++) Piece(disc, i, pieces[i], degrees, pieces.Length);
        for (int i = 0; i < pieces.Length; i++)
        {
            // Pegs on the rim at the borders between pieces.
            var peg = Spoke(disc, "Peg " + Plain.Number(i), i * degrees);
            peg.Image("Peg", Sprite.Circle, Color.White).Size(12, 12).Offset(0, DiscSize / 2f + 2f);
        }
        root.Image("Hub", Sprite.Circle, Theme.Gold).Size(78, 78);
        root.Image("Hub Inner", Sprite.Circle, Theme.Ink).Size(60, 60);
        root.Icon("Hub Star", Icons.Star, Theme.Gold).Size(38, 38);

        var pointer = root.Node("Pointer").At(Anchor.Top).Size(44, 52).Offset(0, 18);
        pointer.Icon("Arrow", Icons.Play, Theme.Text).Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        return root;
    }

    /// <summary>Piece <paramref name="index"/> runs clockwise from the top, as the widget counts them.</summary>
    static void Piece(UiNode disc, int index, PrizePiece piece, float degrees, int count)
    {
        var wedge = disc.Image("Piece " + Plain.Number(index), Sprite.Circle, PieceColors[index % PieceColors.Length]);
        var image = wedge.AsImage;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = true;
        image.FillAmount = 1f / count;
        wedge.Transform.LocalEulerAngles = new Vector3(0f, 0f, -index * degrees);

        var spoke = Spoke(disc, "Label " + Plain.Number(index), (index + 0.5f) * degrees);
        spoke.Icon("Icon", IconNamed(piece.Icon), Theme.Gold).Size(34, 34).Offset(0, DiscSize * 0.39f);
        // Amounts run along the spoke, read from the hub outwards.
        var amount = spoke.Text("Amount", piece.Label, Amount).Size(96, 30).Offset(0, DiscSize * 0.24f);
        amount.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    /// <summary>An empty node over the disc turned clockwise by <paramref name="clockwise"/> degrees; its up is that direction.</summary>
    static UiNode Spoke(UiNode disc, string name, float clockwise)
    {
        var spoke = disc.Node(name);
        spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, -clockwise);
        return spoke;
    }

    static Sprite IconNamed(string name) => name switch
    {
        "gift" => Icons.Gift,
        "star" => Icons.Star,
        "trophy" => Icons.Trophy,
        _ => Icons.Coin,
    };
}
