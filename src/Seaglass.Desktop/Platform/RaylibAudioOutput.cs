using Raylib_cs;

namespace Seaglass.Desktop.Platform;

using Seaglass.Engine;

/// <summary>
/// Plays the engine's mix through Raylib: one stereo float stream refilled from <see cref="AudioSystem.Mix"/> whenever
/// Raylib has played a buffer. The engine's voices are the voice pool, so one-shots overlap in the mix.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Frames per buffer; Raylib keeps two, so about 70 ms of sound are queued, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 1536;

    private readonly Engine _engine;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(Engine engine, AudioStream stream)
    {
        _engine = engine;
        _stream = stream;
        _open = true;
    }

    /// <summary>
    /// Opens the sound device and starts the stream; muted, or without a device, returns null and leaves the engine on
    /// its silent sink, which keeps every clip's timing.
    /// </summary>
    public static RaylibAudioOutput? Open(Engine engine, bool mute, TraceLogLevel traceLevel = TraceLogLevel.Warning)
    {
        if (mute)
        {
            engine.Audio.Sink = new SilentSink();
            Log.Info("audio: muted");
            return null;
        }
        // Without a sound card the sound libraries print dozens of lines; the one line below says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeStderr.Silenced(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(traceLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            engine.Audio.Sink = new SilentSink();
            Log.Warning("audio: no sound device could be opened; playing silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            engine.Audio.Sink = new SilentSink();
            Log.Warning("audio: the output stream could not be made; playing silently");
            return null;
        }
        var output = new RaylibAudioOutput(engine, stream);
        output.Pump();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// <summary>Refills every buffer Raylib has finished with; call once a frame on the main thread.</summary>
    public unsafe void Pump()
    {
        if (!_open) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _engine.Audio.Mix(_buffer, SampleRate);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
