/*
 * Renders sounds and tunes with Synth and measures the samples, as nothing is played. Loudness is
 * judged by the peak, pitch by counting sign changes, hiss by the average step between
 * neighbouring samples, and the loop by the step from its last sample to its first.
 */
using Halfsies.Engine;

namespace Halfsies.Engine.Tests;

public class SynthTests
{
    /// <summary>-3 dB as a sample value.</summary>
    const float MinusThreeDecibels = 0.7079f;

    [Theory]
    [InlineData(Wave.Sine, 0.12)]
    [InlineData(Wave.Square, 0.3)]
    [InlineData(Wave.Triangle, 0.05)]
    [InlineData(Wave.Saw, 1.0)]
    [InlineData(Wave.Noise, 0.2)]
    public void AnEffectHasItsLengthAQuietPeakAndNoClickAtItsEnds(Wave wave, double seconds)
    {
        // Attack and release are zero, so the soft ends checked below have to come from the
        // synth's own edge fade.
        var clip = Synth.Effect("test", wave, from: 180, to: 60, seconds: seconds, noise: 0.3, attack: 0, release: 0, lowPass: 3000);
        var s = clip.Samples;
        Assert.Equal((int)Math.Round(seconds * Audio.SampleRate), s.Length);
        float peak = s.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, MinusThreeDecibels);
        Assert.Equal(0, s[0]);
        Assert.Equal(0, s[^1]);
        // Within the fade, sample i may reach at most (i + 1) / fade of the peak, counted from
        // either end.
        int fade = (int)(Synth.EdgeFadeSeconds * Audio.SampleRate);
        for (int i = 0; i < fade; i++)
        {
            Assert.True(MathF.Abs(s[i]) <= peak * (i + 1) / fade, $"sample {i} jumps in");
            Assert.True(MathF.Abs(s[^(i + 1)]) <= peak * (i + 1) / fade, $"sample {i} from the end jumps out");
        }
    }

    [Fact]
    public void PitchSweepsAndArpeggiosSoundWhereTheyShould()
    {
        var held = Synth.Sound(Wave.Sine).Pitch(440).Length(1).Render("a");
        // A wave changes sign twice per cycle, so 880 crossings in one second mean 440 Hz.
        Assert.InRange(Crossings(held.Samples) / held.Seconds / 2, 435, 445);

        var rise = Synth.Sound(Wave.Sine).Sweep(200, 800).Length(1).Render("rise");
        int half = rise.Samples.Length / 2;
        // A linear sweep averages 350 Hz in the first half and 650 in the second, a ratio of about
        // 1.86; a sweep even in octaves gives 2. Both pass 1.8.
        Assert.True(Crossings(rise.Samples[half..]) > 1.8 * Crossings(rise.Samples[..half]));

        var arp = Synth.Sound(Wave.Square).Arpeggio("C5 E5 G5 C6", 0.1).Render("reward");
        Assert.Equal(0.4, arp.Seconds, 2);
    }

    [Fact]
    public void TheNoiseFilterTakesTheHissOut()
    {
        // High frequencies make neighbouring samples differ more, so a low-pass filter must lower
        // this average.
        double Roughness(Clip c) => c.Samples.Zip(c.Samples.Skip(1), (a, b) => Math.Abs(b - a)).Average();
        var raw = Synth.Sound(Wave.Noise).Noise(1).Length(0.5).Render("n");
        var dull = Synth.Sound(Wave.Noise).Noise(1, lowPass: 300).Length(0.5).Render("n");
        Assert.True(Roughness(dull) < Roughness(raw) / 4);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.626)]
    [InlineData("Bb3", 233.082)]
    [InlineData("F#2", 92.499)]
    public void NoteNamesGiveTheirFrequencies(string note, double hertz) => Assert.Equal(hertz, Synth.Frequency(note), 2);

    [Fact]
    public void ATuneRunsItsBarsAndLoopsWithoutASeam()
    {
        var tune = Synth
            .Tune(120)
            .Chords("C | Am | F | G7")
            .Bass("C2 - G2 - | A2 - E2 - | F2 - C3 - | G2 - - -")
            .Melody("E5 G5 C6 - | A5 - E5 - | F5 A5 C6 A5 | G5 - - B5")
            .Beat("k h s h k k s h");
        Assert.Equal(4, tune.Bars);
        var clip = tune.Render("loop");
        var s = clip.Samples;
        // At 120 beats a minute, four beats last 2 seconds, which is the length of a bar here.
        Assert.Equal(4 * 2.0 * Audio.SampleRate, s.Length);
        Assert.InRange(s.Max(MathF.Abs), 0.5f, MinusThreeDecibels);

        // The held last note rings on into the start, as it would when the loop comes round.
        Assert.True(s.Take(200).Max(MathF.Abs) > 0.01f);
        // Sorted ascending, so the index below picks the 99.9th percentile: the seam may be no
        // rougher than the clip's own steep steps.
        var jumps = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= jumps[(int)(jumps.Length * 0.999)], $"seam jump {seam}");
    }

    static int Crossings(float[] s)
    {
        // Zero counts as positive, so touching it from above adds no crossing.
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0)
                n++;
        return n;
    }
}
