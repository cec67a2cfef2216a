using Shoal.Engine.Audio;

namespace Shoal.Game.Tests.Shared.Art.Sounds;

/// <summary>What every sound effect must be, whichever game it belongs to.</summary>
internal static class EffectClipChecks
{
    /// <summary>Finite, loud enough, of its length, and at rest at both ends, or the speaker clicks.</summary>
    public static void AssertClean(string name, AudioClip clip, double shortest, double longest)
    {
        var samples = clip.Samples;
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(ClipMeasure.Peak(samples), 0.3f, 1f);
        Assert.True(ClipMeasure.Rms(samples) > 0.01, $"{name} is nearly silent");
        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{name} starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} ends at {samples[^1]}");
        var lastFiveMs = samples.AsSpan(samples.Length - clip.SampleRate / 200);
        Assert.True(ClipMeasure.Rms(lastFiveMs) < 0.01, $"{name} is still sounding at its end");
    }

    /// <summary>Every pair differs in length, brightness or noisiness by a clear margin.</summary>
    public static void AssertNoTwoAlike(IReadOnlyDictionary<string, Func<AudioClip>> makers)
    {
        var measured = makers.ToDictionary(m => m.Key, m =>
        {
            var clip = m.Value();
            return (clip.Length, Centroid: ClipMeasure.SpectralCentroid(clip.Samples, clip.SampleRate), Crossings: ClipMeasure.ZeroCrossingRate(clip.Samples, clip.SampleRate));
        });
        var names = measured.Keys.ToArray();
        for (var a = 0; a < names.Length; a++)
        {
            for (var b = a + 1; b < names.Length; b++)
            {
                var (x, y) = (measured[names[a]], measured[names[b]]);
                // Log ratios: a sound twice as long counts as much as one twice as bright.
                var distance = Math.Sqrt(
                    Math.Pow(Math.Log(x.Length / y.Length), 2) +
                    Math.Pow(Math.Log(x.Centroid / y.Centroid), 2) +
                    Math.Pow(Math.Log(x.Crossings / y.Crossings), 2));
                Assert.True(distance > 0.3, $"{names[a]} and {names[b]} are too alike ({distance:F2}): {x} vs {y}");
            }
        }
    }
}
