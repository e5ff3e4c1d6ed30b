using System.Numerics;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class SceneUtilityTests
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;

    public SceneUtilityTests()
    {
        _host = GameTestWorld.Host(out _log);
    }

    private World World => _host.World;

    [Fact]
    public void ACanvasGroupSwitchedOffIsInvisibleAndLetsThePointerThrough()
    {
        var group = World.CreateGameObject("panel").AddComponent<CanvasGroup>();

        group.SetActive(false);
        Assert.Equal((0f, false, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IsVisible()));

        group.SetActive(true);
        Assert.Equal((1f, true, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IsVisible()));
    }

    [Fact]
    public void ScenePathsAndSearchesGoThroughTheHierarchy()
    {
        GameObject a = World.CreateGameObject("A");
        GameObject b = World.CreateGameObject("B", a.Transform);
        GameObject deepFirst = World.CreateGameObject("target", World.CreateGameObject("C", b.Transform).Transform);
        World.CreateGameObject("target", World.CreateGameObject("D", a.Transform).Transform);

        Assert.Equal("/A/B", b.Transform.GetScenePath());
        Assert.Same(b.Transform, a.Transform.FindRecursive("B"));
        Assert.Same(deepFirst.Transform, a.Transform.FindRecursive("target"));
        Assert.Null(a.Transform.FindRecursive("nowhere"));
    }

    [Fact]
    public void SiblingsAreSwitchedAndARootIsOnlyReported()
    {
        GameObject parent = World.CreateGameObject("parent");
        GameObject self = World.CreateGameObject("self", parent.Transform);
        GameObject sibling = World.CreateGameObject("sibling", parent.Transform);

        self.Transform.SiblingsSetAcitve(false);
        Assert.Equal((true, false), (self.ActiveSelf, sibling.ActiveSelf));

        parent.Transform.SiblingsSetAcitve(false);
        Assert.True(parent.ActiveSelf);
        Assert.Contains(_log.Lines, line => line.Contains("'parent' has no parent"));
    }

    [Theory]
    [InlineData(1 << 3, 35, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(1 << 31, -1, false)] // an unknown layer name gives -1: it is in no mask, not layer 31
    [InlineData(1 << 29, -3, false)]
    [InlineData(1 << 3, -3, false)]
    [InlineData(1 << 0, -32, false)]
    [InlineData(-1, -1, false)]
    public void LayerMasksCountLayersModulo32(int mask, int layer, bool expected) =>
        Assert.Equal(expected, new LayerMask(mask).Contains(layer));

    [Fact]
    public void ChangingLayersReachesTheWholeSubtree()
    {
        GameObject root = World.CreateGameObject("root");
        GameObject child = World.CreateGameObject("child", root.Transform);
        GameObject grandchild = World.CreateGameObject("grandchild", child.Transform);

        root.ChangeLayersRecursively(5);

        Assert.Equal(new[] { 5, 5, 5 }, new[] { root.Layer, child.Layer, grandchild.Layer });
    }

    [Fact]
    public void ARandomElementComesFromTheListAndAnEmptyListGivesNone()
    {
        string[] clips = { "a", "b", "c" };

        Assert.Contains(clips.GetRandom(World.Random), clips);
        Assert.Null(Array.Empty<string>().GetRandom(World.Random));
    }

    [Theory]
    [InlineData(0f, 1f, 2f)]
    [InlineData(0.5f, 3f, 4.5f)]
    [InlineData(1f, 5f, 6f)]
    public void BezierCurvesRunFromTheFirstPointToTheLast(float t, float expectedX, float expectedY)
    {
        var p0 = new Vector2(1, 2);
        var p1 = new Vector2(3, 5);
        var p2 = new Vector2(5, 6);

        Vector2 point = Splines.QuadraticBezier(p0, p1, p2, t);

        Assert.Equal(expectedX, point.X, 4);
        Assert.Equal(expectedY, point.Y, 4);
        Assert.Equal(expectedX, Splines.QuadraticBezier(new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0), t).X, 4);
    }

    [Fact]
    public void AnAngleGivesItsUnitVector()
    {
        Vector2 up = MathUtil.Vector2FromAngle(90);

        Assert.Equal(0f, up.X, 5);
        Assert.Equal(1f, up.Y, 5);
    }

    [Theory]
    [InlineData(new[] { GamePlatform.Android, GamePlatform.IPhone }, true, GamePlatform.Desktop, false)]
    [InlineData(new[] { GamePlatform.Android, GamePlatform.IPhone }, true, GamePlatform.Android, true)]
    [InlineData(new[] { GamePlatform.Android, GamePlatform.IPhone }, false, GamePlatform.Desktop, true)]
    [InlineData(new[] { GamePlatform.Desktop }, false, GamePlatform.Desktop, false)]
    public void PlatformObjectsShowOnlyWhereTheyBelong(GamePlatform[] listed, bool enable, GamePlatform running, bool expectedActive)
    {
        World.Services.Set(new RunningPlatform(running));
        GameObject template = World.CreateTemplate("platform");
        var rule = template.AddComponent<PlatformEnable>();
        rule.platforms = listed.ToList();
        rule.enable = enable;

        GameObject made = EngineObject.Instantiate(template);

        Assert.Equal(expectedActive, made.ActiveSelf);
    }

    [Fact]
    public void TheDesktopIsAPlatformOfItsOwn() => Assert.Equal(GamePlatform.Desktop, RunningPlatform.Detect());

    [Fact]
    public void ASpriteIsFoundByItsExactId()
    {
        Sprite ok = Sprite.Solid("ok");
        var dictionary = new SpriteDictionary();
        dictionary._list.Add(new SpriteDictionary.Entry { id = "ok", sprite = ok });
        dictionary._list.Add(new SpriteDictionary.Entry { id = "ok", sprite = Sprite.Solid("second") });

        Assert.Same(ok, dictionary.GetById("ok"));
        Assert.Null(dictionary.GetById("OK"));
    }

    [Fact]
    public void ComponentIndicesComeFromTheContext()
    {
        var game = new GameContext();

        Assert.Equal(GameComponentsLookup.Paused, game.IndexOfComponentType<GameEntity, Orvex.PausedComponent>());
        Assert.Equal(new[] { GameComponentsLookup.Paused, -1 }, game.IndicesOfComponentTypes(typeof(Orvex.PausedComponent), typeof(string)));
    }

    [Fact]
    public void WorldSpaceImagesGetTheirOwnMaterialThatAlwaysPassesTheDepthTest()
    {
        GameObject root = World.CreateGameObject("labels");
        var shared = new UiMaterial("ui/world");
        var image = World.CreateGameObject("icon", root.Transform).AddComponent<Orvex.Engine.Ui.Graphics.Image>();
        image.Material = shared;
        GameObject hidden = World.CreateGameObject("hidden", root.Transform);
        hidden.SetActive(false);
        var raw = hidden.AddComponent<Orvex.Engine.Ui.Graphics.RawImage>();

        root.AddComponent<WorldUiOverEverythingRecursively>();

        Assert.NotSame(shared, image.Material);
        Assert.Equal("ui/world", image.Material!.Shader);
        Assert.Equal((float)Orvex.Engine.Rendering.DepthCompare.Always, image.Material.GetFloat(WorldUiExtensions.DepthTestParameter));
        Assert.False(shared.HasFloat(WorldUiExtensions.DepthTestParameter));
        Assert.Equal((float)Orvex.Engine.Rendering.DepthCompare.Always, raw.Material!.GetFloat(WorldUiExtensions.DepthTestParameter));
    }

    [Fact]
    public void PicturesPlacedInTheWorldGetACopyOfTheirMaterialDrawnOverEverything()
    {
        GameObject root = World.CreateGameObject("markers");
        var shared = new Orvex.Engine.Rendering.Material("marker") { Lit = false };
        var marked = World.CreateGameObject("marked", root.Transform).AddComponent<Orvex.Engine.Rendering.MeshRenderer>();
        marked.Material = shared;
        GameObject hidden = World.CreateGameObject("hidden", root.Transform);
        hidden.SetActive(false);
        var plain = hidden.AddComponent<Orvex.Engine.Rendering.MeshRenderer>();

        root.AddComponent<WorldUiOverEverythingRecursively>();

        Assert.NotSame(shared, marked.Material);
        Assert.Equal((Orvex.Engine.Rendering.DepthCompare.Always, false), (marked.Material!.DepthTest, marked.Material.Lit));
        Assert.Equal(Orvex.Engine.Rendering.DepthCompare.LessEqual, shared.DepthTest);
        Assert.True(plain.Material is { DrawsOnTop: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DrawingOverEverythingTakesTheImageElseTheMesh(bool withImage)
    {
        GameObject obj = World.CreateGameObject("marker");
        var mesh = obj.AddComponent<Orvex.Engine.Rendering.MeshRenderer>();
        var image = withImage ? obj.AddComponent<Orvex.Engine.Ui.Graphics.Image>() : null;
        obj.AddComponent<DrawImageOverEverything>().comparison = Orvex.Engine.Rendering.DepthCompare.Greater;

        _host.Step();

        if (withImage)
        {
            Assert.Equal((float)Orvex.Engine.Rendering.DepthCompare.Greater, image!.Material!.GetFloat(WorldUiExtensions.DepthTestParameter));
            Assert.Null(mesh.Material);
        }
        else
        {
            Assert.Equal(Orvex.Engine.Rendering.DepthCompare.Greater, mesh.Material!.DepthTest);
        }
    }
}
