/*
 * Views a byte buffer as 16-bit samples, which a voice reads by frame while mixing. FromWav checks
 * the file header, has FindChunk locate the format and then the samples, and builds the clip on a
 * slice of the same array. That array must therefore stay unchanged for as long as the clip is
 * used.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pimbel.Engine;

/// <summary>A sound in memory: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<byte> samples, int channels, int sampleRate)
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatChunkSize = 16;
    private const int PcmFormat = 1;

    public string Name { get; } = name;

    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(samples.Span);

    /// <summary>
    /// A frame is one sample per channel, so 10 stereo samples make 5 frames; an incomplete last
    /// frame is not counted.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a 16-bit PCM .wav file, without copying its samples.</summary>
    public static AudioClip FromWav(string name, byte[] file)
    {
        if (file.Length < FileHeaderSize || !file.AsSpan().StartsWith("RIFF"u8) || !file.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException($"The sound '{name}' is not a .wav file.");

        var format = FindChunk(file, "fmt "u8).Span;
        // A missing format chunk comes back empty, so this check catches it as well as a short
        // one.
        if (format.Length < FormatChunkSize)
            throw new InvalidDataException($"The sound '{name}' has no format.");

        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException($"The sound '{name}' is not 16-bit mono or stereo PCM.");

        return new AudioClip(name, FindChunk(file, "data"u8), channels, sampleRate);
    }

    public override string ToString() => Name;

    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> tag)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            var body = at + ChunkHeaderSize;
            // The size follows the tag. It is compared unsigned and cut to what the file still
            // holds, so an overstated size cannot make the slice run past the end.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + tag.Length)), file.Length - body);
            if (file.AsSpan(at).StartsWith(tag))
                return file.AsMemory(body, size);
            // Chunks start on even offsets: a body of 5 bytes at 20 puts the next chunk at 26.
            at = body + size + (size & 1);
        }

        return default;
    }
}
