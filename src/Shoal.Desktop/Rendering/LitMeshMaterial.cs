/*
 * Holds one Raylib material with a small lighting shader and draws meshes through it, one colour
 * and light per call. The constructor looks up the shader's uniforms once, and Draw sets them
 * before each mesh because they keep their values between calls. If the shader fails to load, the
 * default material still draws the meshes, unlit.
 */
using System.Numerics;
using Raylib_cs;
using Shoal.Engine.Logging;
using Shoal.Engine.Rendering;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Shoal.Desktop.Rendering;

/// <summary>
/// Draws meshes in a flat colour, shaded by the scene's directional light the way sprites are:
/// ambient plus diffuse, capped a little above one so lit colours do not blow out.
/// </summary>
internal sealed unsafe class LitMeshMaterial : IDisposable
{
    /// <summary>
    /// Raylib finds these attributes and matrices by name, so renaming one leaves it unbound.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The shading vector packs a switch, the ambient part and the diffuse strength. With 0.4, 0.8
    /// and a cosine of 0.5 the brightness is 0.8; faces turned away keep the ambient 0.4.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 towardLight;
        uniform vec3 lightColor;
        uniform vec3 shading;
        out vec4 finalColor;
        void main()
        {
            vec3 shade = vec3(1.0);
            if (shading.x > 0.5)
            {
                float brightness = shading.y + shading.z * max(dot(normalize(fragNormal), towardLight), 0.0);
                shade = clamp(lightColor * brightness, 0.0, 1.2); // the same cap as lit sprites
            }
            vec4 color = fragColor * colDiffuse;
            finalColor = vec4(color.rgb * shade, color.a);
        }
        """;

    /// <summary>
    /// Not readonly, as the constructor and Draw change this struct in place.
    /// </summary>
    private RaylibMaterial _material;
    private readonly int _towardLight;
    private readonly int _lightColor;
    private readonly int _shading;
    private readonly bool _hasLighting;

    public LitMeshMaterial(Logger log)
    {
        _material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // Raylib may hand back its default shader when compiling fails, which counts as valid, so
        // the id is checked too.
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault())
        {
            _material.Shader = shader;
            _towardLight = Raylib.GetShaderLocation(shader, "towardLight");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _shading = Raylib.GetShaderLocation(shader, "shading");
            _hasLighting = true;
        }
        else
        {
            log.Debug("mesh lighting shader did not compile; meshes are drawn unlit");
        }
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> placed by <paramref name="localToWorld"/> (engine row-vector convention),
    /// shaded by <paramref name="light"/> when there is one.
    /// </summary>
    public void Draw(RaylibMesh mesh, in Matrix4x4 localToWorld, Raylib_cs.Color color, DirectionalLight? light)
    {
        if (_hasLighting)
        {
            var shader = _material.Shader;
            if (light is null)
            {
                // Zero turns the switch off, so the light uniforms left from an earlier call are
                // not used.
                Raylib.SetShaderValue(shader, _shading, Vector3.Zero, ShaderUniformDataType.Vec3);
            }
            else
            {
                Raylib.SetShaderValue(shader, _shading, new Vector3(1f, light.Ambient, light.Intensity), ShaderUniformDataType.Vec3);
                // The shader wants the way to the light, and does not normalise it, so Direction
                // must have length one.
                Raylib.SetShaderValue(shader, _towardLight, -light.Direction, ShaderUniformDataType.Vec3);
                Raylib.SetShaderValue(shader, _lightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B), ShaderUniformDataType.Vec3);
            }
        }
        // Maps points to memory the material owns; DrawMesh passes this colour on as colDiffuse.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // Raylib's matrices are the transpose of System.Numerics' row-vector ones.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(localToWorld));
    }

    /// <summary>
    /// Unloads the custom shader along with the material.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
