using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's popups over the dimmed screen: the wrong-tier prompt, the next-race notice and the loading cover.</summary>
internal static class MenuPopups
{
    public static UiNode TierPrompt(UiNode canvas)
    {
        var root = canvas.Popup("Tier Prompt", Theme.Popup, out var card);
        var prompt = root.Add<TierPrompt>();
        var column = Card(card, 440, 260);
        Badge(column, Icons.Lock, Theme.Accent, 64, 32);
        column.Text("Heading", "WRONG TIER", Theme.Heading).Size(400, 34);
        prompt.Message = column.Text("Message", "", Theme.Hint.Sized(17f)).Size(400, 28).AsLabel;
        column.Node("Space").Flex();
        var ok = column.Button("OK Button", "OK", Theme.Primary).Size(160, 52);
        ok.AsButton.OnClick.AddListener(prompt.Close);
        Dismissable(root, card, ok, prompt.Close);
        return root.Hidden();
    }

    public static UiNode NextRace(UiNode canvas, DragLadder ladder)
    {
        var root = canvas.Popup("Event Popup", Theme.Popup, out var card);
        var notice = root.Add<NextRaceNotice>();
        notice.Ladder = ladder;
        var column = Card(card, 580, 320);
        Badge(column, Icons.Trophy, Theme.Gold, 80, 44);
        column.Text("Event", "DRAG LADDER", Theme.Caption.Sized(16f).Colored(Theme.Accent).Aligned(TextAlignment.MiddleCenter)).Size(540, 26);
        notice.Heading = column.Text("Heading", "", Theme.Heading).Size(540, 36).AsLabel;
        notice.Body = column.Text("Body", "", Theme.Body).Size(540, 28).AsLabel;
        notice.Detail = column.Text("Detail", "", Theme.Hint.Sized(16f)).Size(540, 24).AsLabel;
        column.Node("Space").Flex();
        // The notice announces the next race, so its button starts that race; Escape or a click around it only closes it.
        var go = column.Button("Close Button", "LET'S RACE", Theme.Primary).Size(200, 54);
        go.AsButton.OnClick.AddListener(() =>
        {
            root.GameObject.SetActive(false);
            if (GameObject.Find("Play Button")?.GetComponent<Button>() is { Interactable: true } play) play.OnClick.Invoke();
        });
        Dismissable(root, card, go, () => root.GameObject.SetActive(false));
        return root.Hidden();
    }

    /// <summary>
    /// Escape or a click outside closes the popup; Enter (or the pad's A) presses its button as the key comes
    /// up, so the press never reaches the screen under it.
    /// </summary>
    static void Dismissable(UiNode root, UiNode card, UiNode button, Action close)
    {
        var dismiss = root.Add<PopupDismiss>();
        dismiss.Card = card.RectTransform;
        dismiss.Close = close;
        var key = button.Add<ButtonHotkey>();
        key.Key = KeyCode.Return;
        key.OnRelease = true;
    }

    public static UiNode LoadingCover(UiNode canvas)
    {
        var cover = canvas.Panel("Loading", Theme.Shade);
        cover.Text("Caption", "LOADING", Theme.Heading.Sized(40f)).Size(400, 60);
        return cover.Hidden();
    }

    /// <summary>The popup's card, its rows stacked down the middle under an accent along the top.</summary>
    static UiNode Card(UiNode card, float width, float height)
    {
        card.Size(width, height).Stripe(Theme.Accent, inset: 24f, thickness: 4f);
        return card.LayChildren(StackAxis.Vertical, spacing: 6f, padding: new Insets(0, 0, 16, 22)).Align(0f, across: 0.5f);
    }

    static void Badge(UiNode column, Sprite icon, Color color, float size, float iconSize) =>
        column.Image("Badge", Sprite.Circle, Theme.Inset).Size(size, size).Icon("Icon", icon, color).Size(iconSize, iconSize);
}
