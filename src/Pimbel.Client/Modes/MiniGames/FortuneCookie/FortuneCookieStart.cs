using Pimbel.Model;

namespace Pimbel;

/// <summary>What the fortune cookie eaten before a stage does to its start.</summary>
internal sealed class FortuneCookieStart : IAutoHintGift
{
    /// <summary>The cookie's buff for this stage is the auto hint.</summary>
    public bool GivesAutoHint(GameStartResult start) => start.Modes().fortuneCookieBuffType == FortuneCookieBuffType.AUTO_HINT_EFFECT;
}
