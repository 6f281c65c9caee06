using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>One row of the leaderboard list: the texts the popup fills in.</summary>
public sealed class LeaderboardItem : Component
{
    public Label? Rank;
    public Label? Name;
    public Label? Score;

    public void Show(string rank, string name, string score)
    {
        if (Rank != null) Rank.Text = rank;
        if (Name != null) Name.Text = name;
        if (Score != null) Score.Text = score;
    }
}
