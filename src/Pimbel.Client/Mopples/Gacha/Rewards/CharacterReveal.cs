/*
 * Prepares one character's figures, name, stars and skill panels, then reveals it in step with a
 * skeleton's events. PrepareMopple or PrepareTolmo must come before Reveal, which reads the stars
 * and the new-or-upgrade choice they store. Reveal hooks up the event handlers and starts the
 * light; the handlers show the info, badges and panels. For an upgrade it also runs Merge, whose
 * steps wait on the characterMoving flag that another event raises.
 */
namespace Pimbel;

/// <summary>
/// One Mopple or Tolmo rising out of the light. For a level-up the new copy and the old one step apart and merge.
/// The reveal's skeleton sets the pace through its events.
/// </summary>
public partial class CharacterReveal : Component
{
    private const float MoppleScale = 1.15f;
    private const float TolmoScale = 1.5f;
    private const float SpringStrength = 18;
    private const float MergeSeconds = 0.4f;
    private const float FlashSeconds = 0.2f;
    private const string MoveEvent = "character_moving";

    private static readonly Vector3 MainApart = new(-140, 143, 0);
    private static readonly Vector3 OldApart = new(140, 143, 0);

    private Mopple? moppleObject;
    private int petLevel;
    private bool isTolmo;
    private int tolmoLevel;
    private int stars;
    private bool isNew;
    /// <summary>
    /// Raised by the skeleton's move event and lowered by the wait that uses it. An event that
    /// comes before its wait is kept, but two in a row count as one.
    /// </summary>
    private bool characterMoving;

    /// <summary>The level after the reward.</summary>
    public int PetLevel => isTolmo ? tolmoLevel : petLevel;

    private bool IsFiveStar => stars == CastRules.TopStars;

    private Sprite moppleGrade => Get<Sprite>("info/Grade");

    private SceneObject gradeFiveObject => Get("info/Grade5");

    private Label moppleName => Get<Label>("info/Name");

    private SceneObject moppleMain => Get("mainMopple/p");

    private Label moppleLevel => Get<Label>("mainMopple/Level");

    private SceneObject moppleUpgrade => Get("upgradeMopple/p");

    private Label moppleLevelUpgrade => Get<Label>("upgradeMopple/Level");

    /// <summary>
    /// The kind and level are stored first, because the skill panels read them through PetLevel.
    /// </summary>
    public void PrepareMopple(string id, int level, float panelY)
    {
        var mopples = PetInspector.instance;
        var pet = mopples.GetPetInfo(id);
        (isTolmo, petLevel) = (false, level);
        Prepare(id, level, mopples.GetGradeByEnum(pet.grade), MoppleScale);
        WriteInfo(string.Format("Text.Pet.{0}.Name", id), mopples.GetGradeSpriteName(pet.grade, isLarge: true));
        FillMoppleSkillPanels(id, pet, panelY);
    }

    public void PrepareTolmo(string id, int level, float panelY)
    {
        var tolmos = TolmoInspector.instance;
        var tolmo = tolmos.GetTolmoInfo(id);
        (isTolmo, tolmoLevel) = (true, level);
        // An unknown Tolmo counts as zero stars and gets no grade sprite and no skill panels, but
        // it is still revealed.
        Prepare(id, level, (int?)tolmo?.grade ?? 0, TolmoScale);
        WriteInfo(string.Format("Text.Tolmo.{0}.Name", id), tolmo is null ? null : tolmos.GetGradeTolmoSpriteName(tolmo.grade, isLarge: true));
        if (tolmo is not null)
            FillTolmoSkillPanels(id, tolmo, panelY);
    }

    public IEnumerator Reveal()
    {
        // The top grade and the one just below it have their own sounds; all lower grades, zero
        // included, share the first.
        PlaySound(stars switch
        {
            CastRules.TopStars => "se_gacha_acquire3",
            CastRules.TopStars - 1 => "se_gacha_acquire2",
            _ => "se_gacha_acquire1",
        });

        var light = Get<Skeleton>(IsFiveStar ? "mainMopple/grade5spine" : "mainMopple/spine");
        light.SetActive(true);
        // The handlers are in place before the animation starts, so an event at its very beginning
        // is not missed.
        light.On("mopple_ expand", ShowInfo);
        light.On("sfx_new_badge", ShowNewBadge);
        light.On("sfx_upgrade_badge/levelup", ShowLevelUp);
        light.On("loop_start", () => Get("particle_new").SetActive(true));
        // A five-star upgrade plays "new" too; the badge handlers then check isNew to tell the two
        // cases apart.
        LoopSection.Play(light, isNew || IsFiveStar ? "new" : "upgrade");
        moppleMain.SetActive(true);

        // A new character waits one frame and is done, while an upgrade holds the caller until the
        // merge is over.
        yield return isNew ? null : Merge(light);
    }

    private static void PlaySound(string name) => SoundManager.instance.PlaySound(name);

    /// <summary>
    /// A level below 2 means new, and no old copy is made. At level 3 the new copy reads LV.1 and
    /// the old one LV.2, and Merge later writes LV.3 on the joined figure.
    /// </summary>
    private void Prepare(string id, int level, int starCount, float scale)
    {
        (stars, isNew) = (starCount, level < 2);
        moppleObject = Mopple.Create(id, moppleMain);
        moppleObject?.Scale = scale;
        // When no figure could be made for the id, the unknown mark stands in its place.
        moppleMain.Get("unknown").SetActive(moppleObject == null);
        moppleLevel.Text = "LV.1";
        if (isNew)
            return;

        Mopple.Create(id, moppleUpgrade)?.Scale = scale;
        moppleLevelUpgrade.Text = $"LV.{level - 1}";
    }

    private void WriteInfo(string nameKey, string? gradeSprite)
    {
        // A name without a translation shows as question marks instead of its raw key.
        moppleName.Text = Localization.Exists(nameKey) ? Localization.Get(nameKey) : "???";
        moppleGrade.ShowStars(gradeSprite);

        // Only the sprite goes, as the mileage's effect lies under it.
        moppleGrade.Enabled = !IsFiveStar;
        gradeFiveObject.SetActive(IsFiveStar);
    }

    /// <summary>
    /// Takes three move events: the first parts the copies, the second sends them back together,
    /// and the third, at least 0.4 seconds later, joins them.
    /// </summary>
    private IEnumerator Merge(Skeleton light)
    {
        var (main, old) = (Get("mainMopple"), Get("upgradeMopple"));
        PlaySound("se_mopple_upgrade");
        light.On(MoveEvent, () => characterMoving = true);
        yield return WaitForMoving();

        old.SetActive(true);
        SpringPosition[] springs =
            [SpringPosition.Begin(main, MainApart, SpringStrength), SpringPosition.Begin(old, OldApart, SpringStrength)];
        yield return WaitForMoving();

        foreach (var spring in springs)
        {
            // The spring is switched off before the tween starts, or both would drive the same
            // position.
            spring.Enabled = false;
            spring.GetComponent<PositionTween>().PlayForward();
        }

        yield return Wait.Seconds(MergeSeconds);
        yield return WaitForMoving();

        Get<Skeleton>("mainMopple/spine_combine").Play("upgrade_combine");
        old.Destroy();
        // Hidden while its text changes to the joined level; ShowLevelUp turns it on again.
        moppleLevel.SetActive(false);
        moppleLevel.Text = $"LV.{PetLevel}";
        yield return Wait.Seconds(FlashSeconds);

        Get("particle_upgrade").SetActive(true);
        main.Get<PositionTween>("p").PlayForward();
    }

    /// <summary>Each step of the merge waits for the reveal's next word that the figures may move.</summary>
    private IEnumerator WaitForMoving()
    {
        while (!characterMoving)
            yield return null;
        // Lowering the flag makes each event release a single wait; left up, the later steps would
        // run straight through.
        characterMoving = false;
    }

    private void ShowInfo()
    {
        Get("info").SetActive(true);
        moppleLevel.SetActive(true);
        // This serves a new character as well: at level 1 the panel before the reward is also
        // built for level 1, and no later event swaps it.
        panelBefore?.SetActive(true);
    }

    // The five-star animation serves both cases, and so has the events of both badges.
    private void ShowNewBadge()
    {
        if (isNew)
            ShowBadge("mainMopple/new");
    }

    private void ShowLevelUp()
    {
        if (isNew)
            return;

        ShowBadge("mainMopple/spine_level");
        Get<Particles>("particle").Play();
        moppleLevel.SetActive(true);
        panelBefore?.SetActive(false);
        panelAfter?.SetActive(true);
    }

    private void ShowBadge(string path)
    {
        PlaySound("se_mopple_label");
        Get(path).SetActive(true);
        // The figure acts along with its badge; an unknown character has no figure, so only the
        // sound and the badge come.
        moppleObject?.DoAction();
    }
}
