/*
 * Checks the sprite sheet animations and the Rotate component by stepping a headless world through
 * frames of known length and reading the result. Two of the animations move the UV rectangle of a
 * RawImage, one running by itself and one started by Play with a callback; a third moves a
 * material's texture offset by the time since its scene loaded. The sheets are 4 by 2 cells,
 * numbered from the top left, while V grows upwards, so the top row has V 0.5. The helpers set the
 * fields before the first frame, which the animations rely on.
 */
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class SpriteAnimationTests
{
    /// <summary>
    /// A cell lasts 0.125 s, so it changes on every second frame, with no rounding drift to shift
    /// the change.
    /// </summary>
    private const float Frame = 0.0625f; // half a cell at 8 cells a second, in steps a float holds exactly

    private readonly HeadlessHost _host = GameTestWorld.Host(out _);
    /// <summary>
    /// Computes the expected UV rectangles for the same 4 by 2 layout, independently of the
    /// component under test.
    /// </summary>
    private readonly SpriteSheet _sheet = SpriteSheet.Of(4, 2);

    private World World => _host.World;

    /// <summary>
    /// A framesCount of 0 stands for the cells from startingFrame to the end of the sheet, so a
    /// start at 6 plays cells 6 and 7.
    /// </summary>
    private UISpriteAnimation Sheet(int startingFrame = 0, int framesCount = 0, bool looping = true)
    {
        GameObject obj = World.CreateGameObject("sheet");
        var animation = obj.AddComponent<UISpriteAnimation>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.fps = 8;
        animation.image = obj.AddComponent<RawImage>();
        animation.startingFrame = startingFrame;
        animation.framesCount = framesCount;
        animation.looping = looping;
        return animation;
    }

    /// <summary>
    /// Ten frames come first, so the animation has left its starting cell and the rewind has
    /// something to undo. Cell 5 is column 1 of the second row: U is 1 / 4 and V is 0. Rewinding
    /// also stops playback.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.5f)] // the top row
    [InlineData(5, 0.25f, 0f)] // column 1 of the lower row
    public void RewindShowsTheStartingCell(int startingFrame, float u, float v)
    {
        UISpriteAnimation animation = Sheet(startingFrame);
        _host.RunFrames(10, Frame);

        animation.Rewind();

        Assert.Equal(new Rect(u, v, 0.25f, 0.5f), animation.image.UvRect);
        Assert.Equal(startingFrame, animation.Index);
        Assert.False(animation.IsPlaying);
    }

    /// <summary>
    /// The index is read after each step: 0.0625 s is still cell 6, 0.125 s brings cell 7, and 0.25
    /// s wraps to 6, not to cell 0. The first value therefore appears once and the later ones in
    /// pairs.
    /// </summary>
    [Fact]
    public void CellsAdvanceOneAtATimeAndWrapToTheStart()
    {
        UISpriteAnimation animation = Sheet(startingFrame: 6);
        var seen = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            _host.Step(Frame);
            seen.Add(animation.Index);
        }

        Assert.Equal(new[] { 6, 7, 7, 6, 6, 7, 7, 6, 6, 7, 7, 6 }, seen);
        Assert.Equal(_sheet.UvRect(6), animation.image.UvRect);
    }

    /// <summary>
    /// Three cells from 1 are cells 1, 2 and 3. Forty frames last 2.5 s against the 0.375 s they
    /// need, so the index must hold at 3 and neither wrap nor run on.
    /// </summary>
    [Fact]
    public void WithoutLoopingItStopsOnTheLastCellOfItsRange()
    {
        UISpriteAnimation animation = Sheet(startingFrame: 1, framesCount: 3, looping: false);

        _host.RunFrames(40, Frame);

        Assert.Equal(3, animation.Index);
        Assert.Equal(_sheet.UvRect(3), animation.image.UvRect);
    }

    /// <summary>
    /// The count is of cells played from cell 0, so the last one shown is spritesCount - 1.
    /// </summary>
    private UISpriteAnimationControlled Controlled(int spritesCount, GameObject? template = null)
    {
        GameObject obj = template ?? World.CreateGameObject("burst");
        var animation = obj.AddComponent<UISpriteAnimationControlled>();
        animation.uvTieX = 4;
        animation.uvTieY = 2;
        animation.fps = 8;
        animation.spritesCount = spritesCount;
        animation.image = obj.AddComponent<RawImage>();
        return animation;
    }

    [Fact]
    public void AControlledAnimationWaitsHiddenThenPlaysItsCellsAndCallsBack()
    {
        UISpriteAnimationControlled animation = Controlled(3);
        // The animation hides its own object on its first frame, so this step has to run before
        // the hidden state can be checked.
        _host.Step(Frame);
        Assert.False(animation.GameObject.ActiveSelf);
        int ended = 0;

        animation.Play(() => ended++);
        Assert.True(animation.GameObject.ActiveSelf);
        // Twelve frames last 0.75 s, twice what three cells need, so a callback that repeated
        // would show in the count.
        _host.RunFrames(12, Frame);

        Assert.Equal(1, ended);
        Assert.False(animation.GameObject.ActiveSelf);
        Assert.Equal(_sheet.UvRect(2), animation.image.UvRect);
    }

    /// <summary>
    /// Play comes before the first frame, the one on which an idle animation hides itself. That
    /// frame must leave the running one visible and playing, and its callback must still come
    /// exactly once after the eight cells, which take 1 s.
    /// </summary>
    [Fact]
    public void APlayBeforeTheFirstFrameIsNotUndone()
    {
        UISpriteAnimationControlled animation = Controlled(8);
        int ended = 0;

        animation.Play(() => ended++);
        _host.Step(Frame);

        Assert.True(animation.GameObject.ActiveSelf);
        Assert.True(animation.IsPlaying);
        _host.RunFrames(40, Frame);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Ten frames of 0.1 s make one second, so 90 degrees about Y turns forward from +Z to +X. The
    /// second object keeps the default amount and must not turn at all.
    /// </summary>
    [Fact]
    public void ASpinInWorldSpaceTurnsByItsAmountPerSecond()
    {
        GameObject obj = World.CreateGameObject("fan");
        obj.SetActive(false); // set up before it wakes
        obj.AddComponent<Rotate>().amount = new System.Numerics.Vector3(0, 90, 0);
        obj.SetActive(true);
        GameObject still = World.CreateGameObject("still");
        still.AddComponent<Rotate>(); // no axis: it stands still

        _host.RunFrames(10, 0.1f);

        System.Numerics.Vector3 forward = obj.Transform.Forward;
        Assert.Equal(1f, forward.X, 3);
        Assert.Equal(0f, forward.Z, 3);
        Assert.Equal(System.Numerics.Quaternion.Identity, still.Transform.Rotation);
    }

    /// <summary>
    /// The amount is still scaled by time: 30 degrees a second over 8 frames of 0.25 s gives 60.
    /// </summary>
    [Fact]
    public void AnEulerSpinAddsItsAnglesEveryFrame()
    {
        GameObject obj = World.CreateGameObject("wheel");
        var rotate = obj.AddComponent<Rotate>();
        rotate.amount = new System.Numerics.Vector3(0, 0, 30);
        rotate.eulerAngles = true;

        _host.RunFrames(8, 0.25f);

        Assert.Equal(60f, obj.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// At 10 cells a second the cell is the elapsed time times 10, rounded down, modulo 8: 0.55 s
    /// gives 5, and 0.95 s gives 9, which wraps to 1. The offset picks the cell and the scale stays
    /// at one cell's size.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, 0f, 0.5f)] // cell 0 from the start to a tenth of a second
    [InlineData(0.55f, 5, 0.25f, 0f)] // column 1 of the lower row
    [InlineData(0.85f, 0, 0f, 0.5f)] // eight cells shown: round again
    [InlineData(0.95f, 1, 0.25f, 0.5f)]
    public void AMaterialSheetShowsTheCellOfTheTimeSinceTheSceneLoaded(float seconds, int cell, float u, float v)
    {
        var material = new Orvex.Engine.Rendering.Material("sheet");
        GameObject obj = World.CreateGameObject("flame");
        var animation = obj.AddComponent<Kelvo.Scripts.SpriteAnimation>();
        (animation.uvTieX, animation.uvTieY, animation.fps, animation.material) = (4, 2, 10f, material);

        // Whole frames of 0.05 s up to the time (a float sum of twentieths stays well inside each cell).
        _host.RunFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

        Assert.Equal(cell, animation.Index);
        Assert.Equal(new System.Numerics.Vector2(u, v), material.MainTextureOffset);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.5f), material.MainTextureScale);
    }

    /// <summary>
    /// Three frames of 0.1 s may add up to just under or just over three cells, so both 4 and 5 are
    /// accepted, and the offset is checked against whichever index was reached.
    /// </summary>
    [Fact]
    public void AMaterialSheetCountsFromItsOwnSceneAndItsStartingFrame()
    {
        _host.RunFrames(7, 0.1f); // time passes before the scene loads
        Scene later = World.Scenes.CreateScene("later");
        var material = new Orvex.Engine.Rendering.Material("sheet");
        GameObject obj = later.CreateGameObject("flame");
        var animation = obj.AddComponent<Kelvo.Scripts.SpriteAnimation>();
        (animation.uvTieX, animation.uvTieY, animation.fps, animation.material, animation.startingFrame) = (4, 2, 10f, material, 2);

        _host.RunFrames(3, 0.1f); // about 0.3 s into the scene: the fourth cell counted from 2

        Assert.InRange(animation.Index, 4, 5);
        Assert.Equal(_sheet.UvRect(animation.Index).Min, material.MainTextureOffset);
    }

    /// <summary>
    /// The material field is left empty, so the component has to take the renderer's. The same
    /// instance is expected, and its scale shows that the animation writes to it.
    /// </summary>
    [Fact]
    public void AMaterialSheetWithoutAMaterialTakesItsRenderersOne()
    {
        var material = new Orvex.Engine.Rendering.Material("sheet");
        GameObject obj = World.CreateGameObject("flame");
        obj.AddComponent<Orvex.Engine.Rendering.MeshRenderer>().Material = material;
        var animation = obj.AddComponent<Kelvo.Scripts.SpriteAnimation>();
        (animation.uvTieX, animation.uvTieY) = (4, 2);

        _host.RunFrames(2, 0.05f);

        Assert.Same(material, animation.material);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.5f), material.MainTextureScale);
    }
}
