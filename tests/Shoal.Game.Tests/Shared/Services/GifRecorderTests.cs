/*
 * Runs a GifRecorder for five seconds of 60 steps each against a capture that counts requests and
 * remembers the last region asked for, then checks the finished clip.
 */
using Shoal.Engine.Scenes;
using Shoal.Game.Shared.Services;

namespace Shoal.Game.Tests.Shared.Services;

public sealed class GifRecorderTests
{
    /// <summary>
    /// At 320 by 480, a 720 high screen keeps 480 columns starting at (1280 - 480) / 2 = 400. With
    /// automatic height the whole screen is read, and 320 * 720 / 1280 gives 180.
    /// </summary>
    [Theory]
    [InlineData(false, 320, 480, 400, 0, 480, 720)]
    [InlineData(true, 320, 180, 0, 0, 1280, 720)]
    public async Task A_recording_keeps_the_last_seconds_at_the_clip_rate_and_size(bool autoHeight, int width, int height, int readX, int readY, int readWidth, int readHeight)
    {
        var world = new World();
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        var capture = new SteadyFrameCapture(1280, 720);
        world.Services.FrameCapture = capture;
        var recorder = world.CreateObject("Main Camera").AddComponent<GifRecorder>();
        recorder.Setup(autoHeight, 320, 480, fps: 15, lengthSeconds: 3, loop: 0, quality: 80);

        recorder.StartTake();
        for (var i = 0; i < 5 * 60; i++)
            world.Step(1f / 60f);
        var clip = recorder.Stop()!;

        // Five seconds at 15 a second; the clip keeps the last three.
        Assert.InRange(capture.Requests, 74, 76);
        Assert.Equal(45, clip.FrameCount);
        var frames = await clip.GetFramesAsync();
        Assert.All(frames, frame => Assert.Equal((width, height), (frame.Width, frame.Height)));
        // Only the middle of the frame that the clip's shape keeps is read back.
        Assert.Equal(new Shoal.Engine.Services.FrameRegion(readX, readY, readWidth, readHeight), capture.LastRegion);
        var taken = capture.Requests;
        world.Step(1f / 60f);
        // A stopped recorder asks for no more frames.
        Assert.Equal(taken, capture.Requests);
    }
}
