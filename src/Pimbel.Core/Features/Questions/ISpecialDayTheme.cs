namespace Pimbel;

/// <summary>The special day as the board and the icons see it: whether it runs, and the theme of its art. The special day answers it.</summary>
public interface ISpecialDayTheme
{
    /// <summary>The special day's answer, or null where no feature gives one.</summary>
    static ISpecialDayTheme? Running => ClientFeatures.Game.Answer<ISpecialDayTheme>();

    /// <summary>The special day runs, so its pieces go on the board and the goods' icon wears its theme.</summary>
    bool IsActive { get; }

    /// <summary>The theme of its art, whether it runs or not; null where there is no special day or it has no theme.</summary>
    string? Theme { get; }
}
