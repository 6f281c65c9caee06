using System.Buffers.Binary;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// A clip as a WAV file in memory (the 44-byte RIFF header over 16-bit PCM): the form raylib's
/// loaders read sounds and streams from.
/// </summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static int Size(AudioClip clip) => HeaderSize + clip.SampleCount * sizeof(short);

    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[Size(clip)];
        Write(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the file into a buffer of exactly <see cref="Size"/> bytes (native memory for streams).</summary>
    public static void Write(AudioClip clip, Span<byte> destination)
    {
        if (destination.Length != Size(clip)) throw new ArgumentException("The buffer must hold exactly the WAV file.", nameof(destination));
        short[] samples = clip.Samples;
        int dataSize = samples.Length * sizeof(short);
        int blockAlign = clip.Channels * sizeof(short);
        "RIFF"u8.CopyTo(destination);
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(destination[8..]);
        "fmt "u8.CopyTo(destination[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataSize);
        Span<byte> data = destination[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
    }
}
