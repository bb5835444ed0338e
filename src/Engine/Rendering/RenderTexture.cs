// An image a camera draws into and a blit reads from or writes to, sized in pixels. The pixels
// live on the GPU: a backend makes the target lazily, keyed by Id, and remakes it when the size
// changes. Headless there are no pixels; each texture instead remembers what its image came from
// (the camera that drew it, or the texture a blit copied), so tests can follow an image through
// a chain of effects to the screen.
namespace Engine.Rendering;

public sealed class RenderTexture
{
    private static int nextId;
    private int width, height;

    public string Name { get; }

    /// <summary>A number unique to this texture, for backends' caches.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True for the stand-in of the screen itself, the end of every effect chain.</summary>
    public bool IsScreen { get; }

    public RenderTexture(string name, int width, int height) : this(name, width, height, false) { }

    internal RenderTexture(string name, int width, int height, bool isScreen)
    {
        Name = name;
        IsScreen = isScreen;
        Resize(width, height);
    }

    public int Width => width;
    public int Height => height;

    /// <summary>What the image now shows: the camera that drew it, or the texture whose image a blit copied in; null while nothing has.</summary>
    public object? ImageOrigin { get; internal set; }

    /// <summary>Changes the size; the backend remakes its target on the next draw.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "a render texture is at least one pixel");
        width = newWidth;
        height = newHeight;
    }

    public override string ToString() => $"{Name} {width}x{height}";
}
