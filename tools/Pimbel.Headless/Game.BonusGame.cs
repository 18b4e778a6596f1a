using Pimbel.World;

namespace Pimbel.Headless;

// The bonus game of moles: its offer before a stage, and its play by taps.
public sealed partial class Game
{
    private const float LongestMoleGame = 120;

    public MoleGameManager Moles => MoleGameManager.instance ?? throw Failure("No mole game is running.");

    /// <summary>Turns down the offer of the bonus game by its close button and the confirmation.</summary>
    public Game DeclineMoleGame()
    {
        var offer = WaitForLayer<MoleGameInfoLayer>();
        Tap("MoleGameInfoLayer/Close").Tap("CancelPopup/Retire");
        return WaitUntil(() => offer.IsClosed, what: "the offer to close");
    }

    /// <summary>Takes the offer of the bonus game and waits until its moles come, reading through its first tutorial.</summary>
    public Game TakeMoleGame()
    {
        WaitForLayer<MoleGameInfoLayer>();
        Tap("MoleGameInfoLayer/Start");
        return WaitForMolePlay();
    }

    /// <summary>Goes into the bonus game through its map and start requests, without the offer.</summary>
    public Game EnterMoleGame()
    {
        var shared = SharedData.instance;
        shared.stage = MoleGameManager.MOLE_STAGE_NUM;
        shared.beforeWorldSceneName ??= Constant.SCENE_NAME_WORLD;
        var map = Call(MiniGamesRequests.Map(new() { ["stageNum"] = MoleGameManager.MOLE_STAGE_NUM }));
        MapData.instance.LoadMapData(map.playMap);
        Call(ApiRequest.StartGame(new() { ["stageNum"] = MoleGameManager.MOLE_STAGE_NUM }));
        Scenes.Load(Constant.SCENE_NAME_MOLEGAME);
        return WaitForMolePlay();
    }

    public Game WaitForMolePlay()
    {
        WaitUntil(() => Scenes.Current == Constant.SCENE_NAME_MOLEGAME && MoleGameManager.instance is { } moles
            && (moles.remainTime > 0 || TopLayer is SimpleTutorialLayer), LongestIntro, "the moles to come");
        if (TopLayer is SimpleTutorialLayer)
            TapThroughTutorial();
        return WaitUntil(() => Moles.remainTime > 0, LongestIntro, "the moles to come");
    }

    /// <summary>Taps every mole that is out until the time is over, or until the score reaches <paramref name="enough"/>.</summary>
    public Game WhackMoles(int enough = int.MaxValue, bool bombs = false)
    {
        WaitUntil(() =>
        {
            var moles = Moles;
            if (moles.gameEnd || moles.score >= enough)
                return true;

            foreach (var hole in moles.moleHoles.SelectMany(row => row))
            {
                if (hole.currentState == MoleHoleStateType.EXPOSE && (bombs || !hole.moleType.IsBomb()))
                    TapAt(PointOf(hole.Object));
            }

            return false;
        }, LongestMoleGame, "the moles' time to run out");
        return this;
    }
}
