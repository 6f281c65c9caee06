namespace DinoPairs.Engine.Input;

/// <summary>Presses one source reported that the other has not reported yet, each for a few frames.</summary>
internal sealed class UnmatchedPresses
{
    readonly int[] framesLeft = new int[8];
    readonly int frames;
    int count;

    public UnmatchedPresses(int frames)
    {
        this.frames = frames;
    }

    public void Add()
    {
        if (count == framesLeft.Length) Remove(0);  // the oldest is the least likely to be matched
        framesLeft[count++] = frames;
    }

    /// <summary>Takes the oldest press still waiting, if any.</summary>
    public bool TryMatch()
    {
        if (count == 0) return false;
        Remove(0);
        return true;
    }

    /// <summary>A frame went by: presses the other source never reported are forgotten.</summary>
    public void EndFrame()
    {
        for (int i = count - 1; i >= 0; i--)
            if (--framesLeft[i] <= 0) Remove(i);
    }

    void Remove(int index)
    {
        Array.Copy(framesLeft, index + 1, framesLeft, index, count - index - 1);
        count--;
    }
}
