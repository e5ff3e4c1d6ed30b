/*
 * Checks settings that the meta context holds as unique components. The first replace creates a
 * holder entity and later ones change that same entity, while a flag set to false leaves its
 * group. No feature is driven in this world, so the audio test runs the event systems by hand
 * before it reads what the listener heard.
 */
using Orvex.Engine.Ecs;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class MetaSettingsTests
{
    private readonly EntityWorld _w = new();
    private MetaContext Meta => _w.Contexts.meta;

    [Fact]
    public void LookSensitivityIsAbsentUntilTheFirstChangeThenReplacedInPlace()
    {
        Assert.False(Meta.hasLookSensitivity);

        Meta.ReplaceLookSensitivity(1.5f);
        // Kept to show by identity that the second replace reuses the entity instead of making
        // another.
        MetaEntity holder = Meta.lookSensitivityEntity;
        Meta.ReplaceLookSensitivity(0.5f);

        Assert.Same(holder, Meta.lookSensitivityEntity);
        Assert.Equal(0.5f, Meta.lookSensitivity.value);
    }

    [Fact]
    public void ReplacingTheMainCameraUpdatesBothFieldsInOneReplace()
    {
        Camera first = _w.World.CreateGameObject("Main").AddComponent<Camera>();
        GameObject otherObject = _w.World.CreateGameObject("Other");
        Camera other = otherObject.AddComponent<Camera>();
        Meta.ReplaceMainCamera(first, first.Transform);
        MetaEntity holder = Meta.mainCameraEntity;
        int replaces = 0;
        // Subscribed after the first replace, so only the second is counted. A single event means
        // that camera and transform change together, and a listener cannot see the new camera with
        // the old transform.
        holder.OnComponentReplaced += (_, _, _, _) => replaces++;

        Meta.ReplaceMainCamera(other, otherObject.Transform);

        Assert.Equal(1, replaces);
        Assert.Same(other, Meta.mainCamera.value);
        Assert.Same(otherObject.Transform, Meta.mainCamera.transform);
    }

    /// <summary>
    /// Keeps each value it is told, so a repeated call would show as an extra entry.
    /// </summary>
    private sealed class VolumeListener : IAnyMusicVolumeListener
    {
        public readonly List<float> Heard = new();

        public void OnAnyMusicVolume(MetaEntity entity, float value) => Heard.Add(value);
    }

    [Fact]
    public void AudioSettingsAreUniqueFlagsAndValuesWithAnyEntityEvents()
    {
        var events = new MetaEventSystems(_w.Contexts);
        var listener = new VolumeListener();
        // The listener sits on an entity of its own, apart from the one that holds the volume, and
        // still hears the change. The sound effects volume of -3 must not reach it.
        Meta.CreateEntity().AddAnyMusicVolumeListener(listener);

        Meta.isMusicEnabled = true;
        Meta.isSoundEffectsEnabled = true;
        Meta.ReplaceMusicVolume(-6f);
        Meta.ReplaceSoundEffectsVolume(-3f);
        events.Execute();

        Assert.True(Meta.isMusicEnabled);
        Assert.Equal(-3f, Meta.soundEffectsVolume.value);
        Assert.Equal(new[] { -6f }, listener.Heard);

        Meta.isMusicEnabled = false;
        Assert.False(Meta.isMusicEnabled);
        Assert.Equal(0, Meta.GetGroup(MetaMatcher.MusicEnabled).count);
    }

    [Fact]
    public void OpenedIsAFlagOnWindowEntitiesOfBothContexts()
    {
        // Each context keeps its own Opened flag, so each group must hold just the window of its
        // own context.
        UiEntity window = _w.Contexts.ui.CreateEntity();
        MetaEntity metaWindow = Meta.CreateEntity();

        window.isOpened = true;
        metaWindow.isOpened = true;

        Assert.Same(window, _w.Contexts.ui.GetGroup(UiMatcher.Opened).GetSingleEntity());
        Assert.Same(metaWindow, Meta.GetGroup(MetaMatcher.Opened).GetSingleEntity());
    }
}
