/*
 * Checks sample by sample how a playing voice is mixed: looping, channels, resampling, volume
 * ramps, pause and mute. The constructor attaches an output, so a voice advances by the frames
 * asked of Mix, and each MixLeft call continues where the last one stopped. The last test detaches
 * the output and lets world steps keep the time instead.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Audio;

public class VoiceMixingTests
{
    private readonly World _world = new();
    private readonly AudioSource _source;

    public VoiceMixingTests()
    {
        _source = _world.CreateObject("Music").AddComponent<AudioSource>();
        _world.Audio.OutputAttached = true;
    }

    [Fact]
    public void A_looping_clip_runs_from_its_end_into_its_start_across_buffers()
    {
        Play(new AudioClip("loop", [0.1f, 0.2f, 0.3f]));

        var left = new List<float>();
        // Buffers of four frames over a three-sample loop put the seam at a different place in
        // each buffer.
        for (var i = 0; i < 3; i++)
            left.AddRange(MixLeft(4));

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f], left, new FloatTolerance(1e-6f));
    }

    [Fact]
    public void Stereo_clips_keep_their_channels_and_slower_clips_are_interpolated()
    {
        Play(new AudioClip("stereo", [0.5f, -0.5f, 0.25f, -0.25f], channels: 2));
        var stereo = new float[4];
        _world.Audio.Mix(stereo);
        Assert.Equal([0.5f, -0.5f, 0.25f, -0.25f], stereo, new FloatTolerance(1e-6f));

        Play(new AudioClip("half rate", [0f, 0.4f], sampleRate: AudioMixer.OutputSampleRate / 2));
        // At half the rate the read position moves 0.5 samples per frame: 0, 0.5, 1, 1.5, 2. The
        // fourth value lies between the last sample and the first, (0.4 + 0) / 2 = 0.2, as the
        // clip loops.
        Assert.Equal([0f, 0.2f, 0.4f, 0.2f, 0f], MixLeft(5), new FloatTolerance(1e-6f));
    }

    [Fact]
    public void A_volume_change_ramps_over_the_next_buffer_instead_of_jumping()
    {
        Play(new AudioClip("flat", Enumerable.Repeat(0.5f, 100).ToArray()));
        MixLeft(4);

        _source.Volume = 0f;
        var ramp = MixLeft(4);

        // The gain falls from 1 by a quarter per frame, giving 0.5 * 0.75 = 0.375 for the second.
        // It reaches 0 only at the start of the next buffer.
        Assert.Equal([0.5f, 0.375f, 0.25f, 0.125f], ramp, new FloatTolerance(1e-6f));
        Assert.Equal([0f, 0f], MixLeft(2));
    }

    [Fact]
    public void Pausing_and_muting_keep_the_music_where_it_was()
    {
        var clip = new AudioClip("counting", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray());
        Play(clip);
        MixLeft(10);

        _source.Pause();
        Assert.False(_source.IsPlaying);
        Assert.Equal(new float[4], MixLeft(4));
        _source.UnPause();
        // Ten samples were read before the pause and none during it, so sample 10 comes next.
        Assert.Equal(0.10f, MixLeft(1)[0], 5);

        _source.Mute = true;
        MixLeft(10);
        MixLeft(10);
        _source.Mute = false;
        // Muted samples pass in time, and the return ramps up from silence.
        Assert.Equal(0f, MixLeft(1)[0], 5);
        // Sample 10 and twenty muted frames bring the position to 31. That sample was mixed at
        // gain 0, so 32 and 33 follow at full volume.
        Assert.Equal([0.32f, 0.33f], MixLeft(2), new FloatTolerance(1e-5f));
    }

    [Fact]
    public void Without_an_output_a_long_loop_keeps_time_and_wraps()
    {
        _world.Audio.OutputAttached = false;
        Play(new AudioClip("tune", new float[AudioMixer.OutputSampleRate * 2]));

        // 150 frames are 2.5 s, which in a clip of 2 s leaves 0.5 s after one wrap.
        HeadlessHost.Run(_world, 150, step: 1f / 60f);

        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.PlaybackTime, 2);
    }

    private void Play(AudioClip clip)
    {
        _source.Clip = clip;
        _source.Loop = true;
        _source.Play();
    }

    private float[] MixLeft(int frames)
    {
        var stereo = new float[frames * 2];
        _world.Audio.Mix(stereo);
        // Samples are interleaved left, right, so the even indices are the left channel.
        return Enumerable.Range(0, frames).Select(i => stereo[2 * i]).ToArray();
    }
}
