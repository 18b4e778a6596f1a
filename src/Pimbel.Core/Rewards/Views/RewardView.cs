/*
 * Runs the life of a reward view from filling to removal. Initialize stores the window, lets the
 * subclass fill the template and returns null, with the object destroyed, when Fill refuses the
 * reward. Show then makes the view appear with its sound, waits for Perform, offers the OK button
 * and, half a second later, has the window hide the intro. Subclasses must supply Fill, and
 * replace Perform, Sound or the whole of Show where they differ.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>What the views have in common. Most only fill their template, and leave the showing to this class.</summary>
public abstract class RewardView : Component, IRewardObject
{
    /// <summary>How long the intro stays behind a view that is popping in.</summary>
    protected const float RevealSeconds = 0.5f;

    private const float FadeSeconds = 0.5f;
    private const float ButtonsBelowNoteY = -442;

    protected RewardWindow rewardWindow { get; private set; } = null!;

    protected virtual string Sound => "se_reward_get";

    public IRewardObject? Initialize(RewardWindow rewardWindow, object? reward, TitleRibbonType titleRibbonType, string? titleText)
    {
        // Set before Fill, because a subclass may read the window's tag or current info while
        // filling.
        this.rewardWindow = rewardWindow;
        if (Fill(reward))
        {
            ShowTitle(titleRibbonType, titleText);
            return this;
        }

        Object.Destroy();
        return null;
    }

    public virtual IEnumerator Show()
    {
        Appear();
        yield return Perform();
        OfferButtons(RewardWindowButton.Ok);
        yield return Wait.Seconds(RevealSeconds);
        rewardWindow.HideRewardFrom();
    }

    public virtual void SetPostDesc(bool active) { }

    public void SetReplaceRewardDesc(bool active, ReplaceRewardType kind)
    {
        // A template without this note has nothing to switch, and the buttons stay where they are.
        if (Find("ReplaceRewardObject") is not { } note)
            return;

        note.SetActive(active && kind != ReplaceRewardType.NONE);
        if (!note.ActiveSelf)
            return;

        var isJuice = kind == ReplaceRewardType.MagicJuice;
        rewardWindow.SetButtonPosition(ButtonsBelowNoteY);
        note.Get<Label>("DescLabel").Text = Localization.Get($"Text.ReplaceReward.Desc.{kind}");
        note.Get("juice").SetActive(isJuice);
        note.Get("IconSprite").SetActive(!isJuice);
        // The number behind the kind is part of the sprite's name, so renumbering the enum would
        // change the picture.
        if (!isJuice)
            note.Get<Sprite>("IconSprite").SpriteName = $"reward_Icon_full_0{(int)kind}";
    }

    public virtual void Hide()
    {
        AlphaTween.Begin(Object, FadeSeconds, 0);
        // Removal waits exactly as long as the fade, which would otherwise be cut short.
        Object.Destroy(FadeSeconds);
    }

    void IRewardObject.Destroy() => Object.Destroy();

    /// <summary>False refuses the reward.</summary>
    protected abstract bool Fill(object? reward);

    /// <summary>What plays between the view's appearance and its button.</summary>
    protected virtual IEnumerator Perform()
    {
        yield break;
    }

    protected virtual void ShowTitle(TitleRibbonType ribbon, string? title)
    {
        if (Find("title") is { } banner)
            TitleRibbon.Show(banner, ribbon, title);
    }

    protected void Appear()
    {
        SetActive(true);
        SoundManager.instance.PlaySound(Sound);
    }

    protected void OfferButtons(RewardWindowButton buttons)
    {
        rewardWindow.ShowButtons(buttons);
        rewardWindow.LetPlayerIn();
    }
}
