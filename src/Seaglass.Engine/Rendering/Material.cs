/*
 * Stores shader parameters by name in separate dictionaries for colours, floats, textures and
 * texture transforms, holding only what was set here. Colour and float getters look there first
 * and then in the shader's defaults, so an unset parameter follows a later change of shader.
 * Setters write the entry and raise Version, even when the value is the same. RenderSystem reads
 * the queue and main texture from here for each draw item, and Renderer uses the copying
 * constructor to give a renderer its own material.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// A shader with named colour, float and texture parameters and a render queue. A parameter reads the value set on
/// the material, else the shader's default; an unknown colour reads white and an unknown float 0.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Scale in X and Y, offset in Z and W; a name with no entry reads as scale one, offset zero.
    /// </summary>
    private readonly Dictionary<string, Vector4> _textureTransforms = new(StringComparer.Ordinal);
    private Shader _shader;
    /// <summary>
    /// Null means the shader's queue applies, so it changes along with the shader; a set number
    /// stays through shader changes.
    /// </summary>
    private int? _renderQueue;

    public Material(Shader shader)
    {
        _shader = shader;
        Name = shader.Name;
    }

    /// <summary>
    /// Shader.Find gives the sprite shader for an unknown name, and the material is then named
    /// after that shader, not after the text passed in.
    /// </summary>
    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A copy with the same shader, parameters and queue.</summary>
    public Material(Material other)
    {
        _shader = other._shader;
        _renderQueue = other._renderQueue;
        Name = other.Name;
        foreach (var kv in other._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
        // Only the reference is copied, so both materials draw from the same Texture object, while
        // later SetTexture calls affect just one of them.
        foreach (var kv in other._textures) _textures[kv.Key] = kv.Value;
        foreach (var kv in other._textureTransforms) _textureTransforms[kv.Key] = kv.Value;
    }

    public Shader Shader
    {
        get => _shader;
        set
        {
            // Parameters already set are kept across the swap; null selects the sprite shader.
            _shader = value ?? Shader.Sprite;
            Version++;
        }
    }

    /// <summary>The queue set on this material, else the shader's; lower queues draw first.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? _shader.RenderQueue;
        set
        {
            _renderQueue = value;
            Version++;
        }
    }

    /// <summary>Bumped on every change, so the backend can cache uniforms.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    /// <summary>True when the shader reads the parameter or it was set on this material.</summary>
    public bool HasProperty(string name) =>
        _shader.HasProperty(name) || _colors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public Color GetColor(string name)
    {
        if (_colors.TryGetValue(name, out var c)) return c;
        // A default of another type, such as a float or a texture's null, fails the type test and
        // reads as white.
        return _shader.Defaults.TryGetValue(name, out var d) && d is Color dc ? dc : Color.White;
    }

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public float GetFloat(string name)
    {
        if (_floats.TryGetValue(name, out var f)) return f;
        return _shader.Defaults.TryGetValue(name, out var d) && d is float df ? df : 0f;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2; whole numbers beyond 16777216 may
    /// come back rounded, since they are kept as floats.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetTexture(string name, Texture? value)
    {
        _textures[name] = value;
        Version++;
    }

    /// <summary>
    /// Null comes back both for a name never set and for one set to null; shader defaults are not
    /// consulted.
    /// </summary>
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Vector2 GetTextureOffset(string name) =>
        _textureTransforms.TryGetValue(name, out var t) ? new Vector2(t.Z, t.W) : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        // Scale shares the vector with the offset, so it is read first and written back. Offset
        // (0.5, 0) on an untouched name stores (1, 1, 0.5, 0).
        var s = GetTextureScale(name);
        _textureTransforms[name] = new Vector4(s.X, s.Y, offset.X, offset.Y);
        Version++;
    }

    public Vector2 GetTextureScale(string name) =>
        _textureTransforms.TryGetValue(name, out var t) ? new Vector2(t.X, t.Y) : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale)
    {
        var o = GetTextureOffset(name);
        _textureTransforms[name] = new Vector4(scale.X, scale.Y, o.X, o.Y);
        Version++;
    }

    public override string ToString() => $"Material({Name}, {_shader.Name}, queue {RenderQueue})";
}
