/*
 * Round-trips audio samples through WavReader using wave files built in memory. Wav encodes the
 * floats at the requested width and writes the headers by hand, and the tests compare what the
 * reader returns with the input or expect InvalidDataException for malformed bytes.
 */
using System.Buffers.Binary;
using System.Text;
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class WavReaderTests
{
    [Theory]
    [InlineData(1, 16)]
    [InlineData(2, 16)]
    [InlineData(1, 8)]
    [InlineData(1, 24)]
    [InlineData(2, 32)]
    public void PcmFilesReadBackAsTheirSamples(int channels, int bits)
    {
        // Six values divide evenly into one or two channels, giving 6 mono or 3 stereo frames.
        float[] samples = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];

        var clip = WavReader.Read(Wav(samples, channels, bits, 8000, extraChunk: true), "test");

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(samples.Length / channels, clip.FrameCount);
        // Eight bits allow only coarse steps, so a value may come back off by up to 1/128. The
        // wider formats are held to 1e-4.
        var step = bits == 8 ? 1f / 128f : 1e-4f;
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i], clip.Samples[i], step);
        }
    }

    /// <summary>
    /// The first text has no RIFF header. The second has one and an empty data chunk, but no fmt
    /// chunk to describe the samples.
    /// </summary>
    [Theory]
    [InlineData("not a wave")]
    [InlineData("RIFF\0\0\0\0WAVEdata\0\0\0\0")]
    public void FilesThatAreNotReadableWavesAreRefused(string text)
    {
        Assert.Throws<InvalidDataException>(() => WavReader.Read(Encoding.ASCII.GetBytes(text), "bad"));
    }

    private static byte[] Wav(float[] samples, int channels, int bits, int rate, bool extraChunk)
    {
        var width = bits / 8;
        var data = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * width, width);
            switch (bits)
            {
                case 8:
                    // Eight-bit wave samples are unsigned and centred on 128, so 0.5 becomes 128 +
                    // 64 = 192 and -1 becomes 1.
                    s[0] = (byte)(128 + (int)MathF.Round(samples[i] * 127f));
                    break;
                case 16:
                    BinaryPrimitives.WriteInt16LittleEndian(s, (short)MathF.Round(samples[i] * 32767f));
                    break;
                case 24:
                    var v = (int)MathF.Round(samples[i] * 8388607f);
                    // There is no 24-bit write, so the three low bytes are stored by hand, lowest
                    // first.
                    s[0] = (byte)v;
                    s[1] = (byte)(v >> 8);
                    s[2] = (byte)(v >> 16);
                    break;
                default:
                    // Computed in double because a float cannot hold 2147483647 exactly and would
                    // round it up past the int range.
                    BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Round(samples[i] * 2147483647.0));
                    break;
            }
        }

        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, followed by bytes per frame: 16-bit stereo at 8000 Hz gives 32000 and
        // 4.
        w.Write(rate * channels * width);
        w.Write((short)(channels * width));
        w.Write((short)bits);
        if (extraChunk)
        {
            // The chunk declares an odd length of 3 and is followed by a padding byte, as RIFF
            // aligns chunks to even offsets. A reader that skips only 3 bytes would miss the data
            // chunk.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return stream.ToArray();
    }
}
