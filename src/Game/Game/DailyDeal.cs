using DinoPairs.Board;

namespace DinoPairs.Game;

/// <summary>
/// The board of one UTC date, the same for every player: the date seeds a generator of our own,
/// which picks the day's level (and so its settling rule and its clock) and then deals the grid.
/// </summary>
public sealed record DailyDeal(DateOnly Date, int Level, int[,] Grid)
{
    public static DailyDeal For(DateOnly utcDate)
    {
        var random = new SeededRandom(SeedOf(utcDate));
        // The run's levels between them hold every settling rule with every clock.
        int level = random.Next(1, GameUI.MaxLevel + 1);
        int[,] grid = GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, random);
        return new DailyDeal(utcDate, level, grid);
    }

    /// <summary>The date as yyyymmdd, spread over the seed's bits so neighbouring dates start far apart.</summary>
    static ulong SeedOf(DateOnly date) => (ulong)(date.Year * 10_000 + date.Month * 100 + date.Day) * 0xD1B54A32D192ED03UL;

    /// <summary>Today's date in UTC by <paramref name="clock"/>: one date for everyone at a given moment.</summary>
    public static DateOnly UtcDateOf(Engine.Time.ILocalClock clock) => DateOnly.FromDateTime(clock.UtcNow);
}
