// Compiles a material's fragment shader (a file in assets/shaders, run with raylib's default
// vertex shader) once per file and sets the material's float properties as uniforms of the same
// names before each blit. A file that is missing or fails to compile writes one warning and its
// blits become plain copies; a property the shader does not declare is skipped.
// A shader may name, on a line of its own "// radius: _Property", the property that is its blur
// radius in texture units across the width, 0 being a plain copy. Knowing that, the window may
// blur a smaller image (detail finer than the radius is lost anyway) or skip the blit at 0.
using Engine.Core;
using Material = Engine.Rendering.Material;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class MaterialShaders : IDisposable
{
    private readonly Dictionary<string, Shader?> shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint, string), int> locations = new();
    private readonly Dictionary<string, string> radiusProperties = new(StringComparer.Ordinal);
    private const string RadiusMark = "// radius:";

    /// <summary>Compiles the material's shader if it is new; call before drawing starts.</summary>
    public void Prepare(Material material)
    {
        if (shaders.ContainsKey(material.ShaderName)) return;
        var shader = Load(material);
        shaders.Add(material.ShaderName, shader);
        if (shader is not null && RadiusPropertyOf(material.ShaderPath) is { } name) radiusProperties.Add(material.ShaderName, name);
    }

    /// <summary>The material's blur radius (texture units across the width), if its usable shader declares one.</summary>
    public bool TryRadius(Material material, out float radius)
    {
        radius = 0;
        if (!radiusProperties.TryGetValue(material.ShaderName, out var name)) return false;
        radius = material.GetFloat(name);
        return true;
    }

    private static string? RadiusPropertyOf(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            var text = line.Trim();
            if (text.StartsWith(RadiusMark, StringComparison.Ordinal)) return text[RadiusMark.Length..].Trim() is { Length: > 0 } name ? name : null;
        }
        return null;
    }

    /// <summary>Starts drawing through the material, its radius (if it declares one) times <paramref name="radiusScale"/>; false (draw plainly) when its shader is unusable.</summary>
    public bool Begin(Material material, float radiusScale = 1)
    {
        radiusProperties.TryGetValue(material.ShaderName, out var radiusName);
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
            float value = material.PropertyValue(i);
            if (radiusScale != 1 && string.Equals(name, radiusName, StringComparison.Ordinal)) value *= radiusScale;
            if (location >= 0) SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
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
        radiusProperties.Clear();
    }
}
