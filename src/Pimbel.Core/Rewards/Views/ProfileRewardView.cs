namespace Pimbel;

/// <summary>Something for the player's profile. It gets a moment to itself before the button comes.</summary>
public abstract class ProfileRewardView : RewardView
{
    protected override string Sound => "se_frame_get";

    public override void Hide() => Object.Destroy();

    protected override IEnumerator Perform()
    {
        yield return Wait.Seconds(RevealSeconds);
    }

    /// <summary>One that is newer than this client's texts keeps the template's general name.</summary>
    protected void WriteName(string key)
    {
        if (Localization.Exists(key))
            Get<Label>("NameLabel").Text = Localization.Get(key);
    }
}
