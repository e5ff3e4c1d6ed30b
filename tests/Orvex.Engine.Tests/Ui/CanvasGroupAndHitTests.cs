/*
 * Checks which UI graphics are listed and which one a screen point hits, given canvas groups,
 * canvas order, masks and disabled parts. UiFixture builds the canvases and images, and the tests
 * read either the listed nodes or the object returned by HitAt. Images are centred on their parent
 * unless an offset is given, so most hits are probed at Centre or a little beside it.
 */
using System.Numerics;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Tests.Ui;

public class CanvasGroupAndHitTests
{
    /// <summary>
    /// The middle of the fixture's screen, where images placed without an offset overlap.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void GroupAlphaMultipliesAndFlagsCombineDownTheTreeUntilAGroupIgnoresItsParents()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var outer = ui.Image("Outer", canvas);
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        outerGroup.Interactable = false;
        var middle = ui.Image("Middle", outer);
        middle.Alpha = 0.5f;
        var middleGroup = middle.GameObject.AddComponent<CanvasGroup>();
        middleGroup.Alpha = 0.8f;
        middleGroup.BlocksRaycasts = false;
        var inner = ui.Image("Inner", middle);
        var fresh = ui.Image("Fresh", middle);
        var freshGroup = fresh.GameObject.AddComponent<CanvasGroup>();
        freshGroup.IgnoreParentGroups = true;
        freshGroup.Alpha = 0.9f;

        ui.Ui.Refresh();

        // Inner inherits 0.5 * 0.8 = 0.4, loses interaction through the outer group and raycasts
        // through the middle one. Alpha is rounded because the whole state is compared exactly.
        Assert.Equal(new UiGroupState(0.4f, false, false), CanvasGroup.StateOf(inner.GameObject) with { Alpha = MathF.Round(CanvasGroup.StateOf(inner.GameObject).Alpha, 4) });
        Assert.Equal(new UiGroupState(0.9f, true, true), CanvasGroup.StateOf(fresh.GameObject));
        Assert.Equal(0.5f, Node(ui, outer).Alpha, 4);
        // A graphic's own alpha counts for itself alone: middle is 0.5 * 0.5 * 0.8 = 0.2, but its
        // child inner stays at the groups' 0.4.
        Assert.Equal(0.2f, Node(ui, middle).Alpha, 4);
        Assert.Equal(0.4f, Node(ui, inner).Alpha, 4);
        Assert.False(Node(ui, inner).Hittable);
        Assert.True(Node(ui, fresh).Hittable);
        Assert.True(Node(ui, fresh).Interactable);

        outerGroup.Enabled = false; // a disabled group lets everything through
        // StateOf reflects the disabled group with no Refresh in between; only the middle group's
        // 0.8 and its raycast flag remain.
        Assert.Equal(new UiGroupState(0.8f, true, false), CanvasGroup.StateOf(inner.GameObject));
    }

    [Fact]
    public void TheTopmostHitIsTheLaterSiblingOnTheHigherCanvasAndNonBlockingGroupsAreSkipped()
    {
        var ui = new UiFixture();
        var low = ui.Canvas("Low", sortOrder: 0);
        var high = ui.Canvas("High", sortOrder: 5);
        var back = ui.Image("Back", low, 400, 400);
        var front = ui.Image("Front", low, 400, 400);
        Assert.Same(front.GameObject, ui.HitAt(Centre));

        var overlay = ui.Image("Overlay", high, 100, 100);
        Assert.Same(overlay.GameObject, ui.HitAt(Centre));
        // The overlay reaches 50 units either side of the centre and front reaches 200, so 100 to
        // the right only the lower canvas is hit.
        Assert.Same(front.GameObject, ui.HitAt(Centre + new Vector2(100, 0)));

        // From here the layers are taken away one at a time, each by a different switch, and the
        // hit falls through to the next one below.
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(front.GameObject, ui.HitAt(Centre));

        front.RaycastTarget = false;
        Assert.Same(back.GameObject, ui.HitAt(Centre));

        low.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Null(ui.HitAt(Centre));
    }

    [Fact]
    public void MasksClipHitsAndNestedMasksIntersect()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var outer = ui.Image("Outer", canvas, 200, 200);
        outer.GameObject.AddComponent<RectMask>();
        var inner = ui.Image("Inner", outer, 200, 200, new Vector2(100, 0));
        inner.GameObject.AddComponent<RectMask>();
        var content = ui.Image("Content", inner, 600, 600);

        ui.Ui.Refresh();

        // Across, the outer mask spans 300 to 500 and the inner one 400 to 600. The probe at 450
        // lies in both, 350 only in the outer, and 550 only in the inner, so it hits nothing.
        Assert.Same(content.GameObject, ui.HitAt(Centre + new Vector2(50, 0)));
        Assert.Same(outer.GameObject, ui.HitAt(Centre + new Vector2(-50, 0))); // outside the inner mask
        Assert.Null(ui.HitAt(Centre + new Vector2(150, 0))); // outside the outer mask
        var node = Node(ui, content);
        // The clip is the overlap of both masks, 400 to 500 across, however far the content of 600
        // by 600 reaches.
        Assert.Equal(new Rect(400, 200, 100, 200), node.Clip);
    }

    [Fact]
    public void InactiveObjectsAndDisabledInnerCanvasesAreNeitherDrawnNorHit()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var panel = ui.Image("Panel", canvas, 300, 300);
        var inner = panel.GameObject.AddComponent<Canvas>();
        panel.GameObject.AddComponent<GraphicRaycaster>();
        var button = ui.Image("Button", panel, 100, 100);
        Assert.Same(button.GameObject, ui.HitAt(Centre));

        // Panel and button both belong to this inner canvas, so disabling it removes them
        // together.
        inner.Enabled = false;
        Assert.Null(ui.HitAt(Centre));
        inner.Enabled = true;
        button.GameObject.SetActive(false);
        Assert.Same(panel.GameObject, ui.HitAt(Centre));
        Assert.Equal(1, ui.Ui.Nodes.Length);
    }

    /// <summary>
    /// Finds the listed node of a graphic. A graphic that is not listed fails the test by name, so
    /// callers need no null check.
    /// </summary>
    private static UiNode Node(UiFixture ui, Graphic graphic)
    {
        foreach (var node in ui.Ui.Nodes)
        {
            if (node.Graphic == graphic) return node;
        }
        throw new Xunit.Sdk.XunitException($"{graphic.Name} was not listed");
    }
}
