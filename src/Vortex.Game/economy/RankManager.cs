using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The rank bar of the result screen. On its first frame it counts the race's XP into the lifetime total and,
/// after <see cref="myDelay"/>, pours it into the bar; every full bar raises the rank and the next bar is half
/// as long again. Both steps go through <see cref="RaceHandOver"/>, so a race's XP reaches the total and the
/// bar once however often the screen opens and whenever the game stops.
/// </summary>
public class RankManager : Behaviour
{
    public int CurentRank;
    /// <summary>The bar's size in XP; the scene's value is the size of the first rank's bar.</summary>
    public int PointsToNextRank = RankBar.FirstBar;
    public int CurrentPoints;
    public int TotalPoints;
    public int PointsLeft;
    public Image? mySlider;
    /// <summary>The bar as it stood before this race, drawn beneath the new fill.</summary>
    public Image? mySliderLast_XP;
    public int myLoaclVal;
    public int myLastPoints;
    public float myDelay;
    public float SliderVal;
    public AudioClip? RankEffect;

    RankBar bar;

    protected override void Start()
    {
        int firstBar = PointsToNextRank;
        if (!PlayerPrefs.HasKey(ProfileKeys.PointsToNextRank) && firstBar > 0) PlayerPrefs.SetInt(ProfileKeys.PointsToNextRank, firstBar);
        bar = RankBar.Read(PlayerPrefs.Changes(), firstBar);
        CurentRank = bar.Rank;
        PointsToNextRank = bar.Size;
        SliderVal = bar.Fill;
        myLastPoints = bar.LastPoints;
        SetFill(mySliderLast_XP, SliderVal);
        CurrentPoints = RaceHandOver.PointsToPour;
        TotalPoints = RaceHandOver.CountPoints();
        PointsLeft = PointsToNextRank - myLastPoints;
        StartCoroutine(PourPoints());
    }

    IEnumerator PourPoints()
    {
        yield return new WaitForSeconds(myDelay);
        bar = bar.Pour(CurrentPoints, out int rankUps);
        for (int i = 0; i < rankUps; i++) IncreaseRank();
        myLoaclVal = CurrentPoints;
        (CurentRank, PointsToNextRank, myLastPoints, SliderVal) = (bar.Rank, bar.Size, bar.LastPoints, bar.Fill);
        if (rankUps > 0) SetFill(mySliderLast_XP, 0f);
        SetFill(mySlider, SliderVal);
        RaceHandOver.FillBar(bar);
    }

    /// <summary>Marks one rank gained on the screen: the effect plays; the profile takes the bar when pouring ends.</summary>
    public void IncreaseRank()
    {
        if (RankEffect is not null) GetComponent<AudioSource>()?.PlayOneShot(RankEffect);
    }

    static void SetFill(Image? bar, float fill)
    {
        if (bar is not null) bar.FillAmount = fill;
    }
}
