namespace Pimbel;

/// <summary>A Mopple's still picture, name and stars.</summary>
public sealed class SimpleMoppleUI : Component
{
    private const float GradeScale = 0.6f;

    public TextureWidget? moppleTexture;
    public Label? nameLabel;
    public Sprite? gradeSprite;

    /// <summary>The still picture of a Mopple or a Tolmo; null for an unknown id.</summary>
    public static Picture? StillOf(string? id) =>
        AssetBundleManager.instance.Find<Picture>(ASSET_BUNDLES.MOPPLE, $"idle_{id}");

    public void UpdateMopple(string? moppleId)
    {
        if (string.IsNullOrEmpty(moppleId))
            return;

        if (StillOf(moppleId) is { } still)
            moppleTexture?.Picture = still;
        nameLabel?.Text = PetInspector.instance.GetMoppleName(moppleId);
        gradeSprite?.ShowStars(PetInspector.instance.GetGradeSpriteName(moppleId, useMoppleGradeFive: true), GradeScale);
    }
}
