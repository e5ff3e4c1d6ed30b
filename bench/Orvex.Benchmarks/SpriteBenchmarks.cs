using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Benchmarks;

/// <summary>
/// The sprite-sheet animations once warm: twenty jump-pad sheets moving their material's texture window and twenty
/// UI flipbooks changing their image's sprite, over 100 frames of 0.05 s (every frame a new cell). Target: no
/// allocation.
/// </summary>
[MemoryDiagnoser]
public class SpriteBenchmarks
{
    private const int Sheets = 20;
    private const int Frames = 100;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        World world = host.World;
        var sprites = new List<Sprite> { Sprite.Solid("a"), Sprite.Solid("b"), Sprite.Solid("c") };
        for (int i = 0; i < Sheets; i++)
        {
            var pad = world.CreateGameObject("pad" + i);
            var animation = pad.AddComponent<Kelvo.Scripts.SpriteAnimation>();
            (animation.uvTieX, animation.uvTieY, animation.fps, animation.material) = (4, 2, 20f, new Material("sheet" + i));

            var icon = world.CreateGameObject("flipbook" + i);
            icon.AddComponent<Image>();
            var flipbook = icon.AddComponent<UISpriteAnimator>();
            (flipbook.sprites, flipbook.framesPerSecond) = (sprites, 20f);
        }

        Animate();
    }

    [Benchmark(Description = "Sprites: 20 material sheets and 20 UI flipbooks, 100 frames")]
    public void Animate() => host.RunFrames(Frames, 0.05f);
}
