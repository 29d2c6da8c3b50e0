using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A region on the circuit map: shut until the ladder reaches its first mission; open, it shows its missions.</summary>
public class ShowMission : Behaviour
{
    public const int VienecFrom = 14, RioFrom = 28, IcelandFrom = 42;

    public GameObject[] MissionContents = [];
    public GameObject? myContent;
    public GameObject? Locked;
    public bool isLocked;
    public bool isVienec, isRio, isIceland;

    protected override void Start()
    {
        int frontier = PlayerPrefs.GetInt(ProfileKeys.CurrentMission);
        int from = isVienec ? VienecFrom : isRio ? RioFrom : isIceland ? IcelandFrom : 0;
        isLocked = frontier < from;
        Locked?.SetActive(isLocked);
    }

    public void OnClick()
    {
        if (isLocked) return;
        foreach (var content in MissionContents) content.SetActive(true);
        myContent?.SetActive(false);
    }
}
