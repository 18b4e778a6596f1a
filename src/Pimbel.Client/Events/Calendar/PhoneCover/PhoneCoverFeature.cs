namespace Pimbel;

/// <summary>The benefit of a partner's phone cover: a card that closes the lobby's greetings of a visit, new players' too.</summary>
internal sealed class PhoneCoverFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) =>
        on.Greeting(2500, "Galaxy", _ => Galaxy.IsDue(), greetsNewcomers: true, opens: Galaxy.OpenInChain);
}
