/*
 * Connects a balloon button in the header to IngameSkillController. SetTolmoSkill gives the
 * controller the skill's type and state, and finds and wires the button if the skill can be used.
 * The button stays hidden until OnGo sees the STAY state, and SetTolmoSkillIcon switches it
 * between on and off. A click goes through BlockManager, whose callback fires the skill.
 */
using static Pimbel.IngameSkillController;

namespace Pimbel;

// The balloon beside the portrait that sets off the Tolmo's skill.
public partial class IngameHeader
{
    private const float NudgeInterval = 5;

    private SceneObject? tolmoSkillIcon;
    private Routine? tolmoAnimationCor;

    /// <summary>
    /// Falls back to the default type at any gap: no Tolmo equipped, no info for it, or no skill.
    /// SetTolmoSkill takes that value as unusable.
    /// </summary>
    internal static TolmoSkillType EquippedTolmoSkill => TolmoInspector.instance.GetEquippedUserTolmo() is { } owned
        ? TolmoInspector.instance.GetTolmoInfo(owned.petId)?.skill?.skillType ?? default
        : default;

    public void SetTolmoSkillIcon(bool setOn)
    {
        // Stays null unless SetTolmoSkill found a usable skill, so callers need not check.
        if (tolmoSkillIcon is not { } button)
            return;

        string state = setOn ? "on" : "off";
        button.Get("Touch").SetActive(setOn);
        button.Get<HitArea>("bubble").Enabled = setOn;
        button.Get<Sprite>("bubble").SpriteName = $"tolmo_skill_balloon_{state}";
        // The type's number is padded to two digits: a value of 3 that is on gives
        // "tolmo_skill_on_03".
        button.Get<Sprite>("skillIcon").SpriteName = $"tolmo_skill_{state}_{(int)EquippedTolmoSkill:D2}";

        // Stopped before a new one starts, so that switching on twice does not leave two nudges
        // running.
        StopRoutine(tolmoAnimationCor);
        tolmoAnimationCor = setOn ? StartRoutine(Nudge(button)) : null;
    }

    protected virtual void SetTolmoSkill()
    {
        if (tolmo == null)
            return;

        var skill = IngameSkillController.instance;
        bool isUsable = TolmoInspector.instance.IsActiveTolmoSkill() && EquippedTolmoSkill != default;
        skill.SetTAS_Type(EquippedTolmoSkill);
        skill.SetTAS_State(isUsable ? E_TAS_SkillState.STAY : E_TAS_SkillState.NON_ACTIVE);
        if (!isUsable)
            return;

        tolmoSkillIcon = Get("Character/TolmoSkillIcon");
        // Shown by OnGo, once the banner has made way for play.
        tolmoSkillIcon.SetActive(false);
        SetTolmoSkillIcon(false);
        UiListener.Of(tolmoSkillIcon.Get("bubble")).OnClick = _ => OnClickSkillButton();
    }

    private static IEnumerator Nudge(SceneObject button)
    {
        while (button != null)
        {
            button.ResetPlayTweeners();
            yield return Wait.Seconds(NudgeInterval);
        }
    }

    private void OnClickSkillButton()
    {
        // The nudging ends at the click, while the balloon turns off later, when BlockManager runs
        // the callback.
        StopRoutine(tolmoAnimationCor);
        BlockManager.instance.UseTolmoSkill(() =>
        {
            IngameSkillController.instance.TAS_Action();
            SetTolmoSkillIcon(false);
        });
    }
}
