namespace Pimbel;

/// <summary>The header of the little world's stages, with the ride of the day.</summary>
public sealed class IngameLittleWorldHeader : IngameHeader
{
    private const int RideCount = 8;

    public override IngameHeader Initialize(SceneObject anchor)
    {
        base.Initialize(anchor);

        int day = LittleWorldState.Session.littleWorld?.day ?? 1;
        Get<Sprite>("BG/Attraction").SpriteName = $"little_ingame_ui_top_ride0{day / RideCount + day % RideCount}";
        return this;
    }
}
