using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Ends the race when the lap label reads "Finished": the camera stops following and the finish runs, once.</summary>
public class LapFinished : Behaviour
{
    public const string FinishedText = "Finished";

    public GameObject? FollowCam;
    public Label? myLabel;
    public bool Finished;

    protected override void Update()
    {
        if (Finished || myLabel?.Text != FinishedText || FollowCam is null) return;
        if (FollowCam.GetComponent<SmoothFollow>() is { } follow) follow.Enabled = false;
        if (FollowCam.GetComponent<FinishGame>() is { } finish) finish.StartCoroutine(finish.FinishIt());
        Finished = true;
    }
}
