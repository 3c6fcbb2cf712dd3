using System.Text;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The lit surface shader: hemisphere ambient, up to eight spot/point/directional lights, emission, linear fog and
/// the view's gamma.
/// Each <see cref="ShaderVariant"/> is its own program with the light loops unrolled for its count of each kind and
/// without the parts it does not need (texture, lighting, fog, a gamma of 1); a software rasteriser pays for every instruction on
/// every pixel, a skipped branch included.
/// </summary>
/// <remarks>
/// The lights arrive packed as <see cref="FrameLights"/> packs them: spots first, then points, then directional
/// lights; position.w is 1/range, direction.w the cosine of the half cone, colour.w 1/(cos inner - cos outer), the
/// inner cone being 35 % of the way from the outer edge to the axis.
/// </remarks>
internal static class ShaderSource
{
    public const int MaxLightsPerDraw = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform; // xy: scale, z: 1 flips v (render targets are stored upside down)
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            vec2 uv = vertexTexCoord * uvTransform.xy;
            if (uvTransform.z > 0.5) uv.y = 1.0 - uv.y;
            fragTexCoord = uv;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment shader of one variant.</summary>
    public static string FragmentFor(ShaderVariant v)
    {
        if (v.Generic) return GenericFragment.Replace("#define MAX_LIGHTS 8", "#define MAX_LIGHTS " + Math.Clamp(v.Lights, 0, MaxLightsPerDraw), StringComparison.Ordinal);
        var s = new StringBuilder(Header.Length + Body.Length + 200);
        s.Append("#version 330\n");
        s.Append("#define LIT ").Append(v.Lit ? 1 : 0).Append('\n');
        s.Append("#define TEXTURED ").Append(v.Textured ? 1 : 0).Append('\n');
        s.Append("#define FOG ").Append(v.Fog ? 1 : 0).Append('\n');
        s.Append("#define SPOTS ").Append(v.Lit ? v.Spots : 0).Append('\n');
        s.Append("#define POINTS ").Append(v.Lit ? v.Points : 0).Append('\n');
        s.Append("#define DIRECTIONALS ").Append(v.Lit ? v.Directionals : 0).Append('\n');
        s.Append("#define GAMMA ").Append(v.Gamma ? 1 : 0).Append('\n');
        s.Append(Header).Append(Body);
        return s.ToString();
    }

    private const string Header = """
        #define LIGHTS (SPOTS + POINTS + DIRECTIONALS)
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        #if LIGHTS > 0
        uniform vec4 lightPos[LIGHTS];
        uniform vec4 lightDir[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        #endif
        uniform vec3 fogColor;
        uniform vec2 fogRange; // x: start, y: 1 / (end - start)
        uniform float gamma; // one over the view's gamma
        out vec4 finalColor;

        """;

    private const string Body = """
        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 base = colDiffuse;
        #endif
            vec3 color = base.rgb;
        #if LIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float up = n.y;
            vec3 light = up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
        #if SPOTS > 0
            for (int i = 0; i < SPOTS; i++)
            {
                vec3 d = lightPos[i].xyz - fragPosition;
                float d2 = max(dot(d, d), 1e-8);
                float inv = inversesqrt(d2);
                vec3 l = d * inv;
                float k = clamp(1.0 - d2 * inv * lightPos[i].w, 0.0, 1.0);
                float t = clamp((dot(-l, lightDir[i].xyz) - lightDir[i].w) * lightColor[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * (max(dot(n, l), 0.0) * k * k * (t * t * (3.0 - 2.0 * t)));
            }
        #endif
        #if POINTS > 0
            for (int i = SPOTS; i < SPOTS + POINTS; i++)
            {
                vec3 d = lightPos[i].xyz - fragPosition;
                float d2 = max(dot(d, d), 1e-8);
                float inv = inversesqrt(d2);
                float k = clamp(1.0 - d2 * inv * lightPos[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * (max(dot(n, d) * inv, 0.0) * k * k);
            }
        #endif
        #if DIRECTIONALS > 0
            for (int i = SPOTS + POINTS; i < LIGHTS; i++)
            {
                light += lightColor[i].rgb * max(dot(n, -lightDir[i].xyz), 0.0);
            }
        #endif
            color *= light;
        #endif
            color += emission;
        #if FOG
            float f = clamp((length(fragPosition - viewPos) - fogRange.x) * fogRange.y, 0.0, 1.0);
            color = mix(color, fogColor, f);
        #endif
        #if GAMMA
            color = pow(max(color, vec3(0.0)), vec3(gamma));
        #endif
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// The form that decides at run time: a loop to the uniform light count, the kind of each light read from its
    /// packing (position.w below 0: directional; a point is a spot whose cone takes in everything), lighting and
    /// fog switched by uniforms. Kept to measure the variants against.
    /// </summary>
    private const string GenericFragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int lit;
        uniform vec3 viewPos;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int lightCount;
        #if MAX_LIGHTS > 0
        uniform vec4 lightPos[MAX_LIGHTS];
        uniform vec4 lightDir[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        #endif
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float gamma; // one over the view's gamma
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 color = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float up = n.y;
                vec3 light = up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
                #if MAX_LIGHTS > 0
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l;
                    float att = 1.0;
                    if (lightPos[i].w < 0.0)
                    {
                        l = -lightDir[i].xyz;
                    }
                    else
                    {
                        vec3 d = lightPos[i].xyz - fragPosition;
                        float dist = length(d);
                        l = d / max(dist, 0.0001);
                        float k = clamp(1.0 - dist * lightPos[i].w, 0.0, 1.0);
                        att = k * k;
                        float t = clamp((dot(-l, lightDir[i].xyz) - lightDir[i].w) * lightColor[i].w, 0.0, 1.0);
                        att *= t * t * (3.0 - 2.0 * t);
                    }
                    light += lightColor[i].rgb * max(dot(n, l), 0.0) * att;
                }
                #endif
                color *= light;
            }
            color += emission;
            if (fogOn == 1)
            {
                float dist = length(fragPosition - viewPos);
                float f = clamp((dist - fogRange.x) * fogRange.y, 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            if (gamma != 1.0) color = pow(max(color, vec3(0.0)), vec3(gamma));
            finalColor = vec4(color, base.a);
        }
        """;
}
