/*
 * Plays short clips through an AudioSource and checks the voices the world's mixer keeps for them,
 * by count and by mixed output. A voice moves on in one of two ways: with no output attached,
 * stepping the world ages it, and with OutputAttached set, calls to Mix consume its samples. Tests
 * must therefore choose the mode before they play or mix.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Audio;

public class AudioMixerTests
{
    private readonly World _world = new();
    private readonly AudioSource _source;

    // Half a second at the output rate, so one clip sample is one output frame.
    private readonly AudioClip _blip = new("blip", Enumerable.Range(0, 22050).Select(i => (i % 100) / 200f).ToArray());

    /// <summary>
    /// xUnit builds a new instance for each test case, so voices and counters start from a fresh
    /// world.
    /// </summary>
    public AudioMixerTests() => _source = _world.CreateObject("Speaker").AddComponent<AudioSource>();

    [Fact]
    public void Second_one_shot_sounds_over_the_first()
    {
        _source.PlayOneShot(_blip);
        _world.Step(1f / 60f);
        _source.PlayOneShot(_blip);

        Assert.Equal(2, _world.Audio.VoiceCount);
        Assert.Equal(2, _world.Audio.OneShotsStarted);
    }

    [Fact]
    public void Without_an_output_voices_end_after_their_clip_length_of_frames()
    {
        _source.PlayOneShot(_blip);

        // The clip lasts 0.5 s, which is 30 frames, so 29 frames leave the voice alive and 31 in
        // total must end it.
        HeadlessHost.Run(_world, 29);
        Assert.Equal(1, _world.Audio.VoiceCount);

        HeadlessHost.Run(_world, 2);
        Assert.Equal(0, _world.Audio.VoiceCount);
    }

    [Fact]
    public void Mix_fills_both_channels_with_the_samples_times_the_volume_then_silence()
    {
        var shortClip = new AudioClip("tick", [0.5f, -0.25f, 0.1f]);
        _world.Audio.OutputAttached = true;
        _source.Volume = 0.5f;
        _source.PlayOneShot(shortClip, volumeScale: 0.8f);
        var stereo = new float[10];

        _world.Audio.Mix(stereo);

        // The gain is 0.5 * 0.8 = 0.4, so 0.5 becomes 0.2 on both channels. Ten floats hold five
        // stereo frames, and the two frames past the three samples stay zero.
        Assert.Equal([0.2f, 0.2f, -0.1f, -0.1f, 0.04f, 0.04f, 0f, 0f, 0f, 0f], stereo, new FloatTolerance(1e-6f));
        Assert.Equal(0, _world.Audio.VoiceCount);
    }

    [Fact]
    public void Mix_adds_overlapping_voices()
    {
        var shortClip = new AudioClip("tick", [0.25f, 0.125f]);
        _world.Audio.OutputAttached = true;
        _source.PlayOneShot(shortClip);
        _source.PlayOneShot(shortClip);
        var stereo = new float[4];

        _world.Audio.Mix(stereo);

        Assert.Equal([0.5f, 0.5f, 0.25f, 0.25f], stereo, new FloatTolerance(1e-6f));
    }

    [Theory]
    [InlineData("disable the source")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void Silencing_the_source_stops_its_voices(string action)
    {
        var other = _world.CreateObject("Other").AddComponent<AudioSource>();
        _source.Clip = _blip;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_blip);
        other.PlayOneShot(_blip);

        switch (action)
        {
            case "disable the source": _source.Enabled = false; break;
            case "deactivate the object": _source.GameObject.SetActive(false); break;
            case "destroy the object": _world.Destroy(_source.GameObject); break;
        }
        _world.Step(1f / 60f);

        // Three voices were started, and the one left belongs to the other source. A silenced
        // source also adds no voice when asked to play again.
        Assert.Equal(1, _world.Audio.VoiceCount);
        _source.PlayOneShot(_blip);
        Assert.Equal(1, _world.Audio.VoiceCount);
    }
}
