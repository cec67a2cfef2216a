using Raylib_cs;
using Shoal.Desktop.Logging;
using Shoal.Engine.Audio;
using Shoal.Engine.Scenes;

namespace Shoal.Desktop.Audio;

/// <summary>
/// Plays the world's mix through the sound card: a 44.1 kHz float stereo stream refilled from the
/// frame loop. With no sound card the game runs silent and the mixer keeps time by itself.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer: about 23 ms, and Raylib keeps two of them queued.</summary>
    public const int BufferFrames = 1024;

    public const string NoDeviceMessage = "No audio device: the game runs silent.";

    private readonly World _world;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _deviceOpen;

    private RaylibAudioOutput(World world) => _world = world;

    /// <summary>True while the sound card is playing the world's mix.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Opens the default sound device; never throws for a missing one.</summary>
    public static RaylibAudioOutput Open(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var output = new RaylibAudioOutput(world);
        output.Start();
        return output;
    }

    /// <summary>Refills whichever stream buffers have been played. Call once a frame.</summary>
    public void Pump()
    {
        if (!IsActive)
            return;
        // Two buffers at most are waiting; the bound keeps a stuck device from holding the frame.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _world.Audio.Mix(_buffer);
            fixed (float* samples = _buffer)
                Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (IsActive)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            IsActive = false;
            _world.Audio.OutputAttached = false;
        }
        if (_deviceOpen)
        {
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
        }
    }

    private void Start()
    {
        var log = _world.Log;
        RaylibLog.RouteTo(log);
        // Without a sound card ALSA writes a screenful of errors straight to stderr; a verbose run keeps them.
        using (log.IsDebugEnabled ? null : StandardErrorSilencer.Begin())
            Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info(NoDeviceMessage);
            return;
        }
        _deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.OutputSampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            log.Info("The audio device would not take a stream: the game runs silent.");
            Raylib.CloseAudioDevice();
            _deviceOpen = false;
            return;
        }
        IsActive = true;
        _world.Audio.OutputAttached = true;
        Pump();
        Raylib.PlayAudioStream(_stream);
    }
}
