namespace Pimbel;

/// <summary>The fortune cookie's buff that this play started with. The fortune cookie answers it.</summary>
public interface IFortuneCookieOfPlay
{
    /// <summary>This play's buff; null before a play has started, or where no feature answers.</summary>
    static FortuneCookieBuffType? OfThisPlay => ClientFeatures.Game.Answer<IFortuneCookieOfPlay>()?.Buff;

    FortuneCookieBuffType? Buff { get; }
}
