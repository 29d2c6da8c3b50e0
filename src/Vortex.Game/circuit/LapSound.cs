using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Marks the start of the second lap once: a sound, and the nitro canisters come back.</summary>
public class LapSound : Behaviour
{
    public const string SecondOfTwo = "2/2";

    public bool SecndLap;
    public Label? myLabel;
    public AudioClip? LapSounds;
    public NosManager? nosManager;

    protected override void Update()
    {
        if (SecndLap || myLabel?.Text != SecondOfTwo) return;
        if (LapSounds is not null) (GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>()).PlayOneShot(LapSounds);
        nosManager?.ResetAll();
        SecndLap = true;
    }
}
