/*
 * Ties the unlock animation's events to the inherited steps that fill the gauge, show the new
 * level and offer OK.
 */
namespace Pimbel;

/// <summary>A treasure's last pieces arrive, and it comes out of its lock.</summary>
public sealed class RewardFrom_TreasureUnlock : TreasureNewsIntro
{
    protected override void Play()
    {
        treasureSkill.Text = SkillsAt(treasurePieceResult.level);
        ShowLevels(false);

        Spine.On("eff_gauge/star_start", FillGauge);
        Spine.On("eff_unlock_star_start", () => PlayParticle(2));
        Spine.On("text_start", Celebrate);
        Spine.On("loop_start", OfferOk);
        LoopSection.Play(Spine, "animation");
        PlaySound("se_treasure_unlock");
    }

    private void Celebrate()
    {
        PlayParticle(3);
        PlayParticle(4);
        // Play hid the level labels, so their text changes unseen before ShowNewLevel brings them
        // back.
        WriteLevels(shift: 0);
        ShowNewLevel();
    }
}
