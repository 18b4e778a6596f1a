/*
 * Fills and shows two separate panels, one for contest points and one for co-op stars, with the
 * same chime. Contest points are written at once, but their panel appears only after the caller's
 * delay, through ShowPanel. Co-op stars appear straight away, and Hide switches off the contest
 * panel alone.
 */
namespace Pimbel;

/// <summary>The banner that announces contest points and co-op stars. Its template hides each panel again.</summary>
public sealed class KingContestNotificator : Component
{
    private const string Chime = "mission_ranking_message_1";

    public Color socialLabelEffectColor;
    public Color luckyLabelEffectColor;
    public Color playLabelEffectColor;
    public Color missionLabelEffectColor;

    private SceneObject panelRoot => field ??= Get("Panel");

    public void ShowNotification(KingContestType type, int point, float delay)
    {
        var background = Get<Sprite>("Panel/BgSprite");
        // The lucky contest uses kingpoint_1 whatever its number; another type with value 3 asks
        // for kingpoint_3, and falls back to kingpoint_1 if the sprite can't show that.
        string own = type == KingContestType.LUCKY_CONTEST ? "kingpoint_1" : $"kingpoint_{(int)type}";
        background.SpriteName = background.CanShow(own) ? own : "kingpoint_1";

        string nameKey = $"Text.KingContest.Point.{type}";
        var pointLabel = Get<Label>("Panel/PointLabel");
        pointLabel.Text = $"{(Localization.Exists(nameKey) ? Localization.Get(nameKey) : "")} +{point}";
        pointLabel.OutlineColor = type switch
        {
            KingContestType.MISSION_CONTEST => missionLabelEffectColor,
            KingContestType.PLAY_CONTEST => playLabelEffectColor,
            KingContestType.SOCIAL_CONTEST => socialLabelEffectColor,
            _ => luckyLabelEffectColor,
        };
        // Only the showing waits, so a second call during the delay replaces the text that the
        // first one wrote.
        CallLater(ShowPanel, delay);
    }

    public void ShowPanel()
    {
        panelRoot.SetActive(true);
        SoundManager.instance.PlaySound(Chime);
    }

    public void ShowCoopNotification(int point)
    {
        Get<Label>("Panel2/c/p").Text = Localization.Format("[F6FF00]{0}[-] 점 획득!", point);
        Get<CenterAlign>("Panel2/c").RecenterOnUpdate = true;
        Get("Panel2").SetActive(true);
        SoundManager.instance.PlaySound(Chime);
    }

    public void Hide() => panelRoot.SetActive(false);
}
