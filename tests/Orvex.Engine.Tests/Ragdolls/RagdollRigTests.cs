/*
 * Checks that RagdollRig.Parse turns JSON into bones with parent indices, paths, shapes and
 * joints, and that it refuses faulty rigs with a message naming the cause. Both tests start from
 * the same valid three-bone text; the second breaks one piece of it per case.
 */
using System.Numerics;
using Orvex.Engine.Ragdolls;

namespace Orvex.Engine.Tests.Ragdolls;

public class RagdollRigTests
{
    /// <summary>
    /// The fault cases search this text literally, so changing its spacing or values means changing
    /// their search strings too.
    /// </summary>
    private const string Arm = """
        { "bones": [
            { "name": "Hips", "position": [0, 1, 0], "mass": 10, "shape": { "kind": "Box", "size": [0.3, 0.2, 0.2] } },
            { "name": "Torso", "parent": "Hips", "position": [0, 0.1, 0], "mass": 12,
              "shape": { "kind": "Box", "size": [0.4, 0.5, 0.2], "center": [0, 0.25, 0] }, "joint": { "kind": "Ball" } },
            // a comment is allowed
            { "name": "Arm", "parent": "Torso", "position": [0.3, 0.45, 0], "mass": 2,
              "shape": { "kind": "Capsule", "size": [0.1, 0.3, 0.1] }, "joint": { "kind": "Hinge", "axis": [1, 0, 0], "min": -90, "max": 0 } }
        ] }
        """;

    [Fact]
    public void BonesKnowTheirParentsAndTheirPathsBelowTheFigure()
    {
        RagdollRig rig = RagdollRig.Parse(Arm, "Arm");

        // The root has no parent and reports -1; other bones give the index of their parent in the
        // list.
        Assert.Equal(-1, rig.ParentOf(0));
        Assert.Equal(1, rig.ParentOf(2));
        Assert.Equal("Hips/Torso/Arm", rig.PathOf(2));
        Assert.Equal(RigJointKind.Hinge, rig.Bones[2].Joint!.Kind);
        Assert.Equal(new Vector3(0f, 0.25f, 0f), rig.Bones[1].Shape.Center);
        Assert.Equal(-90f, rig.Bones[2].Joint!.Min);
    }

    [Theory]
    [InlineData("\"mass\": 12", "\"mass\": 0", "bone 1 'Torso': mass must be above 0")]
    [InlineData("\"parent\": \"Torso\"", "\"parent\": \"Chest\"", "bone 2 'Arm': its parent 'Chest' is not a bone listed before it")]
    [InlineData(", \"joint\": { \"kind\": \"Ball\" }", "", "bone 1 'Torso': a bone below the root needs a joint")]
    [InlineData("\"name\": \"Arm\"", "\"name\": \"Torso\"", "bone 2 'Torso': another bone has that name")]
    [InlineData("\"size\": [0.1, 0.3, 0.1]", "\"size\": [0.1, 0, 0.1]", "bone 2 'Arm': its Capsule needs a positive size")]
    [InlineData("\"position\": [0, 1, 0]", "\"position\": [0, 1]", "not valid JSON")]
    public void AFaultyRigIsRefusedNamingTheBone(string part, string fault, string message)
    {
        // Each searched part occurs once in the text, so one bone is damaged per case. A part that
        // was not found would leave the rig valid, and the test would fail because nothing is
        // thrown.
        var error = Assert.Throws<FormatException>(() => RagdollRig.Parse(Arm.Replace(part, fault), "Arm"));

        Assert.Contains("Ragdoll rig 'Arm'", error.Message);
        Assert.Contains(message, error.Message);
    }
}
