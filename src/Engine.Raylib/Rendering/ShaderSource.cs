namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// The lit surface shader: hemisphere ambient, up to eight point/spot/directional lights, emission and linear fog.
/// It is compiled once per number of light slots: a software rasteriser pays for every slot of the loop on every
/// pixel, so a mesh reached by two lights is drawn by the two-slot variant.
/// </summary>
internal static class ShaderSource
{
    public const int MaxLightsPerDraw = 8;

    /// <summary>The fragment shader with room for <paramref name="slots"/> lights (0 to <see cref="MaxLightsPerDraw"/>).</summary>
    public static string FragmentFor(int slots) =>
        Fragment.Replace("#define MAX_LIGHTS 8", "#define MAX_LIGHTS " + Math.Clamp(slots, 0, MaxLightsPerDraw), StringComparison.Ordinal);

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

    public const string Fragment = """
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
        uniform vec4 lightPos[MAX_LIGHTS];   // xyz position, w type (0 point, 1 spot, 2 directional)
        uniform vec4 lightDir[MAX_LIGHTS];   // xyz direction the light shines, w cosine of the half cone
        uniform vec4 lightColor[MAX_LIGHTS]; // rgb colour times intensity, w range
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
                    int type = int(lightPos[i].w + 0.5);
                    vec3 l;
                    float att = 1.0;
                    if (type == 2)
                    {
                        l = -lightDir[i].xyz;
                    }
                    else
                    {
                        vec3 d = lightPos[i].xyz - fragPosition;
                        float dist = length(d);
                        l = d / max(dist, 0.0001);
                        float k = clamp(1.0 - dist / max(lightColor[i].w, 0.0001), 0.0, 1.0);
                        att = k * k;
                        if (type == 1)
                        {
                            float cosOuter = lightDir[i].w;
                            float cd = dot(-l, lightDir[i].xyz);
                            att *= smoothstep(cosOuter, mix(cosOuter, 1.0, 0.35), cd);
                        }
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
                float f = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            if (gamma != 1.0) color = pow(max(color, vec3(0.0)), vec3(gamma));
            finalColor = vec4(color, base.a);
        }
        """;
}
