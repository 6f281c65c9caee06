/*
 * Drives the running game to the moment named by the shot, as a routine that waits for play to
 * open and then acts on the game or its popups. Program calls Start with the shot and the scene,
 * and OnStart launches the routine that reads them. The waits must fit within the 300 frames
 * Program gives the host.
 */
using System.Collections;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Showcase;

/// <summary>The scripted steps of one shot, once play has opened; the host saves the last frame.</summary>
public sealed class ShowcaseScript : Component
{
    /// <summary>
    /// Program checks its argument against this list, so a new shot needs its name here and a case
    /// in Run. The night shot has no case: Program sets its clock to 23:00.
    /// </summary>
    public static readonly string[] Shots = ["win", "continue", "settings", "night", "records", "daily", "daily-result"];

    string shot = "";
    GameScene? game;

    public void Start(string name, GameScene scene)
    {
        shot = name;
        game = scene;
    }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>A signed-in player whose leaderboard answers with a day board kept in memory.</summary>
    void OnTheDayBoard()
    {
        Storage.DPlayer.FbId = "9000000000000000001";
        // Set before the daily popup opens, so that its requests go to the board in memory.
        game!.Popups.Network.Http = new HttpClient(new StandInDayBoard());
    }

    IEnumerator Run()
    {
        yield return Wait.Until(() => game!.Game.GameStage == GameUI.GS_PLAYING && PopupsController.Inst?.HasActivePopup() == false);
        yield return Wait.Seconds(1.5f);
        switch (shot)
        {
            case "win":
                // A run that had 1,850 points against a best of 2,000, then a level worth 1,240.
                DPlayer.Score = 1850;
                DPlayer.BestScore = 2000;
                // 31 pairs of 40 points make the 1,240.
                for (int pair = 0; pair < 31; pair++) game!.Game.AddScore(40);
                game!.Game.PairNumber = 0;
                game.Map.CheckGameState();
                break;
            case "continue":
                game!.Game.StartTimer(game.Game.TimeLimit, 0.2f);
                break;
            case "settings":
                PopupsController.Inst?.ShowPopupSettings();
                break;
            case "records":
                ShowcaseRecords.Fill(DateOnly.FromDateTime(Scene.LocalClock.Now));
                PopupsController.Inst?.PopupStatistics?.Show();
                break;
            case "daily":
                OnTheDayBoard();
                game!.Daily.Open();
                break;
            case "daily-result":
                OnTheDayBoard();
                game!.Daily.Open();
                yield return Wait.Seconds(0.6f);
                PopupsController.Inst!.PopupDaily!.ButtonPlay!.Click();
                // The main board was already in play, so the stage alone would pass at once; the
                // side board must exist as well.
                yield return Wait.Until(() => game.Game.SideBoard != null && game.Game.GameStage == GameUI.GS_PLAYING);
                yield return Wait.Seconds(1f);
                game.Game.PairNumber = 0;
                game.Map.CheckGameState();
                break;
        }
    }
}
