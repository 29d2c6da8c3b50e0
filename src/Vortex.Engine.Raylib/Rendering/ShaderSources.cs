namespace Vortex.Engine.Raylib;

/// <summary>The GLSL 3.30 programs of the renderer. Attribute and matrix names are raylib's, so its mesh drawing feeds them.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The lit programs for one kind of surface: only the work that surface needs is in them. The art is flat-shaded, so
    /// sun and ambient light are worked out at the corners and reach the pixels folded into the colour; the pixel
    /// program keeps what changes across a face: fog (the ground is one huge quad), highlights and lamps.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(SurfaceShading shading)
    {
        string defines = $"""
            #version 330
            #define TEXTURED {Flag(shading.Textured)}
            #define LIT {Flag(shading.Lit)}
            #define GLOSSY {Flag(shading.Glossy)}
            #define REFLECTIVE {Flag(shading.Reflective)}
            #define LAMPS {shading.Lamps}
            #define NORMAL_PER_PIXEL (LIT && (GLOSSY || LAMPS > 0))

            """;
        return (defines + LitVertexBody, defines + LitFragmentBody);
    }

    static int Flag(bool on) => on ? 1 : 0;

    const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 baseColor;
        uniform vec3 cameraPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        out vec4 shade;
        out vec3 toCamera;
        #if TEXTURED
        out vec2 texCoord;
        #endif
        #if NORMAL_PER_PIXEL
        out vec3 worldNormal;
        #endif
        #if LIT && LAMPS > 0
        out vec3 sunLight;
        #endif
        void main()
        {
            toCamera = cameraPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            shade = baseColor * vertexColor;
        #if LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float nl = -dot(n, sunDirection);
            // Half-Lambert wrap keeps the shaded side from going flat black.
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * (max(nl, 0.0) * 0.8 + 0.1 + 0.1 * nl);
        #if LAMPS > 0
            // Lamp light is added per pixel before the colour multiplies in, so the two travel apart.
            sunLight = light;
        #else
            shade.rgb *= light;
        #endif
        #endif
        #if NORMAL_PER_PIXEL
            worldNormal = n;
        #endif
        #if TEXTURED
            texCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string LitFragmentBody = """
        in vec4 shade;
        in vec3 toCamera;
        #if TEXTURED
        in vec2 texCoord;
        uniform sampler2D texture0;
        #endif
        #if NORMAL_PER_PIXEL
        in vec3 worldNormal;
        #endif
        #if LIT && LAMPS > 0
        in vec3 sunLight;
        uniform vec3 cameraPosition;
        uniform vec3 lampPosition[LAMPS];
        uniform vec3 lampColor[LAMPS];
        uniform float lampInverseRange[LAMPS];
        #endif
        #if LIT && GLOSSY
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float glossiness;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        #endif
        #if REFLECTIVE
        uniform sampler2D reflectionTexture;
        uniform float reflectionStrength;
        uniform vec2 inverseViewportSize;
        #endif
        uniform vec3 emission;
        uniform vec3 fogColor;
        // Fog as distance * x - y, ramping 0..1 from where it starts to where it ends.
        uniform vec2 fogRamp;
        out vec4 finalColor;

        void main()
        {
            vec4 albedo = shade;
        #if TEXTURED
            albedo *= texture(texture0, texCoord);
        #endif
            vec3 color = albedo.rgb;
            float distance = length(toCamera);
        #if NORMAL_PER_PIXEL
            vec3 n = normalize(worldNormal);
        #endif
        #if LIT && LAMPS > 0
            vec3 light = sunLight;
            vec3 worldPosition = cameraPosition - toCamera;
            for (int i = 0; i < LAMPS; i++)
            {
                vec3 d = lampPosition[i] - worldPosition;
                float inverseLength = inversesqrt(max(dot(d, d), 1e-8));
                float fade = max(1.0 - dot(d, d) * inverseLength * lampInverseRange[i], 0.0);
                light += lampColor[i] * (fade * fade * max(dot(n, d) * inverseLength, 0.0));
            }
            color *= light;
        #endif
        #if LIT && GLOSSY
            vec3 l = -sunDirection;
            vec3 v = toCamera / max(distance, 1e-4);
            vec3 h = normalize(l + v);
            float shininess = mix(6.0, 160.0, glossiness);
            float specular = exp2(shininess * (max(dot(n, h), 1e-4) - 1.0) * 1.4427);
            vec3 r = reflect(-v, n);
            vec3 mirrored = r.y >= 0.0 ? mix(skyHorizon, skyTop, r.y) : mix(skyHorizon, skyGround, min(-r.y * 4.0, 1.0));
            float facing = 1.0 - max(dot(n, v), 0.0);
            float facing2 = facing * facing;
            float fresnel = 0.04 + 0.96 * facing2 * facing2 * facing;
            float g2 = glossiness * glossiness;
            color += sunColor * (specular * g2 * 1.5 * step(0.0, dot(n, l))) + mirrored * (fresnel * g2);
        #endif
        #if REFLECTIVE
            color = mix(color, texture(reflectionTexture, gl_FragCoord.xy * inverseViewportSize).rgb, reflectionStrength);
        #endif
            color += emission;
            float fog = clamp(distance * fogRamp.x - fogRamp.y, 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), albedo.a);
        }
        """;

    /// <summary>
    /// A full-screen triangle; each pixel looks up its view direction's height in the sky gradient. The direction
    /// from the eye to the far plane is straight-line across the screen, so it is worked out at the corners.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        uniform vec3 cameraPosition;
        noperspective out vec3 view;
        void main()
        {
            vec4 p = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            view = p.xyz / p.w - cameraPosition;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        noperspective in vec3 view;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 fogColor;
        uniform float fogAmount;
        out vec4 finalColor;
        void main()
        {
            float h = view.y * inversesqrt(dot(view, view));
            // Above the horizon the gradient runs as height^0.6, below as the square root of four times the depth:
            // one power serves both halves.
            bool up = h >= 0.0;
            float t = pow(min(up ? h : -h * 4.0, 1.0), up ? 0.6 : 0.5);
            vec3 sky = mix(skyHorizon, up ? skyTop : skyGround, t);
            // Fog thickens toward the horizon so far geometry melts into the sky.
            float haze = fogAmount * (1.0 - smoothstep(0.0, 0.25, abs(h)));
            finalColor = vec4(mix(sky, fogColor, haze), 1.0);
        }
        """;

    /// <summary>
    /// Particles and trails: vertex-coloured quads in world space, soft at the edges, fogged like the scene. The
    /// quads are small, so their fog is worked out at the corners: smoke piles up many layers deep, and every
    /// instruction left in the pixel program is paid once per layer.
    /// </summary>
    public const string EffectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec2 texCoord;
        out vec4 tint;
        void main()
        {
            texCoord = vertexTexCoord * 2.0 - 1.0;
            float distance = length(cameraPosition - vertexPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            tint = vec4(mix(vertexColor.rgb, fogColor, fog), vertexColor.a * (1.0 - fog));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Round puffs, densest in the middle and clear at the rim.</summary>
    public const string PuffFragment = """
        #version 330
        in vec2 texCoord;
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            float shape = clamp(1.0 - dot(texCoord, texCoord), 0.0, 1.0);
            finalColor = vec4(tint.rgb, tint.a * shape * shape);
        }
        """;

    /// <summary>Trail ribbons soften only across their width.</summary>
    public const string RibbonFragment = """
        #version 330
        in vec2 texCoord;
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(tint.rgb, tint.a * clamp(1.0 - texCoord.x * texCoord.x, 0.0, 1.0));
        }
        """;
}
