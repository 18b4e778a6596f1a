using Pimbel.Server.Mopples;
using Pimbel.Server.Shop;

namespace Pimbel.Server.Tests;

public class JuiceSkillTests
{
    private const string Pelisa = "P-1";

    // A group's juice adds its levels to the equipped Mopple's skills for a play that began while it worked, as the client's start
    // reply counts it; another group's juice, or one that ran out before the start, adds nothing.
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("INCREASE_PELISA_SKILL", 60, 2)]
    [InlineData("INCREASE_PELISA_SKILL", 1, 2)]
    [InlineData("INCREASE_PELISA_SKILL", -1, 0)]
    [InlineData("INCREASE_BRUKO_SKILL", 60, 0)]
    public async Task AGroupsJuiceRaisesTheLevelOfItsMopplesSkills(string? juice, int minutesAfterStart, int levelsAdded)
    {
        using var test = new TestServer(Preset.Veteran);
        await (await test.LogIn()).Get($"/api/mopple/change?moppleId={Pelisa}");

        var (values, expected) = test.Server.Ask(call =>
        {
            var start = call.Now.AddMinutes(-30);
            if (juice is not null)
                call.Section<JuiceBuffs>().Running.Add(new JuiceBuff(juice, 0, start.AddMinutes(minutesAfterStart)));

            var play = new StagePlay { Key = "play", Stage = 3, StartedAt = start };
            var loadout = new Loadout(call, StageLibrary.OnMainMap(3), play);
            var level = call.Section<MoppleRoster>().LevelOf(Pelisa) + levelsAdded;
            MoppleSkill[] skills = [MoppleSkill.TIME];
            return (skills.Select(loadout.Mopple).ToArray(), skills.Select(skill => Cast.Mopple(Pelisa).Skills.ValueOf(skill, level)).ToArray());
        });

        Assert.Equal(expected, values);
        Assert.All(values, value => Assert.True(value > 0));
    }
}
