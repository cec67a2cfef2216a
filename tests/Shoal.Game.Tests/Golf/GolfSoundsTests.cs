/*
 * Checks the generated golf sounds by measuring their samples. The short effects go through the
 * shared EffectClipChecks, one by one for length and cleanness and then together for likeness. The
 * music loop has its own test of length, level, gaps and the join between its end and its start.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;
using Shoal.Game.Tests.Shared.Art.Sounds;

namespace Shoal.Game.Tests.Golf;

public class GolfSoundsTests
{
    /// <summary>
    /// Holds the makers and not finished clips, so a clip is generated when a test asks for it. The
    /// keys must match those in Lengths: a name missing here throws, and one missing there gets no
    /// length check.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Makers = new()
    {
        ["hit"] = GolfSounds.CreateHit,
        ["win"] = GolfSounds.CreateWin,
        ["game over"] = GolfSounds.CreateGameOver,
        ["button"] = GolfSounds.CreateButton,
        ["coin"] = GolfSounds.CreateCoin,
        ["tick"] = GolfSounds.CreateTick,
        ["rewarded"] = GolfSounds.CreateRewarded,
        ["unlock"] = GolfSounds.CreateUnlock,
        ["hole in one"] = GolfSounds.CreateHoleInOne,
        ["out of bounds"] = GolfSounds.CreateOutOfBounds,
    };

    /// <summary>
    /// Shortest and longest allowed length in seconds.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "hit", 0.15, 0.5 },
        { "win", 0.9, 1.8 },
        { "game over", 1.0, 2.0 },
        { "button", 0.04, 0.2 },
        { "coin", 0.2, 0.7 },
        { "tick", 0.03, 0.15 },
        { "rewarded", 0.6, 1.5 },
        { "unlock", 0.6, 1.2 },
        { "hole in one", 1.5, 2.5 },
        { "out of bounds", 0.3, 0.7 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_is_a_clean_clip_of_its_length(string name, double shortest, double longest) =>
        EffectClipChecks.AssertClean(name, Makers[name](), shortest, longest);

    [Fact]
    public void No_two_effects_are_alike() => EffectClipChecks.AssertNoTwoAlike(Makers);

    [Fact]
    public void The_golf_loop_is_half_a_minute_or_more_without_gaps_or_a_seam()
    {
        var clip = MusicTracks.CreateGolfTheme();
        var samples = clip.Samples;

        Assert.InRange(clip.Length, 30, 60);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Loud enough to hear, yet within the full scale of 1, beyond which samples would clip.
        Assert.InRange(ClipMeasure.Peak(samples), 0.3f, 1f);
        // The windows of five seconds lie end to end, and a shorter remainder is not measured. A
        // loop of 32 s gets six windows, leaving its last 2 s to the seam checks.
        var window = 5 * clip.SampleRate;
        for (var start = 0; start + window <= samples.Length; start += window)
            Assert.True(ClipMeasure.Rms(samples.AsSpan(start, window)) > 0.05, $"nearly silent from {start / clip.SampleRate} s");
        // The loop's end runs into its start: no jump and no fade across the seam.
        var around = clip.SampleRate / 10;
        Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.05f, "the loop jumps at its seam");
        // Compares the loudness of the first and last tenth of a second. Levels of 0.2 and 0.1
        // give 2 and pass, while a fade down to 0.05 gives 4 and fails.
        Assert.InRange(ClipMeasure.Rms(samples.AsSpan(0, around)) / ClipMeasure.Rms(samples.AsSpan(samples.Length - around)), 0.33, 3);
    }
}
