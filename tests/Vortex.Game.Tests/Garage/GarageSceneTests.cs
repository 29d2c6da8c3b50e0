/*
 * Plays the garage from the menu onwards through MenuScenario, with taps on named objects and key
 * presses, and checks the screen and the stored profile. Tests seed the profile first and then
 * call OpenGarage, which opens the menu, enters the garage and lets it run for a moment. Objects
 * are looked up by name, and GameObject.Find returns active ones only, so a null result stands for
 * hidden as well as absent. Names and label texts in the scene are therefore part of what these
 * tests depend on.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Ladder;

namespace Vortex.Game.Tests.Garage;

/// <summary>The real garage scene, reached from the real menu, worked with a scripted finger and the keyboard.</summary>
public sealed class GarageSceneTests : IDisposable
{
    readonly MenuScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A label that is hidden or missing makes this throw, which fails the test at the lookup.
    /// </summary>
    static string Text(string label) => GameObject.Find(label)!.GetComponent<Label>()!.Text;

    void Seconds(double seconds) => game.Host.RunFor(seconds);

    /// <summary>
    /// Press and release each get a frame of their own, so two calls in a row count as two separate
    /// presses.
    /// </summary>
    void Key(KeyCode key)
    {
        game.Pointer.Press(key);
        game.Frame();
        game.Pointer.Release(key);
        game.Frame();
    }

    void OpenGarage(bool noticeSeen = true)
    {
        // The notice's id doubles as the profile key. It is marked Done before the menu opens, or
        // the notice would cover the garage screen.
        if (noticeSeen) game.Profile.SetString(GarageContent.Shared.UpdateNotice.Id, ProfileValues.Done);
        game.Open();
        // A menu popup (a car of the wrong tier for the next race) is closed first, as a player would.
        foreach (var close in new[] { "OK Button", "Close Button" })
            if (GameObject.Find(close) is not null) game.Tap(close);
        game.Tap(GarageEntry.ButtonName);
        game.Frame();
        Assert.Equal(GarageScene.Name, SceneManager.ActiveSceneName);
        // Hands the scene over after it has run for 1.6 seconds, not on its first frame.
        Seconds(1.6);
    }

    [Fact]
    public void The_menu_button_opens_the_garage_whose_notice_greets_the_player_once()
    {
        OpenGarage(noticeSeen: false);
        Assert.NotNull(GameObject.Find("Update Notice"));
        Assert.Null(GameObject.Find("Garage Screen"));
        game.Tap("Take A Look");
        game.Tap("Enter Garage");
        Assert.NotNull(GameObject.Find("Garage Screen"));
        Assert.Null(GameObject.Find("Orbit Camera"));

        // Loads the scene afresh while the profile stays, so only the stored Done can keep the
        // notice away this time.
        SceneManager.LoadSceneNow(GarageScene.Name);
        game.Frame();
        Assert.Null(GameObject.Find("Update Notice"));
        Assert.NotNull(GameObject.Find("Garage Screen"));
    }

    [Fact]
    public void With_the_keyboard_the_player_steps_to_a_locked_car_buys_it_after_confirming_and_goes_back_to_the_menu()
    {
        // The car costs 12,000, so 8,000 must remain after the purchase.
        game.Profile.SetInt(ProfileKeys.Credits, 20_000);
        OpenGarage();
        Assert.Equal("1 / 18", Text("Counter"));

        Key(KeyCode.RightArrow);
        Assert.Equal("2 / 18", Text("Counter"));
        // The counter counts from 1 and follows the shown car, while SelectedIndex counts from 0
        // and stays on the owned car until the purchase.
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        // The first Return only asks, leaving the credits alone; the second one confirms and pays.
        Key(KeyCode.Return);
        Assert.NotNull(GameObject.Find("Confirm Purchase"));
        Assert.Equal(20_000, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Key(KeyCode.Return);

        Assert.Null(GameObject.Find("Confirm Purchase"));
        Assert.Equal(8_000, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(ProfileValues.CarUnlocked, PlayerPrefs.GetString("Pico Sprint"));
        // Buying a car also selects it.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        Assert.Equal("8000", Text("Credits"));

        // With no question or panel open, Escape leaves the garage; the extra frame lets the menu
        // load before its name is checked.
        Key(KeyCode.Escape);
        game.Frame();
        Assert.Equal(MenuScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Escape_says_no_to_a_question_and_a_wallet_too_small_gets_the_no_credits_panel()
    {
        // One credit below the price of 12,000.
        game.Profile.SetInt(ProfileKeys.Credits, 11_999);
        OpenGarage();
        Key(KeyCode.RightArrow);
        game.Tap("Buy Car");
        Assert.NotNull(GameObject.Find("No Coins"));
        Assert.Equal(11_999, PlayerPrefs.GetInt(ProfileKeys.Credits));
        // Escape closes just the open panel; the player stays in the garage, as the last assertion
        // confirms.
        Key(KeyCode.Escape);
        Assert.Null(GameObject.Find("No Coins"));

        // Changed while the garage is running, so the second tap has to read the balance anew.
        PlayerPrefs.SetInt(ProfileKeys.Credits, 50_000);
        game.Tap("Buy Car");
        Assert.NotNull(GameObject.Find("Confirm Purchase"));
        Key(KeyCode.Escape);
        Assert.Null(GameObject.Find("Confirm Purchase"));
        Assert.Equal(50_000, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(ProfileValues.Locked, PlayerPrefs.GetString("Pico Sprint"));
        Assert.Equal(GarageScene.Name, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_rim_previewed_bought_and_a_spray_on_the_mods_screen_stay_on_the_car_after_going_back()
    {
        // Exactly the price of the rim, so a balance of 0 after the spray also shows that paint
        // costs nothing.
        game.Profile.SetInt(ProfileKeys.Credits, 1_500);
        OpenGarage();
        game.Tap("Customize");
        Seconds(0.4);
        Assert.NotNull(GameObject.Find("Mods Screen"));
        Assert.NotNull(GameObject.Find("Mods Camera"));
        // The picker names count from 1 and the stored index from 0, so "Rim 2" ends up as 1 in
        // the profile and as "Rim 1" on the model.
        game.Tap("Rim 2");
        game.Tap("Buy Part");
        game.Tap("Spray");
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.SelectedPart("Revidi", CarPart.Rim)));
        Assert.True(PlayerPrefs.HasKey(ProfileKeys.Color("Revidi")));

        // On the mods screen Escape goes back one screen, to the garage, and not to the menu.
        Key(KeyCode.Escape);
        Seconds(0.4);
        Assert.NotNull(GameObject.Find("Garage Screen"));
        Assert.NotNull(GameObject.Find("Main Camera"));
        var model = GameObject.Find("Revidi")!;
        Assert.All(model.GetComponentsInChildren<Transform>().Where(t => t.GameObject.Name == "Rim 1"), rim => Assert.True(rim.GameObject.ActiveSelf));
    }

    [Fact]
    public void From_car_15_on_the_parts_button_shows_its_popup_and_the_camera_stays()
    {
        // Index 15 is the first car with fixed parts; it is made owned and selected so that the
        // garage opens on it.
        game.Profile.SetString("Valkyr", ProfileValues.CarUnlocked);
        game.Profile.SetInt(ProfileKeys.SelectedIndex, 15);
        OpenGarage();
        Assert.Equal("16 / 18", Text("Counter"));

        game.Tap("Customize");
        Seconds(0.4);

        Assert.NotNull(GameObject.Find("Fixed Car Popup"));
        Assert.Null(GameObject.Find("Mods Screen"));
        Assert.Null(GameObject.Find("Mods Camera"));
        Assert.NotNull(GameObject.Find("Garage Screen"));
    }

    [Fact]
    public void A_stored_selection_outside_the_catalogue_opens_the_menu_and_the_garage_on_car_0_and_stays_stored()
    {
        // Written before the menu opens, so the menu and the garage both have to cope with it.
        game.Profile.SetInt(ProfileKeys.SelectedIndex, 99);
        OpenGarage();
        Assert.Equal("1 / 18", Text("Counter"));
        Assert.NotNull(GameObject.Find("Revidi"));
        Assert.Contains(Log.Lines, line => line.StartsWith("SelectedIndex holds 99", StringComparison.Ordinal));
        Assert.Equal(99, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    /// <summary>
    /// The card is found by name, then its mark as a child through Transform.Find, which also
    /// returns inactive children; that is why ActiveSelf can be false here without a failed lookup.
    /// </summary>
    static bool Marked(string carName) => GameObject.Find(GarageCarList.CardName(CarCatalogue.Shared.Cars.First(car => car.Name == carName)))!.Transform.Find("Shown Mark")!.GameObject.ActiveSelf;

    static string CardText(string carName, string label) =>
        GameObject.Find("Car Card " + carName)!.Transform.Find(label)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void A_tap_on_a_list_card_shows_that_car_without_selecting_it_and_the_arrows_step_on_from_there()
    {
        OpenGarage();
        // The card shows the name in capitals, while the object name keeps the catalogue's
        // spelling.
        Assert.Equal(("VELA GT", "ORSA", "T1"), (CardText("Vela GT", "Name"), CardText("Vela GT", "Make"), CardText("Vela GT", "Tier")));
        Assert.True(Marked("Revidi"));

        // Counter 3 and "Car Panel 2" mean the same car, since panels are numbered from 0.
        game.Tap("Car Card Vela GT");
        Assert.Equal("3 / 18", Text("Counter"));
        Assert.NotNull(GameObject.Find("Vela GT"));
        Assert.Null(GameObject.Find("Revidi"));
        Assert.NotNull(GameObject.Find("Car Panel 2"));
        Assert.Null(GameObject.Find("Car Panel 0"));
        Assert.NotNull(GameObject.Find("Buy Car"));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
        Assert.True(Marked("Vela GT"));
        Assert.False(Marked("Revidi"));

        // Steps on from the shown car 3 to 4; stepping from the stored selection 0 would have
        // given 2.
        Key(KeyCode.RightArrow);
        Assert.Equal("4 / 18", Text("Counter"));
        Assert.NotNull(GameObject.Find("Brisk RS"));
        Assert.Null(GameObject.Find("Vela GT"));
        Assert.NotNull(GameObject.Find("Car Panel 3"));
        Assert.Null(GameObject.Find("Car Panel 2"));
        Assert.True(Marked("Brisk RS"));

        // Two steps back lead from 4 to 2, and the stored selection is still untouched by all this
        // browsing.
        game.Tap("Previous Car");
        game.Tap("Previous Car");
        Assert.Equal("2 / 18", Text("Counter"));
        Assert.NotNull(GameObject.Find("Pico Sprint"));
        Assert.NotNull(GameObject.Find("Car Panel 1"));
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }

    [Fact]
    public void A_tap_on_an_owned_car_selects_it_through_its_panel_and_a_bought_car_shows_as_owned_on_its_card()
    {
        game.Profile.SetString("Torrent", ProfileValues.CarUnlocked);
        game.Profile.SetInt(ProfileKeys.Credits, 20_000);
        OpenGarage();
        Assert.NotNull(GameObject.Find("Car Card Torrent")!.Transform.Find("Owned"));
        Assert.True(GameObject.Find("Car Card Torrent")!.Transform.Find("Owned")!.GameObject.ActiveSelf);
        Assert.True(GameObject.Find("Car Card Pico Sprint")!.Transform.Find("For Sale")!.GameObject.ActiveSelf);
        // The slash descends through children: the Price label lies inside "For Sale".
        Assert.Equal("12000", GameObject.Find("Car Card Pico Sprint")!.Transform.Find("For Sale/Price")!.GameObject.GetComponent<Label>()!.Text);

        game.Tap("Car Card Pico Sprint");
        // As with the arrows, the first Return asks and the second buys; the card must then change
        // without the scene being loaded again.
        Key(KeyCode.Return);
        Key(KeyCode.Return);
        Assert.Equal(ProfileValues.CarUnlocked, PlayerPrefs.GetString("Pico Sprint"));
        Assert.True(GameObject.Find("Car Card Pico Sprint")!.Transform.Find("Owned")!.GameObject.ActiveSelf);
        Assert.False(GameObject.Find("Car Card Pico Sprint")!.Transform.Find("For Sale")!.GameObject.ActiveSelf);

        // The purchase had moved the selection to 1, so the 4 found below comes from this tap: an
        // owned car is selected as soon as it is shown.
        game.Tap("Car Card Torrent");
        Assert.Equal("5 / 18", Text("Counter"));
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.SelectedIndex));
    }
}
