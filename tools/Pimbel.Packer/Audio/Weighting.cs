namespace Pimbel.Packer;

/// <summary>
/// Weighs a sound as the ear does before its loudness is measured: the deep bass counts for little and the highs for more,
/// so that a bright sparkle and a dull thud brought to one loudness also sound equally loud.
/// </summary>
internal static class Weighting
{
    // The broadcasters' weighting: a shelf of +4 dB above about 1.7 kHz, and a gentle cut below about 40 Hz.
    private const double ShelfGain = 3.99984385397;
    private const double ShelfHertz = 1681.9744509555319;
    private const double ShelfQ = 0.7071752369554193;
    private const double CutHertz = 38.13547087613982;
    private const double CutQ = 0.5003270373253953;

    public static float[] Apply(ReadOnlySpan<float> samples, int rate) =>
        HighPass(rate).Filter(HighShelf(rate).Filter(samples));

    private static Biquad HighShelf(int rate)
    {
        double a = Math.Pow(10, ShelfGain / 40);
        (double cos, double alpha) = Corner(ShelfHertz, ShelfQ, rate);
        double lift = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + lift), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - lift),
            a + 1 - (a - 1) * cos + lift, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - lift);
    }

    private static Biquad HighPass(int rate)
    {
        (double cos, double alpha) = Corner(CutHertz, CutQ, rate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private static (double Cos, double Alpha) Corner(double hertz, double q, int rate)
    {
        double angle = Math.Tau * hertz / rate;
        return (Math.Cos(angle), Math.Sin(angle) / (2 * q));
    }

    private readonly record struct Biquad(double B0, double B1, double B2, double A0, double A1, double A2)
    {
        public float[] Filter(ReadOnlySpan<float> input)
        {
            var output = new float[input.Length];
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (int index = 0; index < input.Length; index++)
            {
                double y = (B0 * input[index] + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2) / A0;
                (x2, x1, y2, y1) = (x1, input[index], y1, y);
                output[index] = (float)y;
            }

            return output;
        }
    }
}
