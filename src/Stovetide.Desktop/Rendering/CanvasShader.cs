using Raylib_cs;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// One shader for pictures and text, so a whole scene goes out in as few draw calls as its textures allow.
/// A text vertex carries its style where rlgl leaves room: the normal is (1, outline edge, outline alpha),
/// which rlgl normalises, so the shader reads the ratios; the vertex's z is the outline colour as 0xRRGGBB.
/// Pictures have a zero normal (or raylib's own (0, 0, 1)) and premultiplied texels.
/// </summary>
internal static class CanvasShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 fragStyle;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 n = vertexNormal;
            fragStyle = n.x > 0.1 ? vec4(1.0, n.y / n.x, n.z / n.x, vertexPosition.z) : vec4(0.0);
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragStyle;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            // The style is flat, so every pixel of a primitive takes the same branch and derivatives stay defined.
            if (fragStyle.x < 0.5)
            {
                finalColor = vec4(texel.rgb * fragColor.rgb, texel.a) * fragColor.a;
                return;
            }
            float dist = texel.r;
            // About one screen pixel of soft edge, at any scale and rotation.
            float aa = max(length(vec2(dFdx(dist), dFdy(dist))) * 0.7, 1e-4);
            float fill = smoothstep(0.5 - aa, 0.5 + aa, dist);
            float outlineAlpha = fragStyle.z * smoothstep(fragStyle.y - aa, fragStyle.y + aa, dist);
            float rgb24 = fragStyle.w;
            vec3 outline = vec3(floor(rgb24 / 65536.0), mod(floor(rgb24 / 256.0), 256.0), mod(rgb24, 256.0)) / 255.0;
            float under = outlineAlpha * (1.0 - fill);
            finalColor = vec4(fragColor.rgb * fill + outline * under, fill + under) * fragColor.a;
        }
        """;

    public static Shader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The canvas shader did not compile on this GPU.");
        return shader;
    }
}
