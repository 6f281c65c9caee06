using System.Buffers.Binary;
using DinoPairs.Engine.Audio;

namespace DinoPairs.Art.Sound;

/// <summary>
/// Writes a clip as a canonical WAV file: a 44-byte header over little-endian 16-bit PCM, the form
/// raylib loads from memory and any audio tool opens.
/// </summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;
    private const int BytesPerSample = 2;

    /// <param name="pinned">Allocate the bytes where the garbage collector never moves them, for a
    /// player that keeps reading them after it has been handed the array.</param>
    public static byte[] Encode(AudioClip clip, bool pinned = false)
    {
        int dataBytes = clip.Samples.Length * BytesPerSample;
        int blockAlign = clip.Channels * BytesPerSample;
        var bytes = GC.AllocateUninitializedArray<byte>(HeaderBytes + dataBytes, pinned);
        var header = bytes.AsSpan(0, HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);

        var data = bytes.AsSpan(HeaderBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(BytesPerSample * i)..], clip.Samples[i]);
        return bytes;
    }
}
