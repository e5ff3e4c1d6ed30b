/*
 * Builds figures from the shipped humanoid rig in a headless world and checks how they are posed
 * and how they share meshes. The first test plays the shipped enemy controller on a figure, which
 * works only if the bones that Build makes match those the clips address. The second compares
 * meshes between two figures and between two bones of one. Bones are looked up in the returned
 * array through rig.IndexOf.
 */
using System.Numerics;
using Orvex.Common.StateBehaviours;
using Orvex.Engine;
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;

namespace Orvex.Game.Tests.Ragdolls;

public class SegmentedFigureTests
{
    [Fact]
    public void TheShippedHumanoidIsPosedByTheEnemyClipsBoneByBone()
    {
        var log = new MemoryLogSink();
        var host = new HeadlessHost(new WorldOptions { LogSinks = new ILogSink[] { log } });
        RagdollRig rig = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<RagdollRig>("HumanoidRig");
        // The content is read from beside the test assembly, so the animation directory has to be
        // copied to the build output.
        var library = new AnimationContentLoader(CommonStateBehaviours.RegisterIn(new AnimatorStateBehaviourCatalog()))
            .LoadDirectory(Path.Combine(AppContext.BaseDirectory, "content", "animation"));

        var figure = host.World.CreateGameObject("Figure");
        var bones = SegmentedFigure.Build(host.World, figure.Transform, rig, [Color.Red, Color.Blue, Color.White]);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = library.GetController("Enemy");
        host.RunFor(0.3f);
        // The rotation is a value copied before IsDead is set, so the frames that follow cannot
        // change it.
        Quaternion idleTorso = bones[rig.IndexOf("Torso")].LocalRotation;
        animator.SetBool("IsDead", true);
        host.RunFor(1.2f);

        Assert.Equal(11, bones.Length);
        Assert.Same(bones[rig.IndexOf("ForearmL")].Parent, bones[rig.IndexOf("ArmL")]);
        Assert.Equal(bones[rig.IndexOf("Head")], figure.Transform.Find("Hips/Torso/Head"));
        Assert.NotEqual(Quaternion.Identity, idleTorso);
        Assert.Equal(0.25f, bones[0].LocalPosition.Y, 3);
        // The limit is Warning, not Error, so a problem in the rig or clips that is merely warned
        // about also fails the test.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void FiguresOfOneRigShareTheirMeshesAndEachBoneHasItsOwn()
    {
        var host = new HeadlessHost(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        RagdollRig rig = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<RagdollRig>("HumanoidRig");

        var first = SegmentedFigure.Build(host.World, host.World.CreateGameObject("A").Transform, rig, [Color.Red]);
        var second = SegmentedFigure.Build(host.World, host.World.CreateGameObject("B").Transform, rig, [Color.Red]);

        // The figures come from separate Build calls, so finding one Mesh instance in both means
        // that changing it for one figure would change the other.
        Mesh? arm = first[rig.IndexOf("ArmL")].GameObject.GetComponent<MeshFilter>()!.Mesh;
        Assert.Same(arm, second[rig.IndexOf("ArmL")].GameObject.GetComponent<MeshFilter>()!.Mesh);
        Assert.NotSame(arm, first[rig.IndexOf("LegL")].GameObject.GetComponent<MeshFilter>()!.Mesh);
        // A limb hangs below its joint: its mesh lies under the bone's origin.
        Assert.True(arm!.BoundsMax.Y < 0.05f && arm.BoundsMin.Y < -0.25f);
    }
}
