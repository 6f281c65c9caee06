namespace DinoPairs.Engine.Input;

/// <summary>Counts what a run took in, for the log: a missed click shows there as a number that does not add up.</summary>
internal sealed class InputTally
{
    int presses;
    int pressesOnUi;
    int keys;

    public void Count(in InputState input, bool takenByUi)
    {
        if (input.PointerPressed) presses++;
        if (input.PointerPressed && takenByUi) pressesOnUi++;
        keys += input.KeysPressed.Count;
    }

    public override string ToString() => $"{presses} presses ({pressesOnUi} on the UI), {keys} keys";
}
