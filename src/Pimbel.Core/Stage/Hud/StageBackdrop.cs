using System.Collections.Immutable;

namespace Pimbel;

/// <summary>The picture behind a stage, and the strips along its sides. A missing name leaves that sprite as it is.</summary>
/// <param name="Atlas">The sheet of the world's theme. Pictures that all worlds share are found outside it.</param>
public sealed record StageBackdrop(string Atlas, string? Main, string? Sides = null, float Y = 0)
{
    /// <summary>Where a backdrop stands that leaves room for something above the board.</summary>
    public const float LoweredY = -70;

    /// <summary>The worlds go through these in turn, as on the map.</summary>
    private static readonly ImmutableArray<string> Themes = ["meadow", "beach", "forest", "snow", "desert", "night"];

    public static StageBackdrop Of(StageDetailType kind, BossStageInfo? boss, int stage, StageMode? mode = null)
    {
        string atlas = $"ingame_{Themes[Math.Max(stage - 1, 0) / WorldSector.StagesInWorld % Themes.Length]}";
        return mode?.Backdrop(atlas) ?? kind switch
        {
            StageDetailType.BOSS when boss != null => new(atlas, LairOf(boss.bossBackGround), Y: LoweredY),
            StageDetailType.MISSION_BLOCK or StageDetailType.MISSION_MONSTER => new(atlas, "ingame_back_img_02", "ingame_back_02"),
            _ => new(atlas, "ingame_back_img_01", "ingame_back_01"),
        };
    }

    public void ApplyTo(Sprite main)
    {
        main.Object.LocalY = Y;
        foreach (var sprite in main.Object.Parent?.FindAllInChildren<Sprite>() ?? [])
        {
            sprite.Atlas = Atlas;
            if ((sprite == main ? Main : Sides) is not { } name)
                continue;

            sprite.SpriteName = name;
            sprite.UseNaturalSize();
        }
    }

    private static string? LairOf(BossBackGround background) => background switch
    {
        BossBackGround.FOREST => "ingame_boss_back_01",
        BossBackGround.NIGHT => "ingame_boss_back_02",
        _ => null,
    };
}
