using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;

/// <summary>
/// The backend's GLSL programs from content/shaders. <see cref="Apply"/> switches program, blending and uniforms only
/// when they change, flushing Raylib's batch first, so runs of equal materials draw in one call.
/// </summary>
public sealed class ShaderLibrary : IDisposable
{
    private readonly Program?[] _programs = new Program?[2];
    private ShaderParams? _current;
    private Program? _currentProgram;
    private BlendMode _currentBlend;

    public ShaderLibrary(string shaderFolder)
    {
        if (!Directory.Exists(shaderFolder))
        {
            // The content gate says what is missing; one line here is enough.
            Log.Warning($"no shader folder {shaderFolder}; drawing without material effects");
            return;
        }
        _programs[(int)ProgramKind.Sprite] = Load(shaderFolder, "sprite.fs");
        _programs[(int)ProgramKind.Glow] = Load(shaderFolder, "glow.fs") ?? _programs[(int)ProgramKind.Sprite];
    }

    /// <summary>False when the sprite program failed to build; drawing then uses Raylib's default shader without material effects.</summary>
    public bool Ready => _programs[0] is not null;

    /// <summary>Starts a run of draws; every frame's drawing begins here and ends with <see cref="End"/>.</summary>
    public void Begin() => _current = null;

    public void Apply(in ShaderParams p)
    {
        if (_current is { } c && c == p) return;
        Rlgl.DrawRenderBatchActive();
        var program = ProgramOf(p);
        var blend = p.Program == ProgramKind.Glow ? BlendMode.Additive : BlendMode.Alpha;
        if (_current is null || program != _currentProgram || blend != _currentBlend)
        {
            if (_current is not null) { Raylib.EndBlendMode(); Raylib.EndShaderMode(); }
            if (program is { } s) Raylib.BeginShaderMode(s.Shader);
            Raylib.BeginBlendMode(blend);
        }
        program?.Set(p);
        _current = p;
        _currentProgram = program;
        _currentBlend = blend;
    }

    /// <summary>
    /// A plain sprite (white tint, no override, no glow, full alpha) is what Raylib's default program draws, which costs
    /// less per pixel; everything else takes our program.
    /// </summary>
    private Program? ProgramOf(in ShaderParams p)
    {
        if (p.Program == ProgramKind.Glow) return _programs[(int)ProgramKind.Glow];
        return IsPlain(p) ? null : _programs[(int)ProgramKind.Sprite];
    }

    private static bool IsPlain(in ShaderParams p) =>
        p.Tint == Vector4.One && p.Override.W <= 0f && (p.Glow.W <= 0f || p.Glow.AsVector3() == Vector3.Zero) && p.Alpha >= 1f;

    /// <summary>The material texture that the glow program shapes its light with (the rest of the texture is its fog).</summary>
    public const string LightTexture = "_LightTex";

    /// <summary>Draws the next glow mesh as that light shape filled with its own texture; the caller flushes around it.</summary>
    public void BindLight(Raylib_cs.Texture2D light) => _programs[(int)ProgramKind.Glow]?.BindLight(light);

    public void UnbindLight() => _programs[(int)ProgramKind.Glow]?.UnbindLight();

    public void End()
    {
        if (_current is null) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        _current = null;
    }

    public void Dispose()
    {
        foreach (var p in _programs.Distinct()) if (p is not null) Raylib.UnloadShader(p.Shader);
    }

    private static Program? Load(string folder, string fragment)
    {
        try
        {
            var vs = SafeFile.ReadText(Path.Combine(folder, "sprite.vs"));
            var fs = SafeFile.ReadText(Path.Combine(folder, fragment));
            var shader = Raylib.LoadShaderFromMemory(vs, fs);
            if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            {
                Log.Error($"shader '{fragment}' did not compile; drawing without material effects");
                return null;
            }
            return new Program(shader);
        }
        catch (IOException e)
        {
            Log.Error($"shader '{fragment}' could not be read: {e.Message}");
            return null;
        }
    }

    private sealed class Program
    {
        private readonly int _tint;
        private readonly int _override;
        private readonly int _glow;
        private readonly int _alpha;
        private readonly int _lightTexture;
        private readonly int _useLight;

        public Program(RlShader shader)
        {
            Shader = shader;
            _lightTexture = Raylib.GetShaderLocation(shader, "texture1");
            _useLight = Raylib.GetShaderLocation(shader, "useLight");
            _tint = Raylib.GetShaderLocation(shader, "tintColor");
            _override = Raylib.GetShaderLocation(shader, "overrideColor");
            _glow = Raylib.GetShaderLocation(shader, "glowColor");
            _alpha = Raylib.GetShaderLocation(shader, "alpha");
        }

        public RlShader Shader { get; }

        public void Set(in ShaderParams p)
        {
            Raylib.SetShaderValue(Shader, _tint, p.Tint, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _override, p.Override, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _glow, p.Glow, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _alpha, p.Alpha, ShaderUniformDataType.Float);
        }

        public void BindLight(Raylib_cs.Texture2D light)
        {
            if (_lightTexture < 0 || _useLight < 0) return;
            Raylib.SetShaderValueTexture(Shader, _lightTexture, light);
            Raylib.SetShaderValue(Shader, _useLight, 1f, ShaderUniformDataType.Float);
        }

        public void UnbindLight()
        {
            if (_useLight >= 0) Raylib.SetShaderValue(Shader, _useLight, 0f, ShaderUniformDataType.Float);
        }
    }
}
