/*
 * Checks that WavEncoder writes a header for 16-bit PCM followed by the samples as little-endian
 * shorts. One test reads the header fields back at their byte offsets, and the other decodes the
 * data with pinned both off and on.
 */
using System.Buffers.Binary;
using System.Text;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

public class WavEncoderTests
{
    /// <summary>
    /// Both extremes and -1 are included, so a lost sign or swapped bytes would change the decoded
    /// values.
    /// </summary>
    private static readonly short[] Samples = [0, 1, -1, short.MaxValue, short.MinValue, 12345];

    [Fact]
    public void HeaderDescribesSixteenBitPcm()
    {
        var bytes = WavEncoder.Encode(new AudioClip("test", Samples, 22050, channels: 2));
        string Text(int at) => Encoding.ASCII.GetString(bytes, at, 4);
        int Int32(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        int Int16(int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));

        Assert.Equal(WavEncoder.HeaderBytes + 2 * Samples.Length, bytes.Length);
        Assert.Equal("RIFF", Text(0));
        // The RIFF size leaves out the first eight bytes, which are the tag and the size field
        // itself.
        Assert.Equal(bytes.Length - 8, Int32(4));
        Assert.Equal("WAVE", Text(8));
        Assert.Equal("fmt ", Text(12));
        Assert.Equal(16, Int32(16));
        Assert.Equal(1, Int16(20));
        Assert.Equal(2, Int16(22));
        Assert.Equal(22050, Int32(24));
        // Bytes per second: 22050 frames of two channels at two bytes each, or 88200. The next
        // field is the 4 bytes of one frame.
        Assert.Equal(22050 * 4, Int32(28));
        Assert.Equal(4, Int16(32));
        Assert.Equal(16, Int16(34));
        Assert.Equal("data", Text(36));
        Assert.Equal(2 * Samples.Length, Int32(40));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SamplesComeBackUnchanged(bool pinned)
    {
        var bytes = WavEncoder.Encode(new AudioClip("test", Samples, 44100), pinned);
        var data = bytes.AsSpan(WavEncoder.HeaderBytes);
        // A sample takes two bytes, so sample i starts 2i bytes after the header.
        short[] decoded = [.. Enumerable.Range(0, data.Length / 2)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavEncoder.HeaderBytes + 2 * i)))];
        Assert.Equal(Samples, decoded);
    }
}
