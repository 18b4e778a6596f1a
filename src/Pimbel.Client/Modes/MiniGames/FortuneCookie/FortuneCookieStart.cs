using Pimbel.Model;

namespace Pimbel;

/// <summary>What the fortune cookie eaten before a stage does to its start.</summary>
public static class FortuneCookieStart
{
    /// <summary>The cookie's buff for this stage is the auto hint.</summary>
    public static bool CookieGivesAutoHint(this GameStartResult start) => start.fortuneCookieBuffType == FortuneCookieBuffType.AUTO_HINT_EFFECT;
}
