using Halfsies.Engine;

namespace Halfsies.Games.Tests;

/// <summary>
/// How loud a clip is: its peak in dBFS, and its loudness as the RMS of its loud part in dBFS. The loud part is every short window
/// within <see cref="GateDb"/> of the loudest one, so that a long quiet tail doesn't make a sharp hit read soft.
/// </summary>
public readonly record struct ClipLevel(double PeakDb, double LoudnessDb)
{
    /// <summary>Length of one measuring window, in seconds.</summary>
    public const double WindowSeconds = 0.01;

    /// <summary>How far under the loudest window, in dB, a window still counts as loud.</summary>
    public const double GateDb = 20;

    /// <summary>What silence measures as, in dB.</summary>
    public const double Floor = -120;

    public static ClipLevel Of(Clip clip)
    {
        var s = clip.Samples;
        double peak = 0;
        foreach (var x in s)
            peak = Math.Max(peak, Math.Abs(x));
        int window = Math.Max(1, (int)(WindowSeconds * Audio.SampleRate));
        var powers = new List<double>();
        for (int start = 0; start < s.Length; start += window)
        {
            int end = Math.Min(s.Length, start + window);
            double sum = 0;
            for (int i = start; i < end; i++)
                sum += (double)s[i] * s[i];
            powers.Add(sum / (end - start));
        }
        double loudest = powers.Count == 0 ? 0 : powers.Max();
        double gate = loudest * Math.Pow(10, -GateDb / 10);
        var loud = powers.Where(p => p >= gate && p > 0).ToList();
        double power = loud.Count == 0 ? 0 : loud.Average();
        return new(Db(peak), power > 0 ? 10 * Math.Log10(power) : Floor);
    }

    static double Db(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : Floor;
}
