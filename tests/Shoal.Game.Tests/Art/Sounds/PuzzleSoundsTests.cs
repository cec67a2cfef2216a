/*
 * Checks the generated puzzle sounds by measuring their samples. Makers pairs a readable name with
 * the method that builds the clip, and the tests build clips through it afresh. One test checks
 * format, length, loudness and quiet ends against the Lengths table, one compares the clips pair
 * by pair, and one confirms that building a clip twice gives identical samples.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Art.Sounds;

namespace Shoal.Game.Tests.Art.Sounds;

public class PuzzleSoundsTests
{
    /// <summary>
    /// The two tests that walk this table pick up a new entry by themselves.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Makers = new()
    {
        ["click"] = PuzzleSounds.CreateClick,
        ["whip"] = PuzzleSounds.CreateWhip,
        ["win"] = PuzzleSounds.CreateWin,
        ["lose"] = PuzzleSounds.CreateLose,
        ["timer"] = PuzzleSounds.CreateTimer,
        ["single fish"] = PuzzleSounds.CreateSingleFish,
        ["several fish"] = PuzzleSounds.CreateSeveralFish,
        ["nice work"] = PuzzleSounds.CreateNiceWork,
    };

    /// <summary>
    /// Shortest and longest length in seconds. The names must match the keys of Makers, and a sound
    /// without a row here gets no length or level check.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "click", 0.04, 0.2 },
        { "whip", 0.25, 0.8 },
        { "win", 1.2, 2.0 },
        { "lose", 1.2, 2.0 },
        { "timer", 0.3, 1.0 },
        { "single fish", 0.15, 0.6 },
        { "several fish", 0.4, 1.2 },
        { "nice work", 0.8, 1.5 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_is_a_clean_clip_of_its_length(string name, double shortest, double longest)
    {
        var clip = Makers[name]();
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that is nearly silent, the upper one a sample beyond full
        // scale.
        Assert.InRange(ClipMeasure.Peak(samples), 0.3f, 1f);
        // Starts and stops at rest, or the speaker clicks.
        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{name} starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} ends at {samples[^1]}");
        // At 44100 samples a second, dividing by 200 gives the last 220 samples. Their average
        // level is checked because a single last sample may be near zero in the middle of a loud
        // wave.
        var lastFiveMs = samples.AsSpan(samples.Length - clip.SampleRate / 200);
        Assert.True(ClipMeasure.Rms(lastFiveMs) < 0.01, $"{name} is still sounding at its end");
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var measured = Makers.ToDictionary(m => m.Key, m =>
        {
            var clip = m.Value();
            return (clip.Length, Centroid: ClipMeasure.SpectralCentroid(clip.Samples, clip.SampleRate), Crossings: ClipMeasure.ZeroCrossingRate(clip.Samples, clip.SampleRate));
        });
        var names = measured.Keys.ToArray();
        for (var a = 0; a < names.Length; a++)
        {
            // Starting after a compares each pair once and keeps a sound from being compared with
            // itself.
            for (var b = a + 1; b < names.Length; b++)
            {
                var x = measured[names[a]];
                var y = measured[names[b]];
                // Log ratios: a sound twice as long counts as much as one twice as bright.
                var distance = Math.Sqrt(
                    Math.Pow(Math.Log(x.Length / y.Length), 2) +
                    Math.Pow(Math.Log(x.Centroid / y.Centroid), 2) +
                    Math.Pow(Math.Log(x.Crossings / y.Crossings), 2));
                // The three differences add up like sides of a right angle. On length alone, 0.3
                // means a ratio of about 1.35; a sound twice as long scores 0.69.
                Assert.True(distance > 0.3, $"{names[a]} and {names[b]} are too alike ({distance:F2}): {x} vs {y}");
            }
        }
    }

    [Fact]
    public void Every_call_gives_the_same_samples()
    {
        foreach (var (name, make) in Makers)
            Assert.True(make().Samples.AsSpan().SequenceEqual(make().Samples), $"{name} differs between calls");
    }
}
