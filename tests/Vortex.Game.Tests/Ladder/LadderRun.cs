/*
 * Plays one mission from the menu and reports how it ended. Play builds a fresh profile from the
 * frontier, car and credits it is given, boots the game on it and collects the outcome before
 * shutting down. Nothing carries over to the next call through the profile, so the caller has to
 * pass the returned credits on.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// One step of the ladder through the screens: the profile a career has reached, the game booted into the
/// menu with the ladder autoplay, played until the autoplay ends the run.
/// </summary>
static class LadderRun
{
    /// <summary>
    /// Credits and Frontier are read back from the profile after the run; a win shows as a frontier
    /// one past the mission played.
    /// </summary>
    public sealed record Outcome(int ExitCode, int Credits, int Frontier, double Seconds);

    public static Outcome Play(int frontier, DragLadder ladder, LadderCareer.Choice car, int credits, int seed)
    {
        var cars = CarCatalogue.Shared;
        var profile = new MemoryPreferenceStore();
        profile.SetString(ProfileKeys.DataSavedNew, ProfileValues.Yes);
        profile.SetString(ProfileKeys.PlayerName, "Ladder Check");
        profile.SetInt(ProfileKeys.Credits, credits);
        profile.SetInt(ProfileKeys.DragCurrentMission, frontier);
        // The wins must agree with the frontier: a frontier of 3 marks missions 0, 1 and 2.
        for (int i = 0; i < frontier; i++) profile.SetString(ladder[i].Name, ProfileValues.Win);
        profile.SetString(ProfileKeys.CarLock(cars[car.Car].Name), ProfileValues.CarUnlocked);
        profile.SetInt(ProfileKeys.SelectedIndex, car.Car);
        profile.SetInt(ProfileKeys.CarPR(car.Car), car.Rating);
        profile.SetInt(ProfileKeys.Tier(car.Car), cars[car.Car].Tier);
        // The rating stored above already includes these levels, so both must come from the same
        // choice. Four levels split into engine 2, gearbox 1 and turbo 1.
        var (engine, gear, nitro) = LadderCareer.Split(car.Levels);
        profile.SetInt(ProfileKeys.EngineLvl(car.Car), engine);
        profile.SetInt(ProfileKeys.GearLvl(car.Car), gear);
        profile.SetInt(ProfileKeys.NitroLvl(car.Car), nitro);

        var host = new HeadlessHost(seed);
        VortexGame.Boot(host, new BootOptions { Store = profile, Scene = MenuScene.Name, Autoplay = LadderAutoplay.PlayName, Seed = seed });
        host.RunUntil(() => Application.QuitRequested, 300);
        // Read before Shutdown, while the exit code and the clock still belong to this run.
        var outcome = new Outcome(Application.ExitCode, profile.GetInt(ProfileKeys.Credits), profile.GetInt(ProfileKeys.DragCurrentMission), Time.UnscaledTimeAsDouble);
        Input.Install(null);
        VortexGame.Shutdown();
        return outcome;
    }
}
