/*
 * Tests the enemy radar in two halves that meet in the radar direction component. The first half
 * runs the system by hand and checks which enemies are given a direction. The second puts
 * directions on enemies itself and lets the rig's frames turn them into markers on a ring. Both
 * share one rig, which supplies the world, the contexts and the container.
 */
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation.Hud;

public sealed class RadarTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameEntity Enemy(Vector3 position)
    {
        var enemy = _rig.Game.CreateEntity();
        enemy.isEnemy = true;
        var body = _rig.World.CreateGameObject("Enemy");
        body.Transform.Position = position;
        enemy.AddTransform(body.Transform);
        return enemy;
    }

    /// <summary>
    /// Injected but not handed to the rig, so in these tests it runs when Execute is called.
    /// </summary>
    private IExecuteSystem System()
    {
        var system = new EnemyRadarSystem(_rig.Contexts);
        _rig.Ui.Flow.Container.Inject(system);
        return system;
    }

    [Fact]
    public void Only_the_nearest_enemies_carry_a_direction_and_the_next_takes_the_place_of_one_that_dies()
    {
        _rig.AddPlayer();
        var enemies = new List<GameEntity>();
        for (int i = 1; i <= 6; i++)
        {
            // The enemies stand 3, 6, 9, 12, 15 and 18 units ahead, in list order from nearest to
            // farthest.
            enemies.Add(Enemy(new Vector3(0f, 0f, i * 3f)));
        }

        var radar = System();
        radar.Execute();
        Assert.False(enemies[0].hasRadarDirection, "the radar writes nothing outside gameplay");

        _rig.EnterGameplay();
        radar.Execute();
        Assert.Equal(new[] { true, true, true, true, false, false }, enemies.Select(e => e.hasRadarDirection));
        // The value is the whole offset from the player, 6 units long, not a unit vector.
        Assert.Equal(new Vector3(0f, 0f, 6f), enemies[1].radarDirection.value);

        // With the nearest one dead, the fifth enemy, at 15, moves into the four places and the
        // sixth still waits.
        enemies[0].isDead = true;
        radar.Execute();
        Assert.True(enemies[4].hasRadarDirection);
        Assert.False(enemies[5].hasRadarDirection);
    }

    [Fact]
    public void Without_a_player_character_no_direction_is_written()
    {
        var enemy = Enemy(new Vector3(0f, 0f, 3f));
        _rig.EnterGameplay();
        System().Execute();
        Assert.False(enemy.hasRadarDirection);
    }

    private EnemyRadarBehaviour RadarRing(bool withTemplate)
    {
        var ring = _rig.World.CreateGameObject("Radar");
        // The ring stays inactive until its template is set and injection is done, so it goes
        // active fully wired.
        ring.SetActive(false);
        RectTransform.Of(ring);
        var radar = ring.AddComponent<EnemyRadarBehaviour>();
        if (withTemplate)
        {
            var template = _rig.World.CreateTemplate("Arc");
            RectTransform.Of(template);
            var bar = _rig.World.CreateGameObject("Bar", template.Transform);
            RectTransform.Of(bar).AnchoredPosition = new Vector2(0f, 100f);
            radar.radarArcParticle = template;
        }

        _rig.Ui.Flow.Container.InjectGameObject(ring);
        ring.SetActive(true);
        return radar;
    }

    /// <summary>
    /// The marker angle is read back between 0 and 360: an enemy to the right, at a signed angle of
    /// -90, gives 270. The turn is counterclockwise, so 270 swings the bar from above the centre to
    /// its right, hence side 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 270f, 1)]
    [InlineData(-5f, 0f, 90f, -1)]
    [InlineData(0f, 5f, 0f, 0)]
    public void A_marker_turns_to_where_the_enemy_lies_from_the_camera_so_one_to_the_right_shows_on_the_right(float x, float z, float angle, int side)
    {
        var radar = RadarRing(withTemplate: true);
        var enemy = Enemy(new Vector3(x, 0f, z));
        enemy.AddRadarDirection(new Vector3(x, 0f, z));
        _rig.Ui.RunFor(0.5f);

        Assert.Equal(1, radar.MarkerCount);
        Assert.Equal(angle, radar.MarkerAngle(enemy)!.Value, 1);
        // The marker is the ring's first child and the template's bar is the marker's. Rounding
        // removes float residue before the sign is taken, or the bar straight ahead could count as
        // left or right.
        var bar = radar.Transform.GetChild(0).GetChild(0);
        Assert.Equal(side, Math.Sign(MathF.Round(bar.Position.X - radar.Transform.Position.X)));
    }

    [Fact]
    public void A_marker_goes_when_its_enemy_dies_or_drops_off_and_none_are_made_without_a_template()
    {
        var radar = RadarRing(withTemplate: true);
        var bare = RadarRing(withTemplate: false);
        var first = Enemy(new Vector3(1f, 0f, 1f));
        var second = Enemy(new Vector3(-1f, 0f, 1f));
        first.AddRadarDirection(new Vector3(1f, 0f, 1f));
        second.AddRadarDirection(new Vector3(-1f, 0f, 1f));
        _rig.Step(2);
        Assert.Equal((2, 0), (radar.MarkerCount, bare.MarkerCount));

        // The two leave by different ways: the first keeps its direction and is only flagged dead,
        // the second lives on without one.
        first.isDead = true;
        second.RemoveRadarDirection();
        _rig.Step(2);
        Assert.Equal(0, radar.MarkerCount);
    }
}
