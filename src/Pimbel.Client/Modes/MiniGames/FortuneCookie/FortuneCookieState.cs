namespace Pimbel;

/// <summary>The fortune cookie that the lobby's reply brought, whose mark the menu shows.</summary>
public sealed class FortuneCookieState : FeatureState
{
    public static FortuneCookieState Session => SharedData.instance.StateOf<FortuneCookieState>();

    public UserFortuneCookie? userFortuneCookie { get; set; }
}
