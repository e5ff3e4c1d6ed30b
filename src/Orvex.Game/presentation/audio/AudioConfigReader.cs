/*
 * Builds an AudioConfig from parsed JSON, with two degrees of strictness. Read takes the outputs
 * and volumes through StringOf and FloatOf, which quietly fall back when a value is missing or of
 * the wrong kind. Clips go through ClipOf, which hands the name to Resolve; Resolve tries the
 * sound library, then the content folder, and reports trouble as text. ClipOf turns that text into
 * an exception naming the field, so one bad clip name stops the whole read.
 */
#nullable enable
using System.Text.Json;
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>
/// Reads the "AudioConfig" asset: each clip is named, either a sound of the game's own library or a .wav or .ogg
/// file in the content folder. A name that is neither is an error naming the field.
/// </summary>
public static class AudioConfigReader
{
    public static AudioConfig Read(ConfigurationAssetFile file, GameSounds sounds, string contentRoot)
    {
        var config = new AudioConfig
        {
            Sounds = sounds,
            musicOutput = StringOf(file, "musicOutput", "Music"),
            sfxOutput = StringOf(file, "sfxOutput", "Sfx"),
            localPlayerVolume = FloatOf(file, "localPlayerVolume", 1f),
            remotePlayerVolume = FloatOf(file, "remotePlayerVolume", 0.5f),
        };
        // Without a clips object the config is still valid, and its clips stay null.
        if (!file.Root.TryGetProperty("clips", out var clips) || clips.ValueKind != JsonValueKind.Object)
        {
            return config;
        }

        var target = config.clips;
        target.buttonClick = ClipOf(file, clips, "buttonClick", sounds, contentRoot);
        target.buttonClickError = ClipOf(file, clips, "buttonClickError", sounds, contentRoot);
        target.windowOpened = ClipOf(file, clips, "windowOpened", sounds, contentRoot);
        target.windowClosed = ClipOf(file, clips, "windowClosed", sounds, contentRoot);
        target.playerWin = ClipOf(file, clips, "playerWin", sounds, contentRoot);
        target.playerLose = ClipOf(file, clips, "playerLose", sounds, contentRoot);
        return config;
    }

    /// <summary>The clip a name stands for: one of the library's sounds or an audio file under the content folder.</summary>
    public static AudioClip? Resolve(string? name, GameSounds sounds, string contentRoot, out string? problem)
    {
        // A null result has two meanings: with no problem set, no clip was named; with one set,
        // the name could not be resolved.
        problem = null;
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // The library is asked first, so its sound wins over a file of the same name.
        var made = sounds.Get(name);
        if (made != null)
        {
            return made;
        }

        // Lower-casing lets an extension such as ".WAV" pass as well.
        var extension = Path.GetExtension(name).ToLowerInvariant();
        if (extension is not (".wav" or ".ogg"))
        {
            problem = $"'{name}' is neither a sound of the game's library nor a .wav or .ogg file.";
            return null;
        }

        var root = Path.GetFullPath(contentRoot);
        // Resolves ".." segments, and an absolute name replaces the root altogether, so the check
        // below must use this full path.
        var path = Path.GetFullPath(Path.Combine(root, name));
        // The separator belongs to the test: with root "/content", the name "../content2/a.wav"
        // becomes "/content2/a.wav", which starts with the root's text but not with "/content/".
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = $"'{name}' lies outside the content folder.";
            return null;
        }

        if (!File.Exists(path))
        {
            problem = $"the audio file {path} does not exist.";
            return null;
        }

        return AudioClipFiles.Load(path);
    }

    private static string StringOf(ConfigurationAssetFile file, string property, string fallback) =>
        file.Root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? fallback : fallback;

    /// <summary>
    /// Only a JSON number counts; a quoted "0.5" gives the fallback.
    /// </summary>
    private static float FloatOf(ConfigurationAssetFile file, string property, float fallback) =>
        file.Root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    private static AudioClip? ClipOf(ConfigurationAssetFile file, JsonElement clips, string field, GameSounds sounds, string contentRoot)
    {
        // A missing field, a null and an empty name (through Resolve) all mean no clip, not an
        // error.
        if (!clips.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        var clip = Resolve(value.GetString(), sounds, contentRoot, out var problem);
        if (problem != null)
        {
            throw file.Error($"clips.{field}: {problem}");
        }

        return clip;
    }
}
