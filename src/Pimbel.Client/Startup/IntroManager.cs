namespace Pimbel;

// TODO(startup): the intro scene
public partial class IntroManager : Component
{
    /// <summary>The platform's failures since the last logout. It outlives the scene, which is reloaded after each.</summary>
    public static int sdkFailCount;
}
