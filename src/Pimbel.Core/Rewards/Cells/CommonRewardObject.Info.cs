namespace Pimbel;

// The popup behind the info button.
public sealed partial class CommonRewardObject
{
    /// <summary>The button stays hidden while the game has no popup for this reward.</summary>
    public void SetInfoButton(bool shown) => infoButtonObject?.SetActive(shown && HasInfoPopup());

    public void OnClickInfo()
    {
        if (InfoPopup() is ({ } layer, var parameters))
            SceneManager.instance.ShowLayer(layer, param: parameters);
    }

    private bool HasInfoPopup() => InfoPopup().Layer is { } layer && SceneManager.Exists && SceneManager.instance.HasLayer(layer);

    /// <summary>A feature's popup for its kind first, else the base's own.</summary>
    private (string? Layer, object?[] Parameters) InfoPopup() => ClientFeatures.Game.RewardInfoOf(rewardType, subject) is { } popup
        ? (popup.Layer, popup.Parameters)
        : OwnInfoPopup();

    private (string? Layer, object?[] Parameters) OwnInfoPopup() => (rewardType, subject) switch
    {
        (CommonRewardType.MOPPLE_BALL, _) => (nameof(MoppleBallShellInfoLayer), [subject]),
        _ => (null, []),
    };
}
