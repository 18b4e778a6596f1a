/*
 * Stages a reveal in two steps. PrepareMopple or PrepareTolmo sets up the figure, texts and skill
 * panels; the Reveal coroutine then starts the light's skeleton, whose events call the handlers
 * that show the info and the badges. For a level-up, Merge runs alongside and waits for move
 * events of the same skeleton. Prepare sets PetLevel, stars, isNew and moppleObject, which the
 * later steps read, so it has to come first.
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
    private int stars;
    private bool isNew;

    public int PetLevel { get; private set; }

    private bool IsFiveStar => stars == CastRules.TopStars;

    private Label Level => Get<Label>("mainMopple/Level");

    public void PrepareMopple(string id, int level, float panelY)
    {
        var mopples = PetInspector.instance;
        var pet = mopples.GetPetInfo(id);
        // Comes before the other two calls, as WriteInfo reads the stars and FillPanels reads
        // PetLevel.
        Prepare(id, level, mopples.GetGradeByEnum(pet.grade), MoppleScale);
        WriteInfo($"Text.Pet.{id}.Name", mopples.GetGradeSpriteName(pet.grade, isLarge: true));
        FillPanels("MoppleSkill", panelY, (panel, shownLevel) => FillMoppleSkills(panel, id, pet, shownLevel));
    }

    public void PrepareTolmo(string id, int level, float panelY)
    {
        var tolmos = TolmoInspector.instance;
        var tolmo = tolmos.GetTolmoInfo(id);
        // An unknown Tolmo counts as 0 stars and gets no skill panels, so panelBefore and
        // panelAfter can stay null.
        Prepare(id, level, (int?)tolmo?.grade ?? 0, TolmoScale);
        WriteInfo($"Text.Tolmo.{id}.Name", tolmo is null ? null : tolmos.GetGradeTolmoSpriteName(tolmo.grade, isLarge: true));
        if (tolmo is not null)
            FillPanels("TolmoSkill", panelY, (panel, shownLevel) => FillTolmoSkills(panel, id, tolmo, shownLevel));
    }

    public IEnumerator Reveal()
    {
        PlaySound(stars switch
        {
            CastRules.TopStars => "se_gacha_acquire3",
            CastRules.TopStars - 1 => "se_gacha_acquire2",
            _ => "se_gacha_acquire1",
        });

        var light = Get<Skeleton>(IsFiveStar ? "mainMopple/grade5spine" : "mainMopple/spine");
        light.SetActive(true);
        // The handlers are attached before the animation starts, so that its early events find
        // them.
        light.On("mopple_ expand", ShowInfo);
        light.On("sfx_new_badge", ShowNewBadge);
        light.On("sfx_upgrade_badge/levelup", ShowLevelUp);
        light.On("loop_start", () => Get("particle_new").SetActive(true));
        LoopSection.Play(light, isNew || IsFiveStar ? "new" : "upgrade");
        Get("mainMopple/p").SetActive(true);

        // For a new character this waits one frame and ends, while the skeleton's events carry on
        // the show. A level-up lasts until Merge is through.
        yield return isNew ? null : Merge(light);
    }

    private static void PlaySound(string name) => SoundManager.instance.PlaySound(name);

    /// <summary>
    /// Levels below 2 count as new and have no old copy. At level 5 the old copy reads LV.4, and
    /// the main one reads LV.1 until Merge writes LV.5.
    /// </summary>
    private void Prepare(string id, int level, int starCount, float scale)
    {
        (PetLevel, stars, isNew) = (level, starCount, level < 2);
        moppleObject = Mopple.Create(id, Get("mainMopple/p"));
        moppleObject?.Scale = scale;
        // The placeholder shows when no figure could be created.
        Get("mainMopple/p/unknown").SetActive(moppleObject == null);
        Level.Text = "LV.1";
        if (isNew)
            return;

        Mopple.Create(id, Get("upgradeMopple/p"))?.Scale = scale;
        Get<Label>("upgradeMopple/Level").Text = $"LV.{level - 1}";
    }

    private void WriteInfo(string nameKey, string? gradeSprite)
    {
        Get<Label>("info/Name").Text = Localization.Exists(nameKey) ? Localization.Get(nameKey) : "???";
        Get<Sprite>("info/Grade").ShowStars(gradeSprite);

        // Only the sprite goes, as the mileage's effect lies under it.
        Get<Sprite>("info/Grade").Enabled = !IsFiveStar;
        Get("info/Grade5").SetActive(IsFiveStar);
    }

    /// <summary>
    /// Waits for the same event three times: the first sends the copies apart, the second plays
    /// their position tweens, and the third combines them and destroys the old copy. The order of
    /// the waits therefore follows the order of the events in the animation.
    /// </summary>
    private IEnumerator Merge(Skeleton light)
    {
        var (main, old) = (Get("mainMopple"), Get("upgradeMopple"));
        PlaySound("se_mopple_upgrade");
        yield return light.WaitForEvent(MoveEvent);

        old.SetActive(true);
        SpringPosition[] springs =
            [SpringPosition.Begin(main, MainApart, SpringStrength), SpringPosition.Begin(old, OldApart, SpringStrength)];
        yield return light.WaitForEvent(MoveEvent);

        foreach (var spring in springs)
        {
            // The spring goes off before the tween starts, or both would move the same object.
            spring.Enabled = false;
            spring.GetComponent<PositionTween>().PlayForward();
        }

        yield return Wait.Seconds(MergeSeconds);
        yield return light.WaitForEvent(MoveEvent);

        main.Get<Skeleton>("spine_combine").Play("upgrade_combine");
        old.Destroy();
        // The label is hidden while its text changes to the new level; ShowLevelUp turns it on
        // along with the badge.
        Level.SetActive(false);
        Level.Text = $"LV.{PetLevel}";
        yield return Wait.Seconds(FlashSeconds);

        Get("particle_upgrade").SetActive(true);
        main.Get<PositionTween>("p").PlayForward();
    }

    private void ShowInfo()
    {
        Get("info").SetActive(true);
        Level.SetActive(true);
        // For a new character this panel stays, and it shows level 1 because FillPanels raises
        // level 0 to 1.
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
        Level.SetActive(true);
        panelBefore?.SetActive(false);
        panelAfter?.SetActive(true);
    }

    private void ShowBadge(string path)
    {
        PlaySound("se_mopple_label");
        Get(path).SetActive(true);
        moppleObject?.DoAction();
    }
}
