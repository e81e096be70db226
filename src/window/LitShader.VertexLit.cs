namespace Mudhaul.Window;

internal sealed partial class LitShader
{
    // The build for dry ground and no lit lamp lights each vertex instead of each pixel: the software GL's
    // rasteriser runs the fragment shader for every pixel of a 1080p frame, and the sun's light cost most of it.
    // On a flat face the sun's light is the same either way; on a smooth ball the shading differs by a shade or
    // two. The fog stays exact: the offset from the eye is interpolated and its length taken per pixel. Unlit
    // materials get a light of one.
    private const string VertexLitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragFromEye;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (albedo.a < 0.01) discard;
            vec3 c = albedo.rgb * fragLight;
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((length(fragFromEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, albedo.a);
        }
        """;

    /// <summary>The light of one vertex and its offset from the eye, from its world position and unit normal (both builds).</summary>
    private const string VertexLitBody = """
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragFromEye;
        void light(vec3 world, vec3 n)
        {
            fragLight = mix(ambient + sunColor * max(dot(n, toSun), 0.0), vec3(1.0), unlit);
            // The offset from the eye interpolates exactly along a triangle (a distance would not): the fragment takes its length.
            fragFromEye = world - eye;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        }
        """;

    private const string VertexLitPlain = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        """ + VertexLitBody + """

        void main()
        {
            light(vec3(matModel * vec4(vertexPosition, 1.0)), normalize(mat3(matNormal) * vertexNormal));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;

        """ + VertexLitBody + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            light(world.xyz, normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal));
            gl_Position = mvp * world;
        }
        """;
}
