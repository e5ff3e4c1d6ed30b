/*
 * Simulates mouse clicks in a running FlowRig and checks what Destructible and
 * PlayerNavmeshController do with them. The constructor starts the rig, places a camera and sets
 * the screen size, which gives the pixel positions in the tests their meaning. Each test builds
 * its objects, runs one step and then uses Click, which feeds the world's InputSnapshot and steps
 * the rig for the press and again for the release.
 */
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Fracture;

/// <summary>The testing aids of fracture scenes, clicked with the mouse: a prop that breaks under the pointer, an agent that walks to it.</summary>
public sealed class ClickedPropTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public ClickedPropTests()
    {
        _flow.Start();
        var camera = _flow.World.CreateGameObject("Camera").AddComponent<Camera>();
        // The camera is not rotated and sits at a height of 1, so the middle of the 1280 by 720
        // screen, (640, 360), looks straight at a prop at (0, 1, 4).
        camera.Transform.Position = new Vector3(0f, 1f, 0f);
        Input.SetScreenSize(new Vector2(1280f, 720f));
    }

    public void Dispose() => _flow.Dispose();

    private InputSnapshot Input => InputSnapshot.Of(_flow.World);

    /// <summary>One frame with the left button going down at the point, one with it going up.</summary>
    private void Click(float x, float y)
    {
        Input.BeginFrame();
        Input.SetMousePosition(new Vector2(x, y));
        Input.SetMouseButton(MouseButton.Left, true);
        _flow.Step();
        // The release needs a frame of its own; set within the same frame, it would overwrite the
        // press before a step had seen it.
        Input.BeginFrame();
        Input.SetMouseButton(MouseButton.Left, false);
        _flow.Step();
    }

    /// <summary>
    /// The Destructible sits on the child, yet the parent "Stand" has to go as well. The
    /// replacement takes the position and rotation of the clicked child, not those of the parent.
    /// </summary>
    [Fact]
    public void AClickOnTheDestructibleReplacesItsWholeHierarchyWithItsFracturedTemplateAndAClickBesideItDoesNothing()
    {
        var root = _flow.World.CreateGameObject("Stand");
        var prop = _flow.World.CreateGameObject("Vase", root.Transform);
        prop.Transform.Position = new Vector3(0f, 1f, 4f);
        prop.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
        prop.AddComponent<BoxCollider>();
        var template = _flow.World.CreateTemplate("Vase pieces");
        prop.AddComponent<Destructible>().fracturedPrefab = template;
        _flow.Step();

        Click(100f, 100f);
        Assert.False(root.IsDestroyed);

        Click(640f, 360f);
        Assert.True(root.IsDestroyed);
        var pieces = new List<Transform>();
        _flow.World.Scenes.FindObjectsOfType(pieces);
        Transform made = Assert.Single(pieces, t => t.GameObject.Name.StartsWith("Vase pieces", StringComparison.Ordinal));
        Assert.Equal(new Vector3(0f, 1f, 4f), made.Position);
        // A dot product near 1 means the two rotations almost coincide, which allows for rounding.
        Assert.True(Quaternion.Dot(MathX.Euler(0f, 30f, 0f), made.Rotation) > 0.9999f);
    }

    /// <summary>
    /// The walkable source is 0.1 thick around y = -0.05, so its top is at y = 0, level with the
    /// floor's collider. The mesh gives the agent its path and the collider gives the click
    /// something to hit.
    /// </summary>
    [Fact]
    public void AClickOnTheFloorSendsTheAgentThere()
    {
        NavigationService.Of(_flow.World).SetMesh(NavMeshBuilder.Build(new NavMeshBuildSettings { CellSize = 0.5f, AgentRadius = 0.4f },
            [new NavMeshBuildSource(Matrix4x4.CreateTranslation(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 20f), NavMeshSourceKind.Walkable)]));
        var floor = _flow.World.CreateGameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var walker = _flow.World.CreateGameObject("Walker");
        var agent = walker.AddComponent<NavMeshAgent>();
        walker.AddComponent<PlayerNavmeshController>();
        _flow.Step();

        // Below the middle of the picture: the floor some way ahead of the camera.
        Click(640f, 600f);

        Assert.True(agent.hasPath, "the agent was sent nowhere");
        Assert.InRange(agent.destination.Z, 1f, 6f);
        // The click is at the horizontal middle of the screen, so the destination must lie close
        // to x = 0.
        Assert.InRange(agent.destination.X, -0.5f, 0.5f);
    }
}
