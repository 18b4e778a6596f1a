/*
 * Separates VelmarPixelManager from the platform code that delivers its events.
 */
namespace Pimbel;

public interface IVelmarPixel
{
    void InitVelmarPixel(string trackId);

    void SendViewContentEvent(string tag, string contentId);

    void SendSignUpEvent(string tag);
}
