/*
 * Holds a C# source text that declares two contexts with their components and then uses the API
 * expected for them. The Contexts, Listener and Usage classes in it name types the text does not
 * declare, such as WorldContext, WorldEntity and IAnyHealthListener, so it compiles only once
 * those are supplied. Usage thereby acts as a check on names and signatures: a renamed member or
 * changed parameter shows up as a compile error. A change to a component or its attributes
 * therefore has to be matched in Listener and Usage.
 */
namespace Orvex.Generators.Tests;

/// <summary>A small two-context catalogue covering every kind of component, event and cleanup.</summary>
static class SampleCatalogue
{
    /// <summary>
    /// Component indexes and the last number of each Event share one range per context, without
    /// gaps or repeats. World declares 14: components take 2 to 7, 9, 10 and 12, events take 0, 1,
    /// 8, 11 and 13. Menu declares 3: the Opened event has 0, OpenedComponent 1 and PanelComponent
    /// 2. A new entry needs a free number and a higher total; Cleanup numbers lie outside this
    /// range. In the names used below, the Component ending is dropped, a component without fields
    /// becomes a bool such as isShoot or flagSaveRequest, and OpenedComponent, being in both
    /// contexts, has listeners prefixed with World or Menu.
    /// </summary>
    public const string Source = """
        using Orvex.Engine.Ecs;

        namespace Sample
        {
            [ContextDeclaration("World", 14)]
            public sealed class WorldAttribute : ContextAttribute { public WorldAttribute(int index) : base("World", index) { } }

            [ContextDeclaration("Menu", 3)]
            public sealed class MenuAttribute : ContextAttribute { public MenuAttribute(int index) : base("Menu", index) { } }

            [World(2), Event(EventTarget.Any, EventType.Added, 0), Event(EventTarget.Self, EventType.Removed, 1)]
            public class HealthComponent : IComponent { public float value; }

            [World(3), Unique]
            public class ScoreComponent : IComponent { public int value; public string label; }

            [World(4), Unique, FlagPrefix("flag")]
            public class SaveRequestComponent : IComponent { }

            [World(5), Cleanup(CleanupMode.RemoveComponent, 2)]
            public class ShootComponent : IComponent { }

            [World(6), Cleanup(CleanupMode.DestroyEntity, 1)]
            public class HitComponent : IComponent { public int damage; }

            [World(7), Menu(1)]
            [Event(EventTarget.Any, EventType.Added, 8, Context = "World")]
            [Event(EventTarget.Self, EventType.Added, 0, Context = "Menu")]
            public class OpenedComponent : IComponent { }

            [World(9)]
            public class PlayerLook : IComponent { public System.Numerics.Vector2 value; }

            [World(10), Event(EventTarget.Self, EventType.Added, 11)]
            public class AITargetComponent : IComponent { public object instance; }

            [World(12), Event(EventTarget.Any, EventType.Added, 13)]
            public class ActiveComponent : IComponent { }

            [Menu(2), Unique(ContextAccessorsObsolete = "Panels sit on many entities.")]
            public class PanelComponent : IComponent { public object value; }
        }

        public sealed class Contexts
        {
            public WorldContext world = new WorldContext();
            public MenuContext menu = new MenuContext();
        }

        public sealed class Listener : IAnyHealthListener, IHealthRemovedListener, IWorldAnyOpenedListener, IMenuOpenedListener, IAITargetListener
        {
            public void OnAnyHealth(WorldEntity entity, float value) { }
            public void OnHealthRemoved(WorldEntity entity) { }
            public void OnAnyOpened(WorldEntity entity) { }
            public void OnOpened(MenuEntity entity) { }
            public void OnAITarget(WorldEntity entity, object instance) { }
        }

        static class Usage
        {
            static void Use(Contexts contexts, Listener listener)
            {
                WorldEntity e = contexts.world.CreateEntity();
                e.AddHealth(1f);
                e.ReplaceHealth(2f);
                float health = e.health.value;
                bool has = e.hasHealth;
                e.RemoveHealth();
                e.AddAnyHealthListener(listener);
                e.RemoveAnyHealthListener(listener, true);
                e.AddAnyHealthListener(new System.Collections.Generic.List<IAnyHealthListener>());
                contexts.world.ReplaceScore(1, "one");
                int score = contexts.world.score.value;
                WorldEntity scoreEntity = contexts.world.SetScore(2, "two");
                contexts.world.RemoveScore();
                contexts.world.flagSaveRequest = true;
                e.flagSaveRequest = false;
                e.isShoot = true;
                e.AddPlayerLook(default);
                System.Numerics.Vector2 look = e.playerLook.value;
                IOpenedEntity opened = e;
                opened.isOpened = true;
                Orvex.Engine.Ecs.IMatcher<WorldEntity> matcher =
                    WorldMatcher.AllOf(WorldMatcher.Health, WorldMatcher.Score).NoneOf(WorldMatcher.Shoot);
                var events = new WorldEventSystems(contexts);
                var cleanups = new WorldCleanupSystems(contexts);
                MenuEntity menuEntity = contexts.menu.CreateEntity();
                menuEntity.AddMenuOpenedListener(listener);
                var panel = contexts.menu.panelEntity;
            }
        }
        """;
}
