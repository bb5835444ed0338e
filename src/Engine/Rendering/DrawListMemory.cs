// Remembers the last frame a backend drew, so that it can tell a frame that would draw the very
// same pixels again. A game idling on a still screen (the menu waiting for a touch) would
// otherwise redraw an unchanged picture every frame, which on a software renderer costs more
// than a core. Two frames match when their size, background and every command are equal, the
// sprites by identity and by pixel version (a sprite whose pixels changed draws differently).
// It holds the commands by value in a buffer it grows once; remembering a frame allocates
// nothing after that. A frame with camera images (a target, a blit, a render texture shown) never
// matches: what those images hold can change with no command changing (a material's floats, what
// another camera sees), so such a frame is always drawn.
namespace Engine.Rendering;

internal sealed class DrawListMemory
{
    private DrawCommand[] commands = new DrawCommand[256];
    private int[] spriteVersions = new int[256];
    private int count = -1; // no frame yet
    private int width, height;
    private Core.Color background;

    /// <summary>True when <paramref name="list"/> draws what the remembered frame drew; otherwise remembers it and returns false.</summary>
    public bool MatchesOrKeep(DrawList list)
    {
        if (Matches(list)) return true;
        Keep(list);
        return false;
    }

    /// <summary>Forgets the remembered frame, so the next one never matches (a window that must be drawn anew).</summary>
    public void Forget() => count = -1;

    private bool Matches(DrawList list)
    {
        if (count != list.Count || width != list.Width || height != list.Height || background != list.Background) return false;
        var now = list.Commands;
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly var a = ref now[i];
            ref readonly var b = ref commands[i];
            if (a.Kind is DrawKind.Target or DrawKind.Blit || a.Texture is not null) return false;
            if (a.Kind != b.Kind || a.Color != b.Color || !ReferenceEquals(a.Sprite, b.Sprite)) return false;
            if (a.Sprite is not null && a.Sprite.Version != spriteVersions[i]) return false;
            if (a.Corner0 != b.Corner0 || a.Corner1 != b.Corner1 || a.Corner2 != b.Corner2 || a.Corner3 != b.Corner3) return false;
            if (a.Kind == DrawKind.Line && a.LineWidth != b.LineWidth) return false;
            if (a.Kind == DrawKind.Text &&
                (!string.Equals(a.Text, b.Text, StringComparison.Ordinal) || !ReferenceEquals(a.Font, b.Font) || a.FontSize != b.FontSize ||
                 a.Align != b.Align || a.Box != b.Box || a.Wrap != b.Wrap || a.VisibleLength != b.VisibleLength))
                return false;
        }
        return true;
    }

    private void Keep(DrawList list)
    {
        var now = list.Commands;
        if (commands.Length < now.Length)
        {
            commands = new DrawCommand[now.Length * 2];
            spriteVersions = new int[now.Length * 2];
        }
        now.CopyTo(commands);
        for (int i = 0; i < now.Length; i++) spriteVersions[i] = now[i].Sprite?.Version ?? 0;
        count = now.Length;
        width = list.Width;
        height = list.Height;
        background = list.Background;
    }
}
