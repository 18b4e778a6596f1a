/*
 * Holds a named asset's bytes and decodes them as UTF-8 on first read, without leading byte order
 * marks.
 */
using System.Text;

namespace Pimbel.Engine;

public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
