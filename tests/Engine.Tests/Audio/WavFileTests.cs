/*
 * Checks WavFile's output byte for byte against a header written by hand, then by letting raylib
 * parse it, and checks that Write rejects a buffer of the wrong length.
 */
using DinoPairs.Engine.Audio;
using Raylib_cs;

namespace DinoPairs.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Writes_the_RIFF_header_over_16_bit_PCM()
    {
        // Four samples in two channels are two frames. The values show sign and byte order: -2
        // becomes FE FF and 0x1234 becomes 34 12.
        var clip = new AudioClip("tap", [1, -2, 0x1234, short.MinValue], 22050, channels: 2);

        byte[] wav = WavFile.Encode(clip);

        // Numbers are little-endian. The RIFF size is 36 + 8 data bytes = 44, and the byte rate is
        // 22050 frames × 4 bytes = 88200.
        byte[] expected =
        [
            .. "RIFF"u8, 44, 0, 0, 0, .. "WAVE"u8,
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0,
            0x22, 0x56, 0, 0, // 22050 frames a second
            0x88, 0x58, 1, 0, // 88200 bytes a second
            4, 0, 16, 0,
            .. "data"u8, 8, 0, 0, 0,
            1, 0, 0xFE, 0xFF, 0x34, 0x12, 0x00, 0x80,
        ];
        Assert.Equal(expected, wav);
    }

    [Fact]
    public void Raylib_reads_the_file_back()
    {
        // The largest value is 4409 × 7 = 30863, which still fits a short.
        short[] samples = Enumerable.Range(0, 4410).Select(i => (short)(i * 7)).ToArray();
        var clip = new AudioClip("tone", samples, 44100);

        Wave wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        // The wave is native memory, so it is freed even when an assertion throws.
        try
        {
            Assert.Equal(4410u, wave.SampleCount); // raylib counts frames here
            Assert.Equal(44100u, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void Refuses_a_buffer_of_the_wrong_size()
    {
        var clip = new AudioClip("tap", [1, 2], 8000);

        // One byte too long is enough to be refused.
        Assert.Throws<ArgumentException>(() => WavFile.Write(clip, new byte[WavFile.Size(clip) + 1]));
    }
}
