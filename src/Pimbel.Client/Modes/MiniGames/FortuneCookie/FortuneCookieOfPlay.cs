namespace Pimbel;

/// <summary>The cookie's buff that the start of this play sent.</summary>
internal sealed class FortuneCookieOfPlay : IFortuneCookieOfPlay
{
    public FortuneCookieBuffType? Buff => SharedData.instance.gameStartResult?.Modes().fortuneCookieBuffType;
}
