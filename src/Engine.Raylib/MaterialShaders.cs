// Compiles a material's fragment shader (a file in assets/shaders, run with raylib's default
// vertex shader) once per file and sets the material's float properties as uniforms of the same
// names before each blit. A file that is missing or fails to compile writes one warning and its
// blits become plain copies; a property the shader does not declare is skipped.
using Engine.Core;
using Material = Engine.Rendering.Material;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class MaterialShaders : IDisposable
{
    private readonly Dictionary<string, Shader?> shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint, string), int> locations = new();

    /// <summary>Compiles the material's shader if it is new; call before drawing starts.</summary>
    public void Prepare(Material material)
    {
        if (shaders.ContainsKey(material.ShaderName)) return;
        shaders.Add(material.ShaderName, Load(material));
    }

    /// <summary>Starts drawing through the material; false (draw plainly) when its shader is unusable.</summary>
    public bool Begin(Material material)
    {
        if (!shaders.TryGetValue(material.ShaderName, out var loaded) || loaded is not { } shader) return false;
        BeginShaderMode(shader);
        for (int i = 0; i < material.PropertyCount; i++)
        {
            string name = material.PropertyName(i);
            if (!locations.TryGetValue((shader.Id, name), out int location))
            {
                location = GetShaderLocation(shader, name);
                locations.Add((shader.Id, name), location);
            }
            if (location >= 0) SetShaderValue(shader, location, material.PropertyValue(i), ShaderUniformDataType.Float);
        }
        return true;
    }

    private static Shader? Load(Material material)
    {
        string path = material.ShaderPath;
        if (!File.Exists(path))
        {
            Log.Warning("{0}: shader file {1} is missing; blits through it are plain copies", material, path);
            return null;
        }
        var shader = LoadShader(null, path);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("{0}: shader {1} did not compile; blits through it are plain copies", material, material.ShaderName);
            return null;
        }
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
            if (shader is { } s) UnloadShader(s);
        shaders.Clear();
        locations.Clear();
    }
}
