using System.Globalization;

namespace Pimbel;

/// <summary>What the tower's ranking rows and cards share: whose row it is, and the name that the player lets others see.</summary>
internal static class TowerRows
{
    private const int NameLength = 7;

    public static bool IsMine(UserTowerRecordInfo? record) => record?.gameProfile?.velmarId is { } id
        && id == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    public static string Nickname(UserTowerRecordInfo record)
    {
        var profile = record.gameProfile!;
        return IsMine(record) || (profile.showNickname && !profile.withdrawn)
            ? PimbelUtils.DisplayNickname(profile.nickname, NameLength)
            : PimbelUtils.DisplayPrivateNickname(profile.nickname, NameLength);
    }

    public static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The row's Mopple as its player shows it.</summary>
    public static void ShowMopple(SceneObject row, UserTowerRecordInfo record)
    {
        if (row.Find<TextureWidget>("moppleTexture") is { } picture)
            picture.Picture = PetInspector.instance.GetTextureMedium(record.gameProfile?.moppleId);
    }

    public static void OpenProfile(UserTowerRecordInfo? record)
    {
        if (record?.gameProfile is { } profile)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [profile, record]);
    }

    /// <summary>Rows run top to bottom with the real indexes 0, -1, -2 ...; any other index has no entry.</summary>
    public static T? EntryAt<T>(IReadOnlyList<T>? entries, int realIndex) where T : class =>
        realIndex <= 0 && entries != null && -realIndex < entries.Count ? entries[-realIndex] : null;
}
