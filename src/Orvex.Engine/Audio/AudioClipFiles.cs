/*
 * Turns sound files into AudioClip objects and clips back into WAV bytes. Load picks the decoder
 * by extension: FromWav walks the chunks of a byte span itself, while FromOgg pulls floats from
 * NVorbis and converts them with ToPcm. Both end in interleaved 16-bit samples, the form AudioClip
 * holds and ToWav writes behind a fixed 44-byte header. The class keeps no state between calls.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Orvex.Engine.Audio;

/// <summary>Reads clips from WAV (16-bit PCM) and OGG Vorbis files, and writes a clip as WAV bytes.</summary>
public static class AudioClipFiles
{
    /// <summary>A clip from a .wav or .ogg file, by its extension; the file's name without extension names the clip.</summary>
    public static AudioClip Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string name = Path.GetFileNameWithoutExtension(path);
        // Lower-cased so that a name ending in .WAV or .Ogg matches too.
        string extension = Path.GetExtension(path).ToLowerInvariant();
        return extension switch
        {
            ".wav" => FromWav(name, File.ReadAllBytes(path)),
            ".ogg" => FromOgg(name, File.OpenRead(path)),
            _ => throw new InvalidDataException($"Audio file {path} is neither .wav nor .ogg."),
        };
    }

    /// <summary>A clip from the bytes of a RIFF WAV file of 16-bit PCM, mono or stereo.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> bytes)
    {
        // The 12 bytes are the RIFF tag, a size and the WAVE tag. The size is not checked; the
        // chunk walk goes by the real length of the bytes.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"Audio clip '{name}': not a RIFF WAVE file.");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        int offset = 12;
        // Each chunk starts with a 4-byte tag and a 4-byte size; fewer than 8 bytes left cannot
        // hold another, so the walk stops.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(offset + 4, 4));
            int body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // Lets a file that was cut short still load: a data chunk that declares 1000 bytes
                // with 600 left is read as 600, which gives 300 samples.
                size = bytes.Length - body;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                int format = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body + 2, 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                // Bits per sample sit at byte 14 of the chunk. The byte rate and block size before
                // them are skipped, as they follow from the other fields.
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body + 14, 2));
                if (format != 1 || bits != 16)
                {
                    throw new InvalidDataException($"Audio clip '{name}': only 16-bit PCM WAV is read (format {format}, {bits} bits).");
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels is still 0 when no format chunk has been read, and without one the
                // samples cannot be laid out.
                if (channels == 0)
                {
                    throw new InvalidDataException($"Audio clip '{name}': the data chunk comes before the format chunk.");
                }

                // Two bytes per sample; an odd last byte is dropped.
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body + (i * 2), 2));
                }

                return new AudioClip(name, sampleRate, channels, samples);
            }

            // RIFF pads chunks to an even length without counting the pad byte in the size: a body
            // at 20 with size 5 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"Audio clip '{name}': the WAV file has no data chunk.");
    }

    /// <summary>A clip decoded from an OGG Vorbis stream (closed when read).</summary>
    public static AudioClip FromOgg(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var reader = new VorbisReader(stream, closeOnDispose: true);
        // AudioClip takes one or two channels, so of a wider stream only the first two are kept
        // and the others dropped, not mixed in.
        int channels = Math.Min(reader.Channels, 2);
        // A multiple of the stream's own channel count, so a full buffer holds 4096 whole frames
        // and the loop below starts each read on channel 0.
        var buffer = new float[4096 * reader.Channels];
        var samples = new List<short>();
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            // Steps by the stream's channels, not the kept ones: with six, i goes 0, 6, 12 and the
            // samples at i and i + 1 are taken.
            for (int i = 0; i < read; i += reader.Channels)
            {
                for (int c = 0; c < channels; c++)
                {
                    // ToPcm scales by 32767, so 1.0 gives 32767 and -1.0 gives -32767; decoded
                    // peaks beyond that range are clipped instead of wrapping round.
                    samples.Add(ToPcm(buffer[i + c]));
                }
            }
        }

        return new AudioClip(name, reader.SampleRate, channels, samples.ToArray());
    }

    /// <summary>The clip as the bytes of a 16-bit PCM WAV file.</summary>
    public static byte[] ToWav(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int dataSize = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 bytes of tag and size: 44 + dataSize - 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // The format chunk's body is 16 bytes, and the 1 after it marks plain PCM, the format
        // FromWav accepts.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400. The next field is the bytes per
        // frame, 4 in stereo.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], clip.Samples[i]);
        }

        return bytes;
    }

    /// <summary>A sample from -1..1 as 16-bit PCM, clipped.</summary>
    public static short ToPcm(float value) => (short)Math.Clamp(MathF.Round(value * short.MaxValue), short.MinValue, short.MaxValue);
}
