namespace Pimbel;

/// <summary>Runs the number on its object's label up or down to a target.</summary>
public sealed class CountingLabel : Component
{
    public string previousWord = "";
    public string rearWord = "";

    /// <summary>Raised once, in the frame after a count has arrived.</summary>
    public Action? EndEvent;

    private float initialValue;
    private float valueNum;
    private float destinationNum;
    private int decimalPoint;
    private float playTime;
    private float delayTime;

    public bool showCounting { get; private set; }

    public Label label => field ??= GetComponent<Label>();

    /// <param name="doInitial">Counts from zero, in place of from what is shown.</param>
    public void StartLabelCounting(bool doInitial, float destVal, int decimalPointCount, float time, float delay = 0)
    {
        if (doInitial)
            valueNum = 0;
        (initialValue, destinationNum) = (valueNum, destVal);
        (decimalPoint, playTime, delayTime) = (decimalPointCount, time, delay);
        showCounting = true;
    }

    public void StartLabelCounting(bool doInitial, string previous, float destVal, string rear, int decimalPointCount, float time)
    {
        (previousWord, rearWord) = (previous, rear);
        StartLabelCounting(doInitial, destVal, decimalPointCount, time);
    }

    public void SetValue(float val)
    {
        valueNum = initialValue = val;
        label.Text = val.ToString("N0");
    }

    public void SetText(string text) => label.Text = text;

    public float GetValue() => valueNum;

    protected override void OnUpdate()
    {
        if (!showCounting)
            return;
        if (delayTime > 0)
        {
            delayTime -= GameTime.Delta;
            return;
        }

        bool arrived = valueNum == destinationNum;
        if (!arrived)
            valueNum = Next();

        // Also on arrival, or a count from zero to zero would leave the old text standing.
        label.Text = previousWord + valueNum.ToString("N" + decimalPoint) + rearWord;
        if (!arrived)
            return;

        showCounting = false;
        EndEvent?.Invoke();
    }

    private float Next()
    {
        if (playTime <= 0)
            return destinationNum;

        // Beside a large number a small step can round away to nothing, and the count would never end.
        float step = GameTime.Delta * Math.Abs(destinationNum - initialValue) / playTime;
        float next = Math.Abs(destinationNum - valueNum) <= step ? destinationNum : Maths.MoveTowards(valueNum, destinationNum, step);
        return next == valueNum && GameTime.Delta > 0 ? destinationNum : next;
    }
}
