/*
 * Draws a slot row from a UserPet and drives its button. SetData stores the record and UpdateData
 * draws it or calls Clear, while purchasedState separately sets the button's text, picture and
 * whether the row can be pressed. DisplayOpenSlotEffect plays the unlocking flash and moves the
 * row to state 1 midway. SetUp does its work once, from whichever entry is reached first, and ties
 * the row's press to the button.
 */
namespace Pimbel.World;

/// <summary>A numbered slot row: the Mopple in it, and a button to open, fill or wait for the slot.</summary>
public sealed class GridItemPetSlot : GridItemBase
{
    private const float FlashSeconds = 0.5f;
    private const float HoldSeconds = 0.7f;

    private UserPet? _user_pet;
    private bool _init;
    private Routine? opening;
    private bool sale;

    public int PurchasedState { get; private set; } = -1;

    public bool saleState
    {
        set
        {
            // The value is kept even while a Mopple in the slot hides the badge. Clear hides the
            // badge without changing it.
            sale = value;
            Find("SpSale")?.SetActive(value && !Get("NotEmpty").ActiveSelf);
        }
    }

    /// <summary>-1 the slot can be opened, 0 it is out of reach, 1 it takes a Mopple; other values change nothing.</summary>
    public int purchasedState
    {
        set
        {
            var (text, sprite, enabled) = value switch
            {
                -1 => ("Text.Button.OpenSlot", "btn_02_s", true),
                1 => ("Text.Button.Equip", "btn_02_s", true),
                0 => ("Text.Button.DisableSlot", "btn_02_s2", false),
                _ => (null, null, false),
            };
            if (text is null)
                return;

            PurchasedState = value;
            Get<Label>("BtnChange/Text").Text = Localization.Get(text);
            RosterArt.Show(Get<Sprite>("BtnChange/Button"), sprite!);
            Get<Button>("BtnChange").enable = enabled;
            isEnable = enabled;
        }
    }

    public override void SetData(object? m)
    {
        base.SetData(m);
        // Anything but a UserPet becomes null here, which UpdateData draws as an empty slot.
        _user_pet = m as UserPet;
    }

    public override void UpdateData(int whereFrom)
    {
        SetUp();
        Get<Label>("Stage/Text").Text = "STAGE " + (index + 1);
        if (_user_pet is not { } record || record.IsNotPet)
        {
            Clear();
            return;
        }

        var pets = PetInspector.instance;
        Get("Empty").SetActive(false);
        Get("NotEmpty").SetActive(true);
        Get<Label>("NotEmpty/LabelLV").Text = "Lv " + record.level;
        var grade = Get<Sprite>("NotEmpty/SpGrade");
        grade.SpriteName = pets.GetGradeSpriteName(record.moppleId, false, true);
        grade.UseNaturalSize();
        var picture = Get<TextureWidget>("NotEmpty/IconPet");
        picture.Picture = pets.GetTextureMedium(record.moppleId);
        picture.UseNaturalSize();

        var gradeValue = (int)pets.GetPetInfo(record.moppleId).grade;
        var rare = Get<Sprite>("NotEmpty/SpRare/Sprite");
        // Grade 1 gets the unique mark and grade 2 the rare one; the other grades get none.
        rare.SetActive(gradeValue is 1 or 2);
        if (gradeValue is 1 or 2)
            rare.SpriteName = Localization.Get(gradeValue == 1 ? "Sprite.World.Text01.unique_01" : "Sprite.World.Text01.rare_01");
        SceneObjectExtension.SetPetAni(picture.Object, Pivot.Bottom, 1, 1.06f, 1.06f, 1);
        if (gradeValue switch { 2 => "pet_bd_p", 3 => "pet_bd_g", 4 => "pet_bd_s", 5 => "pet_bd_b", _ => null } is { } background)
            RosterArt.Show(Get<Sprite>("NotEmpty/SpBG"), background);
        // Assigning the stored value runs the setter again now that NotEmpty is active, which
        // hides the badge.
        saleState = sale;
    }

    public void Clear()
    {
        SetUp();
        Find("SpSale")?.SetActive(false);
        Get("Empty").SetActive(true);
        Get("NotEmpty").SetActive(false);
    }

    public void DisplayOpenSlotEffect()
    {
        // An opening still running is stopped first, so that two do not drive the same AlphaTween.
        StopRoutine(opening);
        opening = StartRoutine(OpenSlot());
    }

    protected override void OnCreated() => SetUp();

    protected override void OnStarted() => SetUp();

    private void SetUp()
    {
        if (_init)
            return;

        // Set before the call to Clear below, which calls SetUp itself and would otherwise recurse
        // without end. The guard also keeps the press handlers from being added twice.
        _init = true;
        Get("SpEffectOpen").SetActive(false);
        if (Find<Button>("BtnChange") is { } button)
        {
            OnMouseDown += _ => button.OnPress(true);
            OnMouseRelease += _ => button.OnPress(false);
        }

        Clear();
    }

    private IEnumerator OpenSlot()
    {
        if (Find("SpEffectOpen") is not { } effect)
        {
            yield return null;
            yield break;
        }

        SoundManager.instance.PlaySound("se_unlock");
        effect.SetActive(true);
        var fade = effect.FindComponent<AlphaTween>() ?? effect.AddComponent<AlphaTween>();
        (fade.From, fade.To, fade.Duration) = (0, 1, FlashSeconds);
        fade.Restart();
        // The fade in takes 0.5 of these 0.7 seconds, so the flash stays full for about 0.2 before
        // the button changes under it. With the fade out the effect lasts about 1.2 seconds.
        yield return Wait.Seconds(HoldSeconds);
        purchasedState = 1;
        (fade.From, fade.To) = (1, 0);
        fade.Restart();
        yield return Wait.Seconds(FlashSeconds);
        effect.SetActive(false);
        yield return null;
    }
}
