using BenchmarkDotNet.Attributes;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// One 60 fps frame of the runtime with a race's worth of animation and sound: allocations must stay at 0 B
/// in steady state, and the mix must cost a small fraction of a frame.
/// </summary>
[MemoryDiagnoser]
public class AudioAnimationBenchmarks
{
    /// <summary>Takes one frame's worth of samples each frame, like the sound card does on average.</summary>
    sealed class FrameDevice : IAudioDevice
    {
        readonly float[] block = new float[735];
        public int SampleRate => 44100;
        public void Pump(AudioMixer mixer) => mixer.Mix(block, SampleRate);
        public void Close() { }
    }

    HeadlessHost host = null!;

    [Params(0, 100)]
    public int Animations;

    [Params(0, 16)]
    public int Sources;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        AudioOutput.Install(new FrameDevice());
        var sweep = new AnimationClip("Sweep", WrapMode.PingPong)
            .SetCurve("", "Transform", "LocalPosition.y", AnimationCurve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f)))
            .SetCurve("", "Transform", "LocalEulerAngles.z", AnimationCurve.Linear((0f, -30f), (1f, 30f)))
            .SetCurve("", "Camera", "FieldOfView", AnimationCurve.Smooth((0f, 60f), (1f, 66f)));
        for (int i = 0; i < Animations; i++)
        {
            var o = new GameObject($"Animated{i}");
            o.AddComponent<Camera>();
            var animation = o.AddComponent<Animation>();
            animation.Clip = sweep;
            animation.Play();
        }
        for (int i = 0; i < Sources; i++)
        {
            var s = new GameObject($"Speaker{i}").AddComponent<AudioSource>();
            s.Loop = true;
            s.Pitch = 0.5f + i * 0.1f;
            s.Clip = Synth.EngineMain();
            s.Play();
        }
        host.RunFor(1.0);
    }

    [GlobalCleanup]
    public void Cleanup() => AudioOutput.Shutdown();

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
