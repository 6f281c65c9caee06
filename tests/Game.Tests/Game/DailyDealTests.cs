using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Game;

/// <summary>The deal of a UTC date: the same from the date alone, another for another date, and always a sound board.</summary>
public sealed class DailyDealTests
{
    [Fact]
    public void A_date_always_deals_the_same_board_and_neighbouring_dates_deal_others()
    {
        var date = new DateOnly(2026, 12, 31);
        DailyDeal first = DailyDeal.For(date), again = DailyDeal.For(date);
        Assert.Equal(first.Level, again.Level);
        Assert.Equal(first.Grid, again.Grid);

        DailyDeal[] month = Enumerable.Range(0, 31).Select(day => DailyDeal.For(date.AddDays(day))).ToArray();
        for (int i = 1; i < month.Length; i++) Assert.NotEqual(month[i - 1].Grid, month[i].Grid);
        // A month of dates spreads over the levels: several rules and clocks, not one.
        Assert.True(month.Select(deal => deal.Level).Distinct().Count() > 10);
    }

    [Fact]
    public void The_deal_of_a_date_is_fixed_for_every_build_to_come()
    {
        // Players on different versions must still share a board: these values may never change.
        DailyDeal deal = DailyDeal.For(new DateOnly(2026, 6, 1));
        Assert.Equal(13, deal.Level);
        Assert.Equal("4,24,29,19,32,26,10,18,14,21,17,24,22,21,13,1", string.Join(",", Enumerable.Range(1, 16).Select(y => deal.Grid[1, y])));
    }

    [Theory]
    [InlineData(2000, 1, 1)]
    [InlineData(2026, 2, 28)]
    [InlineData(2099, 12, 31)]
    public void Every_deal_is_a_full_board_of_pairs_with_a_level_of_the_cycle(int year, int month, int day)
    {
        DailyDeal deal = DailyDeal.For(new DateOnly(year, month, day));
        Assert.InRange(deal.Level, 1, 36);
        Assert.Equal((11, 18), (deal.Grid.GetLength(0), deal.Grid.GetLength(1)));
        var kinds = deal.Grid.Cast<int>().Where(kind => kind != 0).GroupBy(kind => kind).ToList();
        Assert.Equal(144, kinds.Sum(group => group.Count()));
        Assert.All(kinds, group => Assert.True(group.Count() % 2 == 0 && group.Key is >= 1 and <= 32));
        Assert.Equal(0, Enumerable.Range(0, 18).Sum(y => deal.Grid[0, y] + deal.Grid[10, y]));
    }

    [Fact]
    public void Seeded_draws_stay_within_their_range_and_cover_it()
    {
        var random = new SeededRandom(42);
        int[] seen = new int[7];
        for (int i = 0; i < 7000; i++) seen[random.Next(3, 10) - 3]++;
        Assert.All(seen, count => Assert.InRange(count, 800, 1200));
        Assert.Equal(5, random.Next(5, 5));
    }
}
