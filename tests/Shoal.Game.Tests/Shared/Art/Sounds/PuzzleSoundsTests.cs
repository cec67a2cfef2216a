/*
 * Runs the puzzle sound effects through the shared clip checks and confirms that making a sound
 * twice gives equal samples. Makers links each name to its factory, and Lengths gives the same
 * names their shortest and longest duration in seconds.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;

namespace Shoal.Game.Tests.Shared.Art.Sounds;

public class PuzzleSoundsTests
{
    /// <summary>
    /// Holds factories and not clips, so that each use makes a new clip and the repeat test can
    /// call one twice.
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
    /// Each name here must be a key of Makers, or the lookup throws. A sound added only to Makers
    /// gets no length check.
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
    public void Each_sound_is_a_clean_clip_of_its_length(string name, double shortest, double longest) =>
        EffectClipChecks.AssertClean(name, Makers[name](), shortest, longest);

    [Fact]
    public void No_two_sounds_are_alike() => EffectClipChecks.AssertNoTwoAlike(Makers);

    [Fact]
    public void Every_call_gives_the_same_samples()
    {
        foreach (var (name, make) in Makers)
            Assert.True(make().Samples.AsSpan().SequenceEqual(make().Samples), $"{name} differs between calls");
    }
}
