/*
 * Tests how JSON files become a library of clips, controllers and override controllers that are
 * looked up by name. One test loads a real folder and follows the references between its files;
 * the theory passes texts in memory through AnimationFixture.Load, which names them file0.json,
 * file1.json and so on. The failure tests require an AnimationContentException whose FilePath is
 * the file or folder at fault.
 */
using Orvex.Engine.Animation;
using Orvex.Engine.Animation.Content;

namespace Orvex.Engine.Tests.Animation;

public class AnimationContentTests
{
    /// <summary>
    /// Used as a file of its own in the folder test and as file0.json in the theory, where the
    /// duplicate-name row depends on its name being Swing.
    /// </summary>
    private const string Clip = """{ "type": "AnimationClip", "name": "Swing", "length": 1, "loop": true, "tracks": [ { "path": "", "position": [ { "time": 0, "value": [0, 0, 0] } ] } ] }""";

    /// <summary>
    /// The controller file asks for this behaviour by its type name, Wave, so it has to be
    /// registered in the catalogue given to the loader.
    /// </summary>
    private sealed class Wave : AnimatorStateBehaviour
    {
        /// <summary>
        /// Filled from the JSON property of the same name, so renaming the field means changing the
        /// file's text too.
        /// </summary>
        public string hand = "";
    }

    [Fact]
    public void AFolderOfFilesLoadsIntoClipsControllersAndOverridesByName()
    {
        var folder = Directory.CreateTempSubdirectory("orvex-animation-");
        try
        {
            // The clip lies in a subfolder, so the test also shows that LoadDirectory looks below
            // the top folder.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "clips"));
            File.WriteAllText(Path.Combine(folder.FullName, "clips", "swing.json"), Clip);
            File.WriteAllText(Path.Combine(folder.FullName, "b_override.json"), """{ "type": "AnimatorOverrideController", "name": "Other", "base": "Waver", "clips": { "Swing": "Swing" } }""");
            // The comment line and the comma after the only parameter are part of the file's text.
            // Tidying either away would drop the check that the loader accepts them.
            File.WriteAllText(Path.Combine(folder.FullName, "a_controller.json"), """
                // Comments and trailing commas are allowed in content files.
                { "type": "AnimatorController", "name": "Waver", "parameters": [ { "name": "Speed", "type": "Float", "default": 1.5 }, ],
                  "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "Swing", "behaviours": [ { "type": "Wave", "hand": "left" } ] } ] } ] }
                """);

            var library = new AnimationContentLoader(new AnimatorStateBehaviourCatalog().Register(typeof(Wave))).LoadDirectory(folder.FullName);

            Assert.Equal(1f, library.GetClip("Swing").Length);
            var waver = library.GetController("Waver");
            Assert.Equal(1.5f, waver.Parameters[0].DefaultFloat);
            Assert.Equal("left", ((Wave)waver.Layers[0].States[0].Behaviours[0]).hand);
            // Same, not Equal: the override has to hold the very controller that the library hands
            // out under that name.
            Assert.Same(waver, library.GetController("Other").BaseController);
            Assert.Throws<KeyNotFoundException>(() => library.GetController("Missing"));
        }
        finally
        {
            // In a finally block, so the folder goes even when an assertion fails; recursive,
            // because it still holds the files.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each row gives the faulty text, the file to be blamed and a part of the message. The text is
    /// loaded second, after the valid clip, so the error must name file1.json. For the duplicate
    /// Swing this means that the later file is blamed and the earlier one only mentioned. The row
    /// with "loops" shows that an unknown property is refused, not ignored, and the one with length
    /// 0 that zero does not count as positive.
    /// </summary>
    [Theory]
    [InlineData("{ \"type\": \"AnimationClip\", \"name\": ", "file1.json", "")]
    [InlineData("{ \"type\": \"Sprite\", \"name\": \"X\" }", "file1.json", "expected AnimationClip")]
    [InlineData("{ \"type\": \"AnimationClip\", \"name\": \"Swing\", \"length\": 1, \"tracks\": [] }", "file1.json", "already defined by 'file0.json'")]
    [InlineData("{ \"type\": \"AnimationClip\", \"name\": \"Bad\", \"length\": 1, \"loops\": true, \"tracks\": [] }", "file1.json", "loops")]
    [InlineData("{ \"type\": \"AnimationClip\", \"name\": \"Bad\", \"length\": 0, \"tracks\": [] }", "file1.json", "positive number of seconds")]
    [InlineData("{ \"type\": \"AnimatorController\", \"name\": \"C\", \"layers\": [ { \"name\": \"Base\", \"states\": [ { \"name\": \"A\", \"clip\": \"Walk\" } ] } ] }", "file1.json", "the clip 'Walk', which is not loaded")]
    [InlineData("{ \"type\": \"AnimatorController\", \"name\": \"C\", \"layers\": [ { \"name\": \"Base\", \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"B\", \"exitTime\": 1 } ] } ] } ] }", "file1.json", "to 'B', which is not a state")]
    [InlineData("{ \"type\": \"AnimatorController\", \"name\": \"C\", \"parameters\": [ { \"name\": \"Go\", \"type\": \"Trigger\" } ], \"layers\": [ { \"name\": \"Base\", \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"A\", \"conditions\": [ { \"parameter\": \"Go\", \"mode\": \"Greater\" } ] } ] } ] } ] }", "file1.json", "'Greater', which does not apply to a Trigger")]
    [InlineData("{ \"type\": \"AnimatorController\", \"name\": \"C\", \"layers\": [ { \"name\": \"Base\", \"states\": [ { \"name\": \"A\", \"behaviours\": [ { \"type\": \"Dance\" } ] } ] } ] }", "file1.json", "'Dance' is not a registered state behaviour type")]
    [InlineData("{ \"type\": \"AnimatorController\", \"name\": \"C\", \"layers\": [ { \"name\": \"Base\", \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"A\" } ] } ] } ] }", "file1.json", "neither conditions nor an exit time")]
    [InlineData("{ \"type\": \"AnimatorOverrideController\", \"name\": \"O\", \"base\": \"Nothing\", \"clips\": {} }", "file1.json", "not a loaded animator controller")]
    public void AFileThatCannotBeReadIsAnErrorNamingIt(string text, string file, string problem)
    {
        // The null means that no behaviour catalogue is passed, so the type 'Dance' is unknown to
        // the loader.
        var error = Assert.Throws<AnimationContentException>(() => AnimationFixture.Load(null, Clip, text));
        Assert.Equal(file, error.FilePath);
        Assert.StartsWith($"Animation content '{file}' cannot be read: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void AMissingFolderIsAnErrorNamingIt()
    {
        var missing = Path.Combine(Path.GetTempPath(), "orvex-no-such-animation-folder");
        var error = Assert.Throws<AnimationContentException>(() => new AnimationContentLoader().LoadDirectory(missing));
        // With no file to blame, the error carries the folder's path just as it was passed in.
        Assert.Equal(missing, error.FilePath);
    }
}
