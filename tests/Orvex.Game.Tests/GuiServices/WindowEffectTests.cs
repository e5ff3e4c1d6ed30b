/*
 * Checks two behaviours that tie an effect to the window above them: one enables an Animator while
 * the window is open, the other plays a particle system when it opens. Window makes an injected
 * window, and Effect makes a child object holding the effect and its behaviour, woken together.
 * The tests then open and close the window and read the effect's state.
 */
using _OrvexCommon;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>The window behaviours that run an animator or a particle effect with their window.</summary>
public sealed class WindowEffectTests
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly DiContainer _container;

    public WindowEffectTests()
    {
        _host = GameTestWorld.Host(out _log);
        _container = new DiContainer(World);
        // The windows are injected from this container, so the update manager has to be bound
        // before the first call to Window.
        _container.Bind<UpdateManager>().FromInstance(World.CreateGameObject("updates").AddComponent<UpdateManager>());
    }

    private World World => _host.World;

    private WindowOld Window(string name)
    {
        GameObject obj = World.CreateGameObject(name);
        obj.AddComponent<CanvasGroup>();
        var window = obj.AddComponent<WindowOld>();
        _container.InjectGameObject(obj);
        return window;
    }

    /// <summary>An object below <paramref name="parent"/> with <typeparamref name="TEffect"/> and the behaviour, awoken together.</summary>
    private (TEffect Effect, TBehaviour Behaviour) Effect<TEffect, TBehaviour>(Transform? parent, Action<TEffect>? setUp = null)
        where TEffect : Behaviour
        where TBehaviour : Behaviour
    {
        // The object is inactive while it is built, so setUp can set the effect's starting state
        // before either component wakes. It isn't injected, so the behaviour has only its place in
        // the hierarchy to find its window by.
        GameObject obj = World.CreateGameObject("effect", parent);
        obj.SetActive(false);
        var effect = obj.AddComponent<TEffect>();
        setUp?.Invoke(effect);
        var behaviour = obj.AddComponent<TBehaviour>();
        obj.SetActive(true);
        return (effect, behaviour);
    }

    /// <summary>
    /// The animator starts disabled, so the first open must be what enables it. Once the behaviour
    /// is disabled, opening the window again must leave the animator off.
    /// </summary>
    [Fact]
    public void TheAnimatorRunsOnlyWhileItsWindowIsOpenAndTheBehaviourIsEnabled()
    {
        WindowOld window = Window("shop");
        var (animator, behaviour) = Effect<Animator, EnableAnimationInWindow>(window.Transform, a => a.Enabled = false);

        window.Open();
        Assert.True(animator.Enabled);
        window.Close();
        Assert.False(animator.Enabled);

        behaviour.Enabled = false;
        window.Open();
        Assert.False(animator.Enabled);
    }

    /// <summary>
    /// With no parent there is no window to follow. Both starting states are tried, as a behaviour
    /// that forced the animator on or off would pass with one of them. The log is searched for
    /// warnings and worse.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlacedOutsideAnyWindowItLeavesItsAnimatorUnchangedAndRaisesNoError(bool enabled)
    {
        WindowOld unrelated = Window("shop");
        var (animator, behaviour) = Effect<Animator, EnableAnimationInWindow>(null, a => a.Enabled = enabled);

        unrelated.Open();
        behaviour.Enabled = false;
        behaviour.Enabled = true;
        unrelated.Close();
        _host.Step();

        Assert.Equal(enabled, animator.Enabled);
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Play on awake is off, so opening the window is the only thing that can start the effect. It
    /// is stopped by hand before the second open, since closing leaves it playing and a restart
    /// could not be told apart.
    /// </summary>
    [Fact]
    public void TheParticleEffectPlaysEachTimeItsWindowOpensAndKeepsPlayingWhenItCloses()
    {
        WindowOld window = Window("reward");
        var (particles, _) = Effect<ParticleSystem, ParticleOnWindowOpen>(window.Transform, p => p.Main.PlayOnAwake = false);
        Assert.False(particles.IsPlaying);

        window.Open();
        Assert.True(particles.IsPlaying);
        window.Close();
        Assert.True(particles.IsPlaying);

        particles.Stop();
        window.Open();
        Assert.True(particles.IsPlaying);
    }
}
