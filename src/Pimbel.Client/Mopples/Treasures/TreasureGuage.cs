/*
 * Draws a treasure's progress towards its next level. Setting treasureID runs Show, which reads
 * the player's copy from TreasureInspector, sizes the bar and picks one of four looks: not owned,
 * level 0, levelled below the cap, or at the cap. Place then sets the end marks and the one
 * background that fits. Nothing here listens for changes, so new pieces show only once an id is
 * set again, even the same one.
 */
namespace Pimbel.World;

/// <summary>How many pieces of a treasure the player has towards its next level.</summary>
public sealed class TreasureGuage : Component
{
    private const float BarLength = 200;
    private const float BarStart = 40;
    private const float FromWithoutLevel = -140;
    private const float FromWithLevel = -110;
    private const int LevelCap = 10;

    private Sprite _sp_guage = null!;
    private SceneObject _from = null!;
    private SceneObject _to = null!;
    private Label _label_count = null!;
    private Label _label_currentLV = null!;
    private Label _label_nextLV = null!;
    private SceneObject _sp_max = null!;
    private SceneObject _bg_no_level = null!;
    private SceneObject _bg_has_level = null!;
    private SceneObject _bg_max_level = null!;

    public string treasureID
    {
        set => Show(value);
    }

    protected override void OnCreated()
    {
        _sp_guage = Get<Sprite>("SpGuage");
        _from = Get("From");
        _to = Get("To");
        _label_count = Get<Label>("LabelCount");
        _label_currentLV = Get<Label>("LabelCurrentLV");
        _label_nextLV = Get<Label>("LabelNextLV");
        _sp_max = Get("LabelMax");
        _bg_no_level = Get("SprBg/NoLevel");
        _bg_has_level = Get("SprBg/HasLevel");
        _bg_max_level = Get("SprBg/MaxLevel");
        foreach (var part in new[] { _sp_max, _bg_no_level, _bg_has_level, _bg_max_level })
            part.SetActive(false);
    }

    private void Show(string id)
    {
        var treasures = TreasureInspector.instance;
        var owned = treasures.GetMyTreasure(id);
        // Pieces held plus pieces missing make the whole step: 3 held and 7 missing give 10, a
        // ratio of 0.3 and a width of 0.3 * 200 + 40 = 100.
        var whole = owned is null ? 0 : owned.piece + owned.nextRemainPiece;
        // A whole of 0 counts as no progress, which avoids dividing by zero. It is also 0 when the
        // treasure isn't owned, so owned can't be null in the division.
        var ratio = whole > 0 ? (double)owned!.piece / whole : 0;
        _sp_guage.Width = (float)Math.Round(Math.Max(ratio, 0) * BarLength + BarStart, MidpointRounding.ToEven);
        _sp_max.SetActive(false);
        (_label_currentLV.Text, _label_nextLV.Text) = ("", "");

        switch (owned)
        {
            case null:
                Place(FromWithoutLevel, from: true, to: true, _bg_no_level);
                // With no copy to read, the goal is the piece count of the level 1 effect, or 0 if
                // there is none.
                _label_count.Text = $"0/{treasures.GetTreasureEffect(id, 1)?.piece ?? 0}";
                _sp_guage.SetActive(false);
                break;
            // Tested before the next case, which level 0 would match as well.
            case { level: 0 }:
                Place(FromWithoutLevel, from: true, to: true, _bg_no_level);
                _label_count.Text = $"{owned.piece}/{whole}";
                _sp_guage.SetActive(true);
                break;
            case { level: < LevelCap }:
                Place(FromWithLevel, from: true, to: false, _bg_has_level);
                (_label_currentLV.Text, _label_nextLV.Text) = ($"Lv.{owned.level}", $"Lv.{owned.nextLevel}");
                _label_count.Text = $"{owned.piece}/{whole}";
                _sp_guage.SetActive(true);
                break;
            // From level 10 on there is no next level to count towards, so bar and count give way
            // to the maximum mark.
            default:
                Place(FromWithLevel, from: false, to: false, _bg_max_level);
                _label_count.Text = "";
                _sp_guage.SetActive(false);
                _sp_max.SetActive(true);
                break;
        }
    }

    private void Place(float fromX, bool from, bool to, SceneObject background)
    {
        _from.LocalX = fromX;
        _from.SetActive(from);
        _to.SetActive(to);
        foreach (var bg in new[] { _bg_no_level, _bg_has_level, _bg_max_level })
            bg.SetActive(bg == background);
    }
}
