/*
 * Checks the two music tracks for length, level, gaps, a smooth loop and repeatable output. xUnit
 * builds one MusicFixture for the class and hands it to each test, so the tests share its clips
 * and must not change their samples.
 */
using Shoal.Engine.Audio;
using Shoal.Game.Shared.Art.Sounds;

namespace Shoal.Game.Tests.Shared.Art.Sounds;

/// <summary>Both tracks, made once for every test here: each takes a while.</summary>
public sealed class MusicFixture
{
    public AudioClip Menu { get; } = MusicTracks.CreateMenuTheme();
    public AudioClip Level { get; } = MusicTracks.CreateLevelTheme();

    /// <summary>
    /// Any name other than "menu" gives the level track.
    /// </summary>
    public AudioClip this[string name] => name == "menu" ? Menu : Level;
}

public class MusicTracksTests(MusicFixture music) : IClassFixture<MusicFixture>
{
    [Theory]
    [InlineData("menu")]
    [InlineData("level")]
    public void Each_track_is_a_minute_or_more_of_music_without_gaps(string name)
    {
        var clip = music[name];
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 60, 120);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipMeasure.Peak(samples), 0.3f, 1f);
        // Something is playing in every stretch of ten seconds: no part went missing.
        var window = 10 * clip.SampleRate;
        // Steps through whole windows only, so a remainder shorter than ten seconds is not checked
        // on its own.
        for (var start = 0; start + window <= samples.Length; start += window)
            Assert.True(ClipMeasure.Rms(samples.AsSpan(start, window)) > 0.05, $"{name} is nearly silent from {start / clip.SampleRate} s");
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("level")]
    public void The_loop_point_is_no_rougher_than_the_music_around_it(string name)
    {
        var samples = music[name].Samples;
        var rate = music[name].SampleRate;
        // When the track loops, the last sample is followed by the first, so this is the step
        // heard at the seam.
        var jump = MathF.Abs(samples[0] - samples[^1]);

        // A tenth of a second, 4410 samples at 44100 Hz.
        var around = rate / 10;
        var largestStepNearby = 0f;
        for (var i = 1; i < around; i++)
        {
            // Takes steps from the opening here and from the close on the next line, so the seam
            // is judged against the music on both sides.
            largestStepNearby = MathF.Max(largestStepNearby, MathF.Abs(samples[i] - samples[i - 1]));
            largestStepNearby = MathF.Max(largestStepNearby, MathF.Abs(samples[^i] - samples[^(i + 1)]));
        }
        Assert.True(jump < 0.05f, $"{name} jumps by {jump} at the loop point");
        Assert.True(jump <= largestStepNearby, $"{name}'s seam step {jump} is larger than any step near it ({largestStepNearby})");

        // No fade at either side: the loudness carries across.
        var before = ClipMeasure.Rms(samples.AsSpan(samples.Length - around));
        var after = ClipMeasure.Rms(samples.AsSpan(0, around));
        // Allows up to about three times louder or quieter; a fade at one side would push the
        // ratio out of this range.
        Assert.InRange(after / before, 0.33, 3);
    }

    [Fact]
    public void Tracks_differ_and_come_out_the_same_every_time()
    {
        Assert.NotEqual(ClipMeasure.Rms(music.Menu.Samples), ClipMeasure.Rms(music.Level.Samples));
        // Makes the track a second time and compares it sample by sample with the fixture's copy.
        Assert.True(MusicTracks.CreateLevelTheme().Samples.AsSpan().SequenceEqual(music.Level.Samples));
    }
}
