/*
 * Checks the shipped effect content against the engine: feedback assets must build, play and
 * finish without logged errors, the sounds they name must exist, and effects must be shared
 * templates. The feedback cases are read from the configuration folder, so a new asset is tested
 * without a change here.
 */
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Combat;

public class EffectContentTests
{
    private readonly EntityWorld world = new();

    private static IEnumerable<string> AssetsOfType(string type)
    {
        string folder = Path.Combine(GameConfigurationAssets.DefaultContentRoot, GameConfigurationAssets.ConfigFolder);
        // Only the top folder is searched.
        foreach (string path in Directory.GetFiles(folder, "*.json"))
        {
            // The type is matched as raw text with one space after the colon, so an asset has to
            // be written that way to become a case.
            if (File.ReadAllText(path).Contains($"\"type\": \"{type}\"", StringComparison.Ordinal))
            {
                yield return Path.GetFileNameWithoutExtension(path);
            }
        }
    }

    public static TheoryData<string> FeedbackAssets => new(AssetsOfType(EffectLibrary.FeedbackType));

    [Theory]
    [MemberData(nameof(FeedbackAssets))]
    public void EveryShippedFeedbackBuildsOnATemplateAndPlaysOnItsCopy(string asset)
    {
        var library = new EffectLibrary(world.World, GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot));
        GameObject template = world.World.CreateTemplate("Prop");
        template.AddComponent<MeshRenderer>();
        FeedbackPlayer player = library.AddFeedback(template, asset, "Feedback");
        Assert.NotEmpty(player.Feedbacks);

        // The copy is played, not the template, which shows that the feedback survives
        // instantiation with its references intact.
        GameObject copy = Engine.Scenes.EngineObject.Instantiate(template);
        world.Step();
        var played = copy.GetComponentInChildren<FeedbackPlayer>()!;
        played.Play(2f);
        // This second has to outlast the longest shipped feedback, or IsPlaying would still be
        // true below.
        world.Host.RunFor(1f);

        Assert.False(played.IsPlaying);
        // A feedback can fail by logging instead of throwing, so the log is checked as well.
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(FeedbackAssets))]
    public void EverySoundAFeedbackNamesIsAClipOfTheGamesSounds(string asset)
    {
        FeedbackAsset feedback = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<FeedbackAsset>(asset);

        // The other kinds are skipped, as only a sound entry has to name a clip.
        foreach (FeedbackEntry entry in feedback.feedbacks.Where(e => e.kind == FeedbackKind.Sound))
        {
            Assert.True(GameSounds.Knows(entry.clip!), $"{asset} plays '{entry.clip}', which the game's sounds do not have.");
        }
    }

    [Fact]
    public void EffectsAreOneSharedTemplateThatDoesNotPlayByItself()
    {
        var library = new EffectLibrary(world.World, GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot));

        GameObject spark = library.Effect("FxHitSpark");

        Assert.Same(spark, library.Effect("FxHitSpark"));
        var system = spark.GetComponent<ParticleSystem>()!;
        Assert.False(system.Main.PlayOnAwake);
        Assert.False(system.Main.Looping);
        // In world space, particles already emitted stay where they are when the effect object
        // moves on.
        Assert.Equal(ParticleSimulationSpace.World, system.Main.SimulationSpace);
        Assert.NotEmpty(system.Bursts);
    }
}
