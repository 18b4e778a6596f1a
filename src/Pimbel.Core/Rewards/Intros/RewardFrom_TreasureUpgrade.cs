/*
 * Drives the level-up animation, with a different ending when the treasure has no further level.
 * Play writes the skills of the old and the new level, registers its handlers, starts "scene_base"
 * and queues the ending behind it. From then on the animation's events call the handlers, which
 * fill the gauge, fade the old texts out and bring the new ones in.
 */
namespace Pimbel;

/// <summary>A treasure gains a level, perhaps its last.</summary>
public sealed class RewardFrom_TreasureUpgrade : TreasureNewsIntro
{
    private const string ButtonEvent = "loop_start_button_on";
    private const float FadeSeconds = 0.3f;

    private int countBoxLight;

    private Label treasureSkill2 => ui.Get<Label>("treasure_skill2");

    private SceneObject treasureSkillArrow => treasureSkill2.Object.Get("treasure_skill_arrow");

    private SceneObject spineUpgradeMax => Get("spine_maxlevel");

    private bool IsMaxLevel => treasurePieceResult.level == treasurePieceResult.nextLevel;

    protected override void Play()
    {
        // The result already holds the new level: a step from 3 to 4 lists the skills of 3 here
        // and those of 4 below. The floor of 1 keeps level 1 from asking for level 0.
        treasureSkill.Text = SkillsAt(Math.Max(treasurePieceResult.level - 1, 1));
        treasureSkill2.Text = SkillsAt(treasurePieceResult.level);
        treasureSkillArrow.SetActive(treasure.type != TreasureType.REWARD);

        Spine.Started += OnSceneStarted;
        Spine.On("eff_gauge/star_start", LeaveOldLevel);
        Spine.On("sfx_box_light", OnBoxLight);
        Spine.On("text_star", ReachNewLevel);
        Spine.On(ButtonEvent, OfferOk);
        Spine.Play("scene_base");
        LoopSection.Play(Spine, IsMaxLevel ? "scene_maxlevel" : "scene_upgrade", start: ButtonEvent, queued: true);
        PlaySound("se_treasure_upgrade_1");
    }

    private void OnSceneStarted(Playback scene)
    {
        if (scene.Name == "scene_upgrade")
            PlaySound("se_treasure_upgrade_2");
        if (scene.Name != "scene_maxlevel")
            return;

        PlaySound("se_treasure_upgrade_max");
        PlayParticle(6);
        spineUpgradeMax.SetActive(true);
        Get("maxlevel").SetActive(true);
        ShowLevels(false);
    }

    private void LeaveOldLevel()
    {
        FillGauge();
        Fade(0, "treasure_name", "treasure_grade", "treasure_skill");
        limited.SetActive(false);
        ShowLevels(false);
        WriteLevels(shift: 0);
    }

    private void OnBoxLight()
    {
        // Only the second flash sets off the particles; the count goes on, so later ones do
        // nothing.
        if (++countBoxLight == 2)
            PlayParticle(5);
    }

    private void ReachNewLevel()
    {
        PlayParticle(3);
        // At the last level there is no next gauge to start, and the level labels stay hidden.
        if (!IsMaxLevel)
            ShowNewLevel();

        // The old skill text stays faded out, because treasureSkill2 takes its place with the new
        // level's skills.
        Fade(1, "treasure_name", "treasure_grade");
        treasureSkill2.SetActive(true);
        limited.SetActive(treasure.limited);
    }

    private void Fade(float to, params string[] parts)
    {
        foreach (var part in parts)
            AlphaTween.Begin(Get($"ui/{part}"), FadeSeconds, to);
    }
}
