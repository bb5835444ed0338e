// A material: a GLSL fragment shader kept in assets/shaders, named by its file, and the named
// float properties it is drawn with (uniforms of the same names). Properties live here, so a
// material keeps them without a GPU and headless tests read them back; a backend compiles the
// shader once per file and sets the floats on every blit. A property never set reads 0.
using Engine.Core;

namespace Engine.Rendering;

public sealed class Material
{
    private static int nextId;

    // A few properties at most: a list beats a dictionary and lets a backend walk it without allocating.
    private readonly List<string> names = new(4);
    private readonly List<float> values = new(4);

    /// <summary>The shader's file name under assets/shaders (for instance "Blur.fs").</summary>
    public string ShaderName { get; }

    /// <summary>A number unique to this material, for backends' caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>The folder the shader files are copied to, under the application folder.</summary>
    public static string ShaderFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    /// <summary>The shader file's full path.</summary>
    public string ShaderPath => Path.Combine(ShaderFolder, ShaderName);

    public Material(string shaderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(shaderName);
        if (shaderName.IndexOfAny(['/', '\\']) >= 0 || shaderName.Contains(".."))
            throw new ArgumentException($"'{shaderName}' is a file name inside assets/shaders, not a path", nameof(shaderName));
        ShaderName = shaderName;
    }

    /// <summary>Sets the float property <paramref name="name"/>; it is created on first set.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        int i = names.IndexOf(name);
        if (i >= 0) values[i] = value;
        else
        {
            names.Add(name);
            values.Add(value);
        }
    }

    /// <summary>The float property <paramref name="name"/>; 0 when it was never set.</summary>
    public float GetFloat(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int i = names.IndexOf(name);
        return i >= 0 ? values[i] : 0f;
    }

    public bool HasFloat(string name) => names.IndexOf(name) >= 0;

    internal int PropertyCount => names.Count;
    internal string PropertyName(int index) => names[index];
    internal float PropertyValue(int index) => values[index];

    public override string ToString() => $"Material ({ShaderName})";
}
