/*
 * Builds three text rows out of one template and fills them with a Mopple's skills. Init looks the
 * Mopple up and OnEnabled builds the rows once; they may come in either order, and the later one
 * draws, through _displayContent, _onClickTab and ShowWorldSkills. Each row first fits its own
 * text, then the filled rows all take the smallest size.
 */
namespace Pimbel;

/// <summary>Up to three of a Mopple's skills, each with its value, all in one font size: the smallest that fits every one of them.</summary>
public sealed class PetSkillDescriptionPanel : Component
{
    public const int WORLD_PET_SHOP = 1;
    public const int BATTLE_PET_SHOP = 2;
    public const int PET_SPIN = 3;

    private const int Rows = 3;
    private const float RowStep = 50;
    private const string MeasuringText = "test";

    private int _place;
    private Pet? _pet;
    private readonly List<PetSkillDescription> _skills = [];
    private bool _initialized;
    private float _originFontSize = -1;

    protected override void OnEnabled()
    {
        if (_initialized)
            return;

        var first = Get("Desc_1");
        _skills.Add(first.EnsureComponent<PetSkillDescription>());
        // Rows 2 and 3 hang below the template: with a step of 50 they stand 50 and 100 under
        // Desc_1.
        for (var i = 2; i <= Rows; i++)
        {
            var copy = PimbelUtils.CopyObject(first);
            copy.Name = $"Desc_{i}";
            copy.LocalScale = first.LocalScale;
            copy.LocalPosition = first.LocalPosition - new Vector3(0, RowStep * (i - 1), 0);
            _skills.Add(copy.EnsureComponent<PetSkillDescription>());
        }

        // A short text is fitted once to learn the size that ShowWorldSkills starts every row
        // from; until then the field holds -1.
        _skills[0].Init(MeasuringText, showArrow: false);
        _originFontSize = _skills[0].fontSize;
        _skills[0].Hide();
        if (_pet is not null)
            _displayContent();
        _initialized = true;
    }

    public void Init(string? moppleId, int place)
    {
        _pet = PetInspector.instance.GetPetInfo(moppleId);
        _place = place;
        if (_initialized)
            _displayContent();
    }

    public void _displayContent() => _onClickTab(0);

    /// <summary>Every tab shows the world skills; the others have no panel of their own.</summary>
    public void _onClickTab(int index)
    {
        foreach (var row in _skills)
            row.Hide();
        // The rows are already hidden here, so a Mopple that was not found, or has no id, leaves
        // the panel empty.
        if (_pet is { moppleId: { } id })
            ShowWorldSkills(id);
    }

    private void ShowWorldSkills(string id)
    {
        // Rows still carry the shared size of the last display; without this reset a small size
        // would pass on to the next Mopple.
        foreach (var row in _skills)
            row.fontSize = _originFontSize;

        var owned = PetInspector.instance.GetUserPet(id) ?? new UserPet { moppleId = id, level = 1 };
        var smallest = _originFontSize;
        var filled = new List<PetSkillDescription>();
        // A row keeps its skill's place in the list: if the second skill has no description, rows
        // 1 and 3 show with a gap between them.
        foreach (var (index, skill) in (_pet!.petSkills ?? []).Index().Take(_skills.Count))
        {
            var row = _skills[index];
            row.Hide();
            if (string.IsNullOrEmpty(skill.description))
                continue;

            var value = PetInspector.instance.GetPetSkillPoint(id, index, isBattleMode: false, levelOffset: 0);
            var text = string.Format(Localization.Get(skill.description), value).Replace("<color>", "").Replace("[-]", "");
            // A Mopple that the player lacks stands at level 1 above, so it gets no arrow.
            row.Init(text, showArrow: _place == PET_SPIN && owned.level > 1);
            // Read after Init, since the fit depends on the text: from a start of 24, rows fitted
            // to 24, 20 and 22 all end at 20.
            smallest = Math.Min(smallest, row.fontSize);
            filled.Add(row);
        }

        foreach (var row in filled)
            row.fontSize = smallest;
    }
}

/// <summary>One line of <see cref="PetSkillDescriptionPanel"/>.</summary>
public sealed class PetSkillDescription : Component
{
    private Sprite? _spIcon => Find<Sprite>("Icon");
    private Label _label => Get<Label>("Label");
    private SceneObject? _arrow => Find("Arrow");

    /// <summary>Read: the size that the text was fitted to. Write: the size to start from.</summary>
    public float fontSize
    {
        get => _label.ShownFontSize;
        set => _label.FontSize = value;
    }

    public void Init(string? text, bool showArrow)
    {
        SetActive(!string.IsNullOrEmpty(text));
        _label.Text = text ?? "";
        _arrow?.SetActive(showArrow);
        _spIcon?.SetActive(true);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);
}
