namespace Mudhaul.Window;

internal sealed partial class LitShader
{
    // The build for dry ground and no lit lamp lights each vertex instead of each pixel: the software GL's
    // rasteriser runs the fragment shader for every pixel of a 1080p frame, and the sun and fog cost most of it.
    // The game's meshes are flat-faced, so the sun's light on a face is the same either way; the fog's distance
    // varies almost linearly across a triangle at the distances where fog starts. Unlit materials get a light of one.
    private const string VertexLitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (albedo.a < 0.01) discard;
            finalColor = vec4(mix(albedo.rgb * fragLight, fogColor, clamp(fragFog, 0.0, 1.0)), albedo.a);
        }
        """;

    /// <summary>The light and fog of one vertex from its world position and unit normal (shared by both builds).</summary>
    private const string VertexLitBody = """
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform vec2 fogRange;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        void light(vec3 world, vec3 n)
        {
            fragLight = mix(ambient + sunColor * max(dot(n, toSun), 0.0), vec3(1.0), unlit);
            // Left unclamped so it interpolates along the triangle; the fragment clamps it.
            fragFog = fogRange.y > fogRange.x ? (distance(world, eye) - fogRange.x) / (fogRange.y - fogRange.x) : 0.0;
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
