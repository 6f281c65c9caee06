using DinoPairs.Game.Tests.Screen;

namespace DinoPairs.Game.Tests.Game;

/// <summary>A board dealt while the level start of the board before is still in its half second.</summary>
public class LevelStartTests : PlayTest
{
    [Fact]
    public void A_deal_during_the_last_deals_half_second_opens_play_once_with_the_full_clock()
    {
        StartPlaying();
        RunSeconds(2f);
        Controller.ResetLevel();
        RunSeconds(0.25f);
        Controller.ResetLevel();

        // Half a second after the first deal: the second one's start still holds play.
        RunSeconds(0.3f);
        Assert.Equal(GameUI.GS_CREATING, Stage);

        Assert.True(RunUntilPlaying());
        float limit = Controller.TimeLimit;
        Assert.Equal(limit, Controller.TimeLeft);
        RunSeconds(1f);
        Assert.Equal(limit - 1f, Controller.TimeLeft, 3);
    }
}
