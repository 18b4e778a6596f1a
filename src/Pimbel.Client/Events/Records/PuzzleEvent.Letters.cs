namespace Pimbel;

public partial class PuzzleEvent
{
    private const int FrameColours = 7;

    /// <summary>The leading digits of a time hardly ever change, so they are left out of the mixing.</summary>
    private const int UnmixedHead = 109;

    /// <summary>The order of the letters' seven colours, which the digits of the event's beginning mix.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int[] frameOffset => field ??= MixFrames();

    /// <summary>The letter at a place of the word; 0 when there is none.</summary>
    public char CharacterAt(int index) => puzzleType == PuzzleType.ALPHABET ? words?.ElementAtOrDefault(index) ?? '\0' : '\0';

    private int[] MixFrames()
    {
        int[] order = [.. Enumerable.Range(0, FrameColours)];
        for (long digits = begin; digits > UnmixedHead; digits /= 10)
        {
            long other = digits % 10 % FrameColours;
            (order[0], order[other]) = (order[other], order[0]);
        }
        return order;
    }
}
