using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// One compiled variant of an <see cref="EffectShader"/> (one set of its keywords switched on) and the
/// uniform locations of every property it declares, found once so a pass sets them without looking up names.
/// </summary>
internal sealed unsafe class EffectProgram : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // What every pass shares: exact texel reads clamped at the edges, and the test for "no such texture".
    private const string Prelude = """
        uniform sampler2D texture0;
        out vec4 finalColor;
        vec4 fetch(sampler2D s, ivec2 p) { return texelFetch(s, clamp(p, ivec2(0), textureSize(s, 0) - 1), 0); }
        bool present(sampler2D s) { return textureSize(s, 0) == textureSize(texture0, 0); }

        """;

    private readonly (string Name, int Location)[] _floats, _vectors, _textures;

    public EffectProgram(EffectShader effect, int keywordMask)
    {
        var defines = "";
        for (int i = 0; i < effect.Keywords.Count; i++)
            if ((keywordMask & (1 << i)) != 0) defines += $"#define {effect.Keywords[i]}\n";
        Shader = RL.LoadShaderFromMemory(Vertex, "#version 330\n" + defines + Prelude + effect.FragmentSource);
        if (!RL.IsShaderValid(Shader)) throw new InvalidOperationException($"the effect shader {effect.GetType().Name} did not compile");
        _floats = Locate(effect.Floats);
        _vectors = Locate(effect.Vectors);
        _textures = Locate(effect.Textures);
    }

    public Shader Shader { get; }

    private (string, int)[] Locate(IReadOnlyList<string> names) =>
        names.Select(n => (n, RL.GetShaderLocation(Shader, n))).Where(u => u.Item2 >= 0).ToArray();

    /// <summary>The material's values for this pass; its textures resolved to GPU ones and bound after the source.</summary>
    public void Apply(Platform.Rendering.Material material, GpuTextures textures)
    {
        foreach (var (name, location) in _floats)
        {
            float v = material.GetFloat(name);
            RL.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Float);
        }
        foreach (var (name, location) in _vectors)
        {
            var v = material.Vectors.TryGetValue(name, out var vec) ? vec
                : material.Colors.TryGetValue(name, out var c) ? c.ToVector4() : Vector4.Zero;
            RL.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec4);
        }
        foreach (var (name, location) in _textures)
            RL.SetShaderValueTexture(Shader, location, textures.Resolve(material.GetTexture(name)));
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
