using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Audio;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Input;

namespace Orvex.Benchmarks;

/// <summary>
/// The sound layer and the interface once warm: one frame of the audio engine with eight looping sources and a
/// full set of overlapping one-shots, and one frame of the real game in an arena with the pause window open (its
/// animation, the window systems and the music running). Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PresentationBenchmarks
{
    private HeadlessHost host = null!;
    private AudioEngine audio = null!;
    private AudioSource[] sources = null!;
    private AudioClip shot = null!;
    private BootedGameRig rig = null!;

    [GlobalSetup(Target = nameof(AudioFrame))]
    public void SetupAudio()
    {
        host = new HeadlessHost(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        audio = AudioEngine.Of(host.World);
        var loop = new AudioClip("loop", 22050, 1, new short[22050 * 2]);
        shot = new AudioClip("shot", 22050, 1, new short[22050 / 4]);
        sources = new AudioSource[8];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = host.World.CreateGameObject("Source" + i).AddComponent<AudioSource>();
        }

        host.Step();
        foreach (var source in sources)
        {
            source.Clip = loop;
            source.Loop = true;
            source.OutputGroup = audio.Mixer.Sfx;
            source.Play();
        }

        for (int i = 0; i < 1000; i++)
        {
            AudioFrame();
        }
    }

    [GlobalSetup(Target = nameof(PausedArenaFrame))]
    public void SetupPausedArena()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.EnterArena();
        var input = InputSnapshot.Of(rig.World);
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        rig.Step();
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        rig.Warm();
    }

    [GlobalCleanup(Target = nameof(PausedArenaFrame))]
    public void Cleanup() => rig.Dispose();

    [Benchmark(Description = "audio: one frame, 8 looping sources and their one-shots")]
    public void AudioFrame()
    {
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i].PlayOneShot(shot, 0.5f);
        }

        audio.Tick(1f / 60f);
    }

    [Benchmark(Description = "frame: arena behind the open pause window")]
    public void PausedArenaFrame() => rig.Step();
}
