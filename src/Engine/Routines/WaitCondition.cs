namespace DinoPairs.Engine.Routines;

/// <summary>Yielded by a routine to pause until a condition holds (made by <see cref="Wait.Until"/>).</summary>
public sealed class WaitCondition
{
    internal WaitCondition(Func<bool> condition)
    {
        // A missing condition is no reason to hang the routine: it holds at once.
        Condition = condition ?? (static () => true);
    }

    public Func<bool> Condition { get; }
}
