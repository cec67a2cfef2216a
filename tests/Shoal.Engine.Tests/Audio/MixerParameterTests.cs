/*
 * Checks the mixer's named decibel parameters and the snapshots that blend them. Values set by
 * name are read back with GetFloat, or heard by playing a one-sample clip and measuring the level
 * that Mix gives. Snapshot transitions advance only as the world is stepped, so those tests run
 * frames between starting a blend and reading it.
 */
using Shoal.Engine.Audio;
using Shoal.Engine.Hosting;
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Audio;

public class MixerParameterTests
{
    private readonly World _world = new();
    private AudioMixer Mixer => _world.Audio;

    /// <summary>
    /// The gain is 10^(dB / 20), so -20 gives 0.1. At -80 and below it is exactly 0, while -79.9
    /// still yields a tiny gain, and 40 is held at the gain of +20, which is 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(40f, 10f)] // capped at +20 dB
    public void Decibels_turn_into_gains_with_minus_80_silent(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(decibels), 5);

    [Fact]
    public void Each_group_volume_reaches_only_the_players_sending_to_it_and_master_reaches_all()
    {
        var music = Speaker(Mixer.Music);
        var effects = Speaker(Mixer.Effects);
        var plain = Speaker(null);

        Assert.True(Mixer.SetFloat("musicVol", -6.0206f));
        Assert.Equal((0.5f, 1f, 1f), (Level(music), Level(effects), Level(plain)), new GainTriple());

        Mixer.SetFloat("masterVol", -20f);
        Mixer.SetFloat("sfxVol", -80f);
        // Group and master gains multiply: music gets 0.5 * 0.1 = 0.05 and effects 0 * 0.1 = 0.
        // The source without a group still passes through master and gets 0.1.
        Assert.Equal((0.05f, 0f, 0.1f), (Level(music), Level(effects), Level(plain)), new GainTriple());
    }

    [Fact]
    public void Unknown_parameters_are_refused_and_values_read_back_as_set()
    {
        Assert.False(Mixer.SetFloat("nope", -10f));
        Assert.False(Mixer.GetFloat("nope", out _));
        Assert.True(Mixer.GetFloat("sfxVol", out var untouched));
        Assert.Equal(0f, untouched);

        // A value below the floor is accepted but stored as Decibels.Silent, so it does not read
        // back as -300.
        Mixer.SetFloat("sfxVol", -300f);
        Mixer.GetFloat("sfxVol", out var floor);
        Assert.Equal(Decibels.Silent, floor);
    }

    [Fact]
    public void A_snapshot_transition_blends_over_game_time_and_stands_still_while_paused()
    {
        var down = Mixer.CreateSnapshot("Down");
        down.SetFloat("musicVol", -80f);

        down.TransitionTo(1f);
        // Thirty frames are half of the one-second blend, so musicVol is halfway from 0 to -80.
        HeadlessHost.Run(_world, 30);
        Assert.Equal(-40f, Music(), 2);

        _world.Time.TimeScale = 0f;
        HeadlessHost.Run(_world, 30);
        Assert.Equal(-40f, Music(), 2);

        _world.Time.TimeScale = 1f;
        // One frame more than the remaining 30 makes sure that rounding in the summed steps cannot
        // leave the blend just short of its end.
        HeadlessHost.Run(_world, 31);
        Assert.Equal(-80f, Music());
        Assert.False(Mixer.IsTransitioning);
        Assert.True(Mixer.GetFloat("sfxVol", out var effects) && effects == 0f);
    }

    [Fact]
    public void Weighted_snapshots_blend_to_their_average_and_a_direct_setting_leaves_the_transition()
    {
        var quiet = Mixer.CreateSnapshot("Quiet");
        quiet.SetFloat("musicVol", -40f);
        quiet.SetFloat("sfxVol", -40f);
        var loud = Mixer.CreateSnapshot("Loud");

        // Loud sets nothing and so counts as 0 dB: musicVol ends at (3 * -40 + 1 * 0) / 4 = -30.
        // The sfxVol set directly during the blend drops out of it and stays at -6.
        Mixer.TransitionToSnapshots([quiet, loud], [3f, 1f], 0.5f);
        HeadlessHost.Run(_world, 5);
        Mixer.SetFloat("sfxVol", -6f);
        HeadlessHost.Run(_world, 60);

        Assert.Equal(-30f, Music(), 3);
        Assert.True(Mixer.GetFloat("sfxVol", out var effects) && effects == -6f);
        Assert.Same(quiet, Mixer.FindSnapshot("Quiet"));
    }

    /// <summary>
    /// NaN equals no expected level, so a refused name fails the assertion instead of passing as 0.
    /// </summary>
    private float Music() => Mixer.GetFloat("musicVol", out var value) ? value : float.NaN;

    private AudioSource Speaker(AudioMixerGroup? group)
    {
        var source = _world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.OutputGroup = group;
        return source;
    }

    // The level one full-scale sample comes out at, mixed into a fresh buffer.
    private float Level(AudioSource source)
    {
        Mixer.OutputAttached = true;
        source.PlayOneShot(new AudioClip("one", [0.5f]));
        // Two floats are one stereo frame, which uses up the one-sample clip, so successive calls
        // do not add to each other. Dividing by the sample value leaves the bare gain.
        var stereo = new float[2];
        Mixer.Mix(stereo);
        return stereo[0] / 0.5f;
    }

    private sealed class GainTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f && MathF.Abs(x.Item3 - y.Item3) < 1e-4f;

        /// <summary>
        /// Tuples within the tolerance count as equal and must share a hash code, hence the
        /// constant.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
