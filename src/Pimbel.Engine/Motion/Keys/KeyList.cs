namespace Pimbel.Engine;

/// <summary>What a list of keys changes.</summary>
internal enum Channel
{
    Move,
    X,
    Y,
    Turn,
    Scale,
    Alpha,
    Color,
    Sprite,
    Show,
}

/// <summary>One channel's values over time, written as <c>time:value[:ease]</c>, where the ease says how that key is reached.</summary>
internal sealed class KeyList
{
    private readonly Key[] keys;

    private KeyList(Channel channel, Key[] keys)
    {
        Channel = channel;
        this.keys = keys;
    }

    public Channel Channel { get; }

    public float Length => keys[^1].Time;

    public IEnumerable<string> Sprites => keys.Select(key => key.Sprite).OfType<string>();

    /// <summary>Whether a sprite key still names a <c>{variable}</c>, which a figure fills in for itself.</summary>
    public bool HasVariables => Channel == Channel.Sprite && keys.Any(key => Inheritance.HasVariables(key.Sprite!));

    public static KeyList Parse(Channel channel, string text)
    {
        Key[] keys = [.. Notation.Words(text).Select(word => ParseKey(channel, word))];
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
            throw new FormatException($"Expected keys in order of time, not \"{text}\".");

        return new KeyList(channel, keys);
    }

    /// <summary>The same keys, each sprite renamed.</summary>
    public KeyList WithSprites(Func<string, string> rename) =>
        new(Channel, [.. keys.Select(key => key.Sprite == null ? key : key with { Sprite = rename(key.Sprite) })]);

    /// <summary>The value at a time; the first key holds before the list and the last after it.</summary>
    public Vector4 ValueAt(float time)
    {
        int index = LastKeyBy(time);
        if (index < 0 || index == keys.Length - 1 || Channel == Channel.Show)
            return keys[Math.Max(index, 0)].Value;

        Key from = keys[index];
        Key to = keys[index + 1];
        return Vector4.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>The sprite at a time, or null before the first key.</summary>
    public string? SpriteAt(float time) => LastKeyBy(time) is >= 0 and var index ? keys[index].Sprite : null;

    private int LastKeyBy(float time)
    {
        int index = -1;
        while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            index++;

        return index;
    }

    private static Key ParseKey(Channel channel, string word)
    {
        (string time, string value, Ease ease) = word.Split(':') switch
        {
            [var constant] => ("0", constant, Ease.InOut),
            [var at, var to] => (at, to, Ease.InOut),
            [var at, var to, var how] => (at, to, Notation.Choice<Ease>(how)),
            _ => throw new FormatException($"Expected time:value or time:value:ease, not \"{word}\"."),
        };
        Vector4 numbers = channel switch
        {
            Channel.Move or Channel.Scale => new Vector4(Notation.Pair(value), 0, 0),
            Channel.Color => Notation.Tint(value),
            Channel.Sprite => default,
            _ => new Vector4(Notation.Number(value)),
        };
        return new Key(Notation.Number(time), numbers, channel == Channel.Sprite ? value : null, ease);
    }

    private readonly record struct Key(float Time, Vector4 Value, string? Sprite, Ease Ease);
}
