#nullable enable
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// Renders the camera on its object into a 256 × 256 picture and writes it as "<see cref="fileName"/>.png" in the
/// folder <see cref="folder"/> of the game's data folder (made when missing), once the frame has been drawn. Both
/// names must be plain names, not paths, so nothing outside the data folder is ever written. A name that is not
/// plain, a folder or file that cannot be written and a run without a backend that draws are logged, and nothing
/// is written. For developers; nothing in the game calls it.
/// </summary>
public class IconGenerator : Behaviour
{
    public const int Size = 256;
    public const int DepthBits = 24;

    public string fileName = "icon";
    public string folder = "icons";

    /// <summary>Asks for the picture; true when it will be written at the end of this frame.</summary>
    public bool TakeScreenshot()
    {
        if (!IsPlainName(fileName) || !IsPlainName(folder))
        {
            Log.Error($"IconGenerator on '{GameObject.Name}': the file name '{fileName}' and the folder '{folder}' must be plain names inside the data folder; nothing was written.");
            return false;
        }

        string? data = World.Options.DataDirectory;
        if (string.IsNullOrEmpty(data))
        {
            Log.Error($"IconGenerator on '{GameObject.Name}': the game has no data folder; nothing was written.");
            return false;
        }

        string directory = Path.Combine(data, folder);
        string path = Path.Combine(directory, fileName + ".png");
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"IconGenerator on '{GameObject.Name}': the folder {directory} could not be made ({e.Message}); nothing was written.");
            return false;
        }

        var camera = GetComponent<Camera>();
        if (camera is null || !World.Services.TryGet(out ICameraRenderer? renderer) || !World.Services.TryGet(out ITexturePngWriter? writer))
        {
            Log.Warning($"IconGenerator on '{GameObject.Name}': no camera here or no backend that draws pictures; nothing was written.");
            return false;
        }

        var texture = renderer.CreateRenderTexture(Size, Size, DepthBits);
        renderer.RenderOnce(camera, texture);
        World.Loop.AddHook(LoopPhase.FrameEnd, new WriteAfterDraw(this, renderer, writer, texture, path));
        return true;
    }

    /// <summary>A name without folders: no separator, no "." or "..", no character a file name cannot hold.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "." && name != ".."
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOf(Path.DirectorySeparatorChar) < 0
        && name.IndexOf(Path.AltDirectorySeparatorChar) < 0
        && !Path.IsPathRooted(name);

    private sealed class WriteAfterDraw(IconGenerator owner, ICameraRenderer renderer, ITexturePngWriter writer, TextureHandle texture, string path) : ILoopHook
    {
        public void Run(World world)
        {
            world.Loop.RemoveHook(LoopPhase.FrameEnd, this);
            try
            {
                if (writer.WritePng(texture, path))
                {
                    world.Log.Info("Icon written: {0}", path);
                }
                else
                {
                    world.Log.Error($"IconGenerator on '{owner.GameObject.Name}': {path} could not be written.");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                world.Log.Error($"IconGenerator on '{owner.GameObject.Name}': {path} could not be written ({e.Message}).");
            }
            finally
            {
                renderer.ReleaseRenderTexture(texture);
            }
        }
    }
}
