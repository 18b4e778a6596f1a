using Pimbel.Vendors;

namespace Pimbel;

/// <summary>The pixel in the app's Android activity. On any other platform it does nothing.</summary>
public sealed class VelmarPixel_Android : IVelmarPixel
{
    private readonly HostActivity? activity = HostActivity.Current;

    public void InitVelmarPixel(string trackId) => activity?.InitVelmarPixel(trackId);

    public void SendViewContentEvent(string tag, string contentId) => activity?.SendViewContentEvent(tag, contentId);

    public void SendSignUpEvent(string tag) => activity?.SendSignUpEvent(tag);
}
