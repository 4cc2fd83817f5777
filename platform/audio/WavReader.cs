/*
 * Turns the bytes of a WAV file into a playable clip. The path overload loads the file and names
 * the clip after it, then hands over to the span overload, which checks the header and walks the
 * chunks in file order. The format chunk must come before the sound chunk, because its values
 * decide how Decode turns the raw bytes into floats. The walk ends at the first sound chunk, whose
 * samples go to AudioClip.FromSamples.
 */
using System.Buffers.Binary;
using System.Text;
using Platform.Files;

namespace Platform.Audio;

/// <summary>Reads RIFF WAVE data into an <see cref="AudioClip"/>; anything it cannot read is an <see cref="InvalidDataException"/>.</summary>
public static class WavReader
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Far above any sound the game plays; a larger file is not read.</summary>
    public const int MaxFileBytes = 64 << 20;

    public static AudioClip Read(string path) =>
        Read(StoredFile.ReadAllBytes(path, MaxFileBytes) ?? throw new FileNotFoundException($"Could not find '{path}'.", path), Path.GetFileNameWithoutExtension(path));

    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
        {
            throw new InvalidDataException($"'{name}' is not a WAV file.");
        }

        int format = 0, channels = 0, sampleRate = 0, bits = 0;
        var position = 12;
        // Each chunk has an 8-byte header, a four-character tag and a little-endian size, so fewer
        // than 8 bytes left ends the walk.
        while (position + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(data[(position + 4)..]);
            var body = position + 8;
            if (size < 0 || body + size > data.Length)
            {
                // Some writers leave the last chunk's size too large; take what is there.
                size = data.Length - body;
            }

            // The fields read below reach 16 bytes into the body; a shorter format chunk is
            // skipped and channels stays 0.
            if (Tag(data, position, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
                // The extensible code only says that the real format code opens the sub-format
                // field, 24 bytes into the body.
                if (format == FormatExtensible && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 24)..]);
                }
            }
            else if (Tag(data, position, "data"))
            {
                if (channels == 0)
                {
                    throw new InvalidDataException($"'{name}' has its sound data before its format.");
                }

                return AudioClip.FromSamples(name, Decode(data.Slice(body, size), format, bits, channels, name), sampleRate, channels);
            }

            // Chunks start on even offsets, so an odd size is followed by a pad byte: size 5 moves
            // on by 8 + 5 + 1 = 14.
            position = body + size + (size & 1);
        }

        throw new InvalidDataException($"'{name}' has no sound data.");
    }

    private static float[] Decode(ReadOnlySpan<byte> bytes, int format, int bits, int channels, string name)
    {
        if (channels is < 1 or > 2)
        {
            throw new InvalidDataException($"'{name}' has {channels} channels; only mono and stereo are played.");
        }

        var width = bits / 8;
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"'{name}' is in format {format} with {bits} bits, which is not read.");
        }

        // Rounds down to whole frames, as FromSamples rejects a partial one: 10 bytes of 16-bit
        // stereo give 10 / 2 / 2 * 2 = 4 samples. The format check above keeps width from being
        // zero.
        var count = bytes.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = bytes.Slice(i * width, width);
            // Eight-bit samples are unsigned around 128, so 0 becomes -1. The 24-bit ones are
            // built in the top three bytes and shifted back down, which carries the sign: FF FF FF
            // becomes -1 before scaling.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => (((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }

        return samples;
    }

    /// <summary>
    /// The length test comes first, so a tag that would run past the end is false instead of an
    /// exception from Slice.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        at + 4 <= data.Length && Encoding.ASCII.GetString(data.Slice(at, 4)) == tag;
}
