using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The rank bar of the result screen. On its first frame it banks the race's XP into the lifetime total and,
/// after <see cref="myDelay"/>, pours it into the bar point by point; every full bar raises the rank and the
/// next bar is half as long again.
/// </summary>
public class RankManager : Behaviour
{
    public int CurentRank;
    /// <summary>The bar's size in XP; the scene's value is the size of the first rank's bar.</summary>
    public int PointsToNextRank = 1000;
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

    float TotalRankVal;

    protected override void Start()
    {
        CurentRank = PlayerPrefs.GetInt(ProfileKeys.CurrentRank);
        CurrentPoints = PlayerPrefs.GetInt(ProfileKeys.CurrentPoints);
        PointsToNextRank = ProfileDefaults.Ensure(ProfileKeys.PointsToNextRank, PointsToNextRank);
        TotalRankVal = PointsToNextRank;
        SliderVal = PlayerPrefs.GetFloat(ProfileKeys.SliderVal);
        SetFill(mySliderLast_XP, SliderVal);
        TotalPoints = PlayerPrefs.GetInt(ProfileKeys.TotalPoints) + CurrentPoints;
        PlayerPrefs.SetInt(ProfileKeys.TotalPoints, TotalPoints);
        myLastPoints = PlayerPrefs.GetInt(ProfileKeys.LastPoints);
        PointsLeft = PointsToNextRank - myLastPoints;
        StartCoroutine(PourPoints());
    }

    IEnumerator PourPoints()
    {
        yield return new WaitForSeconds(myDelay);
        while (myLoaclVal < CurrentPoints)
        {
            myLoaclVal++;
            myLastPoints++;
            // Single precision, reciprocal first: a 41-point bar reads just under full at 41 points.
            float perPoint = 1f / TotalRankVal;
            SliderVal = perPoint * myLastPoints;
            if (SliderVal < 1f)
            {
                SetFill(mySlider, SliderVal);
                continue;
            }
            SliderVal = 0f;
            SetFill(mySlider, 0f);
            SetFill(mySliderLast_XP, 0f);
            myLastPoints = 0;
            IncreaseRank();
            CurrentPoints -= myLoaclVal;
            myLoaclVal = 0;
        }
        PlayerPrefs.SetFloat(ProfileKeys.SliderVal, SliderVal);
        PlayerPrefs.SetInt(ProfileKeys.LastPoints, myLastPoints);
    }

    public void IncreaseRank()
    {
        CurentRank++;
        PlayerPrefs.SetInt(ProfileKeys.CurrentRank, CurentRank);
        float grown = PointsToNextRank + PointsToNextRank * 0.5f;
        PointsToNextRank = (int)grown;
        PlayerPrefs.SetInt(ProfileKeys.PointsToNextRank, PointsToNextRank);
        TotalRankVal = PointsToNextRank;
        if (RankEffect is not null) GetComponent<AudioSource>()?.PlayOneShot(RankEffect);
    }

    static void SetFill(Image? bar, float fill)
    {
        if (bar is not null) bar.FillAmount = fill;
    }
}
