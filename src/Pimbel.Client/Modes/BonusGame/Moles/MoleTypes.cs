namespace Pimbel;

/// <summary>The kinds of mole. Their clip names are made from these names.</summary>
public enum MoleType
{
    NORMAL = 0,
    FAST = 1,
    COIN = 2,
    HELMET = 3,
    BOMB_NORMAL = 4,
    BOMB_HELMET = 5,
    BOMB_COIN = 6,

    /// <summary>Never drawn in play, and without clips.</summary>
    QUIB_HELMET = 7,
}

public enum MoleHoleStateType
{
    EMPTY = 0,
    POP = 1,
    FAKE = 2,
    EXPOSE = 3,
    HIDE = 4,
    DEAD = 5,
}

public static class MoleTypes
{
    public static bool IsBomb(this MoleType type) => type is >= MoleType.BOMB_NORMAL and <= MoleType.QUIB_HELMET;

    /// <summary>How long a mole of the kind stays out, and how many taps it takes.</summary>
    public static (float ExposeTime, int Taps) StatOf(MoleType type) => type switch
    {
        MoleType.NORMAL => (1f, 1),
        MoleType.FAST => (0.5f, 1),
        MoleType.COIN => (0.8f, 1),
        MoleType.HELMET => (1.5f, 2),
        _ => (2f, 1),
    };
}
