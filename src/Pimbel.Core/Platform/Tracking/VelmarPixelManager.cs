/*
 * Passes marketing events to the Android pixel, from one object that survives scene changes.
 * Initialize hands over the track id once, and the send methods forward without checking that it
 * has run.
 */
namespace Pimbel;

/// <summary>Reports events to the publisher's marketing pixel.</summary>
public sealed class VelmarPixelManager : SceneSingleton<VelmarPixelManager>
{
    private readonly IVelmarPixel velmarPixel = new VelmarPixel_Android();
    private bool isInit;

    /// <summary>
    /// The member's name itself is sent as the tag, so renaming one changes what is reported.
    /// </summary>
    public enum SignUp
    {
        SignUp,
        Subscription,
        CardIssuance,
        OpeningAccount,
        LoanApplication,
    }

    /// <summary>Only the first call counts.</summary>
    public void Initialize(string trackId)
    {
        if (isInit)
            return;

        isInit = true;
        velmarPixel.InitVelmarPixel(trackId);
    }

    public void SendViewContentEvent(string tag, string contentId) => velmarPixel.SendViewContentEvent(tag, contentId);

    public void SendSignUpEvent(SignUp tag) => velmarPixel.SendSignUpEvent(tag.ToString());

    protected override void OnCreated() => KeepAcrossScenes();
}
