// Cross-fades a list of canvas elements in an endless loop: entry 0 shows first, and every
// interval the entry shown fades out while the next fades in. Each entry gets a canvas group
// (one is added where it has none); an empty entry keeps its place in the loop and gets no fade.
using System.Collections;
using Engine.Routines;
using Engine.Tweening;

namespace Game.Chapters.Presenters;

public sealed class C6L5LoopPlayback : Behaviour
{
    /// <summary>The canvas elements to cross-fade, in order.</summary>
    public List<SceneObject?> images = new();

    /// <summary>Scaled seconds between the starts of two cross-fades.</summary>
    public float interval = 2f;

    /// <summary>Seconds of one fade.</summary>
    public float fadeDuration = 0.5f;

    private int _currentIndex;
    private CanvasGroup?[] _canvasGroups = [];

    protected override void Start()
    {
        _canvasGroups = new CanvasGroup?[images.Count];
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (!IsAlive(image)) continue;
            var group = image!.GetComponent<CanvasGroup>() ?? image.AddComponent(new CanvasGroup());
            group.Alpha = i == 0 ? 1f : 0f;
            _canvasGroups[i] = group;
        }
        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        var wait = Wait.Seconds(interval);
        while (images.Count >= 2)
        {
            if (wait.Seconds != interval) wait = Wait.Seconds(interval);
            yield return wait;
            int old = _currentIndex;
            _currentIndex = (old + 1) % images.Count;
            FadeTo(old, 0f);
            FadeTo(_currentIndex, 1f);
        }
    }

    private void FadeTo(int index, float alpha)
    {
        if (index < _canvasGroups.Length && _canvasGroups[index] is { } group && !group.IsDestroyed)
            Tweens.Fade(group, alpha, fadeDuration);
    }
}
