using System.Runtime.InteropServices;
using Raylib_cs;

namespace Seaglass.Desktop.Graphics;

/// <summary>
/// A mipmapped texture copied to the GPU a band of rows at a time, so a drawing too big for one frame's upload time
/// arrives over several frames instead of stalling one. The texture's storage for every level is made at once; the
/// rows follow, level 0 first. Needs the window's GL context: only the main thread uses it.
/// </summary>
internal sealed partial class StagedUpload
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackAlignment = 0x0CF5;

    private static bool? s_supported;

    private readonly MipChain _chain;
    private Texture2D _texture;
    private int _level;
    private int _row;
    private int _levelWidth;
    private int _levelHeight;
    private int _offset;

    private unsafe StagedUpload(MipChain chain, int width, int height)
    {
        _chain = chain;
        _levelWidth = width;
        _levelHeight = height;
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, chain.Levels);
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
    }

    /// <summary>Bytes still to copy.</summary>
    public long RemainingBytes => _chain.Data.LongLength - _offset;

    public bool IsDone => _level >= _chain.Levels;

    /// <summary>
    /// Starts the texture, or null where the GL library cannot be reached for row copies (the caller then uploads it
    /// whole) or the GPU refused the storage.
    /// </summary>
    public static StagedUpload? Begin(MipChain chain, int width, int height)
    {
        if (!Supported()) return null;
        var staged = new StagedUpload(chain, width, height);
        if (staged._texture.Id != 0) return staged;
        return null;
    }

    /// <summary>Copies whole rows, at least one, up to about the given bytes; true once every level is on the GPU.</summary>
    public unsafe bool Step(long maxBytes)
    {
        if (IsDone) return true;
        Gl.PixelStore(UnpackAlignment, 1);
        Gl.BindTexture(Texture2D, _texture.Id);
        long copied = 0;
        fixed (byte* data = _chain.Data)
        {
            while (!IsDone && (copied == 0 || copied < maxBytes))
            {
                var rowBytes = _levelWidth * 4;
                var rows = (int)Math.Clamp((maxBytes - copied) / rowBytes, 1, _levelHeight - _row);
                Gl.TexSubImage2D(Texture2D, _level, 0, _row, _levelWidth, rows, Rgba, UnsignedByte, data + _offset);
                _offset += rows * rowBytes;
                copied += (long)rows * rowBytes;
                _row += rows;
                if (_row < _levelHeight) continue;
                _level++;
                _row = 0;
                _levelWidth = Math.Max(1, _levelWidth / 2);
                _levelHeight = Math.Max(1, _levelHeight / 2);
            }
        }
        Gl.BindTexture(Texture2D, 0);
        return IsDone;
    }

    /// <summary>The finished texture: what is left is copied now.</summary>
    public GpuTexture Finish()
    {
        Step(long.MaxValue);
        return new GpuTexture(_texture, content: _chain.Content, opaque: _chain.Opaque);
    }

    /// <summary>Frees the texture before it was finished.</summary>
    public void Abandon()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _level = _chain.Levels;
    }

    private static bool Supported()
    {
        if (s_supported is { } known) return known;
        try
        {
            Gl.BindTexture(Texture2D, 0);
            s_supported = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Seaglass.Engine.Log.Info($"textures: big drawings are uploaded whole ({e.GetType().Name})");
            s_supported = false;
        }
        return s_supported.Value;
    }

    private static unsafe partial class Gl
    {
        private const string Library = "libGL.so.1";

        [LibraryImport(Library, EntryPoint = "glBindTexture")]
        public static partial void BindTexture(uint target, uint texture);

        [LibraryImport(Library, EntryPoint = "glPixelStorei")]
        public static partial void PixelStore(uint name, int value);

        [LibraryImport(Library, EntryPoint = "glTexSubImage2D")]
        public static partial void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels);
    }
}
