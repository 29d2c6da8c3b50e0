using Vortex.Engine;

namespace Vortex.Game.Tests.Start;

/// <summary>For scenarios that begin where the intro ends: the intro panel put away and both drag cars on the race road.</summary>
static class AfterTheIntro
{
    /// <summary>What the continue button and the end of the intro leave behind, with each car placed at once.</summary>
    public static void Stage()
    {
        GameObject.Find("Intro Panel")?.SetActive(false);
        foreach (var drive in GameObject.FindObjectsOfType<CarSplineController>())
        {
            drive.SetNewFollower();
            drive.RaceFollower!.SetPercent(drive.RaceFollower.Percent);
        }
    }
}
