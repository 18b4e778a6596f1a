/*
 * Wraps one pinned 64 KiB array that managed code and a native transport both address, the native
 * side through AddrOfPinnedObject. Payload bytes fill the front, and the last 256 bytes hold
 * lengths, counters, a state, an MD5 digest and flags, which the properties read afresh through
 * Control. Recycle readies the block for another use, and after Dispose access through Data throws
 * ObjectDisposedException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Orsolo.Http;

/// <summary>
/// A pinned block through which a native transport hands over bytes, counters and its state.
/// The layout is fixed and little-endian: the data region, then the control region, within which the offsets count.
/// </summary>
public sealed class IosSharedBuffer : IDisposable
{
    public const int TotalSize = 65536;
    public const int ControlRegionSize = 256;
    /// <summary>
    /// 65536 - 256 = 65280 bytes of data, so the control region starts at 65280 and AbortFlagOffset
    /// lands on the array's last byte, 65535.
    /// </summary>
    public const int BufferSize = TotalSize - ControlRegionSize;
    public const int ControlRegionPos = BufferSize;

    public const int DataLengthOffset = 0;
    public const int DataReadOffset = 4;
    public const int StateOffset = 8;
    public const int TotalReadOffset = 16;
    public const int TotalWriteOffset = 24;
    public const int MD5Offset = 32;
    public const int FileFlagOffset = 252;
    public const int MD5FlagOffset = 253;
    public const int GZipFlagOffset = 254;
    public const int AbortFlagOffset = 255;

    private const int MD5Length = 16;

    // Allocated pinned, so it needs no handle and is released like any other array.
    private byte[]? data = GC.AllocateArray<byte>(TotalSize, pinned: true);

    public byte[] Data => data ?? throw new ObjectDisposedException(nameof(IosSharedBuffer));

    /// <summary>
    /// The address holds only while the array is referenced, so the native side must be done with
    /// it before Dispose drops the reference.
    /// </summary>
    public nint AddrOfPinnedObject => Marshal.UnsafeAddrOfPinnedArrayElement(Data, 0);

    public bool Aborted
    {
        get => GetFlag(AbortFlagOffset);
        set => SetFlag(AbortFlagOffset, value);
    }

    public bool InflateGZip
    {
        get => GetFlag(GZipFlagOffset);
        set => SetFlag(GZipFlagOffset, value);
    }

    public bool ComputeMD5
    {
        get => GetFlag(MD5FlagOffset);
        set => SetFlag(MD5FlagOffset, value);
    }

    public bool WriteToFile
    {
        get => GetFlag(FileFlagOffset);
        set => SetFlag(FileFlagOffset, value);
    }

    public int DataLength => GetInteger(DataLengthOffset);

    public int DataRead => GetInteger(DataReadOffset);

    public HttpRequestStates State => (HttpRequestStates)GetInteger(StateOffset);

    public long TotalRead => GetLong(TotalReadOffset);

    public long TotalWrite => GetLong(TotalWriteOffset);

    public string? MD5 => ComputeMD5 ? Convert.ToHexStringLower(Control.Slice(MD5Offset, MD5Length)) : null;

    /// <summary>
    /// Slicing to the region makes a bad offset throw instead of reaching into the data.
    /// </summary>
    private Span<byte> Control => Data.AsSpan(ControlRegionPos, ControlRegionSize);

    public bool GetFlag(int pos) => Control[pos] != 0;

    public void SetFlag(int pos, bool value) => Control[pos] = (byte)(value ? 1 : 0);

    public int GetInteger(int pos) => BinaryPrimitives.ReadInt32LittleEndian(Control[pos..]);

    public long GetLong(int pos) => BinaryPrimitives.ReadInt64LittleEndian(Control[pos..]);

    public string ReadString() => Encoding.UTF8.GetString(Data, 0, DataLength);

    public void Write(byte[] bytes)
    {
        if (bytes.Length > BufferSize)
            throw new ArgumentException("Too large data");

        bytes.CopyTo(Data, 0);
    }

    /// <summary>
    /// Clears the flags along with the counters, so Aborted, InflateGZip, ComputeMD5 and
    /// WriteToFile must be set after this call; the data region keeps its old bytes.
    /// </summary>
    public void Recycle() => Control.Clear();

    public void Dispose() => data = null;
}
