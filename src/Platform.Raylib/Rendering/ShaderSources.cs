using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The GLSL 330 of the four material shaders. They share one body and differ by defines: Lit and
/// Ripple take the scene's directional light, ambient and a soft specular (Ripple also blends its two
/// textures through a growing disc and lights with its own metallic and smoothness); Unlit does not; Transparent
/// is lit and blended, and a sprite can switch its lighting off with <c>_Unlit</c>. Surfaces are lit
/// from both sides because the view flips Z and nothing is culled. Attribute and matrix names are the
/// ones raylib binds for us (vertexPosition, mvp, matModel, matNormal, texture0).
/// The lit shaders take a normal map in "_BumpMap" when the material's _NORMALMAP keyword is on (packed
/// with x in alpha and y in green, so a texture filled with 0.5 is flat), and shift the texture coordinates
/// by the height in "_ParallaxMap"'s alpha times "_Parallax". The meshes carry no tangents, so the tangent
/// frame comes from the screen-space derivatives of position and texture coordinates.
/// </summary>
internal static class ShaderSources
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 _MainTex_ST;
        out vec3 fragPosition;
        out vec3 fragLocal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLocal = vertexPosition;
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec3 fragLocal;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 _Color;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform vec3 viewPosition;
        uniform float time;
        uniform float _Glossiness;
        uniform float _Unlit;
        uniform vec4 _RippleCenter;
        uniform float _RippleStartTime;
        uniform float _RippleSpeed;
        uniform float _Matallic;
        uniform float _Smoothness;
        uniform float _MaskOn;
        uniform vec4 _MaskU;
        uniform vec4 _MaskV;
        uniform vec4 _MaskST;
        uniform sampler2D _BumpMap;
        uniform sampler2D _ParallaxMap;
        uniform float _NormalMapOn;
        uniform float _Parallax;
        out vec4 finalColor;

        // The surface normal facing the viewer and the tangent frame round it.
        vec3 facingNormal()
        {
            vec3 n = normalize(fragNormal);
            return dot(n, viewPosition - fragPosition) < 0.0 ? -n : n;
        }

        mat3 tangentFrame(vec3 n, vec2 uv)
        {
            vec3 dp1 = dFdx(fragPosition), dp2 = dFdy(fragPosition);
            vec2 duv1 = dFdx(uv), duv2 = dFdy(uv);
            vec3 dp2perp = cross(dp2, n), dp1perp = cross(n, dp1);
            vec3 t = dp2perp * duv1.x + dp1perp * duv2.x;
            vec3 b = dp2perp * duv1.y + dp1perp * duv2.y;
            float scale = inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
            return mat3(t * scale, b * scale, n);
        }

        vec2 parallaxShift(vec2 uv)
        {
            if (_Parallax == 0.0) return uv;
            vec3 toView = transpose(tangentFrame(facingNormal(), uv)) * normalize(viewPosition - fragPosition);
            float h = texture(_ParallaxMap, uv).a - 0.5;
            return uv + h * _Parallax * toView.xy / max(toView.z, 0.2);
        }

        vec3 mappedNormal(vec2 uv)
        {
            vec3 n = facingNormal();
            if (_NormalMapOn < 0.5) return n;
            vec4 stored = texture(_BumpMap, uv);
            vec2 xy = vec2(stored.a, stored.g) * 2.0 - 1.0;
            vec3 local = vec3(xy, sqrt(max(1.0 - dot(xy, xy), 0.0)));
            return normalize(tangentFrame(n, uv) * local);
        }

        vec3 shade(vec3 albedo, float gloss, float metal, vec3 n)
        {
            vec3 toView = normalize(viewPosition - fragPosition);
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            // A touch of sky from above keeps the shadow side from going dull.
            float sky = mix(0.9, 1.08, n.y * 0.5 + 0.5);
            vec3 lit = albedo * (ambient * sky + (1.0 - ambient) * diffuse * lightColor) * (1.0 - 0.4 * metal);
            vec3 h = normalize(toLight + toView);
            float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 96.0, gloss)) * gloss * 0.45;
            // Metal tints its highlight with its own colour.
            vec3 specular = lightColor * mix(vec3(1.0), albedo, metal);
            return lit + specular * highlight * step(1e-4, diffuse);
        }

        void main()
        {
            vec2 uv = parallaxShift(fragTexCoord);
        #ifdef RIPPLE
            // texture0 is the surface shown so far, texture1 the one the ripple reveals: a disc round the
            // centre (in the mesh's own space) grows at _RippleSpeed from the start time, with a bright rim.
            float radius = max(time - _RippleStartTime, 0.0) * _RippleSpeed;
            float d = distance(fragLocal, _RippleCenter.xyz);
            float inside = 1.0 - smoothstep(radius - 0.04, radius, d);
            float rim = (1.0 - smoothstep(0.0, 0.05, abs(d - radius))) * step(0.001, radius);
            vec4 surface = mix(texture(texture0, uv), texture(texture1, uv), inside);
            vec4 base = vec4(surface.rgb + rim * 0.18, surface.a) * _Color * fragColor;
        #else
            vec4 base = texture(texture0, uv) * _Color * fragColor;
        #endif
        #ifdef BLENDED
            // Sprite masks: 1 shows only inside the mask sprite, 2 only outside it.
            if (_MaskOn > 0.5)
            {
                vec4 p = vec4(fragPosition, 1.0);
                vec2 m = vec2(dot(_MaskU, p), dot(_MaskV, p));
                bool inside = m.x >= 0.0 && m.x <= 1.0 && m.y >= 0.0 && m.y <= 1.0 && texture(texture1, m * _MaskST.xy + _MaskST.zw).a >= 0.5;
                if (inside != (_MaskOn < 1.5)) discard;
            }
            if (base.a < 0.004) discard;
        #endif
        #if defined(RIPPLE)
            vec3 rgb = shade(base.rgb, _Smoothness, _Matallic, mappedNormal(uv));
        #elif defined(LIT)
            vec3 rgb = mix(shade(base.rgb, _Glossiness, 0.0, mappedNormal(uv)), base.rgb, _Unlit);
        #else
            vec3 rgb = base.rgb;
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    public static string VertexSource => Vertex;

    public static string FragmentSource(ShaderKind kind)
    {
        var defines = kind switch
        {
            ShaderKind.Lit => "#define LIT\n",
            ShaderKind.Ripple => "#define LIT\n#define RIPPLE\n",
            ShaderKind.Transparent => "#define LIT\n#define BLENDED\n",
            _ => "#define BLENDED\n",
        };
        return "#version 330\n" + defines + Fragment;
    }
}
