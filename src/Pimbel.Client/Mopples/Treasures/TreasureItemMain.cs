/*
 * Lays out one picture per treasure of a tab in a horizontal strip and shows the name, skills,
 * lock and marks of a single treasure. Init builds the pictures, SetTreasureId fills in the texts,
 * and the two page-moving methods slide the strip. Sliding does not change the texts: a swipe
 * raises OnMovePage so that the listener can do that. Pages count from 0, and _currentPage is both
 * the start for the next swipe and the picture that PlayEffect scales.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>The strip of a tab's treasure pictures, swiped or stepped through, with the texts and marks of the one shown.</summary>
public sealed class TreasureItemMain : Component
{
    /// <summary>
    /// Both the spacing of the pictures in Init and the slide in MovePage rest on this, so that
    /// page n lands in view.
    /// </summary>
    private const float PageWidth = 320;
    private const float SwipeDistance = 60;
    private const int ApproachFrames = 4;
    private const int ChainOrderAbove = 40;
    private const float PulseScale = 1.08f;
    private const float PulseSeconds = 0.65f;
    private const float DimAlpha = 0.5f;
    private const float EffectSeconds = 0.02f;
    private const string OwnedColor = "[D7FF4C]";
    private const string LockedColor = "[D8CECE]";
    private const string BuffedColor = "[EBC5FF]";
    private const float DescPlatePadding = 20;

    /// <summary>Raised with the new page when the player swipes.</summary>
    public Action<int>? OnMovePage;

    /// <summary>
    /// The id last given to SetTreasureId, kept so that HideUI can work out again whether the
    /// limited mark belongs to it.
    /// </summary>
    private string? _sItemCode;
    private Panel _chain = null!;
    private Sprite _texture_grade = null!;
    private Label _label_name = null!;
    private Label _label_cond = null!;
    private Label _label_desc = null!;
    private Widget descPlate = null!;
    private Sprite _sp_new = null!;
    private ScrollView _scrollview = null!;
    private TextureWidget[] _arr_textures = [];
    private float _prevGridPosX;
    private int _currentPage;
    private int _totalPage;
    private List<Treasure> treasureList = [];
    private SceneObject limited = null!;
    private SceneObject maxLevel = null!;
    private SceneObject unlocked = null!;
    private SceneObject? unlockParticle;
    private SceneObject? maxLevelParticle;
    private SceneObject? maxLevelEffect;
    private Routine? moving;

    public int CurrentPage => _currentPage;

    /// <summary>Fades every picture, as for a treasure that is not unlocked.</summary>
    public bool dimTreasure
    {
        set
        {
            foreach (var picture in _arr_textures)
                picture.Alpha = value ? DimAlpha : 1;
        }
    }

    /// <summary>
    /// Meant to run once for a strip, after OnCreated has found the parts, because it uses up the
    /// template that it clones.
    /// </summary>
    public void Init(int tabType)
    {
        var treasures = TreasureInspector.instance;
        treasureList = tabType == (int)TreasureTabType.Reward ? treasures.rewardTreasureList : treasures.magicTreasureList;
        _totalPage = treasureList.Count;
        var origin = _scrollview.Get("Container/ItemOrigin");
        _arr_textures = new TextureWidget[_totalPage];
        foreach (var (i, treasure) in treasureList.Index())
        {
            var copy = origin.Clone(origin.Parent);
            copy.Name = i.ToString(CultureInfo.InvariantCulture);
            // Picture 2 sits at 640, and MovePage(2) shifts the strip by -640 to bring it into
            // view.
            copy.LocalX = i * PageWidth;
            copy.SetActive(true);
            var item = copy.EnsureComponent<GridItemBase>();
            item.init(i);
            // The index is dropped because a swipe is measured on the whole strip, whichever
            // picture was touched.
            item.OnMouseDown = _ => _onPressItem();
            item.OnMouseRelease = _ => _onReleaseItem();
            var picture = copy.GetComponent<TextureWidget>();
            picture.Picture = treasures.GetTextureLarge(treasure.id);
            picture.UseNaturalSize();
            // Only a treasure the player holds at level 1 or more pulses; PlayEffect therefore has
            // to allow for pictures without a tween.
            if (treasures.GetMyTreasure(treasure.id) is { level: > 0 })
            {
                var pulse = ScaleTween.Begin(copy, PulseSeconds, new Vector3(PulseScale, PulseScale, 1));
                pulse.Style = TweenStyle.PingPong;
            }

            _arr_textures[i] = picture;
        }

        // The template goes only after the loop, since each copy is cloned from it.
        origin.Destroy();
        if (Object.FindInParents<WindowBase>() is { } window)
        {
            // Puts the lock's chain 40 above the window's highest sorting order, so that it draws
            // over the pictures. Without a parent window the panel keeps its own sorting.
            _chain.SortingLayer = window.SortingLayerName;
            _chain.SortingOrder = window.SortingOrderMax + ChainOrderAbove;
        }
    }

    /// <summary>
    /// An id that is not in the book still works: it gets grade 1, no limited mark and no stage
    /// condition.
    /// </summary>
    public void SetTreasureId(string id)
    {
        var treasures = TreasureInspector.instance;
        dimTreasure = false;
        _sItemCode = id;
        _label_name.Text = treasures.GetTreasureNameString(id);
        var treasure = treasures.GetTreasureByID(id);
        var owned = treasures.GetMyTreasure(id);
        // The result is -1 when there is no user or the treasure is in no slot; the buff is then
        // 0.
        var slot = Array.FindIndex(PimbelUtils.User?.activeTreasures ?? [], entry => entry?.treasureId == id);
        var buff = slot >= 0 ? RunningJuices.OfPlayer.HasTreasureSlotBuff(slot) : 0;

        _texture_grade.SpriteName = treasures.GetGradeSpriteName(treasure?.grade ?? 1, small: false);
        _texture_grade.UseNaturalSize();
        limited.SetActive(treasure?.limited == true);

        var unlockedNow = owned is { level: >= 1 };
        var color = unlockedNow ? OwnedColor : LockedColor;
        _chain.SetActive(!unlockedNow);
        dimTreasure = !unlockedNow;

        _label_desc.Color = Color.White;
        // A reward treasure has one skill text; the others have up to one for each of the three
        // shelf positions, and empty ones are skipped below.
        var slots = treasure?.type == TreasureType.REWARD ? 1 : TreasureShelfSize;
        var text = new StringBuilder();
        for (var s = 0; s < slots; s++)
        {
            var skill = treasures.GetTreasureSkillStringWithBuff(id, s, buff).Replace("<color>", buff > 0 ? BuffedColor : "");
            // With a buff, the placeholder becomes the buff color and the closing code ends it.
            // Without one the placeholder is removed, so its closing code must go too, or it would
            // end the line's own color early.
            if (buff <= 0)
                skill = skill.Replace("[-]", "");
            if (skill.Length > 0)
                text.Append(color).Append(skill).Append('\n');
        }

        // Trimming drops the last line break, which would otherwise count as an extra line in the
        // measured height.
        _label_desc.Text = text.ToString().Trim();
        descPlate.SetActive(_label_desc.Text.Length > 0);
        // Measured after the text is set, because the plate must fit the new text.
        descPlate.Height = _label_desc.TextSize.Y + DescPlatePadding;

        // A level equal to nextLevel means there is nothing further to reach. Level 3 with
        // nextLevel 4 shows the unlocked mark; level 10 with nextLevel 10 shows the maximum mark.
        maxLevel.SetActive(owned is { } atMax && atMax.level == atMax.nextLevel);
        unlocked.SetActive(owned is { level: >= 1 } some && some.level < some.nextLevel);

        var stage = treasure?.unlockStage ?? 0;
        // The stage condition disappears at the level cap, when there is no unlock stage, or once
        // the player is past it. For unlockStage 50 it still shows at activeStage 50 and is hidden
        // from 51.
        var hideCondition = owned is { level: >= TreasureLevelCap } || stage < 1 || stage < (PimbelUtils.User?.activeStage ?? 0);
        _label_cond.SetActive(!hideCondition);
        if (!hideCondition)
            _label_cond.Text = treasures.GetTreasureRequireStageString(id);

        _sp_new.SetActive(TreasureInspector.NewTreasureID == id);
    }

    /// <summary>
    /// Despite the name, true shows the parts and false hides them.
    /// </summary>
    public void HideUI(bool visible)
    {
        _label_desc.SetActive(visible);
        _label_name.SetActive(visible);
        _texture_grade.SetActive(visible);
        foreach (var effect in new[] { unlockParticle, maxLevelParticle, maxLevelEffect })
            effect?.SetActive(visible);
        // Recomputed instead of simply switched on, so that the mark does not appear on a treasure
        // that is not limited.
        limited.SetActive(visible && TreasureInspector.instance.GetTreasureByID(_sItemCode)?.limited == true);
    }

    public void ShowEffect(bool visible) => StartRoutine(PlayEffect(visible));

    /// <summary>Moves to a page without telling the panel, which asked for it.</summary>
    public void movePage(int page)
    {
        // -1 stands for no page, as _getPageNum returns it, and leaves the strip where it is.
        if (page == -1)
            return;

        _currentPage = page;
        Restart(page);
    }

    public IEnumerator MovePage(int page)
    {
        yield return null;
        yield return PageTurning.Approach(_scrollview.Object, page * -PageWidth, ApproachFrames, eachFrame: null);
        yield return null;
        // The lookup gives null for a page outside the strip, so nothing is resized then.
        _arr_textures.ElementAtOrDefault(page)?.UseNaturalSize();
    }

    /// <summary>
    /// Pops the current picture and the chain in or out together. The step grows by 0.05 each time,
    /// so showing runs through about 0.1, 0.25, 0.45, 0.7 and 1, with 0.02 seconds between steps.
    /// </summary>
    public IEnumerator PlayEffect(bool visible)
    {
        if (_arr_textures.ElementAtOrDefault(_currentPage) is not { } picture)
            yield break;

        var (target, step) = (visible ? 1f : 0f, 0.1f);
        var pulse = picture.FindComponent<ScaleTween>();
        // The pulse writes the same scale and would fight this loop. It is turned on again only
        // when the picture ends up shown.
        pulse?.Enabled = false;
        SetScale(picture.Object, visible ? 0 : 1);
        SetScale(_chain.Object, visible ? 0 : 1);
        while (visible ? picture.Object.LocalScale.X < target : picture.Object.LocalScale.X > target)
        {
            // The clamp makes the scale land exactly on 0 or 1, which is what ends the loop.
            var scale = Math.Clamp(picture.Object.LocalScale.X + (visible ? step : -step), 0, 1);
            SetScale(picture.Object, scale);
            SetScale(_chain.Object, scale);
            yield return Wait.Seconds(EffectSeconds);
            step += 0.05f;
        }

        pulse?.Enabled = visible;
    }

    protected override void OnCreated()
    {
        _chain = Get<Panel>("Lock");
        _texture_grade = Get<Sprite>("Grade");
        _label_name = Get<Label>("LabelName");
        _label_cond = Get<Label>("LabelCond");
        _label_desc = Get<Label>("LabelDesc");
        descPlate = Get<Widget>("DescPlate");
        _sp_new = Get<Sprite>("SpNew");
        _scrollview = Get<ScrollView>("ScrollView");
        limited = Get("Limited");
        maxLevel = Get("MaxLevel");
        unlocked = Get("Unlock");
        // These effects may be missing from the layout, so they are looked up as optional and
        // HideUI checks each for null.
        unlockParticle = Find("Unlock/Particle");
        maxLevelParticle = Find("MaxLevel/particle6");
        maxLevelEffect = Find("MaxLevel/Effect");
    }

    // Leaving the screen is seeing the new treasure.
    protected override void OnDestroyed()
    {
        TreasureInspector.ResetNewTreasure();
        _sp_new?.SetActive(false);
    }

    private const int TreasureShelfSize = 3;
    private const int TreasureLevelCap = 10;

    private static void SetScale(SceneObject target, float scale) => target.LocalScale = new Vector3(scale, scale, 1);

    private void _onPressItem()
    {
        // Stops the slide so that it does not move the strip under the finger while the swipe is
        // measured.
        StopRoutine(moving);
        _prevGridPosX = _scrollview.Object.LocalX;
    }

    private void _onReleaseItem()
    {
        // Passes the distance moved since the press and the bounds 0 to _totalPage - 1. A swipe
        // that keeps the page still restarts the slide, which returns the strip to its place.
        _movePage(PageTurning.AfterSwipe(_scrollview.Object.LocalX - _prevGridPosX, _currentPage, 0, _totalPage - 1, SwipeDistance));
    }

    private void _movePrevPage() => _movePage(Math.Max(0, _currentPage - 1));

    private void _moveNextPage() => _movePage(Math.Min(_totalPage - 1, _currentPage + 1));

    private void _movePage(int page)
    {
        if (page == -1)
            return;

        // Raised before _currentPage changes, so a listener must use the page it is given;
        // CurrentPage still holds the old one.
        OnMovePage?.Invoke(page);
        _currentPage = page;
        Restart(page);
    }

    /// <summary>The last page that holds the id; -1 when none does.</summary>
    private int _getPageNum(string id) => treasureList.FindLastIndex(treasure => treasure.id == id);

    private void Restart(int page)
    {
        // Keeps a single slide alive, and keeps it in moving so that the next press can stop it.
        StopRoutine(moving);
        moving = StartRoutine(MovePage(page));
    }
}
