using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Diagnostics;

/// <summary>
/// Runs code whose failure must not reach the caller: an outside service's call, a player's
/// action run for a popup, a reply handler. An exception goes to the log as an error, with what
/// was being done, and the game carries on.
/// </summary>
internal static class Guarded
{
    public static void Run(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{what} failed: {e}");
        }
    }

    /// <returns>The answer, or the default of <typeparamref name="T"/> when the question failed.</returns>
    public static T? Ask<T>(Func<T> question, string what)
    {
        try
        {
            return question();
        }
        catch (Exception e)
        {
            Log.Error($"{what} failed: {e}");
            return default;
        }
    }
}
