namespace Pimbel;

/// <summary>Says what a pack can give. Parameters: the pack, and "ShowAlterReward" to say what a duplicate turns into.</summary>
public abstract class PackageInfoLayer : CloseableWindowBase
{
    protected const int MostStars = 5;

    /// <summary>The packs from 11 to 20 are the premium editions of the first ten, and look the same.</summary>
    private const int Editions = 10;

    // Bound by the template.
    private Label titleLabel = null!;
    private GradeRange grade = null!;

    /// <summary>A Mopple's grade counts down from five stars.</summary>
    public static int GetStarsByGrade(int grade) => grade is >= 1 and <= MostStars ? MostStars + 1 - grade : 0;

    public void SetTitleName(string name) => titleLabel.Text = name;

    protected void ShowPack(string? id, string picturePrefix, int leastStars, int mostStars, object?[]? param)
    {
        var picture = int.TryParse(string.Concat((id ?? "").Where(letter => !char.IsAsciiLetter(letter))), out var number)
            ? $"{picturePrefix}{(number is > Editions and <= 2 * Editions ? number - Editions : number):D3}"
            : id;
        Get<Sprite>("package/p/pack").SpriteName = picture;
        this.SetText("desc/title", ShopTexts.WithSaleTitle(Localization.Get($"Text.Item.{picture}.Name")));
        this.SetText("desc/desc", ShopTexts.WithSaleTitle(Localization.Get($"Text.Item.{picture}.Desc")));
        this.ShowPart("alter", GetParameter<string>(1, param) == "ShowAlterReward");
        grade.Show(leastStars, mostStars);
        Show();
    }
}

public sealed class MopplePackageInfoLayer : PackageInfoLayer
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<SpecialShopPackageMopplePackProduct>(0, param) is not { } pack)
        {
            CloseSelf();
            return;
        }

        var stars = pack.moppleSummonTypeGrades?.ConvertAll(grade => GetStarsByGrade((int)grade)) ?? [];
        ShowPack(pack.id, "MS", stars.Append(MostStars).Min(), stars.Append(1).Max(), param);
    }
}

public sealed class TolmoPackageInfoLayer : PackageInfoLayer
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<PetShopPackage>(0, param) is { } pack)
            ShowPack(pack.id, "TS", leastStars: 3, mostStars: 4, param);
        else
            CloseSelf();
    }
}
