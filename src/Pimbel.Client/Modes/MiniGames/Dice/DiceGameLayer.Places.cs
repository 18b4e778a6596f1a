/*
 * Lays out a board from the server's reply and walks the piece over it. UpdateBoard runs before
 * CreatePeices, since it clears every place's old marker; otherwise markers would stay on places
 * that the new reply leaves empty. The places hold the shared state: each keeps its marker in
 * attached, while current is the place where the piece stands. MovePiece chooses each next place
 * and leaves the move to MoveTo, which updates current, hides the marker under the piece and
 * brings back the one left behind.
 */
using Pimbel.Model;

namespace Pimbel;

// The board's picture, its rewards, the markers on its places, and the piece's walk between them.
public sealed partial class DiceGameLayer
{
    private const float MarkerFadeSeconds = 0.5f;
    private const float LandingSeconds = 1.5f;
    private const float StepSeconds = 0.5f;
    private const float EffectRise = 25;
    private const float PieceSpring = 3;
    private const float RewardFrameScale = 0.65f;
    private const string LandingSound = "se_mopple_mission";
    private const string StepSound = "se_mopple_slot_equip";
    private const string ChanceKind = "chance";

    private static readonly Dictionary<char, string> CharacterPictures = new()
    {
        ['b'] = "town_event_cha_01",
        ['g'] = "town_event_cha_02",
        ['r'] = "town_event_cha_03",
        ['p'] = "town_event_cha_04",
        ['t'] = "town_event_cha_05",
        ['f'] = "town_event_cha_06",
        ['z'] = "town_event_cha_07",
    };

    /// <summary>
    /// Case does not matter, and null or any other value falls to the last picture: "b" gives
    /// town_event_bg_01, "A" gives town_event_bg_03.
    /// </summary>
    public static string BackgroundOf(string? bgType) => bgType?.ToUpperInvariant() switch
    {
        "B" => "town_event_bg_01",
        "C" => "town_event_bg_02",
        _ => "town_event_bg_03",
    };

    public void UpdateBoard()
    {
        // The picture comes with the screen's own bundle, at its own size.
        var picture = Get<Sprite>("frame/bg");
        picture.SpriteName = BackgroundOf(State?.bgType);
        picture.UseNaturalSize();

        foreach (var place in Board.Boards.Values)
        {
            place.attached?.Destroy();
            place.attached = null;
        }
    }

    public void UpdateClearReward()
    {
        var grid = Get("boardReward/g");
        var cell = grid.Get("0");
        // The loop runs over a copy of the children because it destroys them. Cell "0" stays as
        // the hidden template, and its copies are named from "1", so the next call finds the
        // template again.
        foreach (var child in grid.Children.ToList())
        {
            if (child != cell)
            {
                child.SetActive(false);
                child.Destroy();
            }
        }

        cell.SetActive(false);
        var rewards = apiResult?.goAroundRewards ?? [];
        for (var i = 0; i < rewards.Count; i++)
        {
            var copy = cell.Clone(grid);
            copy.Name = (i + 1).ToString();
            copy.FindInChildren<CommonRewardObject>()?.SetReward(rewards[i], RewardFrameScale);
            copy.SetActive(true);
        }

        grid.FindComponent<Grid>()?.Reposition();
    }

    public void CreatePeices()
    {
        var template = Get("items/0");
        template.SetActive(false);
        foreach (var id in apiResult?.goAroundChances ?? [])
            CreatePeice(template, id, ChanceKind);

        // Only the key's first letter, lowered, picks the character: key "B2" with id 7 makes
        // marker "b_7" with town_event_cha_01. The empty check must come before key[0], which
        // would throw.
        foreach (var (key, id) in apiResult?.goAroundMoppleMap ?? [])
        {
            if (!string.IsNullOrEmpty(key) && id > 0)
                CreatePeice(template, id, char.ToLowerInvariant(key[0]).ToString());
        }
    }

    public void CreatePeice(SceneObject template, int id, string kind)
    {
        if (GetBoardByID(id) is not { } place)
            return;

        var marker = template.Clone(template.Parent);
        marker.Name = $"{kind}_{id}";
        var isChance = kind == ChanceKind;
        marker.Get("chance").SetActive(isChance);
        marker.Get("1").SetActive(!isChance);
        // The effect is copied to a hidden child directly under the marker, where MoveTo looks for
        // "effect" whichever kind of marker it is.
        if (marker.Find(isChance ? "chance/effect" : "1/effect") is { } effect)
        {
            var landing = effect.Clone(marker);
            landing.Name = "effect";
            landing.SetActive(false);
        }

        marker.Get<Sprite>("1/1").SpriteName = !isChance && CharacterPictures.TryGetValue(kind[0], out var sprite) ? sprite : "";
        marker.LocalPosition = new Vector3(place.pos, 0);
        marker.SetActive(true);
        // A place holds one marker, so the later one wins: characters are placed after chances and
        // replace a chance on the same place.
        place.attached?.Destroy();
        place.attached = marker;
    }

    /// <summary>Walks the piece to where the reply put it, one place at a time.</summary>
    public IEnumerator MovePiece()
    {
        var result = State!;
        if (GetBoardByID(result.curPos) is not { } target)
        {
            DebugLogger.LogError("Couldn't find the board.");
            yield break;
        }

        for (var first = true; ; first = false)
        {
            // The direction decides which lookup goes first, and the other is tried only when that
            // one returns null. Only the walk's opening step passes first as true.
            var step = (result.backward ? GetNextBoard(target, current) : GetNextBoardRecursive(target, current, first))
                ?? (result.backward ? GetNextBoardRecursive(target, current, first) : GetNextBoard(target, current));
            if (step == null)
            {
                // With no next place from either lookup, the piece goes straight to the target, so
                // the walk still ends where the reply says.
                yield return MoveTo(target, target, animation: true);
                yield break;
            }

            yield return MoveTo(step, target, animation: true);
            if (current == target)
                yield break;
        }
    }

    public IEnumerator MoveTo(Board? to, Board? target, bool animation)
    {
        yield return null;
        if (to == null)
            yield break;

        DebugLogger.LogError(string.Format("{0} -> {1}", current.id, to.id));
        // Without animation the left marker's alpha is not restored; only its particles restart.
        if (current.attached is { } left)
        {
            if (animation)
                AlphaTween.Begin(left, MarkerFadeSeconds, 1);
            left.Find("chance/particle")?.FindComponent<Particles>()?.Play();
        }

        // Set before the waits below, and MovePiece compares it with the target to know when to
        // stop.
        current = to;
        var marker = to.attached;
        var sparkle = marker?.Find("chance/particle")?.FindComponent<Particles>();
        if (!animation)
        {
            piece.LocalPosition = new Vector3(to.pos, piece.LocalPosition.Z);
            marker?.EnsureComponent<DrawGroup>().Alpha = 0;
            sparkle?.Stop();
            yield break;
        }

        // Only the last step of a walk can show the landing effect; the opening placement passes a
        // null target and returns earlier. That step waits 1.5 + 0.5 = 2 seconds, an ordinary one
        // 0.5.
        if (target != null && target == to && marker?.Find("effect") is { } effect)
        {
            var shown = effect.Clone(marker.Parent!.Parent!);
            shown.LocalPosition = marker.LocalPosition + new Vector3(0, EffectRise, 0);
            shown.SetActive(true);
            shown.EnsureComponent<SelfDestroyObject>().ResetTimer(LandingSeconds);
            SoundManager.instance.PlaySound(LandingSound);
            yield return Wait.Seconds(LandingSeconds);
        }

        SpringPosition.Begin(piece, new Vector3(to.pos, piece.LocalPosition.Z), PieceSpring);
        if (marker != null)
            AlphaTween.Begin(marker, MarkerFadeSeconds, 0);
        SoundManager.instance.PlaySound(StepSound);
        yield return Wait.Seconds(StepSeconds);
        sparkle?.Stop();
    }
}
