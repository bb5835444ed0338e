// The picture and pointer chores the two swing counters (hula hoop, skipping rope) share: one pose
// shown of three, one progress picture shown per stage count, and the pointer in the element's
// local units. Missing entries are skipped here; the counters warn about them once at start.

namespace Game.Interactions.LongPress;

/// <summary>Shows and hides the pose and progress pictures of the swing counters, skipping missing entries.</summary>
internal static class SwingPictures
{
    public static void ShowOne(SceneObject? shown, SceneObject? hidden1, SceneObject? hidden2)
    {
        shown?.SetActive(true);
        hidden1?.SetActive(false);
        hidden2?.SetActive(false);
    }

    public static void HideAll(List<SceneObject?> pictures)
    {
        for (int i = 0; i < pictures.Count; i++) pictures[i]?.SetActive(false);
    }

    /// <summary>Shows entry <paramref name="index"/> when the list has it; a short list was warned about at start.</summary>
    public static void Show(List<SceneObject?> pictures, int index)
    {
        if (index >= 0 && index < pictures.Count) pictures[index]?.SetActive(true);
    }

    /// <summary>
    /// Shows the one progress picture <paramref name="stageNum"/> has earned, hiding the rest:
    /// entry 0 from <paramref name="perPicture"/> stages, capped at entry <paramref name="count"/> - 1.
    /// </summary>
    public static void ShowStage(List<SceneObject?> pictures, int stageNum, int perPicture, int count)
    {
        HideAll(pictures);
        if (stageNum < perPicture) return;
        Show(pictures, Math.Min(stageNum / perPicture - 1, count - 1));
    }

    /// <summary>
    /// The pointer's position in <paramref name="element"/>'s local units (through the main camera
    /// unless its canvas is screen space); <paramref name="fallback"/> when the plane cannot be met.
    /// </summary>
    public static Vector2 LocalPointer(RectTransform element, Canvas? canvas, Vector2 screen, Vector2 fallback)
    {
        var camera = canvas is null || canvas.IsScreenSpace ? null : Camera.Main;
        return CanvasGeometry.ScreenPointToLocalPointInRectangle(element, screen, camera, out var local) ? local : fallback;
    }

    public static void WarnIfShort(SceneObject owner, List<SceneObject?> pictures, int needed, string kind)
    {
        int present = 0;
        for (int i = 0; i < pictures.Count && i < needed; i++)
            if (pictures[i] is not null) present++;
        if (present < needed)
            Log.Warning($"{owner.Name}: {kind} needs {needed} stage pictures and has {present}; the missing ones are skipped");
    }
}
