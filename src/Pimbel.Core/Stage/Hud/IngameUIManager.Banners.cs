/*
 * Creates the banners of a stage and runs its timed announcements. The ready-go methods act at
 * once and report through a callback, while the IEnumerator methods do nothing until a caller runs
 * them. The magic stick and the Tolmo skill share Announce, which dims, shows an effect, plays a
 * sound, waits and then takes both away. SetTolmoSkillEffectTexture has to run before
 * StartTolmoSkillEffect for the effect to hold the equipped Tolmo.
 */
namespace Pimbel;

// Banners and announcements. The routines are for the caller to run and wait for.
public sealed partial class IngameUIManager
{
    private const float MagicStickSeconds = 2;
    private const float TolmoSkillSeconds = 1.7f;
    private const float TolmoGrowSeconds = 0.5f;
    private const int TolmoOrder = 100;

    private static readonly Vector3 TolmoScale = new(2, 2, 1);

    private Mopple? skillTolmo;

    /// <summary>
    /// Looked up at each use, so Initialize must have set parent first.
    /// </summary>
    private SceneObject fortuneCookieMagicStick => parent.Get("Effect/ClearEffect/fortuneCookieMagicStick");

    private SceneObject tolmoSkillEffect => parent.Get("Effect/ClearEffect/tolmoSkill");

    /// <summary>The stage waits for the call, so it comes even without a banner.</summary>
    public void ShowReadyGo(Action? onComplete)
    {
        if (IngameReadyGo.Create(UI) is { } banner)
            banner.Show(onComplete);
        else
            onComplete?.Invoke();
    }

    /// <inheritdoc cref="ShowReadyGo"/>
    public void ShowReadyGoForExtendTime(GoodsType itemType, Action? onComplete)
    {
        if (IngameReadyForExtendTime.Create(UI) is { } banner)
            banner.Show(itemType, onComplete);
        else
            onComplete?.Invoke();
    }

    public void ShowSpecialBlockAnimation() => IngameSpecialBlocks.Create(UI)?.Show();


    public IEnumerator ShowItemFreeTimeEvent()
    {
        var place = parent.Get("Effect/AutoHintEvent");
        var announcer = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_NORMAL, "IngameQuibsItemHelp", place);
        // Ends quietly when the announcer cannot be built or lacks its component, so a caller that
        // waits simply goes on.
        if (announcer?.FindComponent<IngameQuibsItemHelp>() is not { } quib)
            yield break;

        quib.Initialize();
        yield return quib.ShowAnimation();
    }

    public IEnumerator StartFortuneCookieMagicStick() => Announce(fortuneCookieMagicStick, "fortune_magictime", MagicStickSeconds);

    public IEnumerator StartTolmoSkillEffect() => Announce(tolmoSkillEffect, "fortune_buff", TolmoSkillSeconds);

    /// <summary>Puts the equipped Tolmo and its skill into the effect that <see cref="StartTolmoSkillEffect"/> shows.</summary>
    public void SetTolmoSkillEffectTexture()
    {
        // Removes the Tolmo of an earlier call, so that repeated calls do not pile them up in the
        // effect.
        skillTolmo?.Object.Destroy();
        skillTolmo = Mopple.Create(TolmoInspector.instance.GetEquippedTolmoID(), tolmoSkillEffect);
        if (skillTolmo != null)
        {
            skillTolmo.SetSortingLayer(SortingLayers.Popup);
            skillTolmo.SetSortingOrder(TolmoOrder);
            skillTolmo.ChangePivotPoint(bottom: false);
            skillTolmo.Scale = 0;
            ScaleTween.Begin(skillTolmo.Object, TolmoGrowSeconds, TolmoScale).Ease = Ease.Out;
        }

        // Padded to two digits: a skill value of 3 gives "tolmo_skill03". This is set even when no
        // Tolmo could be created.
        tolmoSkillEffect.Get<Sprite>("bubble/skillIcon").SpriteName = $"tolmo_skill{(int)IngameHeader.EquippedTolmoSkill:D2}";
    }

    /// <summary>
    /// The dim ends at NONE, not at the level that was set before. If the routine is stopped during
    /// the wait, the dim and the effect both stay.
    /// </summary>
    private IEnumerator Announce(SceneObject effect, string sound, float seconds)
    {
        SetDimmed(DimmingLevel.BLOCK);
        effect.SetActive(true);
        SoundManager.instance.PlaySound(sound);
        yield return Wait.Seconds(seconds);

        SetDimmed(DimmingLevel.NONE);
        effect.SetActive(false);
    }
}
