/*
 * Opens the real sound output on a world and checks that both outcomes, a playing device or none,
 * leave the world and its log consistent, so the test passes on machines without sound.
 */
using Shoal.Desktop.Audio;
using Shoal.Desktop.Tests.Window;
using Shoal.Engine.Audio;
using Shoal.Engine.Logging;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Tests.Audio;

[Collection(DisplayCollection.Name)]
public class RaylibAudioOutputTests
{
    [Fact]
    public void Opening_the_sound_device_never_throws_and_attaches_the_mixer_only_when_it_plays()
    {
        var lines = new List<(LogLevel Level, string Message)>();
        var log = new Logger { MinimumLevel = LogLevel.Info };
        // Added before Open, or a message logged there would be missed.
        log.AddSink((level, message) => lines.Add((level, message)));
        var world = new World(log: log);
        var player = world.CreateObject("Player").AddComponent<AudioSource>();
        var beep = new AudioClip("beep", new float[4410]);

        using (var output = RaylibAudioOutput.Open(world))
        {
            Assert.Equal(output.IsActive, world.Audio.OutputAttached);
            if (!output.IsActive)
                Assert.Contains((LogLevel.Info, RaylibAudioOutput.NoDeviceMessage), lines);
            Assert.DoesNotContain(lines, line => line.Level >= LogLevel.Warning);

            player.PlayOneShot(beep);
            output.Pump();
            world.Step(1f / 60f);
            output.Pump();
        }

        // Leaving the using block disposed the output, which must detach the mixer again.
        Assert.False(world.Audio.OutputAttached);
    }
}
